using Zandrovix.Desktop;

namespace Zandrovix.Tests.Support;

/// <summary>
/// Plays the interface as a player would: it finds controls by object name and presses, drags, types and pushes
/// through <see cref="Input"/>, so every touch goes through the real hit testing. A control that is hidden,
/// disabled, off the screen or covered by something else cannot be clicked, and the test fails saying why.
/// </summary>
public static class UiDriver
{
    const int DragSteps = 8;
    const int SettleFrames = 30;

    /// <summary>
    /// A headless run whose texts are measured by the real font engine, so layout matches the window; on
    /// <paramref name="dataFolder"/>, or a new one when null.
    /// </summary>
    public static TestRun WithFonts((int, int)? screen = null, string? dataFolder = null) =>
        new(dataFolder, screen: screen, text: SkiaTextEngine.Shared);

    /// <summary>The live object of that name (the first in scene order); fails when there is none.</summary>
    public static GameObject Widget(this TestRun run, string name)
    {
        foreach (var scene in run.App.Scenes.Loaded())
            foreach (var node in scene.AllObjects())
                if (node.Name == name && !node.IsDestroyed)
                    return node;
        throw new Xunit.Sdk.XunitException($"No object is named {name}");
    }

    public static T Widget<T>(this TestRun run, string name) where T : class =>
        run.Widget(name).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"{name} has no {typeof(T).Name}");

    /// <summary>Presses and releases the pointer on the centre of the control, as a tap.</summary>
    public static TestRun Click(this TestRun run, string name) => run.Tap(Reachable(run, name));

    /// <summary>
    /// Presses and releases the pointer at a screen point, a frame each, checking nothing: for the world behind the
    /// interface, or a control a test has found itself.
    /// </summary>
    public static TestRun Tap(this TestRun run, Vector2 at)
    {
        var input = run.App.Input;
        input.MoveMouse(at);
        input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        input.SetMouseButton(MouseButton.Left, false);
        return run.Step();
    }

    /// <summary>
    /// Drags a slider's handle to a fraction of its track, or a scroll view's content until it is that far along
    /// (0 the top, 1 the end), then lets go once the finger has stopped, so nothing glides on.
    /// </summary>
    public static TestRun Drag(this TestRun run, string name, float to)
    {
        var node = run.Widget(name);
        if (node.GetComponent<Slider>() is { } slider)
        {
            var track = (slider.Track ?? slider.Rect).ScreenRect;
            var from = Reachable(run, name, slider.Handle?.ScreenRect.Center);
            var target = slider.Vertical
                ? new Vector2(track.Center.X, track.Y + track.Height * to)
                : new Vector2(track.X + track.Width * to, track.Center.Y);
            return Stroke(run, from, target);
        }
        if (node.GetComponent<ScrollView>() is { } list)
        {
            var start = Reachable(run, name, list.Viewport.ScreenRect.Center);
            var range = list.Range() * list.Viewport.Map.Scale;
            var now = list.Fraction;
            var pixels = new Vector2(-(to - now.X) * range.X, (to - now.Y) * range.Y);
            return Stroke(run, start, start + pixels);
        }
        throw new Xunit.Sdk.XunitException($"{name} is neither a slider nor a scroll view");
    }

    /// <summary>Presses at one point, moves to another in steps, holds still, then lifts.</summary>
    public static TestRun Stroke(this TestRun run, Vector2 from, Vector2 to, int steps = DragSteps, bool settle = true)
    {
        var input = run.App.Input;
        input.MoveMouse(from);
        input.SetMouseButton(MouseButton.Left, true);
        run.Step();
        for (var i = 1; i <= steps; i++)
        {
            input.MoveMouse(Vector2.Lerp(from, to, (float)i / steps));
            run.Step();
        }
        if (settle)
            run.Step(SettleFrames);
        input.SetMouseButton(MouseButton.Left, false);
        return run.Step();
    }

    /// <summary>Types text as the keyboard would deliver it, in one frame.</summary>
    public static TestRun Type(this TestRun run, string text)
    {
        run.App.Input.Type(text);
        return run.Step();
    }

    /// <summary>Presses and releases a key, with the given keys (Shift, Control) held around it.</summary>
    public static TestRun Press(this TestRun run, Key key, params Key[] holding)
    {
        var input = run.App.Input;
        foreach (var held in holding)
            input.SetKey(held, true);
        input.SetKey(key, true);
        run.Step();
        input.SetKey(key, false);
        foreach (var held in holding)
            input.SetKey(held, false);
        return run.Step();
    }

    public static TestRun PadPress(this TestRun run, PadButton button)
    {
        run.App.Input.SetPadButton(button, true);
        run.Step();
        run.App.Input.SetPadButton(button, false);
        return run.Step();
    }

    /// <summary>The point to touch a control at, after checking that a player could touch it there.</summary>
    static Vector2 Reachable(TestRun run, string name, Vector2? at = null)
    {
        run.App.Ui.Refresh();
        var node = run.Widget(name);
        if (!node.ActiveInHierarchy)
            throw new Xunit.Sdk.XunitException($"{name} is not shown (inactive)");
        if (node.GetComponent<Selectable>() is { IsInteractable: false })
            throw new Xunit.Sdk.XunitException($"{name} is not interactable");
        var rect = node.GetComponent<UiRect>()?.ScreenRect
            ?? throw new Xunit.Sdk.XunitException($"{name} is not an interface element");
        var point = at ?? rect.Center;
        var screen = run.App.Screen;
        if (point.X < 0 || point.Y < 0 || point.X >= screen.Width || point.Y >= screen.Height)
            throw new Xunit.Sdk.XunitException($"{name} is off the screen, at {point} of {screen.Width}x{screen.Height}");
        for (var above = node.Transform.Parent; above is not null; above = above.Parent)
            if (above.GameObject.GetComponent<RectMask>() is { Enabled: true } mask
                && mask.GetComponent<UiRect>() is { } area && !area.ScreenRect.Contains(point))
                throw new Xunit.Sdk.XunitException($"{name} is clipped by {mask.Name}: scroll it into view first");
        var top = run.App.Ui.TopAt(point);
        if (top is null)
            throw new Xunit.Sdk.XunitException($"{name} does not take touches at {point} (clipped, or nothing to hit)");
        for (var node2 = top.Transform; node2 is not null; node2 = node2.Parent)
            if (node2.GameObject == node)
                return point;
        throw new Xunit.Sdk.XunitException($"{name} is covered by {top.Name} at {point}");
    }
}
