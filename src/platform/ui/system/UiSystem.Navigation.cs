namespace Zandrovix.Platform;

public enum NavDirection { Up, Down, Left, Right }

public sealed partial class UiSystem
{
    /// <summary>A held direction repeats after this delay, then at the interval.</summary>
    public const float RepeatDelaySeconds = 0.4f;
    public const float RepeatIntervalSeconds = 0.12f;

    /// <summary>How far a stick must lean to count as a push.</summary>
    public const float StickPush = 0.5f;

    readonly List<Selectable> selectables = [];
    readonly List<UiHit> reachHits = [];
    Selectable? lastGood;
    Vector2 lastPosition;
    NavDirection? heldDirection;
    float heldSeconds;
    float nextRepeat;

    /// <summary>The control that keys and the pad act on; null when none is.</summary>
    public Selectable? Selected { get; private set; }

    /// <summary>The last selection came from keys or the pad: controls show their focus ring.</summary>
    public bool ShowFocus { get; private set; }

    /// <summary>A text field is being typed into: it takes every key, and the game should ignore the keyboard.</summary>
    public bool TextFieldFocused => Selected is TextField { IsActiveAndEnabled: true };

    public event Action<Selectable?>? SelectionChanged;

    /// <summary>Submit (Enter, pad South) was pressed with this control selected, after its own response.</summary>
    public event Action<Selectable?>? Submitted;

    /// <summary>Cancel (Escape, pad East) was pressed; popups listen to close themselves.</summary>
    public event Action<Selectable?>? Cancelled;

    public IReadOnlyList<Selectable> Selectables => selectables;

    internal void AddSelectable(Selectable selectable) => selectables.Add(selectable);

    internal void RemoveSelectable(Selectable selectable) => selectables.Remove(selectable);

    /// <summary>Makes a control the selected one (null for none), as if navigated to: its focus shows.</summary>
    public void Select(Selectable? selectable) => Select(selectable, byNavigation: true);

    internal void Select(Selectable? selectable, bool byNavigation)
    {
        ShowFocus = byNavigation && selectable is not null;
        if (selectable == Selected)
            return;
        var old = Selected;
        Selected = selectable;
        if (old is not null)
            app.Guard(old, s => s.Deselected());
        if (selectable is not null)
        {
            lastGood = selectable;
            lastPosition = selectable.Rect.ScreenRect.Center;
            app.Guard(selectable, s => s.Selected());
            if (byNavigation)
                Handler<ScrollView>(selectable.Transform.Parent?.GameObject)?.Reveal(selectable.Rect);
        }
        SelectionChanged?.Invoke(selectable);
    }

