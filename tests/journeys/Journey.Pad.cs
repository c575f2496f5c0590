using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Journeys;

/// <summary>The journey played with the pad alone: its buttons and sticks, and the focus they move.</summary>
sealed partial class Journey
{
    /// <summary>How long one direction push is given to move the focus, in seconds.</summary>
    const float PushSeconds = 0.05f;

    /// <summary>The name of the loading screen's button that waits for a press in the console edition.</summary>
    const string ContinueButton = "ContinueButton";

    /// <summary>One press of a pad button, and time for the screen to answer it.</summary>
    public Journey Pad(PadButton button, float seconds = 0.5f)
    {
        Run.PadPress(button);
        Run.Seconds(seconds);
        return this;
    }

    /// <summary>Leans a stick at <paramref name="at"/> (x right, y up) for a while, then lets it go.</summary>
    public Journey Lean(bool left, Vector2 at, float seconds)
    {
        var input = Run.App.Input;
        var (x, y) = left ? (PadAxis.LeftX, PadAxis.LeftY) : (PadAxis.RightX, PadAxis.RightY);
        input.SetPadAxis(x, at.X);
        input.SetPadAxis(y, at.Y);
        Run.Seconds(seconds);
        input.SetPadAxis(x, 0);
        input.SetPadAxis(y, 0);
        Run.Step();
        return this;
    }

    /// <summary>
    /// Fails unless the pad's focus rests on a live control that is shown, usable, not covered and drawn as focused:
    /// the one thing a pad player must never lose.
    /// </summary>
    public Journey Focused(string where)
    {
        var ui = Run.App.Ui;
        ui.Refresh();
        var selected = ui.Selected;
        if (selected is { GameObject.IsDestroyed: false, IsUsable: true, IsNavigable: true } && ui.IsReachable(selected)
            && ui.ShowFocus)
            return this;
        throw new Xunit.Sdk.XunitException($"{where}: in {Scene} ({Top?.Name}) the focus is "
            + (selected is null ? "gone" : $"on {selected.Name}, usable {selected.IsUsable}, shown {ui.ShowFocus}, "
                + $"reachable {ui.IsReachable(selected)}"));
    }

    /// <summary>Pushes the direction pad until <paramref name="target"/> holds the focus.</summary>
    public Journey PadTo(Selectable target)
    {
        Run.PadTo(target, button => Pad(button, PushSeconds));
        return this;
    }

    /// <summary>Moves the focus to a control and presses South on it.</summary>
    public Journey PadChoose(Selectable target, float seconds = 0.5f) => PadTo(target).Pad(PadButton.South, seconds);

    /// <summary>Moves the focus to the control of that name and presses South on it.</summary>
    public Journey PadChoose(string name, float seconds = 0.5f) => PadChoose(Run.Widget<Selectable>(name), seconds);

    /// <summary>Waits for a scene, pressing on through the loading screen's continue button when it asks.</summary>
    public Journey PadInScene(string scene)
    {
        Until(() => (Scene == scene && !SceneManagerEx.IsLoading && !SceneManagerBase.isFade) || ContinueShown(),
            "reaching " + scene);
        if (ContinueShown())
        {
            Focused("on the loading screen");
            PadChoose(ContinueButton);
        }
        return InScene(scene);
    }

    bool ContinueShown() => Run.App.Scenes.Loaded().SelectMany(s => s.AllObjects())
        .Any(o => o.Name == ContinueButton && o.ActiveInHierarchy && o.GetComponent<Selectable>() is { IsUsable: true });

    /// <summary>
    /// Answers the popup on top with the pad: its close button, or else the button of its own that it offers the focus
    /// to (the revival, on the game-over popup of a player knocked out on the way), or else its first button.
    /// </summary>
    public Journey PadDismiss()
    {
        var popup = Top ?? throw new Xunit.Sdk.XunitException("no popup is open to dismiss");
        Run.Seconds(0.6f);
        Focused("on " + popup.Name);
        var offered = Run.App.Ui.Selected is Button { } selected && popup.Button.Contains(selected) ? selected : null;
        var button = popup.CloseButton ?? offered ?? popup.Button[0];
        return PadChoose(button, 0.6f);
    }

    /// <summary>Answers every open popup with the pad until play shows again.</summary>
    public Journey PadDismissAll()
    {
        for (var i = 0; Top is not null; i++)
        {
            if (i > 8)
                throw new Xunit.Sdk.XunitException($"{Top.Name} does not close by the pad");
            PadDismiss();
        }
        return this;
    }

    /// <summary>Opens the menu with Start from play and chooses <paramref name="entry"/>.</summary>
    public Journey PadMenu(string entry)
    {
        PadDismissAll();
        Pad(PadButton.Start).Until(() => Top is MenuPopup { IsWired: true }, "the menu opening").Seconds(0.5f);
        Focused("in the menu");
        return PadChoose(entry);
    }
}
