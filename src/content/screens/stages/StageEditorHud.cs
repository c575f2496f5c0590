namespace Zandrovix.Content;

/// <summary>
/// The editor's screen: the tool bar down the left (modes, then actions), the stage's name, counter and the
/// check, test and publish buttons along the top, the selection label and the add button with the palette at the
/// bottom right; and the back and rating buttons laid over the play controls.
/// </summary>
public static class StageEditorHud
{
    const float ToolSize = 88, ToolGap = 10, StickSize = 180;

    public static GameObject Build(ShareStage stage, out ShareEditButtons toolbar)
    {
        var canvas = Ui.Canvas("EditPanel", sortOrder: 5);
        canvas.AddComponent<CanvasGroup>();
        var buttons = ToolBar(canvas, stage);
        TopBar(canvas, stage, buttons);
        AddColumn(canvas, stage);
        CameraHeightButtons(canvas);
        toolbar = canvas.AddComponent<ShareEditButtons>(b =>
        {
            b.shareStage = buttons.shareStage;
            b.selectImage = buttons.selectImage;
            b.hideObjects = buttons.hideObjects;
            b.selectButton = buttons.selectButton;
            b.selectMultiButton = buttons.selectMultiButton;
            b.moveHorizontalButton = buttons.moveHorizontalButton;
            b.moveVerticalButton = buttons.moveVerticalButton;
            b.rotateButton = buttons.rotateButton;
            b.scaleButton = buttons.scaleButton;
            b.copyButton = buttons.copyButton;
            b.deleteButton = buttons.deleteButton;
            b.rotateResetButton = buttons.rotateResetButton;
            b.scaleResetButton = buttons.scaleResetButton;
            b.checkButton = buttons.checkButton;
            b.checkBreakButton = buttons.checkBreakButton;
        });
        return canvas;
    }

