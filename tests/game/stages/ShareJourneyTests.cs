/*
 * Plays the sharing of a stage from end to end, with a real server and three pairs of eyes on the
 * result: the builder's game, the visitor's game and the server's own list. Player wraps one game
 * run and turns pointer actions into named steps, which the single test strings together in four
 * sessions. Later sessions depend on what earlier ones left behind: the published text, the stage
 * id, the builder's id and the two data folders. Much of the game state is static (the open stage,
 * the popups, the server address), so one Player is disposed before the next is made. Actions act
 * on simulated frames, while answers from the server are waited for in real time.
 */
using Zandrovix.Content;
using Zandrovix.Desktop;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Server;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Stages;

/// <summary>
/// Whole journeys through the stage editor and sharing, played by pointer on the real controls against a real
/// server: one player builds and publishes, another finds, previews, plays and rates, the first edits again.
/// </summary>
public class ShareJourneyTests
{
    /// <summary>
    /// Holds an ampersand, a markup tag and non-Latin characters, so the exact comparisons further
    /// down fail if the server or a text control escapes, strips or interprets the name.
    /// </summary>
    const string StageName = "Tom & Jerry <color=red>学校</color>";

    /// <summary>One player's run of the game on their own data folder, starting at the share title.</summary>
    sealed class Player : IDisposable
    {
        /// <summary>
        /// The run has to exist first, as the installs take its App and the static hooks are then
        /// pointed at it. Both scenes and the empty Title scene must be registered before LoadNow,
        /// and the server address set before a button can send a request. A new Player takes over
        /// the static settings from the one before.
        /// </summary>
        public Player(string folder, Uri server)
        {
            Run = new TestRun(folder, screen: (1280, 720), text: SkiaTextEngine.Shared);
            GameData.Install(Run.App);
            PopupTemplates.Install(Run.App);
            // Answers a clip name with 64 zero samples, so the journeys need no sound files.
            AudioMgr.UseLibrary(Run.App, name => new AudioClip(name, new float[64]));
            Localizer.LangKind = 1;
            InputManager.IsOverUi = point => Run.App.Ui.IsOverUi(point);
            Dialogs.Install(Messages);
            ServerAddress.Current.Set(server);
            ShareTitleScene.Register(Run.App);
            ShareStageScene.Register(Run.App);
            Run.App.Scenes.Register(nameof(SceneName.Title), _ => { });
            Run.App.Scenes.LoadNow(ShareTitleScene.Name);
            Run.Step(3);
        }

        public TestRun Run { get; }
        public HeadlessDialogs Messages { get; } = new() { AutoClose = true };
        public string Id => LoginMgr.Instance.GetID();
        /// <summary>
        /// Valid only while a stage is open: Data is null at the share title, and the test waits
        /// for that null to know that the editor has been left.
        /// </summary>
        public static ShareStage Stage => ShareStage.Data!;
        /// <summary>
        /// Makes a new list on each read, so a list kept in a variable does not grow when parts are
        /// added later.
        /// </summary>
        public static List<Transform> Parts => [.. Stage.shareStageView.Parts()];

