/*
 * Holds a line of text as a string plus two indices, the caret and the selection's other end, and
 * edits it while the control is selected and usable. Typed text, paste, cut and deletion go
 * through Insert or Erase, which set the indices and hand the new string to Replace, the one place
 * that assigns it, refreshes the label and raises Changed. OnFrame reads the input; OnLateFrame
 * then places the label, caret image and highlight from the measured widths of prefixes. Indices
 * count UTF-16 units, while the length limit counts text elements.
 */
using System.Globalization;

namespace Zandrovix.Platform;

/// <summary>
/// One line of text that the player types: any script (what the keyboard layout produced arrives as typed text),
/// a blinking caret and a selection that move by whole letter clusters, Backspace, Delete, the arrows, Home and
/// End (with Shift to select), Ctrl+A, Ctrl+C, Ctrl+X and Ctrl+V with the system clipboard, a maximum length in
/// letters, and Enter to submit. What is typed is shown verbatim, never read as markup.
/// </summary>
public sealed class TextField : Selectable
{
    const float BlinkSeconds = 0.53f;

    string value = "";
    int caret;
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to the caret when
    /// nothing is selected, and on either side of it otherwise.
    /// </summary>
    int anchor;
    float blink;
    /// <summary>
    /// How far the label is shifted left inside its box, kept between frames so that the text moves
    /// only when the caret would leave the view.
    /// </summary>
    float scroll;
    (string Value, int Caret, int Anchor, bool Editing, float Width)? shown;

    /// <summary>Shows what was typed; left aligned on one line, inside a clipped area.</summary>
    public Text Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    public Image? Caret { get; set; }
    public Image? SelectionHighlight { get; set; }

    /// <summary>The longest text accepted, in letters (clusters); 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public event Action<string>? Changed;

    /// <summary>Enter was pressed while typing.</summary>
    public event Action<string>? Submitted;

    public string Value
    {
        get => value;
        set
        {
            // Cleaning comes before limiting, so dropped control characters don't use up the
            // allowed length. Null counts as empty.
            var limited = Limit(Clean(value ?? ""));
            caret = anchor = limited.Length;
            Replace(limited);
        }
    }

    /// <summary>The caret, as an index into <see cref="Value"/> (always at a cluster boundary).</summary>
    public int CaretIndex => caret;