    /// <summary>The modes and actions in two columns down the left, the ring over the current mode and its hint.</summary>
    static ShareEditButtons ToolBar(GameObject canvas, ShareStage stage)
    {
        var bar = Ui.Element(canvas, "ToolBar");
        bar.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f),
            new Vector2(ToolSize * 2 + ToolGap * 3, 5 * (ToolSize + ToolGap) + 130), new Vector2(20, -10));
        bar.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Ui.Plate(bar, Theme.PanelColor.WithAlpha(0.92f), touchable: true);
        var frame = Ui.Image(bar, "SelectFrame", Sprites.Ring, Theme.Accent);
        var buttons = new ShareEditButtons { shareStage = stage, selectImage = frame.Rect };
        (string Name, string Icon, string Key)[] tools =
        [
            ("SelectButton", "hand", "share_tool_select"), ("SelectMultiButton", "plus", "share_tool_multi"),
            ("MoveHorizontalButton", "move", "share_tool_move"), ("MoveVerticalButton", "lift", "share_tool_height"),
            ("RotateButton", "rotate", "share_tool_rotate"), ("ScaleButton", "scale", "share_tool_scale"),
            ("CopyButton", "copy", "share_tool_copy"), ("DeleteButton", "trash", "share_tool_delete"),
            ("SelectAllButton", "select_all", "share_tool_all"), ("ScaleResetButton", "reset_size", "share_tool_reset"),
        ];
        var made = new List<Button>();
        for (var i = 0; i < tools.Length; i++)
        {
            var (name, icon, key) = tools[i];
            var at = new Vector2(ToolGap + (i % 2) * (ToolSize + ToolGap), -40 - (i / 2) * (ToolSize + ToolGap));
            made.Add(Tool(bar, name, icon, key, at));
        }
        buttons.selectButton = made[0];
        buttons.selectMultiButton = made[1];
        buttons.moveHorizontalButton = made[2];
        buttons.moveVerticalButton = made[3];
        buttons.rotateButton = made[4];
        buttons.scaleButton = made[5];
        buttons.copyButton = made[6];
        buttons.deleteButton = made[7];
        buttons.rotateResetButton = made[8];
        buttons.scaleResetButton = made[9];
        var hint = Ui.Label(bar, "ModeHint", Localizer.Localize("share_hint_select"), Theme.SmallTextSize, Theme.MutedText,
            Align.Center, wrap: true);
        hint.Rect.Place(new Vector2(0.5f, 0), new Vector2(ToolSize * 2, 60), new Vector2(0, 12));
        hint.BestFitMin = Theme.MinTextSize;
        buttons.hideObjects = [hint.GameObject];
        return buttons;
    }

    /// <summary>The back button, the stage's name and counter, and the check, test and publish buttons.</summary>
    static void TopBar(GameObject canvas, ShareStage stage, ShareEditButtons buttons)
    {
        var top = Ui.Element(canvas, "TopBar");
        top.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(1560, 96), new Vector2(0, -16));
        top.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        var back = Ui.IconButton(top, "BackButton", "home", size: 80);
        back.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(80), new Vector2(48, 0));
        var plate = Ui.Element(top, "NamePlate");
        plate.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(560, 80), new Vector2(150, 0));
        Ui.Plate(plate, Theme.PanelColor.WithAlpha(0.92f), touchable: false);
        var title = Ui.Label(plate, "TitleText", "", Theme.TextSize, Theme.TextColor, Align.Left, wrap: false);
        title.Rect.Stretch(24, 0, 190, 0);
        title.BestFitMin = Theme.MinTextSize;
        // A played stage's name is another player's: shown as typed, never read as tags.
        title.Verbatim = true;
        var count = Ui.Label(plate, "NumText", "0 / 130", Theme.TextSize, Theme.Accent, Align.Right, wrap: false);
        count.Rect.Stretch(360, 0, 24, 0);
        var check = TopButton(top, "CheckButton", "share_check", "check", 740);
        var test = TopButton(top, "TestPlayButton", "share_test_play", "hammer", 980);
        var publish = TopButton(top, "ReleaseButton", "share_publish", "upload", 1220, quiet: false);
        buttons.checkButton = check;
        buttons.checkBreakButton = test;
        stage.titleText = title;
        stage.numText = count;
        stage.backButtonEdit = back;
        stage.ReleaseButton = publish;
    }

    /// <summary>At the bottom right: the selection label, the add button with the part to add, and the palette.</summary>
    static void AddColumn(GameObject canvas, ShareStage stage)
    {
        var label = Ui.Element(canvas, "SelectionPlate");
        label.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(300, 60), new Vector2(-40, 336));
        Ui.Plate(label, Theme.PanelColor.WithAlpha(0.85f), touchable: false);
        var selected = Ui.Label(label, "SelectObjectText", Localizer.Localize("non_select"), Theme.SmallTextSize,
            Theme.TextColor, Align.Center, wrap: false);
        selected.Rect.Stretch(12, 0, 12, 0);
        selected.BestFitMin = Theme.MinTextSize;

        var add = Ui.Element(canvas, "AddButton");
        add.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(300, 170), new Vector2(-40, 70));
        var addPlate = Ui.Plate(add, Theme.Accent, touchable: true);
        var addImage = Ui.Image(add, "AddItemImage", Sprites.Icon("star"), Color.White);
        addImage.Rect.Place(new Vector2(0, 0.5f), new Vector2(120), new Vector2(18, 0));
        addImage.PreserveAspect = true;
        var addText = Ui.Label(add, "AddButtonText", "", Theme.SmallTextSize, Theme.TextOnAccent, Align.Left, wrap: true);
        addText.Rect.Stretch(150, 10, 10, 10);
        addText.BestFitMin = Theme.MinTextSize;
        var addButton = add.AddComponent<Button>(b =>
        {
            b.Background = addPlate;
            b.Colors = Theme.ButtonColors;
            b.FocusRing = Ui.FocusRing(add);
        });
        var change = Ui.Button(canvas, "ChangeButton", Localizer.Localize("share_palette"), "blocks", quiet: true);
        change.GameObject.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(300, 64), new Vector2(-40, 256));
        var index = Ui.Label(canvas, "AddItemIndexText", "", Theme.SmallTextSize, Theme.TextColor, Align.Center, wrap: false);
        // The column stands clear of the corner where the "saved" badge comes and goes; the index sits under the part's
        // picture, beside the badge.
        index.Rect.Place(new Vector2(1, 0), new Vector2(120, 34), new Vector2(-210, 34));
        stage.selectObjectText = selected;
        stage.addButton = addButton;
        stage.addButtonText = addText;
        stage.addItemImage = addImage;
        stage.addItemIndexText = index;
        stage.changeButton = change;
    }

    /// <summary>The camera's up and down buttons on the right.</summary>
    static void CameraHeightButtons(GameObject canvas)
    {
        var sticks = Ui.Element(canvas, "HeightButtons");
        sticks.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(90, 200), new Vector2(-40, 150));
        var upButton = Ui.IconButton(sticks, "CameraUpButton", "plus", size: 80);
        // Place pivots on the anchor, so these hang from the top and stand on the bottom, with a gap between them.
        upButton.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(80), new Vector2(0, -10));
        var downButton = Ui.IconButton(sticks, "CameraDownButton", "minus", size: 80);
        downButton.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(80), new Vector2(0, 10));
        canvas.AddComponent<HeightButtons>(h =>
        {
            h.up = upButton;
            h.down = downButton;
        });
    }

    /// <summary>The back and rating buttons over the play controls; the whole canvas is the play panel.</summary>
    public static CanvasGroup PlayBar(ShareStage stage, GameObject hud)
    {
        var back = Ui.IconButton(hud, "BackButtonPlay", "home", size: 80);
        // Top left, under the gold, where the edit mode has its back button too; the top right holds the menu.
        back.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(80), new Vector2(70, -160));
        var review = Ui.Button(hud, "ReviewButton", Localizer.Localize("review"), "heart");
        review.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(260, 76), new Vector2(0, -60));
        stage.backButtonPlay = back;
        stage.reviewButton = review;
        var group = hud.AddComponent<CanvasGroup>();
        hud.SetActive(false);
        return group;
    }

    static Button Tool(GameObject bar, string name, string icon, string key, Vector2 at)
    {
        var tool = Ui.Element(bar, name);
        var rect = tool.GetComponent<UiRect>()!;
        rect.Place(new Vector2(0, 1), new Vector2(ToolSize), at);
        rect.Pivot = new Vector2(0, 1);
        var plate = Ui.Plate(tool, Theme.InsetColor, shadow: false, touchable: true, slice: 0.8f);
        var image = Ui.Image(tool, "Icon", Sprites.Icon(icon), Theme.TextColor);
        image.Rect.Place(new Vector2(0.5f, 1), new Vector2(44), new Vector2(0, -10));
        image.Rect.Pivot = new Vector2(0.5f, 1);
        var label = Ui.Label(tool, "Label", Localizer.Localize(key), 17, Theme.TextColor, Align.Center, wrap: false);
        label.Rect.Place(new Vector2(0.5f, 0), new Vector2(ToolSize - 6, 26), new Vector2(0, 6));
        label.Rect.Pivot = new Vector2(0.5f, 0);
        label.BestFitMin = 12;
        return tool.AddComponent<Button>(b =>
        {
            b.Background = plate;
            b.Colors = Theme.QuietButtonColors;
            b.Ink = [image, label];
            b.FocusRing = Ui.FocusRing(tool, 0.8f);
        });
    }

    static Button TopButton(GameObject top, string name, string key, string icon, float x, bool quiet = true)
    {
        var button = Ui.Button(top, name, Localizer.Localize(key), icon, quiet: quiet);
        button.GameObject.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), new Vector2(220, 76), new Vector2(x, 0));
        return button;
    }

    /// <summary>
    /// The editor camera's two on-screen sticks, at the foot of the screen between the tool bar and the part button:
    /// the left one moves the camera over the ground, the right one turns it. Listed turn first, as the camera reads
    /// them.
    /// </summary>
    public static List<InputStick> CameraSticks(GameObject canvas)
    {
        var sticks = Ui.Element(canvas, "CameraSticks");
        sticks.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(460, StickSize), new Vector2(0, 24));
        var move = CameraStick(sticks, "CameraMoveStick", "move", 0);
        var turn = CameraStick(sticks, "CameraTurnStick", "rotate", 1);
        return [turn, move];
    }

    static InputStick CameraStick(GameObject parent, string name, string icon, int slot)
    {
        var ring = Ui.Image(parent, name, Sprites.Circle, Theme.PanelColor.WithAlpha(0.8f));
        ring.Rect.Place(new Vector2(slot == 0 ? 0 : 1, 0.5f), new Vector2(StickSize), Vector2.Zero);
        // The ring takes the finger that lands on it; the editor leaves the stage alone while a stick is held.
        ring.RaycastTarget = true;
        var knob = Ui.Image(ring.GameObject, "Knob", Sprites.Circle, Theme.Accent);
        knob.Rect.Place(new Vector2(0.5f), new Vector2(StickSize * 0.45f));
        knob.RaycastTarget = false;
        var mark = Ui.Image(knob.GameObject, "Icon", Sprites.Icon(icon), Theme.TextOnAccent);
        mark.Rect.Place(new Vector2(0.5f), new Vector2(StickSize * 0.25f));
        mark.RaycastTarget = false;
        var knobRect = knob.GameObject.AddComponent<StickRect>();
        return ring.GameObject.AddComponent<InputStick>(s => s.stick = knobRect);
    }
}

/// <summary>Holds the editor camera's height buttons down while they are pressed.</summary>
public sealed class HeightButtons : Component
{
    public Button? up, down;

    protected override void OnFrame()
    {
        if (ShareStage.Data?._shareCameraMove is not { } camera)
            return;
        camera.isUpButton = up is { IsHeld: true };
        camera.isDownButton = down is { IsHeld: true };
    }
}
