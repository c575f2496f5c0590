/*
 * Turns pointer drags into changes of the selected parts and keeps parts and camera inside their
 * limits. PointerStep sends presses in the select modes to ObjectSelect and drags in the tool
 * modes to ObjectControll, which casts a ray and passes the hit point to Move, Turn or Scale. The
 * first step with a hit stores the starting values and sets isMovingInit; later steps build on
 * them until EndDrag clears the flag. The console edition places parts through PadPlace instead,
 * but shares RotateSelectItems. The tools need a selection that is not empty, since they read its
 * first part.
 */
namespace Zandrovix.Game;

/// <summary>The transform tools: a drag moves, raises, turns or scales the whole selection; the camera's limits.</summary>
public sealed partial class ShareStage
{
    public const float DragRay = 250f;
    public const float StageHalf = 25f, MaxHeight = 10f;
    public const float MinScale = 0.3f, MaxScale = 3f;
    public const float CameraMinX = -20f, CameraMaxX = 20f, CameraMinZ = -30f, CameraMaxZ = 15f;
    public const float CameraMinY = 1.6f, CameraMaxY = 30f;

    /// <summary>Edge scrolling speed in metres per second, and the screen margins where it starts.</summary>
    const float EdgeSpeed = 5f, EdgeLow = 0.15f, EdgeHigh = 0.85f, EdgeTop = 0.65f;

    /// <summary>A part framed by the check stands this far in front of the camera.</summary>
    const float FrameDistance = 10f;

    /// <summary>
    /// Far beyond DragRay, so the vertical screen catches no ray between drags.
    /// </summary>
    static readonly Vector3 VerticalParked = new(0, 9999, 0);

    /// <summary>
    /// isMovingInit tells that the starting values of this drag are stored; isMoving lets a running
    /// drag go on over the UI. The tools set both on their first step and EndDrag clears both.
    /// </summary>
    public bool isMovingInit, isMoving;
    public Vector3 prePos, preObjectPos;
    public Scaler? scaler;
    public GameObject? xyzObject;
    /// <summary>
    /// 0, 1 and 2 pick the X, Y and Z axis; 3 scales the whole part evenly.
    /// </summary>
    public int xyz;
    public float preDistanceInput;
    public readonly List<float> preDistance = [], preScale = [];
    public readonly List<Vector3> preScaleAll = [];
    public float preRotate, preAngle;
    public readonly List<Vector3> movePos = [];

    /// <summary>The pointer in edit mode: presses in the select modes pick, drags in the tool modes transform.</summary>
    void PointerStep()
    {
        var input = App.Input;
        if (PopupManager.PopupCount() > 0)
            return;
        if (selectMove is MoveSelect.SELECT or MoveSelect.SELECT_MULTI)
        {
            if (input.WasPressed(MouseButton.Left) && !IsExist())
                ObjectSelect();
            return;
        }
        if (input.WasPressed(MouseButton.Left))
        {
            if (!IsExist())
                ObjectControll();
        }
        else if (input.IsHeld(MouseButton.Left))
        {
            // A running drag keeps going over a UI element; one that has not started needs the
            // pointer off the UI and, if there is a camera mover, NonActive to be true.
            if (isMoving || (!IsExist() && (_shareCameraMove?.NonActive() ?? true)))
                ObjectControll();
        }
        else if (input.WasReleased(MouseButton.Left))
            EndDrag();
    }

    void EndDrag()
    {
        if (xyzObject is not null)
            scaler?.Reset();
        if (xyzObject?.GetComponent<Outline>() is { } handleOutline)
            handleOutline.Enabled = false;
        if (verticalScreen is not null)
            verticalScreen.Transform.Position = VerticalParked;
        isMovingInit = isMoving = false;
        // Move limits only the axes of its mode, and Turn and Scale limit no position, so parts
        // may stand outside until here: one turned to X 27 goes back to 25.
        foreach (var part in selectObjectList)
            part.Transform.Position = ClampToStage(part.Transform.Position);
        prePos = Vector3.Zero;
        HideGuide(0);
        HideGuide(1);
    }

