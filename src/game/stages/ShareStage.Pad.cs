namespace Zandrovix.Game;

using KIND = ControllerViewButton.KIND;

/// <summary>
/// Editing by game pad in the console edition: a cursor in place of the finger, buttons that select, place, copy,
/// delete, turn and lift parts, a scale panel in place of the gizmo, a menu for the tool bar's actions, and a hint
/// bar that names what each button does at the moment.
/// </summary>
public sealed partial class ShareStage
{
    /// <summary>Shoulder buttons turn the selection this fast, in degrees per second.</summary>
    const float PadTurnSpeed = 45f;

    /// <summary>The right stick lifts by a tenth of its push per frame; with ZL the left stick moves a fifth.</summary>
    const float PadLift = 10f, PadSlide = 5f, PadFly = 10f;

    public bool isMultiSelect;
    public bool isPreSelected = true;
    public DeleteCircle? deleteCircle;
    public ControllerViewButton? controllerViewButton;
    public ScaleChanger? scaleChanger;
    public FingerCursor? fingerCursor;
    public Panel? panel;

    /// <summary>The delete button went down while the stage had the pad, not while a popup took it.</summary>
    bool deleteArmed;

    /// <summary>The pad step of the stage scene, first in every frame of the console edition.</summary>
    public void ControllerUpdate()
    {
        if (PopupManager.PopupCount() > 0)
        {
            deleteArmed = false;
            deleteCircle?.TimeReset();
            return;
        }
        var input = InputControllManager.Instance.GetInput();
        if (!isEditMode)
        {
            if (input.GetButtonDown(InputKind.Minus))
            {
                Sound("ok");
                BackButtonEdit();
            }
            else if (!isEdit && panel?.manualL1 is { ActiveSelf: true } && input.GetButtonDown(InputKind.L1))
                Review();
            return;
        }
        if (scaleChanger is { } panelOpen && panelOpen.IsOpen())
        {
            fingerCursor?.SetActive(false);
            panelOpen.ControllerUpdate();
            return;
        }
        if (input.GetButtonDown(InputKind.Minus))
        {
            BackTitle();
            return;
        }
        if (input.GetButtonDown(InputKind.B))
            deleteArmed = true;
        if (!input.GetButton(InputKind.B))
            deleteArmed = false;
        if (selectObjectList.Count > 0)
            PadWithSelection(input);
        else
            PadWithoutSelection(input);
        PadEveryFrame(input);
    }

    void Hint(KIND kind, string key) => controllerViewButton?.Set(kind, key.Length == 0 ? "" : Localizer.Localize(key));

    /// <summary>What the face and shoulder buttons do with parts selected, and with none (empty: nothing).</summary>
    static readonly (KIND Button, string Selected, string Free)[] ButtonHints =
    [
        (KIND.A, "pad_hint_place", "pad_hint_select"),
        (KIND.B, "pad_hint_delete", ""),
        (KIND.Y, "pad_hint_copy", "pad_hint_add"),
        (KIND.X, "pad_hint_scale", ""),
        (KIND.L, "pad_hint_turn_left", "pad_hint_palette"),
        (KIND.R, "pad_hint_turn_right", ""),
        (KIND.ZR, "pad_hint_multi", ""),
    ];

    void Hints(bool selected)
    {
        foreach (var (button, withSelection, free) in ButtonHints)
            Hint(button, selected ? withSelection : free);
    }

    void PadWithSelection(InputData input)
    {
        if (!isPreSelected)
            Hints(selected: true);
        isPreSelected = true;
        var multi = input.GetButton(InputKind.R2);
        if (multi)
            PadAddToSelection(input);
        else
            PadOnSelection(input);
        isMultiSelect = multi;
        if (selectObjectList.Count == 0)
            return;
        PadMoveSelection(input);
        fingerCursor?.SetActive(true);
    }

    /// <summary>With R2 held, A adds the part under the cursor to the selection; nothing else acts meanwhile.</summary>
    void PadAddToSelection(InputData input)
    {
        if (input.GetButtonDown(InputKind.A))
        {
            shareEditButtons?.SelectChange(MoveSelect.SELECT_MULTI);
            ObjectSelect();
            shareEditButtons?.SelectChange(MoveSelect.POSITION_H);
            Sound("landing-geta1");
            RecordOffsets();
        }
        Hint(KIND.A, "pad_hint_select");
        foreach (var kind in new[] { KIND.B, KIND.Y, KIND.X, KIND.L, KIND.R })
            Hint(kind, "");
        deleteCircle?.TimeReset();
    }

