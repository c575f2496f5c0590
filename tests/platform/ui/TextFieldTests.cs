/*
 * Types into a single text field through simulated keys and checks its value, caret, selection and
 * focus. Field builds the screen and clicks the field, so each test begins with the keyboard
 * already going to it, and each disposes the run it gets back.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class TextFieldTests
{
    /// <summary>
    /// A maxLength of 0 sets no limit.
    /// </summary>
    static (TestRun Run, TextField Field) Field(int maxLength = 0)
    {
        var run = UiDriver.WithFonts(screen: (1600, 900));
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var field = Zandrovix.Platform.Ui.TextField(canvas, "NameField", "Name", maxLength);
        run.Step();
        run.Click("NameField");
        return (run, field);
    }

    [Fact]
    public void Typing_any_script_goes_in_at_the_caret_and_the_field_takes_the_keys()
    {
        var (run, field) = Field();
        using var _ = run;
        Assert.True(run.App.Ui.TextFieldFocused);

        run.Type("学校").Type(" ok").Press(Key.Home).Type("ไทย");
        Assert.Equal("ไทย学校 ok", field.Value);
        // Home put the caret before the first text, so the three Thai characters went in front and
        // the caret stands after them, at 3.
        Assert.Equal(3, field.CaretIndex);
        // Arrow keys move the caret, not the selection of controls.
        run.Press(Key.End).Press(Key.Left);
        Assert.Same(field, run.App.Ui.Selected);
        Assert.Equal(field.Value.Length - 1, field.CaretIndex);
        Assert.Equal("ไทย学校 ok", field.Label.PlainText);
    }

    [Fact]
    public void The_caret_and_deleting_move_by_whole_clusters()
    {
        var (run, field) = Field();
        using var _ = run;
        // "กิ" is a consonant with a vowel mark; "👍🏽" an emoji with a skin tone: one letter each.
        run.Type("aกิ👍🏽b");
        run.Press(Key.Left);
        Assert.Equal("aกิ👍🏽".Length, field.CaretIndex);
        run.Press(Key.Left);
        Assert.Equal("aกิ".Length, field.CaretIndex);
        run.Press(Key.Backspace);
        Assert.Equal("a👍🏽b", field.Value);
        run.Press(Key.Delete);
        Assert.Equal("ab", field.Value);
    }

    [Fact]
    public void Shift_selects_and_typing_replaces_the_selection_then_paste_respects_the_limit_and_one_line()
    {
        var (run, field) = Field(maxLength: 8);
        using var _ = run;
        run.Type("hello").Press(Key.Left, Key.LeftShift).Press(Key.Left, Key.LeftShift);
        Assert.Equal("lo", field.SelectedText);
        run.Press(Key.C, Key.LeftControl);
        Assert.Equal("lo", run.App.Devices.System.Clipboard);
        // The selected "lo" is replaced, which leaves "help": four of the eight places are used.
        run.Type("p");
        Assert.Equal("help", field.Value);

        run.App.Devices.System.Clipboard = "me\nplease now";
        run.Press(Key.V, Key.LeftControl);
        // The line break becomes a space and the paste is cut to the four places left, "me p",
        // rather than refused as a whole.
        Assert.Equal("helpme p", field.Value);
        run.Type("xyz");
        Assert.Equal("helpme p", field.Value);
    }

    [Fact]
    public void Enter_submits_and_escape_lets_go_of_the_keyboard()
    {
        var (run, field) = Field();
        using var _ = run;
        string? submitted = null;
        field.Submitted += text => submitted = text;
        run.Type("Mika").Press(Key.Enter);
        Assert.Equal("Mika", submitted);

        run.Press(Key.Escape);
        Assert.False(run.App.Ui.TextFieldFocused);
        // Keys typed after the focus is gone must not reach the field, and the text entered before
        // stays.
        run.Type("zz");
        Assert.Equal("Mika", field.Value);
    }

    [Fact]
    public void What_is_typed_is_shown_as_typed_never_as_markup()
    {
        var (run, field) = Field();
        using var _ = run;
        run.Type("<color=red>hi</color>");
        Assert.Equal("<color=red>hi</color>", field.Label.PlainText);
    }
}
