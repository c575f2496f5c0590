using Zandrovix.Game.Services;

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
        // The save store must know its edition before anything of the start-up reads it.
        scene.Add(new GameObject(nameof(SaveConfig))).AddComponent<SaveConfig>();
        // The console edition's selection cursor lives from here to the end of the run; phones drop it at once.
        scene.Add(new GameObject(nameof(SelectCursorManager))).AddComponent<SelectCursorManager>();
        var canvas = Ui.Canvas("LogoCanvas", scene: scene);
        Backdrop(canvas);
        GameLogo.Build(canvas, new Vector2(0, -250), 1100);
        Services(scene);
        canvas.AddComponent<LogoManager>();
    }

    /// <summary>
    /// The services that live from here to the end of the run: the reward service, which nothing else makes, and the
    /// remote values, set up before the routing reads them. Each keeps itself across scene loads, on an object of its
    /// own: a second copy of either removes its whole object.
    /// </summary>
    static void Services(Scene scene)
    {
        var ads = new GameObject(nameof(AdManager));
        scene.Add(ads);
        ads.AddComponent<AdsManagerZVX>();
        var remote = new GameObject(nameof(RemoteConfig));
        scene.Add(remote);
        remote.AddComponent<RemoteConfig>();
    }

    /// <summary>
    /// Sky, a soft sun and a lawn behind a low hedge: the school's afternoon without the school. Behind a popup the sun
    /// is left out (<paramref name="sun"/> false): dimmed and cut by the popup's corner it reads as a stray grey disc.
    /// </summary>
    public static void Backdrop(GameObject canvas, bool sun = true)
    {
        Ui.Image(canvas, "Sky", Sprites.White, Palette.Sky).Rect.Stretch();
        if (sun)
        {
            var halo = Ui.Image(canvas, "Sun", Sprites.Circle, Palette.Cream.WithAlpha(0.8f));
            halo.Rect.Place(new Vector2(0.82f, 0.8f), new Vector2(260));
            var glow = Ui.Image(canvas, "SunCore", Sprites.Circle, Color.White.WithAlpha(0.9f));
            glow.Rect.Place(new Vector2(0.82f, 0.8f), new Vector2(170));
        }
        var hedge = Ui.Image(canvas, "Hedge", Sprites.Pill, Palette.Grass.Shade(-0.25f));
        hedge.Rect.Place(new Vector2(0.5f, 0), new Vector2(2200, 120), new Vector2(0, 96));
        var lawn = Ui.Image(canvas, "Lawn", Sprites.White, Palette.Grass);
        lawn.Rect.Stretch();
        lawn.Rect.AnchorMax = new Vector2(1, 0.16f);
    }
}