    /// <summary>The selection's own buttons: A lets go, B held deletes, Y copies, X opens the size panel.</summary>
    void PadOnSelection(InputData input)
    {
        Hints(selected: true);
        if (isMultiSelect && selectObjectList.Count > 0)
            CursorToFirst();
        if (fingerCursor?.IsMove() == true)
            ObjectControll();
        if (input.GetButtonDown(InputKind.A))
        {
            NoSelect(null);
            HideGuide(1);
            Sound("close");
        }
        else if (input.GetButton(InputKind.B) && deleteArmed)
            deleteCircle?.TimeUpdate(() =>
            {
                shareEditButtons?.DeleteItem();
                HideGuide(1);
            });
        else
            deleteCircle?.TimeReset();
        if (selectObjectList.Count > 0 && input.GetButtonDown(InputKind.Y))
        {
            shareEditButtons?.ItemCopy();
            shareEditButtons?.SelectChange(MoveSelect.POSITION_H);
            RecordOffsets();
            Sound("ok");
        }
        if (selectObjectList.Count > 0 && input.GetButtonDown(InputKind.X))
        {
            scaleChanger?.Open();
            Sound("ok");
        }
    }

    /// <summary>
    /// The sticks and shoulders on a selection: with L2 held the left stick slides the camera, else the right stick
    /// lifts the parts; L1 and R1 turn them.
    /// </summary>
    void PadMoveSelection(InputData input)
    {
        if (input.GetButton(InputKind.L2))
        {
            Hint(KIND.LS, "pad_hint_camera_slide");
            Hint(KIND.RS, "");
            if (input.GetButton(InputKind.StickL))
            {
                var stick = input.GetStick(InputKind.StickL);
                var t = nowCamera.Transform;
                var forward = Flat(t.Forward);
                var right = Flat(t.Right);
                var way = forward * stick.Y + right * stick.X;
                if (way.LengthSquared() > 1e-8f)
                    t.Position = CameraLimitPos(t.Position + Vector3.Normalize(way) * stick.Length() / PadSlide);
            }
        }
        else
        {
            Hint(KIND.LS, "pad_hint_cursor");
            Hint(KIND.RS, "pad_hint_height");
            if (input.GetButton(InputKind.StickR))
            {
                var lift = input.GetStick(InputKind.StickR).Y / PadLift;
                foreach (var part in selectObjectList)
                {
                    var p = part.Transform.Position;
                    part.Transform.Position = p with { Y = Math.Clamp(p.Y + lift, 0, MaxHeight) };
                }
                ShowHeightGuide();
            }
        }
        var turnLeft = input.GetButton(InputKind.L1);
        if (turnLeft != input.GetButton(InputKind.R1))
            PadTurn((turnLeft ? PadTurnSpeed : -PadTurnSpeed) * Time.DeltaTime);
    }

    void PadWithoutSelection(InputData input)
    {
        if (isPreSelected)
            Hints(selected: false);
        isPreSelected = false;
        isMultiSelect = false;
        deleteCircle?.TimeReset();
        if (input.GetButtonDown(InputKind.L1))
        {
            OpenPalette();
            return;
        }
        if (input.GetButton(InputKind.L2))
        {
            Hint(KIND.LS, "pad_hint_camera_move");
            Hint(KIND.RS, "pad_hint_camera_turn");
            var t = nowCamera.Transform;
            if (input.GetButton(InputKind.StickL))
            {
                var stick = input.GetStick(InputKind.StickL);
                t.Position = CameraLimitPos(t.Position + (t.Forward * stick.Y + t.Right * stick.X) * PadFly * Time.DeltaTime);
                fingerCursor?.SetActive(false);
            }
            else
                fingerCursor?.SetActive(true);
            if (input.GetButton(InputKind.StickR))
            {
                var stick = input.GetStick(InputKind.StickR);
                _shareCameraMove?.CameraRotate(stick.X, stick.Y);
            }
            return;
        }
        Hint(KIND.LS, "pad_hint_cursor");
        Hint(KIND.RS, "");
        if (input.GetButtonDown(InputKind.Y))
        {
            AddItem(_ => { }, null, "");
            shareEditButtons?.SelectChange(MoveSelect.POSITION_H);
            RecordOffsets();
            Sound("landing-geta1");
        }
        else if (input.GetButtonDown(InputKind.A))
        {
            ObjectSelect();
            if (selectObjectList.Count > 0)
            {
                shareEditButtons?.SelectChange(MoveSelect.POSITION_H);
                CursorToFirst();
                RecordOffsets();
                Sound("landing-geta1");
            }
        }
        fingerCursor?.SetActive(true);
    }

