namespace Zandrovix.Content;

/// <summary>
/// The start scene: the logo on a sunny sky over a strip of school lawn, while the start-up readies the run and
/// decides where the player goes. It is not one of the scenes a load can ask for; it runs once, first.
/// </summary>
public static class LogoScene
{
    public const string Name = "Logo";

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("LogoCanvas", scene: scene);
        Backdrop(canvas);
        GameLogo.Build(canvas, new Vector2(0, -250), 1100);
        canvas.AddComponent<LogoManager>();
    }

    /// <summary>Sky, a soft sun and a lawn behind a low hedge: the school's afternoon without the school.</summary>
    public static void Backdrop(GameObject canvas)
    {
        Ui.Image(canvas, "Sky", Sprites.White, Palette.Sky).Rect.Stretch();
        var sun = Ui.Image(canvas, "Sun", Sprites.Circle, Palette.Cream.WithAlpha(0.8f));
        sun.Rect.Place(new Vector2(0.82f, 0.8f), new Vector2(260));
        var glow = Ui.Image(canvas, "SunCore", Sprites.Circle, Color.White.WithAlpha(0.9f));
        glow.Rect.Place(new Vector2(0.82f, 0.8f), new Vector2(170));
        var hedge = Ui.Image(canvas, "Hedge", Sprites.Pill, Palette.Grass.Shade(-0.25f));
        hedge.Rect.Place(new Vector2(0.5f, 0), new Vector2(2200, 120), new Vector2(0, 96));
        var lawn = Ui.Image(canvas, "Lawn", Sprites.White, Palette.Grass);
        lawn.Rect.Stretch();
        lawn.Rect.AnchorMax = new Vector2(1, 0.16f);
    }
}