        /// <summary>
        /// Steps the game while the server works, for up to 15 seconds of real time; the short
        /// sleep leaves the processor to the server's threads. The condition is evaluated again for
        /// the assertion, so it must be free of side effects.
        /// </summary>
        public void Until(Func<bool> done, string what)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!done() && waited.Elapsed < TimeSpan.FromSeconds(15))
            {
                Run.Step();
                Thread.Sleep(1);
            }
            Assert.True(done(), "waited in vain for " + what);
        }

        public void Click(string name) => Run.Click(name);

        /// <summary>Waits for the next scene behind the loading screen, then taps on through it.</summary>
        public void Arrive(Func<bool> there, string what)
        {
            // Needs both signs at once: the new scene's state is ready and a visible
            // ContinueButton is found in one of the loaded scenes. Clicking on the first sign
            // alone could come before the button is there.
            Until(() => there() && Run.App.Scenes.Loaded().SelectMany(s => s.AllObjects())
                .Any(o => o.Name == "ContinueButton" && o.ActiveInHierarchy), what);
            Click("ContinueButton");
            Run.Seconds(1);
        }

        /// <summary>Clicks a control inside the top popup, which may share its name with controls elsewhere.</summary>
        public void ClickInPopup(string name)
        {
            // Run.Click finds its target by name, so the control is first renamed, for example
            // from Button1 to PopupButton1. The new name stays, so a second call with the same
            // name on the same popup object would no longer find that control.
            var popup = PopupManager.GetActivePopup() ?? throw new Xunit.Sdk.XunitException("no popup is open");
            var control = popup.GameObject.GetComponentsInChildren<Selectable>().First(s => s.Name == name).GameObject;
            control.Name = "Popup" + name;
            Run.Seconds(0.6f);
            Run.Click(control.Name);
        }

        /// <summary>The check's message, then the player closes it.</summary>
        public string CheckMessage()
        {
            Click("CheckButton");
            // The text is read before closing, because afterwards this popup is no longer the
            // active one.
            var body = PopupManager.GetActivePopup()!.Body!.Content;
            ClickInPopup("CloseButton");
            Run.Seconds(0.5f);
            return body;
        }

        /// <summary>
        /// Aims 0.3 units above the part's origin unless told otherwise. The result holds for the
        /// present camera and position, so callers ask again before each drag instead of keeping a
        /// point.
        /// </summary>
        public Vector2 ScreenOf(Transform part, float up = 0.3f)
        {
            var s = Stage.nowCamera.WorldToScreen(part.Position + new Vector3(0, up, 0));
            return new Vector2(s.X, s.Y);
        }

        /// <summary>A tap on the stage (not on a control) at a screen point.</summary>
        public void Tap(Vector2 at)
        {
            // A press over a control would not reach the stage, so a covered point fails here with
            // its coordinates and not later as a missing selection. Press and release get a step
            // each, which lets the game see the button both down and up.
            Assert.False(Run.App.Ui.IsOverUi(at), $"the stage is covered at {at}");
            var input = Run.App.Input;
            input.MoveMouse(at);
            input.SetMouseButton(MouseButton.Left, true);
            Run.Step();
            input.SetMouseButton(MouseButton.Left, false);
            Run.Step();
        }

        /// <summary>
        /// The second argument is an offset, not an end point. Positive y is up the screen: in the
        /// test a vertical drag of +60 raises the cube and one of -500 lowers the tower.
        /// </summary>
        public void Drag(Vector2 from, Vector2 by) => Run.Stroke(from, from + by, steps: 12, settle: false);

        /// <summary>Adds the palette part at the middle of the view and drags it away by a screen offset.</summary>
        public Transform AddAndPlace(Vector2 by)
        {
            // Relies on the new part being the last one in the selection. On return it has been
            // moved in horizontal mode, so a caller that wants another kind of move must press
            // that button first.
            Click("AddButton");
            var part = Stage.selectObjectList[^1].Transform;
            Click("MoveHorizontalButton");
            Drag(ScreenOf(part), by);
            return part;
        }

        public void Choose(string partName)
        {
            Click("ChangeButton");
            Run.Seconds(0.6f);
            // Turns the part's row into a scroll fraction by integer division. With 4 cells per
            // row and 40 names, index 22 is in row 5 of 10, so the list is dragged to 0.5.
            var index = Array.IndexOf(ShareItemPopup.itemNames, partName) / ShareItemPopup.CellsPerRow;
            var rows = ShareItemPopup.itemNames.Length / ShareItemPopup.CellsPerRow;
            Run.Drag("ItemList", Math.Clamp(index / (float)rows, 0, 1));
            // The rows are recycled as the list scrolls: the part's cell is looked for where it is now shown.
            Run.Step();
            Click("Item_" + partName);
            Run.Seconds(0.5f);
            // Confirms that the choice took effect, since AddAndPlace adds whatever addItemName
            // holds.
            Assert.Equal(partName, Stage.addItemName);
        }

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// The order of sessions matters: publish, then visit and rate, then edit as the builder, then
    /// try to overwrite as the visitor. Each session checks the server's list afterwards, so what
    /// the game shows and what is stored are both covered.
    /// </summary>
    [Fact]
    public async Task A_stage_built_by_pointer_is_published_found_played_rated_edited_and_guarded()
    {
        await using var server = await ServerHarness.StartAsync();
        // Unique folders keep parallel or repeated runs apart. Opening a folder again later brings
        // back the same player, which is how the builder finds the stage under their own list.
        var first = Path.Combine(Path.GetTempPath(), "zandrovix-tests", Guid.NewGuid().ToString("N"));
        var second = Path.Combine(Path.GetTempPath(), "zandrovix-tests", Guid.NewGuid().ToString("N"));
        string published;
        string builderId;

        using (var builder = new Player(first, server.Server.GameAddress))
        {
            builderId = builder.Id;
            builder.Click("StartButton");
            builder.Arrive(() => ShareStage.Data is not null, "the editor");
            Assert.Equal(Localizer.Localize("share_manual9") + "\n0/2", builder.CheckMessage());

            // Three walls dropped on one spot are stacked copies.
            for (var i = 0; i < 3; i++)
                builder.Click("AddButton");
            Assert.StartsWith(Localizer.Localize("share_manual10"), builder.CheckMessage());
            var walls = Player.Parts;
            // The check picked one and framed it: move it off, then the second one too.
            builder.Click("MoveHorizontalButton");
            builder.Drag(builder.ScreenOf(Player.Stage.selectObjectList[0].Transform), new Vector2(-260, 0));
            builder.Click("SelectButton");
            // Two walls still share the old spot, so either may be picked. With one wall carried
            // 260 left and another 260 right, the three stand apart.
            builder.Tap(builder.ScreenOf(walls.First(w => w.GameObject != Player.Stage.selectObjectList.FirstOrDefault())));
            Assert.Single(Player.Stage.selectObjectList);
            builder.Click("MoveHorizontalButton");
            builder.Drag(builder.ScreenOf(Player.Stage.selectObjectList[0].Transform), new Vector2(260, 0));
            // Three walls still count as 1 of 2, so the number of parts is not what this message
            // counts. Adding a cube1 gets past it, and the next complaint is the total, 4 of 20.
            Assert.Equal(Localizer.Localize("share_manual9") + "\n1/2", builder.CheckMessage());

            builder.Choose("cube1");
            var cube = builder.AddAndPlace(new Vector2(0, -160));
            Assert.Equal(Localizer.Localize("share_manual7") + "\n4/20", builder.CheckMessage());

            // Turn, lift, stretch and reset the cube.
            builder.Click("SelectButton");
            builder.Tap(builder.ScreenOf(cube));
            builder.Click("RotateButton");
            // The turn is dragged from 120 pixels beside the cube, not from the cube itself.
            builder.Drag(builder.ScreenOf(cube) + new Vector2(120, 0), new Vector2(-120, 120));
            // The last argument is the number of decimals compared, so a turn that rounds to zero
            // still fails.
            Assert.NotEqual(0, Rotation3.ToEuler(cube.Rotation).Y, 0);
            builder.Click("MoveVerticalButton");
            builder.Drag(builder.ScreenOf(cube), new Vector2(0, 60));
            Assert.True(cube.Position.Y > 0.3f, $"the cube stands at {cube.Position}");
            builder.Click("ScaleButton");
            // The handle itself is the target here, hence the lift of 0 in ScreenOf.
            var handle = Player.Stage.scaler!.GetPointer(0)!.Transform;
            builder.Drag(builder.ScreenOf(handle, 0), new Vector2(260, 0));
            Assert.True(cube.LocalScale.X > 1.2f, $"the cube is {cube.LocalScale}");
            builder.Click("ScaleResetButton");
            Assert.Equal(Vector3.One, cube.LocalScale);

            // Copy two picked together, delete the copies; then all, copied twice over, make 16.
            // The cube stays picked; a second tap would let it go again.
            builder.Click("SelectMultiButton");
            builder.Tap(builder.ScreenOf(walls[0]));
            Assert.Equal(2, Player.Stage.selectObjectList.Count);
            builder.Click("CopyButton");
            Assert.Equal(6, Player.Parts.Count);
            // Copying leaves the copies picked and not their sources, so deleting takes the count
            // from 6 back to the 4 parts placed by hand.
            builder.Click("DeleteButton");
            Assert.Equal(4, Player.Parts.Count);
            // Selecting everything before each copy doubles the stage: 4 parts become 8, then 16.
            builder.Click("SelectAllButton");
            builder.Click("CopyButton");
            builder.Click("SelectAllButton");
            builder.Click("CopyButton");
            // The new copies are picked: carried aside, none stands on another.
            builder.Drag(builder.ScreenOf(Player.Stage.selectObjectList[0].Transform), new Vector2(0, 200));
            Assert.Equal(16, Player.Parts.Count);

            // A tall part raised to the top stands above the building zone.
            builder.Choose("simple_wall");
            // The walls go to x offsets -300, -100, 100 and 300, so they do not stack, and they
            // bring 16 parts to the 20 the check asks for.
            for (var i = 0; i < 4; i++)
                builder.AddAndPlace(new Vector2(-300 + i * 200, 140));
            Assert.Equal(20, Player.Parts.Count);
            var tower = Player.Parts[^1];
            builder.Click("MoveVerticalButton");
            // The start point is worked out anew for each of the three drags, because the tower
            // has moved on the screen in between.
            for (var i = 0; i < 3; i++)
                builder.Drag(builder.ScreenOf(tower), new Vector2(0, 300));
            var outside = builder.CheckMessage();
            // Compares through Assert.True so that a failure also reports where the tower stands.
            Assert.True(Localizer.Localize("share_manual5") + "\n" + Localizer.Localize("simple_wall") == outside,
                $"{outside} at {tower.Position}");
            builder.Click("MoveVerticalButton");
            builder.Drag(builder.ScreenOf(tower), new Vector2(0, -500));
            Assert.Equal(Localizer.Localize("share_no_error"), builder.CheckMessage());

            // Test play and back: the stage text is unchanged.
            var before = Player.Stage.DataToString();
            builder.Click("TestPlayButton");
            builder.Run.Seconds(1);
            Assert.False(Player.Stage.isEditMode);
            builder.Click("BackButtonPlay");
            builder.Run.Seconds(0.5f);
            Assert.Equal(before, Player.Stage.DataToString());

            builder.Click("ReleaseButton");
            builder.Run.Seconds(0.6f);
            builder.Click("NameField");
            builder.Run.Type(StageName);
            builder.ClickInPopup("Button1");
            builder.Until(() => builder.Messages.Messages.Any(m => m.Body == Localizer.Localize("share_result1")), "publishing");
            builder.Arrive(() => ShareStage.Data is null, "the share title");
            published = before;
        }

        var list = await server.ListAll();
        var record = list.Single();
        var id = record.GetProperty("id").GetInt32();
        Assert.Equal((StageName, builderId),
            (record.GetProperty("stage_name").GetString(), record.GetProperty("user_id").GetString()));

        using (var visitor = new Player(second, server.Server.GameAddress))
        {
            visitor.Click("ServerButton");
            visitor.Until(() => ListPopup is { IsOpened: true } p && Rows(p).Any(), "the list");
            visitor.Run.Seconds(1);
            // Single holds because this server has received just one stage.
            var row = Rows(ListPopup!).Single();
            // Another player's name is shown as typed, never read as tags.
            Assert.Equal(StageName, row.nameText!.PlainText);
            Assert.False(row.editButton!.GameObject.ActiveSelf);
            ClickRow(visitor, row, r => r.checkButton);
            var preview = PopupManager.popupBaseList.OfType<ShareCheckPopup>().Single();
            // The popup opens before its stage has arrived, so parts appearing are the sign that
            // the preview has loaded.
            visitor.Until(() => preview.stageView!.Parts().Any(), "the preview");
            preview.Close();
            visitor.Run.Seconds(1);
            ClickRow(visitor, Rows(ListPopup!).Single(), r => r.itemButton);
            visitor.Arrive(() => ShareStage.Data is { isEdit: false } s && s.shareStageView.Parts().Any(), "the stage in play");
            Assert.Equal(StageName, Player.Stage.titleText!.PlainText);
            visitor.Click("ReviewButton");
            visitor.Run.Seconds(0.6f);
            // Dragging to the far end gives the top rating, which the server's list then reports
            // as 5.
            visitor.Run.Drag("ReviewSlider", 1);
            visitor.ClickInPopup("Button0");
            visitor.Until(() => visitor.Messages.Messages.Any(m => m.Body == Localizer.Localize("share_review3")), "the rating");
            Assert.False(Player.Stage.reviewButton!.GameObject.ActiveSelf);
        }
        Assert.Equal(5, (await server.ListAll()).Single().GetProperty("review").GetInt32());

        // Uses the first folder again, so the game signs in as the builder and offers the edit
        // button.
        using (var builder = new Player(first, server.Server.GameAddress))
        {
            builder.Click("MyStageButton");
            builder.Until(() => ListPopup is { IsOpened: true } p && Rows(p).Any(), "the own list");
            builder.Run.Seconds(1);
            ClickRow(builder, Rows(ListPopup!).Single(), r => r.editButton);
            builder.Arrive(() => ShareStage.Data is { isEditMode: true } s && s.shareStageView.Parts().Count() == 20, "the edit");
            Assert.Equal(published, Player.Stage.DataToString());
            builder.Choose("cube1");
            builder.AddAndPlace(new Vector2(120, -120));
            builder.Click("ReleaseButton");
            builder.Run.Seconds(0.6f);
            // An update has its own label on the confirm button. No name is typed this time; the
            // list must still show the old one.
            Assert.Equal(Localizer.Localize("share_button4"), PopupManager.GetActivePopup()!.ButtonText[1].Content);
            builder.ClickInPopup("Button1");
            builder.Arrive(() => ShareStage.Data is null, "the share title");
        }
        var again = (await server.ListAll()).Single();
        // The same id in a list of one shows that the update replaced the stage and did not add a
        // second.
        Assert.Equal((id, StageName), (again.GetProperty("id").GetInt32(), again.GetProperty("stage_name").GetString()));
        var loaded = StageData.Parse((await server.Post("share_stage_load.php", ("id", id.ToString()))).Body)!;
        // Read straight from the server, past the game: 20 published parts and the new cube make
        // 21.
        Assert.Equal(21, StageFormat.Read(loaded.data).Count());

        // A save altered to claim someone else's stage: the server refuses the upload and the game says so.
        using (var visitor = new Player(second, server.Server.GameAddress))
        {
            // Both values are written after the visitor's run has started and before RestartButton
            // reads them. The id belongs to the builder's stage, while the upload goes out under
            // the visitor's own id.
            PlayerPrefsEx.SetString(ShareStage.InterruptionKey, published);
            PlayerPrefsEx.SetInt(ShareTitleSceneManager.ReleaseEditKey, id);
            visitor.Click("RestartButton");
            visitor.Arrive(() => ShareStage.Data is { isEditMode: true } s && s.shareStageView.Parts().Count() == 20, "the edit");
            visitor.Click("ReleaseButton");
            visitor.Run.Seconds(0.6f);
            visitor.Click("NameField");
            visitor.Run.Type("Mine now");
            visitor.ClickInPopup("Button1");
            visitor.Until(() => visitor.Messages.Messages.Any(m => m.Body == Localizer.Localize(ShareStage.NetFailedKey)),
                "the refusal");
            // After the refusal the visitor is still in the editor with the stage open, so the
            // work is not lost.
            Assert.NotNull(ShareStage.Data);
        }
        var kept = (await server.ListAll()).Single();
        Assert.Equal((StageName, builderId),
            (kept.GetProperty("stage_name").GetString(), kept.GetProperty("user_id").GetString()));
    }

    static ShareStageListPopup? ListPopup => PopupManager.popupBaseList.OfType<ShareStageListPopup>().FirstOrDefault();

    /// <summary>
    /// The pool also keeps views with no data or switched off; those are left out. The query is
    /// lazy, so it looks at the pool afresh whenever it is enumerated.
    /// </summary>
    static IEnumerable<ShareStageListView> Rows(ShareStageListPopup popup) =>
        popup.scrollItemPool!.viewItem
            .Cast<ShareStageListView>()
            .Where(v => v.data is not null && v.GameObject.ActiveInHierarchy);

    static void ClickRow(Player player, ShareStageListView row, Func<ShareStageListView, Button?> button)
    {
        // Buttons have the same names in each row, so the target is renamed after its row, for
        // example to start with Row0. Here row.id is the view's own number and not the stage's id,
        // which is in row.data.
        var target = button(row)!.GameObject;
        target.Name = "Row" + row.id + target.Name;
        player.Click(target.Name);
    }
}
