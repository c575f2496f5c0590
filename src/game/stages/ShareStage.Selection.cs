/*
 * Keeps the list of selected parts in step with their outlines, the name label, the edit buttons
 * and the scaler. A press goes through ObjectSelect, which casts a ray, climbs from the hit
 * collider to its wrapper and calls Select or NoSelect. Select replaces the selection unless
 * selectMove is SELECT_MULTI, so code that gathers several parts needs that mode first. The order
 * of selectObjectList matters: its first entry is the anchor for scaling, for the guide lines and
 * for placement by pad. AddItem creates a part, selects it and places it on the ground.
 */
namespace Zandrovix.Game;

/// <summary>Selection and placement: the editor's modes, the selection with its outline, adding parts.</summary>
public sealed partial class ShareStage
{
    /// <summary>What a press or a drag on the stage does.</summary>
    public enum MoveSelect
    {
        Non = -1,
        POSITION_H = 0,
        POSITION_V = 1,
        ROTATE = 2,
        SCALE = 3,
        SELECT = 4,
        SELECT_MULTI = 5,
        CAMERA_MOVE = 6,
    }

    /// <summary>Rays that pick parts reach this far, in metres.</summary>
    public const float SelectRay = 50f;

    /// <summary>Where a hidden guide line waits.</summary>
    static readonly Vector3 Parked = new(9999, 9999, 9999);

    public MoveSelect selectMove = MoveSelect.SELECT;
    /// <summary>
    /// Ground only, so a ray that places or drags a part is not caught by the part itself or its
    /// neighbours.
    /// </summary>
    public LayerMask mask = LayerMask.Of(StageLayers.Ground);
    /// <summary>
    /// Includes the ground so that a press beside the parts still hits something, which lets
    /// ObjectSelect clear the selection; a ray that hits nothing leaves it as it is.
    /// </summary>
    public LayerMask objMask = LayerMask.Of(StageLayers.Parts, StageLayers.Ground);
    public Vector3 localPos;

    /// <summary>The press in a select mode: picks the part under the cursor.</summary>
    public void ObjectSelect()
    {
        var ray = nowCamera.ScreenPointToRay(GetCursorPosition());
        if (!App.Physics.Raycast(ray, SelectRay, objMask, out var hit))
            return;
        var wrapper = GetParentShareObj(hit.Collider.Transform);
        if (wrapper is not null)
        {
            var removed = selectMove == MoveSelect.SELECT_MULTI && selectObjectList.Contains(wrapper.GameObject);
            if (removed)
                NoSelect(wrapper.GameObject);
            Sound("ok");
            if (!removed)
                Select(wrapper.GameObject);
        }
        else if (selectMove == MoveSelect.SELECT)
        {
            Sound("close");
            NoSelect(null);
        }
    }

    public void Select(GameObject obj)
    {
        if (selectMove != MoveSelect.SELECT_MULTI)
            NoSelect(null);
        // Duplicates are not looked for, so a caller in SELECT_MULTI mode must not pass a part
        // already listed: Move would shift it once per entry.
        selectObjectList.Add(obj);
        var outline = obj.GetOrAddComponent<Outline>();
        outline.Color = Palette.Orange;
        outline.Enabled = true;
        outline.Refresh();
        if (selectObjectText is not null)
            selectObjectText.Content = Localizer.Localize(obj.Name);
        shareEditButtons?.ShowHidden(false);
        // NoSelect has just hidden the scaler, so scale mode is entered again for the new part.
        if (selectMove == MoveSelect.SCALE)
            shareEditButtons?.SelectChange(MoveSelect.SCALE);
    }

    /// <summary>With null clears the selection; with a part removes that one. True when the selection changed.</summary>
    public bool NoSelect(GameObject? select)
    {
        // Removing one of several parts ends early and leaves the buttons and label alone;
        // removing the last falls through to the full clear. Null returns true even when the list
        // was already empty.
        if (select is not null)
        {
            if (!selectObjectList.Remove(select))
                return false;
            Unmark(select);
            if (selectObjectList.Count > 0)
                return true;
        }
        shareEditButtons?.ShowHidden(true);
        foreach (var part in selectObjectList)
            Unmark(part);
        selectObjectList.Clear();
        shareEditButtons?.HideScaler();
        if (selectObjectText is not null)
            selectObjectText.Content = Localizer.Localize("non_select");
        return true;
    }

    static void Unmark(GameObject part)
    {
        // The outline is switched off, not removed, so the next Select finds it again. A part
        // destroyed while still listed is skipped.
        if (!part.IsDestroyed && part.GetComponent<Outline>() is { } outline)
            outline.Enabled = false;
    }

