using System.Globalization;

namespace Zandrovix.Content;

/// <summary>
/// The few things every sample scene and sheet sets up alike: the sun, the eye, plain solid blocks, the classroom
/// wall that a screen's sample stands its panel against, and the strip of pictures that shows what its buttons do.
/// </summary>
public static class Staging
{
    /// <summary>How high the wainscot reaches up the wall, as a share of the screen's height.</summary>
    const float WainscotTop = 0.22f;

    /// <summary>
    /// A canvas in <paramref name="scene"/> painted as a classroom wall: plaster (or <paramref name="wall"/>) above a
    /// honey wainscot with its dark rail.
    /// </summary>
    public static GameObject WallCanvas(Scene scene, string name, Color? wall = null)
    {
        var canvas = Ui.Canvas(name, scene: scene);
        Ui.Image(canvas, "Wall", Sprites.White, wall ?? Palette.Plaster).Rect.Stretch();
        var wainscot = Ui.Image(canvas, "Wainscot", Sprites.White, Palette.Honey);
        wainscot.Rect.AnchorMin = Vector2.Zero;
        wainscot.Rect.AnchorMax = new Vector2(1, WainscotTop);
        wainscot.Rect.SizeDelta = Vector2.Zero;
        var rail = Ui.Image(canvas, "Rail", Sprites.White, Palette.DarkHoney);
        rail.Rect.Place(new Vector2(0.5f, WainscotTop), new Vector2(4000, 14));
        return canvas;
    }

    /// <summary>The afternoon sun, shining down at <paramref name="pitch"/> degrees from <paramref name="yaw"/>.</summary>
    public static GameObject Sun(float pitch, float yaw, float intensity = 1.05f)
    {
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = Rotation3.Euler(pitch, yaw, 0);
        sun.AddComponent<Light>(l => l.Intensity = intensity);
        // Follows the player's shadow switch in a scene that has one; elsewhere it keeps its shadows.
        sun.AddComponent<LightObject>();
        return sun;
    }

    /// <summary>The main camera at <paramref name="at"/>, looking at <paramref name="target"/>.</summary>
    public static GameObject Eye(Vector3 at, Vector3 target, float fieldOfView = 50f)
    {
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        eye.Transform.LocalPosition = at;
        eye.Transform.LookAt(target);
        eye.AddComponent<Camera>(c => c.FieldOfView = fieldOfView);
        return eye;
    }

    /// <summary>The widest screen a sample is framed for; a narrower one widens the view to keep the sides in.</summary>
    const float FramedAspect = 16f / 9;

    /// <summary>
    /// The vertical field of view (degrees) that shows on the present screen at least what
    /// <paramref name="fieldOfView"/> shows across a 16:9 one: the same on a wide screen, wider on a 4:3 one.
    /// </summary>
    public static float KeepingSides(float fieldOfView)
    {
        var screen = App.Current.Screen;
        var aspect = (float)Math.Max(1, screen.Width) / Math.Max(1, screen.Height);
        if (aspect >= FramedAspect)
            return fieldOfView;
        var halfAcross = MathF.Tan(fieldOfView * MathF.PI / 360) * FramedAspect;
        return 2 * MathF.Atan(halfAcross / aspect) * 180 / MathF.PI;
    }