    public (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    public string SelectedText => value[Selection.Start..Selection.End];

    public bool IsEditing => IsSelected && IsUsable;

    public void MoveCaret(int index, bool extend = false)
    {
        // An index inside a cluster goes back to that cluster's start, so a letter and its
        // combining accent are never split.
        caret = SnapToCluster(Math.Clamp(index, 0, value.Length));
        if (!extend)
            anchor = caret;
        blink = 0;
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        // With Shift held the anchor stays, so the click extends the selection instead of starting
        // afresh.
        MoveCaret(IndexAt(pointer.Position), App.Input.ShiftHeld);
    }

    public override void Submit() => Submitted?.Invoke(value);

    protected override void OnSelected() => blink = 0;

    protected override void OnDeselected() => anchor = caret;

    protected internal override void OnFrame()
    {
        if (!IsEditing)
            return;
        var input = App.Input;
        var typed = input.TypedText;
        // Text that arrives while Control is held is ignored, so a shortcut such as Ctrl+V doesn't
        // also type its letter.
        if (typed.Length > 0 && !input.ControlHeld)
            Insert(typed);
        var shift = input.ShiftHeld;
        if (input.ControlHeld)
        {
            if (input.WasPressed(Key.A))
            {
                // Set directly, because MoveCaret would snap one index and, without extend, pull
                // the anchor along with it.
                anchor = 0;
                caret = value.Length;
            }
            if (input.WasPressed(Key.C) && caret != anchor)
                App.Devices.System.Clipboard = SelectedText;
            if (input.WasPressed(Key.X) && caret != anchor)
            {
                App.Devices.System.Clipboard = SelectedText;
                // Inserting nothing over a selection removes it.
                Insert("");
            }
            if (input.WasPressed(Key.V))
                Insert(App.Devices.System.Clipboard ?? "");
        }
        if (input.WasPressed(Key.Backspace))
            Erase(before: true);
        if (input.WasPressed(Key.Delete))
            Erase(before: false);
        // Without Shift, a selection collapses to its left end and the caret goes no further;
        // otherwise the caret moves by one cluster.
        if (input.WasPressed(Key.Left))
            MoveCaret(caret != anchor && !shift ? Selection.Start : PreviousCluster(caret), shift);
        if (input.WasPressed(Key.Right))
            MoveCaret(caret != anchor && !shift ? Selection.End : NextCluster(caret), shift);
        if (input.WasPressed(Key.Home))
            MoveCaret(0, shift);
        if (input.WasPressed(Key.End))
            MoveCaret(value.Length, shift);
        if (input.WasPressed(Key.Enter))
            Submitted?.Invoke(value);
        blink += App.Clock.UnscaledDeltaTime;
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Label is null)
            return;
        if (Placeholder is not null && Placeholder.GameObject.ActiveSelf != (value.Length == 0))
            Placeholder.GameObject.SetActive(value.Length == 0);
        var editing = IsEditing;
        var box = Label.Transform.Parent?.GameObject.GetComponent<UiRect>()?.Size.X ?? Label.Rect.Size.X;
        // An idle field is laid out again only when its text, indices or box width change. While
        // editing it runs every frame, since the caret blinks.
        if (!editing && shown == (value, caret, anchor, false, box))
            return;
        shown = (value, caret, anchor, editing, box);
        var caretX = Width(value[..caret]);
        // Keep the caret in view: the text slides left under a clipped area when it is longer than the box.
        if (caretX - scroll > box)
            scroll = caretX - box;
        else if (caretX < scroll)
            scroll = caretX;
        // Pulls the text back after it shrinks: with a box of 100 and text 90 wide the limit is 0,
        // while text 130 wide allows a scroll of up to 32.
        scroll = Math.Clamp(scroll, 0, MathF.Max(0, Width(value) - box + 2));
        Label.Rect.AnchoredPosition = new Vector2(-scroll, Label.Rect.AnchoredPosition.Y);
        if (Caret is { } caretImage)
        {
            // Lit for the first half of each 1.06 second cycle: a blink of 0.6 is dark, 1.1 is lit
            // again. Edits and caret moves reset it to 0, so the caret shows at once.
            var on = editing && (blink % (2 * BlinkSeconds)) < BlinkSeconds;
            if (caretImage.GameObject.ActiveSelf != on)
                caretImage.GameObject.SetActive(on);
            caretImage.Rect.AnchoredPosition = new Vector2(caretX - scroll, caretImage.Rect.AnchoredPosition.Y);
        }
        if (SelectionHighlight is { } highlight)
        {
            var (start, end) = Selection;
            var visible = editing && end > start;
            if (highlight.GameObject.ActiveSelf != visible)
                highlight.GameObject.SetActive(visible);
            if (visible)
            {
                var from = Width(value[..start]) - scroll;
                var to = Width(value[..end]) - scroll;
                highlight.Rect.AnchoredPosition = new Vector2(from, highlight.Rect.AnchoredPosition.Y);
                highlight.Rect.SizeDelta = new Vector2(to - from, highlight.Rect.SizeDelta.Y);
            }
        }
    }

    void Insert(string text)
    {
        text = Clean(text);
        var (start, end) = Selection;
        // The selection is taken out first, so the letters it held free up room. With a maximum of
        // 5, "hello" with "ell" selected keeps "ho", leaving room for 3: pasting "abcd" gives
        // "habco" with the caret at 4.
        var kept = value[..start] + value[end..];
        if (MaxLength > 0)
        {
            var room = MaxLength - new StringInfo(kept).LengthInTextElements;
            text = room <= 0 ? "" : Limit(text, room);
        }
        // Nothing to add and nothing selected; with a selection, empty text still goes on to
        // delete it.
        if (text.Length == 0 && start == end)
            return;
        caret = anchor = start + text.Length;
        Replace(kept[..start] + text + kept[start..]);
    }

