/*
 * Builds testing tools on canvases of their own and wires them to the components that run them.
 * Install is the entry point: it decides whether the tools exist in this run, registers the
 * builders, builds the console and the overlay once, and subscribes to scene changes so that each
 * new scene receives a fresh menu. Each canvas builder lays out its widgets first and adds the
 * driving component last, when the widgets it refers to exist. The break test's props reach the
 * menu as template keys, not as objects.
 */
namespace Zandrovix.Content;

/// <summary>
/// The developer tools on screen: the menu panel that every scene gets, the console and the clock overlay that last
/// the whole run, and the objects the break test smashes. Present only in developer mode or a debug build.
/// </summary>
public static class DevToolTemplates
{
    public const string Menu = "devtools/DebugMenu";
    public const string Console = "devtools/LogView";
    public const string Overlay = "devtools/DebugView";
    const string BreakPrefix = "devtools/break/";

    /// <summary>Above the popups and the loading screen: the tools must reach what they are testing.</summary>
    const int MenuOrder = 1100, OverlayOrder = 1150, ConsoleOrder = 1200;

    /// <summary>What the break test spawns, in turn: a desk, a chair, a locker, a window pane, a ball bag.</summary>
    static readonly string[] BreakKinds = ["school_desk", "school_chair", "locker", "school_window", "ball_basket"];

    static readonly Color ConsoleBack = new(0.12f, 0.1f, 0.09f, 0.82f);

    /// <summary>Sets the play flags' readers and, when the tools are on, the console, the overlay and a menu per scene.</summary>
    public static void Install(App app)
    {
        // Comes before the early return, so the flags are set up even in a run without the tools.
        DebugMenu.InstallFlags();
        // Read once and captured by the scene handler below, so a later change of the setting does
        // not reach the menus of this run.
        var developer = app.Options.Settings.Developer;
        if (!developer && !DebugMenu.IsDebugBuild)
            return;
        // Must come before the Build calls, whose results are used without a null check.
        Register(app.Templates);
        app.Scenes.Persistent.Add(app.Templates.Build(Console)!);
        app.Scenes.Persistent.Add(app.Templates.Build(Overlay)!);
        // Install is meant to run once per app: each call adds another handler, and each handler
        // adds a menu to every new scene.
        app.Scenes.Changed += scene =>
        {
            var menu = app.Templates.Build(Menu)!;
            // Set before the menu joins the scene. In a debug build without developer mode the
            // menu is still added, but with this flag false.
            menu.GetComponent<DebugMenu>()!.isDebugEnable = developer;
            scene.Add(menu);
        };
    }

    public static void Register(TemplateLibrary templates)
    {
        // Menu stands for the whole set, so a second call does nothing.
        if (templates.Has(Menu))
            return;
        // The first kind's path stands for all the school props; they have to be registered
        // because the break templates build on them.
        if (!templates.Has(SchoolProps.Kinds[0].Path))
            SchoolProps.Register(templates);
        // Kinds that SchoolProps does not know are skipped. A known one gets a key such as
        // "devtools/break/locker".
        foreach (var kind in BreakKinds.Where(kind => SchoolProps.Find(kind) is not null))
            templates.Register(BreakPrefix + kind, () =>
            {
                // Each build makes a new prop and alters that copy alone, so the plain prop's own
                // template stays registered under its own path.
                var prop = templates.Build(SchoolProps.Find(kind)!.Path)!;
                PropBreakables.Make(prop);
                return prop;
            });
        templates.Register(Menu, BuildMenu);
        templates.Register(Console, BuildConsole);
        templates.Register(Overlay, BuildOverlay);
    }

    /// <summary>
    /// Repeats the filter used in Register, so the menu is given no key that was left unregistered.
    /// Change the two together.
    /// </summary>
    static string[] BreakTemplates() =>
        [.. BreakKinds.Where(kind => SchoolProps.Find(kind) is not null).Select(kind => BreakPrefix + kind)];

