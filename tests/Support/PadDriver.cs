namespace Zandrovix.Tests.Support;

/// <summary>
/// Moves the pad's focus as a player does: direction pushes towards the control wanted, the larger way first, turning
/// the corner when a push lands no nearer. Every push goes through the real navigation.
/// </summary>
public static class PadDriver
{
    /// <summary>How many direction pushes may lead from one control to another before the way counts as lost.</summary>
    const int MaxPushes = 40;

    /// <summary>How far nearer a push must land for it to count as progress, in screen pixels.</summary>
    const float NearerPixels = 1f;

    /// <summary>How long the screen is given to answer the push that finds a focus, in seconds.</summary>
    const float WakeSeconds = 0.1f;

    /// <summary>
    /// Pushes the direction pad until <paramref name="target"/> itself holds the focus. <paramref name="push"/> presses
    /// one direction and gives the screen time to answer (and checks whatever the test wants checked after a press).
    /// </summary>
    public static TestRun PadTo(this TestRun run, Selectable target, Action<PadButton> push) =>
        PadTo(run, target.Name, now => now == target, () => target.Rect.ScreenRect.Center, push);

    /// <summary>
    /// Pushes the direction pad until a control named <paramref name="name"/> holds the focus: any of that name will
    /// do, as a popup's close button will when the screen below has one too.
    /// </summary>
    public static TestRun PadTo(this TestRun run, string name, Action<PadButton> push) =>
        PadTo(run, name, now => now.Name == name, () => run.Widget<Selectable>(name).Rect.ScreenRect.Center, push);

    static TestRun PadTo(TestRun run, string name, Func<Selectable, bool> arrived, Func<Vector2> at,
        Action<PadButton> push)
    {
        var ui = run.App.Ui;
        // Until the first direction push nothing may hold the focus; that push only finds one.
        if (ui.Selected is null)
        {
            run.PadPress(PadButton.DpadDown);
            run.Seconds(WakeSeconds);
        }
        for (var i = 0; i < MaxPushes; i++)
        {
            var from = ui.Selected ?? throw new Xunit.Sdk.XunitException($"nothing holds the focus on the way to {name}");
            if (arrived(from))
                return run;
            var offset = at() - from.Rect.ScreenRect.Center;
            var across = offset.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft;
            var along = offset.Y > 0 ? PadButton.DpadUp : PadButton.DpadDown;
            var (first, second) = MathF.Abs(offset.X) > MathF.Abs(offset.Y) ? (across, along) : (along, across);
            push(first);
            // A push that lands no nearer (the row's other end, as far the other way) is followed by the other one,
            // as a player turns the corner instead of going back and forth along the row.
            if (ui.Selected == from || !Nearer(ui.Selected, from, at()))
                push(second);
            if (ui.Selected == from)
                throw new Xunit.Sdk.XunitException(
                    $"the pad cannot get from {from.Name} to {name} in {run.App.Scenes.Active.Name}");
        }
        throw new Xunit.Sdk.XunitException($"{name} is more than {MaxPushes} pushes away from {ui.Selected?.Name}");
    }

    static bool Nearer(Selectable? now, Selectable before, Vector2 target) =>
        now is not null && Vector2.Distance(now.Rect.ScreenRect.Center, target)
            < Vector2.Distance(before.Rect.ScreenRect.Center, target) - NearerPixels;
}