    void Erase(bool before)
    {
        var (start, end) = Selection;
        // A selection is erased as it stands; only without one is the range widened by a cluster,
        // and at the text's edge nothing happens.
        if (start == end)
        {
            if (before && start > 0)
                start = PreviousCluster(start);
            else if (!before && end < value.Length)
                end = NextCluster(end);
            else
                return;
        }
        caret = anchor = start;
        Replace(value[..start] + value[end..]);
    }

    void Replace(string next)
    {
        blink = 0;
        // The label is refreshed even when the text is the same, but Changed stays silent, so a
        // listener that sets an equal value doesn't set off another round.
        if (next == value)
        {
            Show();
            return;
        }
        value = next;
        // The indices are brought within the new text before Changed runs, so a listener can read
        // the selection without slicing past the end.
        caret = Math.Min(caret, value.Length);
        anchor = Math.Min(anchor, value.Length);
        Show();
        Changed?.Invoke(value);
    }

    void Show()
    {
        if (Label is not null)
        {
            Label.Verbatim = true;
            Label.Content = value;
        }
    }

    string Limit(string text, int? room = null)
    {
        var most = room ?? (MaxLength > 0 ? MaxLength : int.MaxValue);
        var info = new StringInfo(text);
        return info.LengthInTextElements <= most ? text : info.SubstringByTextElements(0, most);
    }

    /// <summary>One line: breaks become spaces, other control characters are dropped.</summary>
    static string Clean(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        // Joined first so that a Windows line break becomes one space, not two.
        text = text.Replace("\r\n", "\n");
        var clean = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
            if (c is '\n' or '\r' or '\t')
                clean.Append(' ');
            else if (!char.IsControl(c))
                clean.Append(c);
        return clean.ToString();
    }

    float Width(string prefix)
    {
        if (prefix.Length == 0 || Label is null)
            return 0;
        // Measured at the size the text has on screen, then divided back into canvas units, the
        // units of the scroll and the box.
        var scale = Label.Rect.Map.Scale.Y;
        return App.Devices.Text.Measure(prefix, new TextStyle(Label.Size * scale, Label.Bold, Label.Language)) / scale;
    }

    int IndexAt(Vector2 screen)
    {
        if (Label is null)
            return value.Length;
        // The label's own left edge moves with the scroll, so no scroll is added here.
        var left = Label.Rect.ScreenRect.X;
        var x = (screen.X - left) / Label.Rect.Map.Scale.X;
        var best = 0;
        var bestDistance = MathF.Abs(x);
        foreach (var boundary in Boundaries())
        {
            var distance = MathF.Abs(Width(value[..boundary]) - x);
            // The nearest boundary wins, and a tie keeps the earlier one: with boundaries at 0, 10
            // and 20, an x of 14 picks the one at 10.
            if (distance < bestDistance)
                (best, bestDistance) = (boundary, distance);
        }
        return best;
    }

    IEnumerable<int> Boundaries()
    {
        for (var i = 0; i < value.Length;)
        {
            // Yields the end of each cluster, so 0 is not among them and callers start from it
            // themselves. The step of at least 1 keeps the loop advancing.
            i += Math.Max(1, StringInfo.GetNextTextElementLength(value, i));
            yield return i;
        }
    }

    int NextCluster(int index) =>
        index >= value.Length ? value.Length : index + Math.Max(1, StringInfo.GetNextTextElementLength(value, index));

    int PreviousCluster(int index)
    {
        // Scans from the start for the last boundary before the index; within the first cluster or
        // at its end, that is 0.
        var previous = 0;
        foreach (var boundary in Boundaries())
        {
            if (boundary >= index)
                break;
            previous = boundary;
        }
        return previous;
    }

    int SnapToCluster(int index)
    {
        if (index == 0 || index == value.Length)
            return index;
        var previous = 0;
        foreach (var boundary in Boundaries())
        {
            if (boundary == index)
                return index;
            if (boundary > index)
                return previous;
            previous = boundary;
        }
        return value.Length;
    }
}
