namespace Zandrovix.Content;

/// <summary>
/// The game's drawn logo: chunky toy letters in the school's colours, each on its own baseline with a dark rim and a
/// drop shadow, bobbing gently out of step, over a ribbon with the tagline.
/// </summary>
public static class GameLogo
{
    public const string Word = "ZANDROVIX";

    static readonly Color[] LetterColors =
        [Palette.Coral, Palette.Orange, Palette.Honey, Palette.Mint, Palette.Sky, Palette.Coral, Palette.Orange,
            Palette.Grass, Palette.Sky];

    /// <summary>Each letter's lift off the baseline, as a share of the letter size: a hand-set, uneven line.</summary>
    static readonly float[] Lift = [0.02f, -0.05f, 0.06f, -0.02f, 0.04f, -0.06f, 0.03f, -0.03f, 0.05f];

    /// <summary>The logo, <paramref name="width"/> wide, its top centre at <paramref name="at"/>.</summary>
    public static GameObject Build(GameObject parent, Vector2 at, float width)
    {
        var logo = Ui.Element(parent, "Logo");
        var letterSize = width / Word.Length * 1.22f;
        logo.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(width, letterSize * 1.9f), at);
        var step = width / Word.Length;
        for (var i = 0; i < Word.Length; i++)
        {
            var x = -width / 2 + step * (i + 0.5f);
            var y = letterSize * (0.3f + Lift[i]);
            var holder = Ui.Element(logo, "Letter" + i);
            holder.GetComponent<UiRect>()!.Place(new Vector2(0.5f), new Vector2(step * 2f, letterSize * 1.4f), new Vector2(x, y));
            Letter(holder, "Shadow", Word[i], letterSize, Palette.Brown.WithAlpha(0.45f), new Vector2(5, -9), 0);
            Letter(holder, "Face", Word[i], letterSize, LetterColors[i % LetterColors.Length], Vector2.Zero, letterSize / 11);
            holder.AddComponent<Bobbing>(b => b.phase = i * 0.55f);
        }
        var ribbon = Ui.Image(logo, "Ribbon", Sprites.Pill, Palette.Brown.WithAlpha(0.88f));
        ribbon.SliceScale = 0.9f;
        ribbon.Rect.Place(new Vector2(0.5f, 0), new Vector2(width * 0.62f, letterSize * 0.42f),
            new Vector2(0, letterSize * 0.2f));
        var tagline = Ui.Label(ribbon.GameObject, "Tagline", Localizer.Localize("logo_tagline"), letterSize * 0.24f,
            Palette.Cream, Align.Center, wrap: false);
        tagline.Rect.Stretch(24, 2, 24, 2);
        tagline.BestFitMin = Theme.MinTextSize;
        return logo;
    }

    static void Letter(GameObject holder, string name, char letter, float size, Color color, Vector2 offset, float rim)
    {
        var text = Ui.Label(holder, name, letter.ToString(), size, color, Align.Center, wrap: false);
        text.Rect.Stretch(offset.X, offset.Y, -offset.X, -offset.Y);
        text.Verbatim = true;
        text.Bold = true;
        if (rim > 0)
        {
            text.OutlineWidth = rim;
            text.OutlineColor = Palette.Brown;
        }
    }

    /// <summary>Lifts a letter up and down a few units, slowly.</summary>
    sealed class Bobbing : Component
    {
        const float Reach = 7, CyclesPerSecond = 0.45f;
        public float phase;
        UiRect? rect;
        Vector2 home;
        float t;

        protected override void OnStart()
        {
            rect = GameObject.GetComponent<UiRect>();
            home = rect?.AnchoredPosition ?? Vector2.Zero;
        }

        protected override void OnFrame()
        {
            if (rect is null)
                return;
            t += App.Clock.UnscaledDeltaTime;
            rect.AnchoredPosition = home + new Vector2(0, MathF.Sin((t * CyclesPerSecond + phase) * MathF.Tau) * Reach);
        }
    }
}