    void Navigate()
    {
        KeepSelection();
        var input = app.Input;
        var typing = TextFieldFocused;
        var direction = PushedDirection(input, typing);
        if (direction is { } pushed)
        {
            if (Selected is null)
                Select(lastGood is { IsUsable: true } ? lastGood : Nearest(lastPosition));
            else if (Selected.Move(pushed) is { } target)
                Select(target);
            else
                ShowFocus = true;
        }
        var submit = (!typing && input.WasPressed(Key.Enter)) || input.WasPressed(PadButton.South);
        if (submit && Selected is { IsUsable: true } chosen)
        {
            ShowFocus = true;
            app.Guard(chosen, s => s.Submit());
            Submitted?.Invoke(chosen);
        }
        if (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.East))
        {
            if (Selected is TextField)
                Select(null, byNavigation: false);
            else
                Cancelled?.Invoke(Selected);
        }
    }

    /// <summary>The selection never vanishes: when its control goes away, the nearest usable one takes over.</summary>
    void KeepSelection()
    {
        if (Selected is null)
            return;
        if (Selected.IsUsable)
        {
            lastPosition = Selected.Rect.ScreenRect.Center;
            return;
        }
        var replacement = Nearest(lastPosition);
        if (replacement is not null)
            Select(replacement, byNavigation: ShowFocus);
        else if (Selected.GameObject.IsDestroyed)
            Select(null, byNavigation: false);
    }

    NavDirection? PushedDirection(Input input, bool typing)
    {
        NavDirection? now = null;
        // A one-line field uses Left and Right for its caret but has no use for Up and Down, so those still move on.
        if (input.IsHeld(Key.Up)) now = NavDirection.Up;
        else if (input.IsHeld(Key.Down)) now = NavDirection.Down;
        else if (!typing)
        {
            if (input.IsHeld(Key.Left)) now = NavDirection.Left;
            else if (input.IsHeld(Key.Right)) now = NavDirection.Right;
        }
        if (now is null)
        {
            if (input.IsHeld(PadButton.DpadUp)) now = NavDirection.Up;
            else if (input.IsHeld(PadButton.DpadDown)) now = NavDirection.Down;
            else if (input.IsHeld(PadButton.DpadLeft)) now = NavDirection.Left;
            else if (input.IsHeld(PadButton.DpadRight)) now = NavDirection.Right;
        }
        if (now is null)
        {
            var stick = new Vector2(input.Axis(PadAxis.LeftX), input.Axis(PadAxis.LeftY));
            if (stick.Length() >= StickPush)
                now = MathF.Abs(stick.X) > MathF.Abs(stick.Y)
                    ? (stick.X > 0 ? NavDirection.Right : NavDirection.Left)
                    : (stick.Y > 0 ? NavDirection.Up : NavDirection.Down);
        }
        if (now != heldDirection)
        {
            heldDirection = now;
            heldSeconds = 0;
            nextRepeat = RepeatDelaySeconds;
            return now;
        }
        if (now is null)
            return null;
        heldSeconds += app.Clock.UnscaledDeltaTime;
        if (heldSeconds < nextRepeat)
            return null;
        nextRepeat += RepeatIntervalSeconds;
        return now;
    }

    /// <summary>
    /// The usable control that lies in <paramref name="direction"/> from <paramref name="from"/> and is nearest to it;
    /// none when nothing lies that way. A control lies that way when it reaches further than this one and either
    /// faces it (their spans across the push overlap) or has its centre within 45 degrees of the push; only when none
    /// does, one whose centre is within the wider <see cref="WideSlope"/> may be taken (the title's corner buttons
    /// lead back down to its start). Nearest counts the gap along the push plus twice the gap across it, so one in
    /// line wins over one a little nearer but aside.
    /// </summary>
    public Selectable? FindInDirection(Selectable from, NavDirection direction)
    {
        var origin = Spans(from.Rect.ScreenRect, direction);
        Choice inCone = new(), wide = new();
        foreach (var candidate in selectables)
        {
            if (candidate == from || !candidate.IsUsable || !candidate.IsNavigable)
                continue;
            var other = Spans(candidate.Rect.ScreenRect, direction);
            var ahead = other.AlongCentre - origin.AlongCentre;
            // Beyond this control's middle by a quarter of its depth, and out past its leading edge: not beside it.
            if (ahead <= (origin.AlongMax - origin.AlongMin) / 4 || other.AlongMax <= origin.AlongMax)
                continue;
            var aside = MathF.Abs(other.AcrossCentre - origin.AcrossCentre);
            var gapAcross = MathF.Max(0, MathF.Max(other.AcrossMin - origin.AcrossMax, origin.AcrossMin - other.AcrossMax));
            var faces = gapAcross == 0 || aside <= ahead;
            if (!faces && aside > ahead * WideSlope)
                continue;
            var score = MathF.Max(0, other.AlongMin - origin.AlongMax) + gapAcross * 2;
            var choice = faces ? inCone : wide;
            if (choice.Beats(score, aside) && IsReachable(candidate))
                choice.Take(candidate, score, aside);
        }
        return inCone.Best ?? wide.Best;
    }

    /// <summary>How far aside a control may lie, for each pixel ahead, when nothing lies in the 45-degree cone: about
    /// 63 degrees, so that a button high beside the end of a row is still not "to the right" of it.</summary>
    public const float WideSlope = 2f;

    /// <summary>The best control found so far of one kind.</summary>
    sealed class Choice
    {
        public Selectable? Best;
        float score = float.PositiveInfinity;
        float aside = float.PositiveInfinity;

        /// <summary>Equal gaps (a row below a wide bar) go to the one most in line.</summary>
        public bool Beats(float score, float aside) =>
            score < this.score - TieSlack || (score < this.score + TieSlack && aside < this.aside);

        public void Take(Selectable selectable, float score, float aside) =>
            (Best, this.score, this.aside) = (selectable, score, aside);
    }

    /// <summary>Gaps that differ by less than this many pixels count as equal.</summary>
    const float TieSlack = 0.5f;

    /// <summary>A rectangle's spans turned so that the push points along +along (screen y is up).</summary>
    static (float AlongMin, float AlongMax, float AlongCentre, float AcrossMin, float AcrossMax, float AcrossCentre)
        Spans(Rect rect, NavDirection direction) => direction switch
        {
            NavDirection.Right => (rect.X, rect.XMax, rect.Center.X, rect.Y, rect.YMax, rect.Center.Y),
            NavDirection.Left => (-rect.XMax, -rect.X, -rect.Center.X, rect.Y, rect.YMax, rect.Center.Y),
            NavDirection.Up => (rect.Y, rect.YMax, rect.Center.Y, rect.X, rect.XMax, rect.Center.X),
            _ => (-rect.YMax, -rect.Y, -rect.Center.Y, rect.X, rect.XMax, rect.Center.X),
        };

    /// <summary>The usable control nearest a screen point.</summary>
    public Selectable? Nearest(Vector2 point)
    {
        Selectable? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var candidate in selectables)
        {
            if (!candidate.IsUsable || !candidate.IsNavigable)
                continue;
            var distance = Vector2.DistanceSquared(candidate.Rect.ScreenRect.Center, point);
            if (distance < bestDistance && IsReachable(candidate))
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Not covered by something drawn over it (a popup, a blocker). Rows scrolled out of a list's view still
    /// count, since selecting them scrolls them in.</summary>
    public bool IsReachable(Selectable selectable)
    {
        var centre = selectable.Rect.ScreenRect.Center;
        var list = Handler<ScrollView>(selectable.GameObject);
        if (list is not null)
        {
            // A row beyond the list's view lies over whatever is outside the list; what counts is whether the list
            // is uncovered where the row will come into view.
            var view = list.Viewport.ScreenRect;
            var inView = Vector2.Clamp(centre, view.Min, view.Max - new Vector2(InsideEdge));
            if (inView != centre)
            {
                Raycast(inView, ignoreMasks: true, reachHits);
                return reachHits.Count > 0 && IsWithin(reachHits[0].GameObject, list.GameObject);
            }
        }
        Raycast(centre, ignoreMasks: true, reachHits);
        if (reachHits.Count == 0)
            return false;
        var top = reachHits[0].GameObject;
        return IsWithin(top, selectable.GameObject) || (list is not null && IsWithin(top, list.GameObject));
    }

    /// <summary>How far inside a view's far edges a point must lie to be in it, in pixels.</summary>
    const float InsideEdge = 0.5f;
}