    public static Vector3 ClampToStage(Vector3 p) =>
        new(Math.Clamp(p.X, -StageHalf, StageHalf), Math.Clamp(p.Y, 0, MaxHeight), Math.Clamp(p.Z, -StageHalf, StageHalf));

    void HideGuide(int line)
    {
        if (lineMgr is { } lines && line < lines.lines.Count)
            lines.setLine(line, Parked, Parked);
    }

    /// <summary>One step of a drag in the current mode.</summary>
    public void ObjectControll()
    {
        if (selectObjectList.Count == 0)
            return;
        var first = selectObjectList[0].Transform;
        var ray = nowCamera.ScreenPointToRay(GetCursorPosition());
        if (ConfigMode.IsSwitch() && selectMove is MoveSelect.POSITION_H or MoveSelect.POSITION_V)
        {
            if (App.Physics.Raycast(ray, DragRay, mask, out var ground))
                PadPlace(ground.Point);
            return;
        }
        var cast = mask;
        if (selectMove == MoveSelect.POSITION_V)
        {
            // Placed only before the drag starts, so the screen stays put while the parts move and
            // the hits of one drag lie on the same surface. The camera's yaw turns it with the
            // view.
            if (!isMovingInit && verticalScreen is not null)
                verticalScreen.Transform.SetPositionAndRotation(first.Position,
                    Rotation3.Euler(90, Rotation3.ToEuler(nowCamera.Transform.Rotation).Y, 0));
            cast = LayerMask.Of(StageLayers.Vertical);
        }
        if (!App.Physics.Raycast(ray, DragRay, cast, out var hit))
            return;
        var point = hit.Point;
        switch (selectMove)
        {
            case MoveSelect.POSITION_H or MoveSelect.POSITION_V:
                Move(first, point);
                break;
            case MoveSelect.ROTATE:
                Turn(first, point);
                break;
            case MoveSelect.SCALE:
                Scale(first, point);
                break;
        }
    }

    void Move(Transform first, Vector3 point)
    {
        // Taking the first hit as prePos makes the first delta zero, so a part grabbed off its
        // middle does not jump to the pointer.
        if (!isMovingInit)
        {
            prePos = point;
            localPos = first.Position;
            isMovingInit = isMoving = true;
        }
        var delta = point - prePos;
        foreach (var part in selectObjectList)
        {
            var p = part.Transform.Position + delta;
            if (selectMove == MoveSelect.POSITION_V)
                p.Y = Math.Clamp(p.Y, 0, MaxHeight);
            else
            {
                p.X = Math.Clamp(p.X, -StageHalf, StageHalf);
                p.Z = Math.Clamp(p.Z, -StageHalf, StageHalf);
            }
            part.Transform.Position = p;
        }
        if (selectMove == MoveSelect.POSITION_H && App.Input.TouchCount < 2)
        {
            lineMgr?.setLine(1, new Vector3(first.Position.X, 0, first.Position.Z), first.Position);
            // Scrolling shifts the next hit point even with the pointer at rest, so the parts
            // travel along with the camera.
            CameraLimit();
        }
        prePos = point;
    }

    void Turn(Transform first, Vector3 point)
    {
        if (!isMovingInit)
        {
            prePos = point;
            preRotate = Rotation3.ToEuler(first.Rotation).Y;
            preObjectPos = first.Position;
            preAngle = Angle(first.Position, point);
            isMovingInit = isMoving = true;
        }
        // Measured about where the first part stood at the start, not where it is now, so its own
        // circling does not feed back into the angle.
        var angle = Angle(preObjectPos, point);
        var centre = RotateSelectItems(angle);
        lineMgr?.setLine(0, centre, point);
        preRotate = Rotation3.ToEuler(first.Rotation).Y;
        preAngle = angle;
    }

    /// <summary>
    /// Degrees from the X axis towards Z, between -180 and 180: a point straight along Z gives 90.
    /// </summary>
    static float Angle(Vector3 about, Vector3 point) =>
        MathF.Atan2(point.Z - about.Z, point.X - about.X) * 180f / MathF.PI;

