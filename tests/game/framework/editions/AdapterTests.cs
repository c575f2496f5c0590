/*
 * Checks that the adapters for edition pictures and stick rects pass what is set on them through
 * to the image, rect and active state of the object they share.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class AdapterTests
{
    [Fact]
    public void An_edition_picture_lands_on_the_image_and_a_stick_rect_moves_and_hides_its_element()
    {
        using var run = new TestRun();
        var canvas = Ui.Canvas("Canvas", scene: run.Scene);
        var image = Ui.Image(canvas, "Badge", Sprites.Icon("star"), Color.White);
        var picture = image.GameObject.AddComponent<ImagePicture>();
        picture.Picture = "icon/gear";
        Assert.Equal("icon/gear", image.Sprite!.Name);
        // Null must clear the sprite as well; keeping the last picture would leave the gear on
        // screen.
        picture.Picture = null;
        Assert.Null(image.Sprite);

        var knob = image.GameObject.AddComponent<StickRect>();
        knob.AnchoredPosition = new Vector2(40, -10);
        Assert.Equal(new Vector2(40, -10), image.GetComponent<UiRect>()!.AnchoredPosition);
        knob.Shown = false;
        Assert.False(image.GameObject.ActiveSelf);
    }
}