    /// <summary>A bevelled block of one colour under <paramref name="parent"/>: a floor, a wall, a board.</summary>
    public static GameObject Solid(GameObject parent, string name, Vector3 center, Vector3 size, Color color, Surface surface,
        float bevel = 0.01f, bool receivesShadows = true)
    {
        var part = parent.AddChild(name);
        part.Transform.LocalPosition = center;
        var mesh = new MeshBuilder().Paint(color).Box(Vector3.Zero, size, bevel).Build(name);
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = Material.Lit(Color.White, surface, name);
            r.ReceivesShadows = receivesShadows;
        });
        return part;
    }

    /// <summary>Metres of the world per unit of a name card's canvas: a card of 150 units is 0.75 m wide.</summary>
    const float CardMetresPerUnit = 0.005f;

    /// <summary>
    /// A name card standing in the world at <paramref name="at"/>: a cream pill facing the camera with
    /// <paramref name="name"/> on it, <paramref name="width"/> canvas units wide, breaking onto a second line or
    /// shrinking to fit, so that a sheet names what it shows in the player's own language.
    /// </summary>
    public static GameObject NameCard(string id, string name, Vector3 at, float width = 150, float textSize = 22)
    {
        var card = new GameObject($"label_{id}");
        card.Transform.LocalPosition = at;
        card.AddComponent<UiRect>();
        var height = textSize * 2.3f;
        card.AddComponent<Canvas>(c =>
        {
            c.Space = CanvasSpace.World;
            c.ReferenceSize = new Vector2(width, height);
            c.MetresPerUnit = CardMetresPerUnit;
        });
        Ui.Plate(card, Palette.Cream, shadow: false, touchable: false, slice: 0.45f);
        var text = Ui.Label(card, "Name", name, textSize, Theme.TextColor);
        text.Rect.Stretch(8, 3, 8, 3);
        text.LineSpacing = 0.9f;
        text.BestFitMin = textSize * 0.6f;
        return card;
    }

    /// <summary>The pictures of a <see cref="PictureStrip"/>: the round badge, the picture in it, and its caption.</summary>
    const float StripBadge = 76, StripPicturePadding = 6, StripCaptionHeight = 30;

    /// <summary>
    /// A strip of pictures on an inset plate under <paramref name="parent"/>'s layout, <paramref name="height"/> tall,
    /// each in a round badge with its caption under it: what a sample's button hands over, or what a break gives.
    /// A cell without a caption (an arrow between two pictures, say) stands bare and centred.
    /// </summary>
    public static GameObject PictureStrip(GameObject parent, string name,
        IReadOnlyList<(Action<Image> Show, string? Caption)> cells, float height = 140)
    {
        var strip = Ui.Element(parent, name);
        strip.AddComponent<LayoutSize>(s => s.Preferred = new Vector2(-1, height));
        Ui.Plate(strip, Theme.InsetColor, shadow: false, touchable: false, slice: 0.8f);
        for (var i = 0; i < cells.Count; i++)
        {
            var (show, caption) = cells[i];
            var across = (i + 0.5f) / cells.Count;
            var lift = caption is null ? 0 : StripCaptionHeight / 2;
            var badge = caption is null ? Ui.Element(strip, $"Cell{i}")
                : Ui.Image(strip, $"Badge{i}", Sprites.Circle, Theme.Accent.Shade(0.35f)).GameObject;
            Centred(badge.GetComponent<UiRect>()!, across, new Vector2(StripBadge), lift);
            var picture = Ui.Image(badge, "Picture", null, caption is null ? Theme.Accent : Color.White);
            picture.Rect.Stretch(StripPicturePadding, StripPicturePadding, StripPicturePadding, StripPicturePadding);
            picture.PreserveAspect = true;
            show(picture);
            if (caption is null)
                continue;
            var label = Ui.Label(strip, $"Caption{i}", caption, Theme.SmallTextSize, Theme.Accent.Shade(-0.25f), wrap: false);
            Centred(label.Rect, across, new Vector2(StripBadge + 40, StripCaptionHeight),
                lift - StripBadge / 2 - StripCaptionHeight / 2 - 2);
            label.Verbatim = true;
            label.BestFitMin = Theme.MinTextSize;
        }
        return strip;
    }

    /// <summary>
    /// Centres an element at <paramref name="across"/> of its parent's width, <paramref name="up"/> above its middle.
    /// </summary>
    static void Centred(UiRect rect, float across, Vector2 size, float up)
    {
        rect.Place(new Vector2(across, 0.5f), size, new Vector2(0, up));
        rect.Pivot = new Vector2(0.5f);
    }

    /// <summary>An item's picture and its amount, as a cell of a <see cref="PictureStrip"/>.</summary>
    public static (Action<Image> Show, string? Caption) ItemCell(string itemId, float amount) =>
        (image => ItemIcons.Show(image, itemId), "×" + amount.ToString("0", CultureInfo.InvariantCulture));

    /// <summary>The disc a sample button's icon moves into, and how far in from the button's left it sits.</summary>
    const float DiscSize = 58, DiscInset = 12, DiscIconPadding = 13;

    /// <summary>
    /// Moves a sample button's icon into a disc of <paramref name="disc"/> at the button's left, as the main menu's tiles
    /// show theirs, so that a column of sample buttons reads as a menu at a glance.
    /// </summary>
    public static void IconDisc(GameObject button, Color disc)
    {
        var icon = button.GetComponentsInChildren<Image>(true).First(i => i.GameObject.Name == "Icon");
        var circle = Ui.Image(button, "Disc", Sprites.Circle, disc);
        circle.Rect.Place(new Vector2(0, 0.5f), new Vector2(DiscSize), new Vector2(DiscInset, 0));
        icon.Transform.SetParent(circle.Transform, keepWorld: false);
        icon.Rect.Stretch(DiscIconPadding, DiscIconPadding, DiscIconPadding, DiscIconPadding);
        icon.Color = Theme.TextOnAccent;
    }
}