    /// <summary>Turns the selection rigidly about its centre by the change from <see cref="preAngle"/>.</summary>
    public Vector3 RotateSelectItems(float angle)
    {
        // Crossing the half turn needs no special case: from 179 to -179 the change is -358, the
        // same turn as 2 degrees. PadTurn sets preAngle to 0 so that its argument is the change
        // itself.
        var change = angle - preAngle;
        var centre = Vector3.Zero;
        foreach (var part in selectObjectList)
            centre += part.Transform.Position;
        // Divides by the count, so the selection must not be empty. A single part is its own
        // centre and turns on the spot.
        centre /= selectObjectList.Count;
        var lastY = 0f;
        foreach (var part in selectObjectList)
        {
            var t = part.Transform;
            var p = t.Position;
            var d = MathF.Sqrt((p.X - centre.X) * (p.X - centre.X) + (p.Z - centre.Z) * (p.Z - centre.Z));
            var bearing = (MathF.Atan2(p.Z - centre.Z, p.X - centre.X) * 180f / MathF.PI + change) * MathF.PI / 180f;
            t.Position = new Vector3(centre.X + d * MathF.Cos(bearing), p.Y, centre.Z + d * MathF.Sin(bearing));
            // The bearing grows from X towards Z and yaw is counted against it, hence the minus: a
            // change of 90 takes a part from the centre's X side to its Z side and its yaw from 0
            // to -90. Pitch and roll become 0.
            t.Rotation = Rotation3.Euler(0, Rotation3.ToEuler(t.Rotation).Y - change, 0);
            lastY = p.Y;
        }
        return new Vector3(centre.X, lastY, centre.Z);
    }

    void Scale(Transform first, Vector3 point)
    {
        if (!isMovingInit)
        {
            isMovingInit = isMoving = true;
            // The handle must be known before PreScale runs, because that notes the scale on axis
            // xyz.
            xyz = NearestHandle(point);
            xyzObject = scaler?.GetPointer(xyz);
            PreScale();
            if (xyzObject is not null)
            {
                var outline = xyzObject.GetOrAddComponent<Outline>();
                outline.Color = Palette.Mint;
                outline.Enabled = true;
            }
            preObjectPos = first.Position;
            prePos = point;
            preDistanceInput = Vector3.Distance(first.Position, point);
        }
        // A drag begun on the first part's own position has no distance to compare with, so it
        // changes no scale for its whole length.
        if (preDistanceInput < 1e-4f)
            return;
        // Compared with the start of the drag, not the last step: begun 2 m from the part and now
        // at 3 m gives 1.5, and going back to 2 m gives 1 and the starting scales.
        var ratio = Vector3.Distance(preObjectPos, point) / preDistanceInput;
        scaler?.SetValue(xyz, ratio);
        ScaleSelectItems(ratio);
    }

