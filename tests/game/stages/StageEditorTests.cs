/*
 * Drives the stage editor without a window, through its own methods, its widgets and the player's
 * stored preferences. Each test calls Open, which stores a stage text and a state, loads the
 * editor scene and steps it, and then reaches the live editor through Stage. The run moves game
 * time on, so an effect that needs frames or a popup's animation is waited for with Step or
 * Seconds before it is asserted. Stage texts hold nine whole numbers to a part, in hundredths, and
 * Grid makes them in bulk. Preferences, dialogs, popups and the current stage are reached
 * statically, so each test holds its run in a using until it ends.
 */
using Zandrovix.Content;
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Game.Services;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Stages;

/// <summary>The stage editor in its own scene: the stage text, test play, the check and publishing.</summary>
public class StageEditorTests
{
    /// <summary>
    /// The order matters: the hook, the dialogs and the stored values must be in place before
    /// LoadNow, because the scene takes up the stored text as it starts. The caller owns the
    /// returned run and must dispose it.
    /// </summary>
    static TestRun Open(string stored = "", int state = 0, IDialogs? dialogs = null, Action<TestRun>? before = null)
    {
        var run = ScreensFixture.Run();
        before?.Invoke(run);
        if (dialogs is not null)
            Dialogs.Install(dialogs);
        ShareStageScene.Register(run.App);
        run.App.Scenes.Register(ShareStage.TitleSceneName, _ => { });
        PlayerPrefsEx.SetString(ShareStage.InterruptionKey, stored);
        PlayerPrefsEx.SetInt(SaveKey.shareStageState, state);
        run.App.Scenes.LoadNow(ShareStageScene.Name);
        return run.Step(3);
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows the scene that is loaded; valid only after Open.
    /// </summary>
    static ShareStage Stage => ShareStage.Data!;

    /// <summary>A stage of <paramref name="count"/> parts in a grid, of three kinds, with odd hundredths.</summary>
    static string Grid(int count)
    {
        // Part 11, for example, is a bench at (-547, 57, -753), turned 49500 % 36000 = 13500 and
        // scaled 114, 100, 153. Ten parts make a row, so 130 parts fill thirteen rows. Uneven
        // numbers show up a rounding slip that round ones would hide.
        string[] kinds = ["school_desk", "cube1", "bench"];
        var records = Enumerable.Range(0, count).Select(i => new StageFormat.Record(kinds[i % 3],
            [(i % 10) * 153 - 700, 53 + i % 7, (i / 10) * 147 - 900, 0, (i * 4500) % 36000, 0, 100 + i % 3 * 7, 100, 153]));
        return StageFormat.Write(records);
    }

    [Fact]
    public void A_full_stage_survives_a_hundred_test_plays_unchanged()
    {
        var text = Grid(ShareStageView.MaxParts);
        using var run = Open(text);
        Assert.Equal(text, Stage.DataToString());
        Assert.Equal("130 / 130", Stage.numText!.Content);

        // One trip into test play and back could hide a tiny drift in position, turn or scale; a
        // hundred let it add up until a written hundredth changes.
        for (var round = 0; round < 100; round++)
        {
            Stage.CheckView();
            run.Step();
            Stage.BackButtonEdit();
            run.Step();
        }

        Assert.Equal(text, Stage.DataToString());
        // The stored copy must match too, since that is the text the editor opens with next time.
        Assert.Equal(text, PlayerPrefsEx.GetString(ShareStage.InterruptionKey, ""));
    }

    [Fact]
    public void The_player_made_with_the_stage_and_clearing_every_guide_line_each_release_unused_assets()
    {
        var releases = 0;
        // The counter is hooked in through before, ahead of the scene's load; hooked in after Open
        // it would miss the release made while the scene starts.
        using var run = Open(before: run => Assets.Of(run.App).OnRelease(() =>
        {
            releases++;
            return 0;
        }));
        Assert.Equal(1, releases);
        // Guards the next assertion: with no lines to begin with, an empty list afterwards would
        // prove nothing.
        Assert.NotEmpty(Stage.lineMgr!.lines);
        Stage.lineMgr.dellAllLine();
        Assert.Empty(Stage.lineMgr.lines);
        Assert.Equal(2, releases);
    }

    [Fact]
    public void Picking_bench_in_the_palette_sets_the_add_button_from_the_atlas_with_its_neighbours_and_index()
    {
        using var run = Open();
        run.Click("ChangeButton");
        run.Seconds(0.6f);
        var palette = Assert.IsType<ShareItemPopup>(PopupManager.GetActivePopup());
        var atlas = SpriteAtlases.Load(ShareItemPopup.AtlasName)!;
        Assert.Same(atlas, palette.atlas);
        // The atlas and the palette must keep the order of itemNames, because the index chosen
        // here is also the one the add button shows.
        Assert.Equal(ShareItemPopup.itemNames, atlas.Names);
        Assert.Equal(ShareItemPopup.itemNames, palette.itemList.Select(item => item.itemID));
        // Every shown cell has its own part's sprite and text.
        for (var i = 0; i < ShareItemPopup.CellsPerRow * 3; i++)
        {
            var cell = palette.CellShowing(i)!;
            Assert.Same(atlas.GetSprite(ShareItemPopup.itemNames[i]), cell.image!.Sprite);
            Assert.Equal(Localizer.Localize(ShareItemPopup.itemNames[i]), cell.text!.Content);
        }
        // Valid indices end at Length - 1, so the first one past the end must have no cell.
        Assert.Null(palette.CellShowing(ShareItemPopup.itemNames.Length));

        run.Drag("ItemList", 0.5f);
        run.Step();
        run.Click("Item_bench");
        run.Seconds(0.6f);
        Assert.Null(PopupManager.GetActivePopup());
        // The stored index counts from zero and the label from one: 17 is shown as 18 of 34.
        Assert.Equal(("bench", 17), (Stage.addItemName, Stage.addItemIndex));
        Assert.Equal("18 / 34", Stage.addItemIndexText!.Content);
        Assert.Equal(Localizer.Localize("share_set_item") + "\n" + Localizer.Localize("bench"), Stage.addButtonText!.Content);
        Assert.Same(atlas.GetSprite("bench"), Stage.addItemImage!.Sprite);
    }

    [Fact]
    public void By_the_arrow_keys_every_control_of_the_editor_is_reached_with_its_focus_ring_showing()
    {
        using var run = Open();
        // Hidden, disabled and covered controls are left out, as the focus is not meant to land on
        // them.
        var controls = run.App.Ui.Selectables
            .Where(s => s.IsUsable && s.IsNavigable && run.App.Ui.IsReachable(s)).ToList();
        // Proves the filter found the editor's controls, so that the ring check below can't pass
        // on an empty list.
        Assert.Contains(controls, c => c.Name == "AddButton");

        // Compares names rather than a count, so a failure lists the controls that lack a ring.
        Assert.Equal([], controls.Where(c => c.FocusRing is null).Select(c => c.Name));
        // Walking the tool bar's column from the top reaches its foot, ring shown all the way.
        var tool = (Selectable)controls.Single(c => c.Name == "SelectButton");
        tool.Select();
        for (var press = 0; press < 4; press++)
        {
            run.Press(Key.Down);
            Assert.True(run.App.Ui.Selected!.FocusRing!.ActiveSelf, run.App.Ui.Selected.Name);
        }
    }

    [Fact]
    public void The_on_screen_sticks_move_the_editor_camera_over_the_ground_and_turn_it_within_its_limits()
    {
        using var run = Open();
        var camera = Stage.nowCamera!.Transform;
        // Taken before any stick is touched; the later checks of height, heading and pitch are
        // measured against this pose.
        var (start, turned) = (camera.Position, Rotation3.ToEuler(camera.Rotation));

        run.App.Ui.Refresh();
        // Pushed up and held, the move stick carries the camera forward over the ground, at its own height.
        var move = run.Widget("CameraMoveStick").GetComponent<UiRect>()!.ScreenRect.Center;
        run.Stroke(move, move + new Vector2(0, 80), settle: false).Step();
        // The camera looks down at the stage, so its forward vector is flattened and made unit
        // length again. The dot product is then the distance in metres covered along the heading.
        var forward = Vector3.Normalize(camera.Forward with { Y = 0 });
        var moved = camera.Position - start;
        Assert.True(Vector3.Dot(moved, forward) > 0.1f, $"moved {moved}");
        Assert.Equal(start.Y, camera.Position.Y, 3);
        Assert.Equal(turned.Y, Rotation3.ToEuler(camera.Rotation).Y, 2);

        // Pushed right, the turn stick turns it about the vertical and leaves it where it stands.
        var at = camera.Position;
        var turn = run.Widget("CameraTurnStick").GetComponent<UiRect>()!.ScreenRect.Center;
        run.Stroke(turn, turn + new Vector2(80, 0), settle: false);
        Assert.True(Rotation3.ToEuler(camera.Rotation).Y > turned.Y + 1, "the camera did not turn");
        Assert.Equal(at, camera.Position);
        // Both strokes have ended by now; a stick still on would go on driving the camera.
        Assert.False(Stage._shareCameraMove!.touchUIList.Any(stick => stick.isOn), "a stick kept its finger");

        // The pitch stays between 10 and 80 degrees down, the height between 1.6 and 30 metres.
        var sticks = Stage._shareCameraMove!;
        // The amounts are far larger than the range, so the result must be the limit itself. A
        // positive amount raises the view to the least pitch, a negative one lowers it to the
        // greatest.
        sticks.CameraRotate(0, 500);
        Assert.Equal(ShareCameraMove.MinPitch, Rotation3.ToEuler(camera.Rotation).X, 2);
        sticks.CameraRotate(0, -500);
        Assert.Equal(ShareCameraMove.MaxPitch, Rotation3.ToEuler(camera.Rotation).X, 2);
        sticks.Height(-100);
        Assert.Equal(ShareStage.CameraMinY, camera.Position.Y, 3);
        sticks.Height(100);
        Assert.Equal(ShareStage.CameraMaxY, camera.Position.Y, 3);
    }

    [Fact]
    public void In_test_play_the_player_stands_on_the_stage_floor_and_comes_back_to_the_start()
    {
        using var run = Open(Grid(20));
        // The same player object is followed through both test plays, so the editor has to put it
        // back rather than replace it.
        var player = Stage._player!;
        Stage.CheckView();
        // Gives gravity time to act: a player without a floor under it would have fallen far below
        // the range by then.
        run.Seconds(3);
        Assert.InRange(player.Transform.Position.Y, -0.2f, 0.5f);

        // Moves the player 5 m away (4 and 3 along the two axes), well beyond the 0.3 m allowed
        // below, so standing at the start again can't be chance.
        player.Transform.Position += new Vector3(4, 0, 3);
        run.Seconds(1);
        Stage.BackButtonEdit();
        Stage.CheckView();
        run.Seconds(2);
        Assert.InRange(Vector3.Distance(player.Transform.Position, Stage.playerPos), 0, 0.3f);
        Assert.InRange(player.Transform.Position.Y, -0.2f, 0.5f);
    }

    [Fact]
    public void The_icon_capture_shows_a_bare_part_on_its_own_layer_and_shows_it_again_after_a_capture()
    {
        using var run = Open();
        // Built in the order of itemNames, so that the index set below picks the template of the
        // same name.
        var templates = ShareItemPopup.itemNames.Select(ShareStageScene.Part).ToList();
        var holder = new GameObject("IconCapture");
        var target = holder.AddChild("Target").Transform;
        // The fields are set in the callback and the holder joins the scene afterwards, so the
        // component has all of them when its first step makes the item.
        var capture = holder.AddComponent<IconCapture>(c =>
        {
            c.objects = templates;
            c.target = target;
            c.index = Array.IndexOf(ShareItemPopup.itemNames, "school_desk");
            c.targetCamera = Stage.nowCamera;
        });
        run.App.Scenes.Active!.Add(holder);
        run.Step();

        // Walks a part and all its descendants, since a child left on another layer or with a body
        // would escape a check of the top object alone.
        static IEnumerable<GameObject> Tree(GameObject top) =>
            new[] { top }.Concat(top.Transform.Children.SelectMany(child => Tree(child.GameObject)));
        var shown = capture.item!;
        Assert.Equal(("school_desk", target), (shown.Name, shown.Transform.Parent));
        Assert.All(Tree(shown), part =>
        {
            Assert.Equal(IconCapture.IconLayer, part.Layer);
            Assert.Null(part.GetComponent<ObjectBase>());
            Assert.Null(part.GetComponent<Rigidbody>());
        });

        // Headless there is no picture; the tool still shows its part afresh a second later.
        capture.Capture();
        // Waits past the second after which the part is shown again; the new item must be another
        // object and the old one destroyed.
        run.Seconds(1.5f);
        Assert.NotSame(shown, capture.item);
        Assert.True(shown.IsDestroyed);
    }

    /// <summary>
    /// The second number is how many parts must survive. A missing last comma is accepted, while a
    /// number that can't be read, an unknown part, an empty record and one with too few numbers are
    /// each dropped without losing the good record beside them. The last case is kept with its huge
    /// position and scale brought within bounds.
    /// </summary>
    [Theory]
    [InlineData("school_desk,150,0,-225,0,0,0,100,100,100,|school_wall,0,0,300,0,0,0,200,100,100,", 2)]
    [InlineData("school_desk,150,0,-225,0,0,0,100,100,100", 1)]
    [InlineData("school_desk,1x0,0,0,0,0,0,100,100,100,|cube1,0,0,0,0,0,0,100,100,100,", 1)]
    [InlineData("no_such_part,0,0,0,0,0,0,100,100,100,||cube1,0,0,0,0,0,0,100,100,100,|cube1,1,2,3", 1)]
    [InlineData("cube1,99999999,-99999999,0,0,0,0,100000,1,100,", 1)]
    public void Outside_texts_build_only_sound_records_within_bounds(string text, int parts)
    {
        using var run = Open(text);
        var built = Stage.shareStageView.Parts().ToList();
        Assert.Equal(parts, built.Count);
        foreach (var part in built)
        {
            var p = part.Position;
            Assert.InRange(MathF.Abs(p.X), 0, StageFormat.MaxReach);
            // The margin of 0.01 m is one unit of the text format and absorbs float rounding at
            // the limits.
            Assert.InRange(p.Y, StageFormat.MinHeight - 0.01f, StageFormat.MaxHeight + 0.01f);
            Assert.InRange(part.LocalScale.X, StageFormat.MinScale, StageFormat.MaxScale);
        }
        // What was built is written back as it was read, bounds applied.
        Assert.Equal(Stage.DataToString(), StageFormat.Write(built.Select(StagePart.RecordOf)));
    }

    [Fact]
    public void A_downloaded_stage_is_cut_at_the_part_limit()
    {
        // Of 200 valid records the first limit to bite is the count: 130 are built and 70 are left
        // out.
        using var run = Open(Grid(200));
        Assert.Equal(ShareStageView.MaxParts, Stage.shareStageView.Parts().Count());
    }

    [Fact]
    public void Each_check_trips_and_is_mended()
    {
        // Ten floors two metres apart, from x = 0 to 18: one kind where two are needed, hence 1/2
        // below.
        using var run = Open(StageFormat.Write(Enumerable.Range(0, 10).Select(i =>
            new StageFormat.Record("floor", [i * 200, 0, 0, 0, 0, 0, 100, 100, 100]))));
        string Body() => PopupManager.GetActivePopup()!.Body!.Content;

        // Check answers true when it has found something wrong and opened a popup about it. Body
        // reads whichever popup is active, so each one is closed and given a second to go before
        // the next check.
        Assert.True(Stage.Check());
        Assert.Equal(Localizer.Localize("share_manual9") + "\n1/2", Body());
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(1);

        // Two kinds, but nineteen parts.
        Add(run, "cube1", 9, new Vector3(-6, 0, 5), spacing: 1.5f);
        // Ten floors and nine cubes make 19 of the 20 parts needed. The cubes stand 1.5 m apart so
        // that they don't trip the overlap check first.
        Assert.True(Stage.Check());
        Assert.Equal(Localizer.Localize("share_manual7") + "\n19/20", Body());
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(1);

        // Three copies of one part in one place.
        Add(run, "cube1", 2, new Vector3(-6, 0, 5));
        // Two more cubes land on the first of the nine, which makes three in one spot and 21 parts
        // in all, so the count no longer complains.
        Assert.True(Stage.Check());
        Assert.StartsWith(Localizer.Localize("share_manual10"), Body());
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(1);
        // Spreads the eleven cubes along a free row from x = -10 to 5, which mends the overlap.
        foreach (var (part, i) in Stage.shareStageView.Parts().Where(p => p.GameObject.Name == "cube1").Select((p, i) => (p, i)))
            part.Position = new Vector3(-10 + i * 1.5f, 0, 8);

        // A part past the edge is reported before anything else, and framed.
        var stray = Stage.shareStageView.Parts().First();
        // The stage reaches 25 m from its middle, so x = 40 is clearly outside.
        stray.Position = new Vector3(40, 0, 0);
        Assert.True(Stage.Check());
        Assert.Equal(Localizer.Localize("share_manual5") + "\n" + Localizer.Localize("floor"), Body());
        Assert.Equal(stray.GameObject, Stage.selectObjectList.Single());
        PopupManager.GetActivePopup()!.Close();
        run.Seconds(1);
        stray.Position = new Vector3(0, 0, -10);

        // All faults are mended: 21 parts of two kinds, apart and inside the edge. A passing check
        // must also drop the selection it made to point at the stray.
        Assert.False(Stage.Check());
        Assert.Empty(Stage.selectObjectList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_sample_stage_passes_the_check_and_reads_back_unchanged(int which)
    {
        var text = SampleStages.All[which].Text;
        using var run = Open(text);
        run.Seconds(1);
        // Holds only while a sample is stored exactly as the editor writes it, so a sample edited
        // by hand must keep that form.
        Assert.Equal(text, Stage.DataToString());
        // Passes the popup's text as the message, so a failure names the rule the sample breaks.
        Assert.False(Stage.Check(), PopupManager.GetActivePopup()?.Body?.Content);
    }

    /// <summary>
    /// Adds copies through the editor's own AddItem, each shifted along x by spacing; with the
    /// default of 0 they all land in one spot. The step at the end lets the scene take them in.
    /// </summary>
    static void Add(TestRun run, string name, int count, Vector3 at, float spacing = 0)
    {
        for (var i = 0; i < count; i++)
        {
            // Declared inside the loop so that each callback captures its own position.
            var place = at + new Vector3(i * spacing, 0, 0);
            Stage.AddItem(part => part.Transform.Position = place, null, name);
        }
        run.Step();
    }

    [Fact]
    public void Publishing_through_a_real_server_keeps_a_name_with_symbols_and_japanese()
    {
        var server = Installation.StartServer();
        try
        {
            // The run is disposed at the end of the try block, before the finally stops the server
            // it talks to.
            using var run = Open(Grid(ShareStageView.MaxParts));
            ServerAddress.Current.Set(server.Server.GameAddress);
            Dialogs.Install(new HeadlessDialogs { AutoClose = true });
            var text = Stage.DataToString();
            // The ampersand, the markup and the Japanese letters would each be damaged by missing
            // or doubled encoding on the way to the server and back.
            const string name = "Tom & Jerry <color=red>学校</color>";
            var published = false;
            Stage.StageRateUpload(name, () => published = true, _ => { });
            StepUntil(run, () => published);

            // Reads the stage back with plain requests instead of the game's own client. The list
            // is an object whose values are the stages, so the id comes from its first property's
            // value.
            var reply = Post(server, "share_stage_load_list.php?version=220");
            var id = System.Text.Json.JsonDocument.Parse(reply).RootElement.EnumerateObject().First().Value
                .GetProperty("id").GetInt32();
            var record = StageData.Parse(Post(server, $"share_stage_load.php?id={id}"))!;
            Assert.Equal((name, text), (record.stage_name, record.data));
            // Publishing must mark the downloaded list as old, or it would go on being used
            // without the new stage.
            Assert.True(DownloadCash.Instance.shareStageData.IsOldData());
        }
        finally
        {
            Installation.Stop(server);
        }
    }

    [Fact]
    public void A_publish_whose_request_fails_says_so_and_can_be_sent_again()
    {
        using var run = Open(Grid(20));
        var dialogs = new HeadlessDialogs { AutoClose = true };
        Dialogs.Install(dialogs);
        Stage.PublicStage();
        run.Step(2);
        var popup = Assert.IsType<ShareReleasePopup>(PopupManager.GetActivePopup());
        popup.InputField!.Value = "Gym";

        // No server address is set: the request itself fails.
        popup.Button[1].Press();
        run.Seconds(1);
        // The flag must be down again after a failure, as the second press below relies on the
        // popup accepting another upload.
        Assert.False(popup.isUpload);
        var last = dialogs.Messages[^1];
        Assert.Equal((Dialogs.Dialog, Localizer.Localize(ShareStage.TitleKey), Localizer.Localize(ShareStage.NetFailedKey)),
            (last.PopupName, last.Title, last.Body));
        // The focus must return to the send button once the dialog has closed, or a player on keys
        // or pad could not try again.
        Assert.True(popup.Button[1].IsSelected);

        // Counted before the second press, so that a further message proves a second request was
        // made and failed.
        var shown = dialogs.Messages.Count;
        popup.Button[1].Press();
        run.Seconds(1);
        Assert.True(dialogs.Messages.Count > shown);
        Assert.False(popup.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-7)]
    public void A_stage_that_never_came_leaves_the_stored_edit_alone(int state)
    {
        // No server is known, so the stage request fails and its dialog waits for the player.
        var stored = Grid(20);
        using var run = Open(stored, state, new HeadlessDialogs { AutoClose = false });
        // Outlasts two save intervals, and the pause then gives the editor one more occasion to
        // save. With no parts built, a save here would replace the stored stage with an empty one.
        run.Seconds(ShareStage.SaveSeconds * 2 + 1);
        run.App.SetPaused(true);

        Assert.Equal(0, Stage.PartCount);
        Assert.Equal(stored, PlayerPrefsEx.GetString(ShareStage.InterruptionKey, ""));
    }

    [Fact]
    public void A_group_turns_rigidly_spreads_with_its_scale_and_keeps_to_the_limits()
    {
        // Two cubes 2 m apart and a bench 3 m off, already turned by 45 degrees, so that turning
        // each part on its own spot can't pass for turning the group.
        using var run = Open("cube1,0,0,0,0,0,0,100,100,100,|cube1,200,0,0,0,0,0,100,100,100,|"
            + "bench,0,0,300,0,4500,0,100,100,100,");
        Stage.AllSelect();
        var parts = Stage.selectObjectList.Select(part => part.Transform).ToArray();
        Vector3 Centre() => parts.Aggregate(Vector3.Zero, (sum, t) => sum + t.Position) / parts.Length;
        // Where each part stands from the group's centre, seen from the part itself: a rigid turn leaves it alone.
        Vector3[] Seen() => [.. parts.Select(t => Vector3.Transform(t.Position - Centre(), Quaternion.Inverse(t.Rotation)))];
        var before = Seen();

        // The angle given is measured from preAngle, so starting at 0 makes the call a quarter
        // turn. It runs against the Euler angle: the first cube goes from 0 to 270, not 90.
        Stage.preAngle = 0;
        Stage.RotateSelectItems(90);

        var after = Seen();
        for (var i = 0; i < parts.Length; i++)
            Assert.True(Vector3.Distance(before[i], after[i]) < 1e-3f, $"part {i} moved against the group");
        Assert.Equal(270f, Rotation3.ToEuler(parts[0].Rotation).Y, 2);

        // Scaling all three axes by 1.5 spreads the group from the first part, which stays.
        var first = parts[0].Position;
        var away = Vector3.Distance(first, parts[1].Position);
        // The value 3 selects all axes together and 0, further down, the x axis. PreScale is
        // called before each scaling to take the present state as its start; the cubes' 2 m then
        // become 3 m.
        Stage.xyz = 3;
        Stage.PreScale();
        Stage.ScaleSelectItems(1.5f);
        Assert.Equal(first, parts[0].Position);
        Assert.Equal(away * 1.5f, Vector3.Distance(first, parts[1].Position), 3);
        Assert.Equal(new Vector3(1.5f), parts[1].LocalScale);

        // One axis at a time, held to 0.3 and 3.
        Stage.xyz = 0;
        Stage.PreScale();
        // From 1.5 a factor of 0.1 would give 0.15 and is held at 0.3; from there a factor of 100
        // would give 30 and is held at 3.
        Stage.ScaleSelectItems(0.1f);
        Assert.All(parts, t => Assert.Equal(ShareStage.MinScale, t.LocalScale.X));
        Stage.PreScale();
        Stage.ScaleSelectItems(100f);
        Assert.All(parts, t => Assert.Equal(ShareStage.MaxScale, t.LocalScale.X));
        // X and z are held to 25 either way and y to between 0 and 10; a value already inside,
        // like the z of 3 below, is left as it is.
        Assert.Equal(new Vector3(25, 0, -25), ShareStage.ClampToStage(new Vector3(31, -2, -40)));
        Assert.Equal(new Vector3(-25, 10, 3), ShareStage.ClampToStage(new Vector3(-25.5f, 12, 3)));
    }

    /// <summary>
    /// Sends the parameters in the query with no body. The work goes through Task.Run so that
    /// blocking on its result can't deadlock on a synchronization context of the calling thread.
    /// </summary>
    static string Post(Zandrovix.Tests.Server.ServerHarness server, string path) => Task.Run(async () =>
        await (await server.Client.PostAsync(new Uri(server.Server.GameAddress, path), null)).Content.ReadAsStringAsync())
        .GetAwaiter().GetResult();

    /// <summary>
    /// For work that finishes in real time, such as a request: the game is stepped on this thread
    /// until done answers true. The limit is ten seconds of wall clock, not game time, and running
    /// out fails the test.
    /// </summary>
    static void StepUntil(TestRun run, Func<bool> done)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            run.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "waited ten seconds in vain");
    }
}
