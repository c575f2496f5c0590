/*
 * Checks that a key badge shows a keyboard cap with its label, or a pad glyph when a pad is
 * connected, and that a badge on a button hides while that button is not interactable.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class KeyBadgeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cap_hides_while_its_button_is_disabled_and_a_cap_on_no_button_always_shows(bool pad)
    {
        using var run = new TestRun(screen: (1600, 900));
        run.App.Input.PadConnected = pad;
        var canvas = Zandrovix.Platform.Ui.Canvas();
        var button = Zandrovix.Platform.Ui.Button(canvas, "Menu", "Menu");
        var onButton = Zandrovix.Platform.Ui.KeyBadge(button.GameObject, "Tab", PadButton.South);
        var loose = Zandrovix.Platform.Ui.KeyBadge(Zandrovix.Platform.Ui.Element(canvas, "Hint"), "E", PadButton.South);
        // Cap and label must both be active to count as the key form, so a half-hidden cap fails.
        static (bool Key, bool Pad) Shown(KeyBadge badge) =>
            (badge.Cap.GameObject.ActiveInHierarchy && badge.Label.GameObject.ActiveInHierarchy,
                badge.Glyph.GameObject.ActiveInHierarchy);
        var showing = (!pad, pad);

        run.Step();
        Assert.Equal((showing, showing), (Shown(onButton), Shown(loose)));
        // Only the badge on the button may react; the loose one is compared again to prove it
        // stays.
        button.Interactable = false;
        run.Step();
        Assert.Equal(((false, false), showing), (Shown(onButton), Shown(loose)));
        button.Interactable = true;
        run.Step();
        Assert.Equal(showing, Shown(onButton));
    }
}
