namespace Zandrovix.Platform;

/// <summary>Keys of a desktop keyboard, by what is printed on them.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
}

public enum MouseButton { Left, Right, Middle }

/// <summary>The buttons of a game pad, by position: the bottom face button is <see cref="South"/>.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>One finger on the screen; the mouse's left button is finger 0. Positions in pixels, origin bottom left.</summary>
public struct Touch
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}

/// <summary>
/// What the player is pressing, as of this frame. The host (the window, or a test) feeds changes in before the
/// frame; the game reads them during it; pressed and released marks last one frame.
/// A key, button or finger changes at most once a frame: a quick tap that goes down and up again before the next
/// frame is held for the frame of its press and let go in the next, so that code reading held states sees it and the
/// interface hit-tests the press where it happened. What comes after such a change waits, in order, for later frames.
/// </summary>
public sealed class Input
{
    enum Feed { Key, Mouse, MouseMove, Pad, TouchBegin, TouchMove, TouchEnd }

    /// <summary>A change held back for a later frame; <see cref="Index"/> is the key, button or finger.</summary>
    readonly record struct Later(Feed Kind, int Index, bool Down, Vector2 Position);

    readonly List<Later> later = [];
    readonly HashSet<Key> keysHeld = [];
    readonly HashSet<Key> keysPressed = [];
    readonly HashSet<Key> keysReleased = [];
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mousePressed = new bool[3];
    readonly bool[] mouseReleased = new bool[3];
    readonly bool[] padHeld = new bool[16];
    readonly bool[] padPressed = new bool[16];
    readonly bool[] padReleased = new bool[16];
    readonly float[] padAxes = new float[6];
    readonly List<Touch> touches = [];
    readonly System.Text.StringBuilder typed = new();

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel steps this frame; positive is away from the player (scroll up).</summary>
    public float Wheel { get; private set; }

    /// <summary>Characters typed this frame, in order, already shaped by the keyboard layout.</summary>
    public string TypedText => typed.ToString();

    public bool PadConnected { get; set; }

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    public bool IsHeld(Key key) => keysHeld.Contains(key);
    public bool WasPressed(Key key) => keysPressed.Contains(key);
    public bool WasReleased(Key key) => keysReleased.Contains(key);
    public bool ShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public bool ControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public bool IsHeld(MouseButton button) => mouseHeld[(int)button];
    public bool WasPressed(MouseButton button) => mousePressed[(int)button];
    public bool WasReleased(MouseButton button) => mouseReleased[(int)button];

    public bool IsHeld(PadButton button) => padHeld[(int)button];
    public bool WasPressed(PadButton button) => padPressed[(int)button];
    public bool WasReleased(PadButton button) => padReleased[(int)button];

    /// <summary>-1 to 1; sticks have y up (pushed away is positive); triggers 0 to 1.</summary>
    public float Axis(PadAxis axis) => padAxes[(int)axis];

    // Feeding, from the host or a test.

    public void SetKey(Key key, bool down)
    {
        var changedBack = keysHeld.Contains(key) != down && (down ? keysReleased : keysPressed).Contains(key);
        if (Waits(Feed.Key, (int)key) || changedBack)
        {
            later.Add(new Later(Feed.Key, (int)key, down, default));
            return;
        }
        if (down && keysHeld.Add(key))
            keysPressed.Add(key);
        else if (!down && keysHeld.Remove(key))
            keysReleased.Add(key);
    }

    /// <summary>A held key repeats, as editing keys do: it counts as pressed again this frame.</summary>
    public void RepeatKey(Key key)
    {
        if (keysHeld.Contains(key))
            keysPressed.Add(key);
    }

    public void Type(string text) => typed.Append(text);

    public void MoveMouse(Vector2 position)
    {
        // The finger of a press made this frame stays where it went down until the next.
        if (MouseWaits() || (mousePressed[(int)MouseButton.Left] && mouseHeld[(int)MouseButton.Left]))
        {
            later.Add(new Later(Feed.MouseMove, 0, false, position));
            return;
        }
        MouseDelta += position - MousePosition;
        MousePosition = position;
        if (mouseHeld[(int)MouseButton.Left])
            MoveFinger(0, position);
    }

    public void SetMouseButton(MouseButton button, bool down)
    {
        if (MouseWaits() || MustWait(mouseHeld, mousePressed, mouseReleased, (int)button, down))
        {
            later.Add(new Later(Feed.Mouse, (int)button, down, default));
            return;
        }
        if (!Mark(mouseHeld, mousePressed, mouseReleased, (int)button, down))
            return;
        if (button == MouseButton.Left)
        {
            if (down)
                StartFinger(0, MousePosition);
            else
                LiftFinger(0, MousePosition, cancelled: false);
        }
    }

    public void ScrollWheel(float steps) => Wheel += steps;

    public void SetPadButton(PadButton button, bool down)
    {
        if (Waits(Feed.Pad, (int)button) || MustWait(padHeld, padPressed, padReleased, (int)button, down))
            later.Add(new Later(Feed.Pad, (int)button, down, default));
        else
            Mark(padHeld, padPressed, padReleased, (int)button, down);
    }

    /// <summary>A button going down or up: held, and pressed or released for this frame; false if it already was.</summary>
    static bool Mark(bool[] held, bool[] pressed, bool[] released, int index, bool down)
    {
        if (down == held[index])
            return false;
        held[index] = down;
        (down ? pressed : released)[index] = true;
        return true;
    }