    public void AllSelect()
    {
        NoSelect(null);
        // Must come before the loop: in another mode each Select would drop the part before it.
        shareEditButtons?.SelectChange(MoveSelect.SELECT_MULTI);
        foreach (var part in shareStageView.Parts().ToArray())
            Select(part.GameObject);
        if (ConfigMode.IsSwitch() && selectObjectList.Count > 0)
        {
            // PadPlace puts the first part at the cursor's ground point, so the cursor is moved
            // onto that part; otherwise the group would jump at the next placement.
            CursorToFirst();
            RecordOffsets();
            shareEditButtons?.SelectChange(MoveSelect.POSITION_H);
        }
    }

    /// <summary>
    /// Adds one part of <paramref name="itemName"/> (empty: the palette's) where the screen centre looks; in the
    /// console edition where the cursor points.
    /// </summary>
    public void AddItem(Action<GameObject>? callBack, Action? onFailed, string itemName)
    {
        var name = string.IsNullOrEmpty(itemName) ? addItemName : itemName;
        if (shareStageView.Parts().Count() >= maxNum)
        {
            var dialog = PopupManager.ShowMiniDialog("share_manual8");
            PopupManager.SetText(dialog?.Body, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Localizer.Localize("share_manual8"), maxNum));
            onFailed?.Invoke();
            return;
        }
        shareStageView.CreateObject(name, wrapper =>
        {
            Select(wrapper);
            localPos = wrapper.Transform.LocalPosition;
            if (selectObjectText is not null)
                selectObjectText.Content = Localizer.Localize(name);
            var centre = ConfigMode.IsSwitch()
                ? GetCursorPosition()
                : new Vector2(App.Screen.Width / 2f, App.Screen.Height / 2f);
            // If the ray misses the ground, the part stays where CreateObject put it, and callBack
            // still runs.
            if (App.Physics.Raycast(nowCamera.ScreenPointToRay(centre), SelectRay, mask, out var hit))
            {
                preObjectPos = hit.Point;
                wrapper.Transform.Position = hit.Point;
            }
            callBack?.Invoke(wrapper);
        }, true);
        SetNumUpdate(0);
    }

    public void SetAddItem(string str)
    {
        var names = ShareItemPopup.itemNames;
        // An unknown name changes nothing. For a known one the neighbour labels are blank at the
        // ends: index 0 of 3 shows no previous name and "1 / 3".
        var index = Array.IndexOf(names, str);
        if (index < 0)
            return;
        addItemName = str;
        addItemIndex = index;
        if (addButtonText is not null)
            addButtonText.Content = Localizer.Localize("share_set_item") + "\n" + Localizer.Localize(str);
        if (addItemPreIndexText is not null)
            addItemPreIndexText.Content = index > 0 ? $"[{Localizer.Localize(names[index - 1])}]" : "";
        if (addItemNextIndexText is not null)
            addItemNextIndexText.Content = index < names.Length - 1 ? $"[{Localizer.Localize(names[index + 1])}]" : "";
        if (addItemIndexText is not null)
            addItemIndexText.Content = $"{index + 1} / {names.Length}";
        if (addItemImage is not null && addItemImageAtlas?.GetSprite(str) is { } icon)
            addItemImage.Sprite = icon;
    }

    /// <summary>The wrapper holding <paramref name="t"/>: the ancestor whose parent is the stage root.</summary>
    public Transform? GetParentShareObj(Transform t)
    {
        // Climbs until the parent carries RootName, so from a mesh under a wrapper under the root
        // it returns the wrapper. A transform outside the root gives null, which ObjectSelect
        // takes as a press on no part and isOutItem skips.
        for (var at = t; at is not null; at = at.Parent)
            if (at.Parent is { } up && up.GameObject.Name == ShareStageView.RootName)
                return at;
        Log.Info("選択できるものが無い");
        return null;
    }

    /// <summary>A UI element lies under the pointer; presses there never reach the stage.</summary>
    public bool IsExist() => InputManager.IsOverUi(GetCursorPosition());

    /// <summary>The pointer; in the console edition the pad's cursor.</summary>
    public Vector2 GetCursorPosition() =>
        ConfigMode.IsSwitch() && fingerCursor is not null ? fingerCursor.anchoredPosition : App.Input.MousePosition;

    public void ModeChange(MoveSelect mode) => shareEditButtons?.SelectChange(mode);

    public void PRSNon() => ModeChange(MoveSelect.Non);

    public void ControllView(bool isView) => shareEditButtons?.ControllView(isView);
}
