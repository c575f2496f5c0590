/*
 * Connects the edit tool bar to ShareStage, which owns the selection, the current mode and the
 * scaler. OnStart begins in SELECT and hooks up whichever buttons are assigned. Mode buttons go
 * through SelectChange, which stores the mode in shareStage.selectMove and moves the highlight
 * frame. Copy and delete work on a snapshot of the selection and finish by switching mode through
 * the same method. shareStage must be set before OnStart runs, since the first SelectChange
 * already uses it.
 */
namespace Zandrovix.Game;

/// <summary>The editor's tool bar: the mode buttons with their highlight frame, copy, delete, select all and the rest.</summary>
public sealed class ShareEditButtons : Component
{
    public ShareStage shareStage = null!;
    public UiRect? selectImage;
    public List<GameObject> hideObjects = [];
    public Button? moveHorizontalButton, moveVerticalButton, rotateButton, scaleButton, copyButton, selectButton,
        selectMultiButton, rotateResetButton, scaleResetButton, deleteButton, checkButton, checkBreakButton;

    /// <summary>A copy stands this far aside of its source, so both are seen.</summary>
    static readonly Vector3 CopyOffset = new(1, 0, -1);

    protected override void OnStart()
    {
        SelectChange(ShareStage.MoveSelect.SELECT);
        ShowHidden(true);
        Wire(moveHorizontalButton, ShareStage.MoveSelect.POSITION_H);
        Wire(moveVerticalButton, ShareStage.MoveSelect.POSITION_V);
        Wire(rotateButton, ShareStage.MoveSelect.ROTATE);
        Wire(scaleButton, ShareStage.MoveSelect.SCALE);
        Wire(selectButton, ShareStage.MoveSelect.SELECT);
        Wire(selectMultiButton, ShareStage.MoveSelect.SELECT_MULTI);
        On(copyButton, ItemCopy);
        On(deleteButton, DeleteItem);
        // Clicking rotateResetButton selects everything through AllSelect; no rotation is changed
        // here.
        On(rotateResetButton, () =>
        {
            ShareStage.Sound("ok");
            shareStage.AllSelect();
        });
        On(scaleResetButton, ScaleReset);
        On(checkButton, () =>
        {
            ShareStage.Sound("ok");
            shareStage.CheckStart();
        });
        On(checkBreakButton, () =>
        {
            ShareStage.Sound("ok");
            shareStage.CheckView();
        });
    }

    void Wire(Button? button, ShareStage.MoveSelect mode) => On(button, () =>
    {
        ShareStage.Sound("ok");
        SelectChange(mode);
    });

    static void On(Button? button, Action action)
    {
        if (button is not null)
            button.Clicked += action;
    }

    /// <summary>
    /// Returns null for a mode without a button or with its button unassigned; SelectChange then
    /// leaves the frame where it was but still switches the mode.
    /// </summary>
    Button? ButtonOf(ShareStage.MoveSelect mode) => mode switch
    {
        ShareStage.MoveSelect.POSITION_H => moveHorizontalButton,
        ShareStage.MoveSelect.POSITION_V => moveVerticalButton,
        ShareStage.MoveSelect.ROTATE => rotateButton,
        ShareStage.MoveSelect.SCALE => scaleButton,
        ShareStage.MoveSelect.SELECT => selectButton,
        ShareStage.MoveSelect.SELECT_MULTI => selectMultiButton,
        _ => null,
    };

    /// <summary>
    /// Entering SELECT drops the current selection, while the other modes keep it. The scaler is
    /// hidden on every change and comes back only for SCALE with something selected, attached to
    /// the first selected part alone.
    /// </summary>
    public void SelectChange(ShareStage.MoveSelect mode)
    {
        if (ButtonOf(mode) is { } button)
            Select(button);
        if (mode == ShareStage.MoveSelect.SELECT)
            shareStage.NoSelect(null);
        shareStage.selectMove = mode;
        HideScaler();
        if (mode == ShareStage.MoveSelect.SCALE && shareStage.selectObjectList.Count > 0)
            shareStage.scaler?.SetSelectObject(shareStage.selectObjectList[0].Transform);
    }

    /// <summary>Moves the highlight frame onto a button.</summary>
    public void Select(Button button)
    {
        if (selectImage is null || button.GameObject.GetComponent<UiRect>() is not { } rect)
            return;
        selectImage.Transform.SetParent(button.Transform, keepWorld: false);
        selectImage.Transform.SiblingIndex = 0;
        selectImage.Stretch(-6, -6, -6, -6);
    }

    public void HideScaler() => shareStage.scaler?.Hide();

    /// <summary>The hints for an empty selection show while nothing is selected.</summary>
    public void ShowHidden(bool shown)
    {
        foreach (var item in hideObjects)
            item.SetActive(shown);
    }

    public void ControllView(bool isView) => ShowHidden(!isView);

    public void DeleteItem()
    {
        // The snapshot keeps the parts and their count usable after NoSelect: with three parts
        // selected, SetNumUpdate receives -3.
        var selected = shareStage.selectObjectList.ToList();
        if (selected.Count == 0)
            return;
        ShareStage.Sound("ok");
        foreach (var part in selected)
            part.Destroy();
        shareStage.NoSelect(null);
        shareStage.SetNumUpdate(-selected.Count);
        SelectChange(ShareStage.MoveSelect.SELECT);
    }

    public void ItemCopy()
    {
        // Copied first because the selection is cleared before the loop, which still needs the
        // sources.
        var sources = shareStage.selectObjectList.ToList();
        if (sources.Count == 0)
            return;
        ShareStage.Sound("landing-geta1");
        shareStage.NoSelect(null);
        SelectChange(ShareStage.MoveSelect.SELECT_MULTI);
        // On the console a copy lands exactly on its source; elsewhere a source at (4, 0, 2) gives
        // a copy at (5, 0, 1).
        var offset = ConfigMode.IsSwitch() ? Vector3.Zero : CopyOffset;
        foreach (var source in sources)
        {
            // AddItem's second callback sets this flag, which ends the loop: the remaining sources
            // are skipped, and copies already made stay.
            var stopped = false;
            shareStage.AddItem(copy =>
            {
                copy.Transform.SetPositionAndRotation(source.Transform.Position + offset, source.Transform.Rotation);
                copy.Transform.LocalScale = source.Transform.LocalScale;
            }, () => stopped = true, source.Name);
            if (stopped)
                break;
        }
        // Leaves the tool bar in horizontal move, even when the loop stopped early.
        SelectChange(ShareStage.MoveSelect.POSITION_H);
    }

    void ScaleReset()
    {
        ShareStage.Sound("ok");
        // Only the first selected part returns to scale one. The frame moves to this button, but
        // selectMove keeps its earlier mode.
        if (shareStage.selectObjectList.Count > 0)
            shareStage.selectObjectList[0].Transform.LocalScale = Vector3.One;
        if (scaleResetButton is not null)
            Select(scaleResetButton);
    }
}
