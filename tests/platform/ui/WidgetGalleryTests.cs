/*
 * Drives a gallery scene through a UI test driver and checks that its controls respond, that its
 * contents stay inside their boxes and that an idle screen allocates little. Each test builds its
 * own driver at a given screen size, installs the game data, registers the gallery and loads its
 * scene by name. It then lets more than a second of run time pass before it looks at a widget, so
 * the checks see a settled screen.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Ui;

public class WidgetGalleryTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_control_of_the_gallery_can_be_worked_by_a_player(int width, int height)
    {
        using var run = UiDriver.WithFonts(screen: (width, height));
        GameData.Install(run.App);
        WidgetGallery.Register(run.App);
        run.App.Scenes.LoadNow(WidgetGallery.SceneName);
        run.Seconds(1.2f);
        var clicks = 0;
        run.Widget<Button>("OkButton").Clicked += () => clicks++;

        run.Click("OkButton").Click("SoundToggle").Drag("VolumeSlider", to: 0.25f).Click("NameField").Type("ミカ");
        Assert.Equal(1, clicks);
        Assert.False(run.Widget<Toggle>("SoundToggle").IsOn);
        Assert.Equal(0.25f, run.Widget<Slider>("VolumeSlider").Value, 2);
        Assert.Equal("ミカ", run.Widget<TextField>("NameField").Value);
        // The driver has to refuse a click on a disabled button by throwing; a click that was
        // silently ignored would fail here.
        Assert.ThrowsAny<Exception>(() => run.Click("DisabledButton"));

        // The same click throws before the list is dragged to its end and succeeds after, so the
        // pair proves that dragging is what brings the item within reach.
        Assert.ThrowsAny<Exception>(() => run.Click("Item30"));
        run.Drag("ItemList", to: 1).Click("Item30");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Nothing_in_the_gallery_spills_out_of_its_box(int width, int height)
    {
        using var run = UiDriver.WithFonts(screen: (width, height));
        GameData.Install(run.App);
        WidgetGallery.Register(run.App);
        run.App.Scenes.LoadNow(WidgetGallery.SceneName);
        run.Seconds(1.2f);

        var texts = run.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<Text>()).ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts.Where(t => t.PlainText.Length > 0 && t.GameObject.Name != "Placeholder"))
            Assert.True(text.Layout.Fits, $"{text.GameObject.Name} \"{text.PlainText}\" does not fit its box");
        var bodies = run.Scene.AllObjects().Where(o => o.Name == "Body").ToList();
        Assert.Equal(2, bodies.Count);
        foreach (var body in bodies)
        {
            // The negative inset widens the panel by half a unit on each side, so a child whose
            // edge is off by rounding still passes.
            var room = body.GetComponent<UiRect>()!.ScreenRect.Inset(-0.5f);
            foreach (var child in body.Transform.Children)
            {
                var rect = child.GameObject.GetComponent<UiRect>()!.ScreenRect;
                Assert.True(rect.Y >= room.Y && rect.YMax <= room.YMax && rect.X >= room.X && rect.XMax <= room.XMax,
                    $"{child.GameObject.Name} at {rect} is outside its panel {room}");
            }
        }
    }

    [Fact]
    public void A_settled_screen_costs_next_to_no_allocation_a_frame()
    {
        using var run = UiDriver.WithFonts(screen: (1280, 720));
        GameData.Install(run.App);
        WidgetGallery.Register(run.App);
        run.App.Scenes.LoadNow(WidgetGallery.SceneName);
        run.Seconds(1.5f);
        // The pointer rests on a button while frames are measured, and five steps absorb the
        // one-time work its arrival causes.
        run.App.Input.MoveMouse(run.Widget<UiRect>("OkButton").ScreenRect.Center);
        run.Step(5);

        const int Frames = 120;
        // The counter covers the current thread alone, so work done on other threads does not show
        // in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(Frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(perFrame < 512, $"{perFrame} bytes a frame");
    }
}