    /// <summary>The gizmo handle nearest the hit point on the screen; ties go to the lower axis.</summary>
    int NearestHandle(Vector3 point)
    {
        if (scaler is null)
            return 3;
        var at = nowCamera.WorldToScreen(point);
        var best = 3;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Scaler.Handles; i++)
        {
            if (scaler.GetPointer(i) is not { } handle)
                continue;
            var s = nowCamera.WorldToScreen(handle.Transform.Position);
            var distance = Vector2.Distance(new Vector2(s.X, s.Y), new Vector2(at.X, at.Y));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Notes each selected part's distance from the first and its scale, the start of a scale drag.</summary>
    public void PreScale()
    {
        preDistance.Clear();
        preScale.Clear();
        preScaleAll.Clear();
        var first = selectObjectList[0].Transform.Position;
        foreach (var part in selectObjectList)
        {
            preDistance.Add(Vector3.Distance(first, part.Transform.Position));
            var s = part.Transform.LocalScale;
            // Uniform scaling reads preScaleAll instead, so the 0 only keeps the lists equal in
            // length.
            preScale.Add(xyz switch
            {
                0 => s.X,
                1 => s.Y,
                2 => s.Z,
                _ => 0,
            });
            preScaleAll.Add(s);
        }
    }

    public void ScaleSelectItems(float par)
    {
        var first = selectObjectList[0].Transform.Position;
        for (var i = 0; i < selectObjectList.Count && i < preScaleAll.Count; i++)
        {
            var t = selectObjectList[i].Transform;
            var s = t.LocalScale;
            switch (xyz)
            {
                case 0: s.X = preScale[i] * par; break;
                case 1: s.Y = preScale[i] * par; break;
                case 2: s.Z = preScale[i] * par; break;
                default: s = preScaleAll[i] * par; break;
            }
            // Axes are limited one by one, so proportions can shift: (1, 2, 1) by 2 gives (2, 3,
            // 2).
            t.LocalScale = Vector3.Clamp(s, new Vector3(MinScale), new Vector3(MaxScale));
            // Uniform scaling also spreads the group: a part noted 4 m from the first stands at 6
            // m for par 1.5. A part on top of the first stays there, as it has no direction to
            // move in.
            if (xyz == 3 && i > 0)
            {
                var away = t.Position - first;
                if (away.LengthSquared() > 1e-8f)
                    t.Position = first + Vector3.Normalize(away) * preDistance[i] * par;
            }
        }
    }

    /// <summary>Scrolls the camera while a dragged part nears the screen's edge.</summary>
    public void CameraLimit()
    {
        var cursor = GetCursorPosition();
        // At least 1, so a window of zero size does not divide by zero.
        var (w, h) = (Math.Max(1, App.Screen.Width), Math.Max(1, App.Screen.Height));
        var dir = Vector2.Zero;
        var step = EdgeSpeed * Time.DeltaTime;
        if (cursor.X / w < EdgeLow)
            dir.X -= step;
        if (cursor.X / w > EdgeHigh)
            dir.X += step;
        if (cursor.Y / h < EdgeLow)
            dir.Y -= step;
        if (cursor.Y / h > EdgeTop)
            dir.Y += step;
        if (dir != Vector2.Zero)
            CameraMove(dir);
    }

    /// <summary>Moves the camera on the ground by a screen direction (right, up = forward), inside its limits.</summary>
    public void CameraMove(Vector2 dir)
    {
        var t = nowCamera.Transform;
        var ground = Ground(t, dir);
        var p = t.Position + ground;
        // Height is kept here; CameraLimitPos limits it as well.
        t.Position = new Vector3(Math.Clamp(p.X, CameraMinX, CameraMaxX), p.Y, Math.Clamp(p.Z, CameraMinZ, CameraMaxZ));
    }

    /// <summary>A screen direction turned onto the ground by the camera's heading.</summary>
    public static Vector3 Ground(Transform camera, Vector2 dir)
    {
        // Only the heading counts, so a camera looking steeply down moves as far as a level one.
        var yaw = Rotation3.ToEuler(camera.Rotation).Y;
        var turned = Vector3.Transform(new Vector3(dir.X, 0, dir.Y), Rotation3.Yaw(yaw));
        return new Vector3(turned.X, 0, turned.Z);
    }

    public static Vector3 CameraLimitPos(Vector3 p) => new(Math.Clamp(p.X, CameraMinX, CameraMaxX),
        Math.Clamp(p.Y, CameraMinY, CameraMaxY), Math.Clamp(p.Z, CameraMinZ, CameraMaxZ));

    /// <summary>Puts the camera 10 m back from a part along its view, so the part stands in the middle.</summary>
    public void SelectCamera(GameObject select)
    {
        var t = nowCamera.Transform;
        t.Position = select.Transform.Position - t.Forward * FrameDistance;
        // A zero move only applies the limits, so a part by the edge may end up nearer than 10 m:
        // at Z -25, seen level along Z, the camera stops at -30, 5 m off.
        CameraMove(Vector2.Zero);
        if (fingerCursor is not null)
        {
            // Read after the camera has its final place, or the cursor would miss the part.
            var screen = nowCamera.WorldToScreen(select.Transform.Position);
            fingerCursor.anchoredPosition = new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>
    /// The same measure as Angle, from plain coordinates; equal points give 0.
    /// </summary>
    public static float GetAngle(float x, float y, float x2, float y2) => MathF.Atan2(y2 - y, x2 - x) * 180f / MathF.PI;
}