    /// <summary>
    /// Widgets are collected through callbacks while the rows are built, then assigned to
    /// DebugMenu's fields at the end.
    /// </summary>
    static GameObject BuildMenu()
    {
        var canvas = new GameObject("DebugMenuCanvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>(c => c.SortOrder = MenuOrder);
        var panel = Ui.Panel(canvas, "DebugMenuBody", new Vector2(1240, 820), "Developer");
        // Filled by Add under each button's object name. The names must match the lookups below
        // exactly, since a missing key throws while the menu is being built.
        var buttons = new Dictionary<string, Button>();
        Text? info = null;
        TextField? code = null, amount = null;
        void Add(UiBuilder row, string name, string label, string icon) =>
            row.Button(name, label, icon).With(o => buttons[name] = o.GetComponent<Button>()!);
        // The With callbacks have to run during this chain: the locals they fill are used right
        // after it.
        panel.Label("AtText", "", Theme.SmallTextSize + 2, height: 120, verbatim: true)
            .With(o => info = o.GetComponent<Text>())
            .Row(row =>
            {
                Add(row, "TestButton", "Auto test", "arrow");
                Add(row, "TestSceneChangeButton", "Scene test", "globe");
                Add(row, "TestSceneButton", "Test scene", "star");
                Add(row, "TestBreakButton", "Break test", "hammer");
            })
            .Row(row =>
            {
                Add(row, "TestSaveButton", "Save test", "gear");
                Add(row, "SaveStopButton", "Saving", "lock");
                Add(row, "NpcDestoryButton", "No people", "heart");
                Add(row, "NoDropButton", "No drops", "bag");
            })
            .Row(row =>
            {
                Add(row, "SchoolLvUpButton", "Level +1", "plus");
                Add(row, "SchoolLvDownButton", "Level -1", "minus");
                Add(row, "NonItemButton", "Clear items", "close");
                Add(row, "AdTestButton", "Rewards", "coin");
            })
            .Row(row =>
            {
                row.TextField("AddItemCodeInput", "item id").With(o => code = o.GetComponent<TextField>())
                    .TextField("AddItemNumInput", "amount").With(o => amount = o.GetComponent<TextField>());
                Add(row, "RouteEditButton", "Routes", "move");
            })
            .Row(row =>
            {
                Add(row, "AddItemButton", "Add item", "plus");
                Add(row, "AddItemAllButton", "Add all items", "bag");
                Add(row, "AddItemAllEquipButton", "All gear +1", "hammer");
                Add(row, "CloseButton", "Close", "check");
            });
        amount!.Value = "100";
        var body = panel.Root;
        // The component sits on the canvas, not on the body, so hiding the body alone does not
        // switch the component off.
        canvas.AddComponent<DebugMenu>(m =>
        {
            m.body = body;
            m.atText = info;
            m.addItemCodeInput = code;
            m.addItemNumInput = amount;
            m.closeButton = buttons["CloseButton"];
            m.testButton = buttons["TestButton"];
            m.testSceneChangeButton = buttons["TestSceneChangeButton"];
            m.testSceneButton = buttons["TestSceneButton"];
            m.testBreakButton = buttons["TestBreakButton"];
            m.testSaveButton = buttons["TestSaveButton"];
            m.saveStopButton = buttons["SaveStopButton"];
            m.npcDestory = buttons["NpcDestoryButton"];
            // Two fields differ only in the case of their first letter: this one takes the "No
            // drops" button, while NonItemButton takes "Clear items".
            m.nonItemButton = buttons["NoDropButton"];
            m.schoolLvUpButton = buttons["SchoolLvUpButton"];
            m.schoolLvDownButton = buttons["SchoolLvDownButton"];
            m.NonItemButton = buttons["NonItemButton"];
            m.AdTestButton = buttons["AdTestButton"];
            m.routeEditButton = buttons["RouteEditButton"];
            m.addItemButton = buttons["AddItemButton"];
            m.addItemAllButton = buttons["AddItemAllButton"];
            m.addItemAllEquipButton = buttons["AddItemAllEquipButton"];
            m.breakTestObject = BreakTemplates();
        });
        return canvas;
    }

    static GameObject BuildConsole()
    {
        var canvas = new GameObject("LogViewCanvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>(c => c.SortOrder = ConsoleOrder);
        var body = Ui.Element(canvas, "LogViewBody");
        body.GetComponent<UiRect>()!.Stretch(40, 40, 40, 40);
        Ui.Image(body, "Back", Sprites.Panel, ConsoleBack, touchable: true).Rect.Stretch();
        var area = Ui.Element(body, "Lines");
        // The 96 unit inset keeps the lines clear of the button bar, which stands 16 units above
        // the bottom edge.
        area.GetComponent<UiRect>()!.Stretch(24, 96, 24, 20);
        area.AddComponent<RectMask>();
        // Aligned to the bottom, so when the text outgrows the area it is the upper lines that run
        // past the edge, where the mask cuts them off, and the last ones stay in view.
        var text = Ui.Label(area, "LogText", "", Theme.SmallTextSize, Color.White, Align.BottomLeft);
        text.Rect.Stretch();
        text.Bold = false;
        var bar = Ui.Element(body, "Buttons");
        bar.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(560, Theme.ButtonHeight), new Vector2(-24, 16));
        // Filled by the callbacks in the row below, as in the menu, before LogView takes them.
        Button? delete = null, stop = null;
        UiBuilder.Into(bar).Row(row => row
            .Button("DeleteButton", "Clear", "close", quiet: true).With(o => delete = o.GetComponent<Button>())
            .Button("StopUpdateButton", "Pause", "lock", quiet: true).With(o => stop = o.GetComponent<Button>()))
            .With(row => row.GetComponent<UiRect>()!.Stretch());
        canvas.AddComponent<LogView>(v =>
        {
            v.body = body;
            v.text = text;
            v.deleteButton = delete;
            v.stopUpdateButton = stop;
        });
        return canvas;
    }

    /// <summary>
    /// Its sort order, 1150, lies between the other two, so it is drawn over the menu and under the
    /// console.
    /// </summary>
    static GameObject BuildOverlay()
    {
        var canvas = new GameObject("DebugViewCanvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>(c => c.SortOrder = OverlayOrder);
        var text = Ui.Label(canvas, "DebugViewText", "", Theme.SmallTextSize, Color.White, Align.BottomRight, wrap: false);
        text.Rect.Place(new Vector2(1, 0), new Vector2(520, 80), new Vector2(-16, 12));
        // The text has no plate behind it, so the outline is what sets the white letters off from
        // a bright scene.
        text.OutlineWidth = 2;
        canvas.AddComponent<DebugView>(v => v.text = text);
        return canvas;
    }
}