    /// <summary>The button already changed this frame the other way: this change belongs to the next.</summary>
    static bool MustWait(bool[] held, bool[] pressed, bool[] released, int index, bool down) =>
        down != held[index] && (down ? released : pressed)[index];

    bool Waits(Feed kind, int index)
    {
        foreach (var change in later)
            if (change.Kind == kind && change.Index == index)
                return true;
        return false;
    }

    /// <summary>The mouse's moves and buttons stay in their order: once one waits, all after it wait.</summary>
    bool MouseWaits()
    {
        foreach (var change in later)
            if (change.Kind is Feed.Mouse or Feed.MouseMove)
                return true;
        return false;
    }

    /// <summary>A finger's next change waits while an earlier one does, or when the finger began or ended this
    /// frame.</summary>
    bool FingerWaits(int fingerId)
    {
        foreach (var change in later)
            if (change.Kind is Feed.TouchBegin or Feed.TouchMove or Feed.TouchEnd && change.Index == fingerId)
                return true;
        var index = IndexOf(fingerId);
        return index >= 0 && touches[index].Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Cancelled;
    }

    public void SetPadAxis(PadAxis axis, float value) => padAxes[(int)axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>A finger other than the mouse touches down (the test driver's second finger, say).</summary>
    public void BeginTouch(int fingerId, Vector2 position)
    {
        if (FingerWaits(fingerId))
            later.Add(new Later(Feed.TouchBegin, fingerId, true, position));
        else
            StartFinger(fingerId, position);
    }

    public void UpdateTouch(int fingerId, Vector2 position)
    {
        if (FingerWaits(fingerId))
            later.Add(new Later(Feed.TouchMove, fingerId, true, position));
        else
            MoveFinger(fingerId, position);
    }

    public void EndTouch(int fingerId, Vector2 position, bool cancelled = false)
    {
        if (FingerWaits(fingerId))
            later.Add(new Later(Feed.TouchEnd, fingerId, !cancelled, position));
        else
            LiftFinger(fingerId, position, cancelled);
    }

    void StartFinger(int fingerId, Vector2 position)
    {
        RemoveTouch(fingerId);
        touches.Add(new Touch { FingerId = fingerId, Position = position, Phase = TouchPhase.Began });
    }

    // A finger that went down this frame stays Began however it moves, so the press is still seen.
    void MoveFinger(int fingerId, Vector2 position) =>
        MoveTouch(fingerId, position, phase => phase == TouchPhase.Began ? phase : TouchPhase.Moved);

    void LiftFinger(int fingerId, Vector2 position, bool cancelled) =>
        MoveTouch(fingerId, position, _ => cancelled ? TouchPhase.Cancelled : TouchPhase.Ended);

    /// <summary>Moves a finger's touch to <paramref name="position"/>, adding to its movement this frame.</summary>
    void MoveTouch(int fingerId, Vector2 position, Func<TouchPhase, TouchPhase> phase)
    {
        var index = IndexOf(fingerId);
        if (index < 0)
            return;
        var touch = touches[index];
        touch.DeltaPosition += position - touch.Position;
        touch.Position = position;
        touch.Phase = phase(touch.Phase);
        touches[index] = touch;
    }

    /// <summary>Focus was lost: nothing stays held.</summary>
    public void ReleaseAll()
    {
        later.Clear();
        foreach (var key in keysHeld)
            keysReleased.Add(key);
        keysHeld.Clear();
        for (var i = 0; i < mouseHeld.Length; i++)
            if (mouseHeld[i])
            {
                mouseHeld[i] = false;
                mouseReleased[i] = true;
            }
        for (var i = 0; i < padHeld.Length; i++)
            if (padHeld[i])
            {
                padHeld[i] = false;
                padReleased[i] = true;
            }
        Array.Clear(padAxes);
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
                touch.Phase = TouchPhase.Cancelled;
            touches[i] = touch;
        }
    }

    /// <summary>Called by the app after the frame's hooks: marks of this frame fade, finished touches go.</summary>
    internal void EndFrame()
    {
        keysPressed.Clear();
        keysReleased.Clear();
        Array.Clear(mousePressed);
        Array.Clear(mouseReleased);
        Array.Clear(padPressed);
        Array.Clear(padReleased);
        typed.Clear();
        Wheel = 0;
        MouseDelta = Vector2.Zero;
        touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            touch.Phase = TouchPhase.Stationary;
            touch.DeltaPosition = Vector2.Zero;
            touches[i] = touch;
        }
        Replay();
    }

    /// <summary>What waited comes in now, for the next frame, in its order; some of it may wait again.</summary>
    void Replay()
    {
        if (later.Count == 0)
            return;
        var waiting = later.ToArray();
        later.Clear();
        foreach (var change in waiting)
            switch (change.Kind)
            {
                case Feed.Key: SetKey((Key)change.Index, change.Down); break;
                case Feed.Mouse: SetMouseButton((MouseButton)change.Index, change.Down); break;
                case Feed.MouseMove: MoveMouse(change.Position); break;
                case Feed.Pad: SetPadButton((PadButton)change.Index, change.Down); break;
                case Feed.TouchBegin: BeginTouch(change.Index, change.Position); break;
                case Feed.TouchMove: UpdateTouch(change.Index, change.Position); break;
                case Feed.TouchEnd: EndTouch(change.Index, change.Position, cancelled: !change.Down); break;
            }
    }

    int IndexOf(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == fingerId)
                return i;
        return -1;
    }

    void RemoveTouch(int fingerId)
    {
        var index = IndexOf(fingerId);
        if (index >= 0)
            touches.RemoveAt(index);
    }
}