    void PadEveryFrame(InputData input)
    {
        if (input.GetButton(InputKind.LUp))
            _shareCameraMove?.Height(_shareCameraMove.heightSpeed * Time.DeltaTime);
        else if (input.GetButton(InputKind.LDown))
            _shareCameraMove?.Height(-(_shareCameraMove?.heightSpeed ?? 0) * Time.DeltaTime);
        if (input.GetButtonDown(InputKind.Plus))
        {
            if (PopupManager.Create<ShareMenuPopup>() is { } menu)
                menu.shareStage = this;
            Sound("ok");
            fingerCursor?.SetActive(false);
            return;
        }
        var names = ShareItemPopup.itemNames;
        if (input.GetButtonDown(InputKind.LRight) && addItemIndex < names.Length - 1)
        {
            SetAddItem(names[addItemIndex + 1]);
            Sound("ok");
        }
        else if (input.GetButtonDown(InputKind.LLeft) && addItemIndex > 0)
        {
            SetAddItem(names[addItemIndex - 1]);
            Sound("ok");
        }
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// Notes where every selected part after the first stands from the first, across the ground; heights are each
    /// part's own, so lifting the group and moving it keep one another.
    /// </summary>
    public void RecordOffsets()
    {
        movePos.Clear();
        if (selectObjectList.Count == 0)
            return;
        var first = selectObjectList[0].Transform.Position;
        for (var i = 1; i < selectObjectList.Count; i++)
        {
            var p = selectObjectList[i].Transform.Position;
            movePos.Add(new Vector3(p.X - first.X, p.Y, p.Z - first.Z));
        }
    }

    /// <summary>The cursor onto the first selected part's ground point.</summary>
    void CursorToFirst()
    {
        if (fingerCursor is null || selectObjectList.Count == 0)
            return;
        var p = selectObjectList[0].Transform.Position;
        var screen = nowCamera.WorldToScreen(new Vector3(p.X, 0, p.Z));
        fingerCursor.anchoredPosition = new Vector2(screen.X, screen.Y);
    }

    /// <summary>The console placement: the first part to the cursor's ground point, the others at their offsets.</summary>
    void PadPlace(Vector3 hit)
    {
        if (movePos.Count != selectObjectList.Count - 1)
            RecordOffsets();
        for (var i = 0; i < selectObjectList.Count; i++)
        {
            var t = selectObjectList[i].Transform;
            var p = i == 0 ? new Vector3(hit.X, t.Position.Y, hit.Z)
                : new Vector3(hit.X + movePos[i - 1].X, t.Position.Y, hit.Z + movePos[i - 1].Z);
            if (selectMove == MoveSelect.POSITION_V)
                p.Y = Math.Clamp(p.Y, 0, MaxHeight);
            else
            {
                p.X = Math.Clamp(p.X, -StageHalf, StageHalf);
                p.Z = Math.Clamp(p.Z, -StageHalf, StageHalf);
            }
            t.Position = p;
        }
        ShowHeightGuide();
    }

    void ShowHeightGuide()
    {
        if (selectObjectList.Count == 0)
            return;
        var first = selectObjectList[0].Transform.Position;
        lineMgr?.setLine(1, new Vector3(first.X, 0, first.Z), first);
    }

    /// <summary>Turns the selection as a rigid group by <paramref name="by"/> degrees and follows it with the cursor.</summary>
    void PadTurn(float by)
    {
        if (movePos.Count != selectObjectList.Count - 1)
            RecordOffsets();
        var first = selectObjectList[0].Transform.Position;
        for (var i = 1; i < selectObjectList.Count; i++)
        {
            var t = selectObjectList[i].Transform;
            t.Position = new Vector3(first.X + movePos[i - 1].X, t.Position.Y, first.Z + movePos[i - 1].Z);
        }
        preAngle = 0;
        RotateSelectItems(by);
        RecordOffsets();
        CursorToFirst();
    }
}
