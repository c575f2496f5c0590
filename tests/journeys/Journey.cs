using Zandrovix.Desktop;
using Zandrovix.Tests.Game.Progression.Levels;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Journeys;

/// <summary>
/// A new player's run of the whole game as the program puts it together: the real composition on a data folder, the
/// first scene, and nothing but keys, the pointer and the pad from there on. Each step waits for what a player would
/// wait for and fails saying where the way forward is lost.
/// </summary>
sealed partial class Journey : IDisposable
{
    /// <summary>The longest any one step of the journey may take, in seconds of game time.</summary>
    const float StepSeconds = 120f;

    public Journey(string? dataFolder = null, bool console = false)
    {
        Run = UiDriver.WithFonts(dataFolder: dataFolder);
        if (console)
            ConfigAsset.Instance.mode = ConfigAsset.Mode.SWITCH;
        Composition.Compose(Run.App);
        Run.App.Scenes.LoadNow(Composition.FirstScene);
        Player = new ScriptedPlayer(Run);
    }

    public TestRun Run { get; }
    public ScriptedPlayer Player { get; }
    public string Scene => Run.App.Scenes.Active.Name;

    /// <summary>Steps until <paramref name="done"/> holds; fails naming <paramref name="what"/> after a while.</summary>
    public Journey Until(Func<bool> done, string what, float seconds = StepSeconds)
    {
        for (var t = 0f; !done(); t += TestRun.Frame)
        {
            if (t > seconds)
                throw new Xunit.Sdk.XunitException($"{what} did not happen in {seconds} s; in {Scene}, popups: "
                    + string.Join(", ", PopupManager.popupBaseList.Where(p => !p.GameObject.IsDestroyed).Select(p => p.Name)));
            Run.Step();
        }
        return this;
    }

    /// <summary>Waits for a scene to be loaded and its fade gone.</summary>
    public Journey InScene(string scene) =>
        Until(() => Scene == scene && !SceneManagerEx.IsLoading && !SceneManagerBase.isFade, "reaching " + scene)
            .Seconds(0.5f);

    /// <summary>Repeats a short piece of play until <paramref name="done"/> holds, as a player keeps trying.</summary>
    public Journey Keep(Action<Journey> play, Func<bool> done, string what, int tries = 40)
    {
        for (var i = 0; !done(); i++)
        {
            if (i >= tries)
                throw new Xunit.Sdk.XunitException($"{what} did not happen after {tries} tries; in {Scene}");
            play(this);
        }
        return this;
    }

    public Journey Seconds(float seconds)
    {
        Run.Seconds(seconds);
        return this;
    }

    public Journey Hold(Key key, float seconds)
    {
        Run.App.Input.SetKey(key, true);
        Run.Seconds(seconds);
        Run.App.Input.SetKey(key, false);
        Run.Step();
        return this;
    }

    public Journey Press(Key key)
    {
        Run.Press(key);
        return this;
    }

    public Journey Click(string name)
    {
        Run.Click(name);
        return this;
    }

    /// <summary>Drags the view round with the right button held, as the camera is turned by mouse.</summary>
    public Journey LookAround(float seconds)
    {
        var input = Run.App.Input;
        var at = new Vector2(900, 360);
        input.MoveMouse(at);
        input.SetMouseButton(MouseButton.Right, true);
        for (var t = 0f; t < seconds; t += TestRun.Frame)
        {
            at += new Vector2(3, 0);
            input.MoveMouse(at);
            Run.Step();
        }
        input.SetMouseButton(MouseButton.Right, false);
        Run.Step();
        return this;
    }

    /// <summary>The breakables standing in the active scene whose object name starts with (or is)
    /// <paramref name="prefix"/>.</summary>
    public List<ObjectBase> Standing(string prefix, bool exact = false) =>
        [.. Run.Scene.AllObjects().Select(o => o.GetComponent<ObjectBase>())
            .OfType<ObjectBase>()
            .Where(o => !o.isDestroy
                && (exact ? o.objectName == prefix : o.objectName.StartsWith(prefix, StringComparison.Ordinal)))];

    /// <summary>
    /// Breaks the nearest standing props of those kinds on the player's floor, answering any dialog that comes up on
    /// the way (by a tap, or by the pad when <paramref name="byPad"/>), until <paramref name="done"/> holds.
    /// </summary>
    public Journey Break(string[] kinds, Func<bool> done, string what, float seconds = StepSeconds, bool byPad = false)
    {
        for (var t = 0f; !done(); t += 5)
        {
            if (t > seconds)
                throw new Xunit.Sdk.XunitException($"{what} did not happen in {seconds} s of breaking; in {Scene}, at "
                    + $"{Zandrovix.Game.Player.Data?.Transform.Position}, wood1 {PlayerData.Instance.GetItem("wood1")}, "
                    + $"desk goal {MissionDataManager.Instance.Goal(MissionManager.DeskBreak)!.IsClear()}, standing "
                    + kinds.Sum(kind => Standing(kind, exact: true).Count));
            if (Top is not null)
            {
                if (byPad)
                    PadDismiss();
                else
                    Dismiss();
                continue;
            }
            // Only what stands on the player's own floor: a swing does not reach through a ceiling.
            var floor = Zandrovix.Game.Player.Data!.Transform.Position.Y;
            var targets = kinds.SelectMany(kind => Standing(kind, exact: true))
                .Where(o => MathF.Abs(o.Transform.Position.Y - floor) < 1).ToList();
            Player.Clear(targets, 5, () => done() || Top is not null);
        }
        return this;
    }

    /// <summary>Taps a button that has no unique name, at its centre, through the real hit testing.</summary>
    public Journey Tap(Button button)
    {
        button.GameObject.Name = "Journey" + button.GameObject.Name;
        Run.Click(button.GameObject.Name);
        Run.Seconds(0.5f);
        return this;
    }

    public static T Find<T>(Func<T, bool> which) where T : Component =>
        App.Current.Scenes.Active.AllObjects().Select(o => o.GetComponent<T>())
            .OfType<T>().FirstOrDefault(c => c.GameObject.ActiveInHierarchy && which(c))
        ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} of that kind is shown; popups: "
            + string.Join(", ", PopupManager.popupBaseList.Where(p => !p.GameObject.IsDestroyed).Select(p => p.Name)));

    /// <summary>The open popup on top, if any.</summary>
    public static PopupBase? Top => PopupManager.GetActivePopup();

    /// <summary>Closes the popup on top by its close button (or its first button) as a player taps it.</summary>
    public Journey Dismiss()
    {
        var popup = Top ?? throw new Xunit.Sdk.XunitException("no popup is open to dismiss");
        Run.Seconds(0.6f);
        var button = popup.CloseButton?.GameObject ?? popup.Button[0].GameObject;
        button.Name = popup.Name + "Dismiss";
        Run.Click(button.Name);
        Run.Seconds(0.6f);
        return this;
    }

    public void Dispose() => Run.Dispose();
}
