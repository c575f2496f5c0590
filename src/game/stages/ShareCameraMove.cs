namespace Zandrovix.Game;

/// <summary>
/// The editor camera's controls: a stick that turns it, a stick that moves it over the ground, two height buttons;
/// on the desktop also the right mouse button to turn, the wheel and W A S D Q E.
/// </summary>
public sealed class ShareCameraMove : Component
{
    public const float MinPitch = 10f, MaxPitch = 80f;

    /// <summary>Stick deflection (up to 100) over these gives metres per second and degrees per frame.</summary>
    const float MoveDivisor = 10f, TurnDivisor = 120f;

    /// <summary>Keys move the camera this fast, in metres per second; a mouse pixel turns it this far, in degrees.</summary>
    const float KeySpeed = 8f, MouseTurn = 0.25f, WheelStep = 1.5f;

    public Camera _camera = null!;
    public List<InputStick> touchUIList = [];
    public bool isUpButton, isDownButton;
    public float heightSpeed = 5f;

    protected override void OnFrame()
    {
        if (ShareStage.Data is { isEditMode: false })
            return;
        var t = _camera.Transform;
        var dt = Time.DeltaTime;
        var input = App.Input;
        var heightKeys = !ConfigMode.IsSwitch();
        var up = isUpButton || (heightKeys && input.IsHeld(Key.E));
        var down = isDownButton || (heightKeys && input.IsHeld(Key.Q));
        if (up)
            Height(heightSpeed * dt);
        else if (down)
            Height(-heightSpeed * dt);
        Touches(input);
        if (touchUIList.Count > 1 && touchUIList[1].isOn)
            CameraMove(touchUIList[1].dir.X / MoveDivisor, touchUIList[1].dir.Y / MoveDivisor);
        if (touchUIList.Count > 0 && touchUIList[0].isOn)
            CameraRotate(touchUIList[0].dir.X / TurnDivisor, touchUIList[0].dir.Y / TurnDivisor);
        // The console edition's pad step moves the camera there; its keys feed the pad.
        if (PopupManager.PopupCount() > 0 || input.ControlHeld || ConfigMode.IsSwitch())
            return;
        var keys = new Vector2((input.IsHeld(Key.D) ? 1 : 0) - (input.IsHeld(Key.A) ? 1 : 0),
            (input.IsHeld(Key.W) ? 1 : 0) - (input.IsHeld(Key.S) ? 1 : 0));
        if (keys != Vector2.Zero)
            CameraMove(keys.X * KeySpeed, keys.Y * KeySpeed);
        if (input.IsHeld(MouseButton.Right))
            CameraRotate(input.MouseDelta.X * MouseTurn, input.MouseDelta.Y * MouseTurn);
        if (input.Wheel != 0 && !InputManager.IsOverUi(input.MousePosition))
            t.Position = ShareStage.CameraLimitPos(t.Position + t.Forward * input.Wheel * WheelStep);
    }

    /// <summary>
    /// Hands fingers to the sticks: a finger that lands on one (with no popup open) takes it, a moving finger drives
    /// the stick it holds, and a finger that lifts lets go.
    /// </summary>
    void Touches(Input input)
    {
        if (touchUIList.Count == 0)
            return;
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Ended or TouchPhase.Cancelled:
                    foreach (var stick in touchUIList)
                        stick.SetOffID(touch.FingerId);
                    break;
                case TouchPhase.Moved:
                    foreach (var stick in touchUIList)
                        stick.SetPosition(touch.FingerId, touch.Position);
                    break;
                case TouchPhase.Began when PopupManager.PopupCount() == 0:
                    StickAt(touch.Position)?.SetOnID(touch.FingerId);
                    break;
            }
        }
    }

    /// <summary>The stick under a screen point: the frontmost interface element hit there that is one of them.</summary>
    InputStick? StickAt(Vector2 point)
    {
        foreach (var hit in App.Ui.RaycastAt(point))
            if (hit.GameObject.GetComponentInParent<InputStick>() is { } stick && touchUIList.Contains(stick))
                return stick;
        return null;
    }

    /// <summary>Raises (or with a negative value lowers) the camera, between its lowest and highest.</summary>
    public void Height(float by)
    {
        var p = _camera.Transform.Position;
        _camera.Transform.Position = p with { Y = Math.Clamp(p.Y + by, ShareStage.CameraMinY, ShareStage.CameraMaxY) };
    }

    /// <summary>Moves over the ground by a screen direction per second.</summary>
    public void CameraMove(float x, float y)
    {
        var t = _camera.Transform;
        t.Position += ShareStage.Ground(t, new Vector2(x, y)) * Time.DeltaTime;
    }

    /// <summary>Turns by x degrees about the vertical and y degrees of pitch, kept between 10 and 80 degrees down.</summary>
    public void CameraRotate(float x, float y)
    {
        var euler = Rotation3.ToEuler(_camera.Transform.Rotation);
        var pitch = euler.X > 180 ? euler.X - 360 : euler.X;
        pitch = Math.Clamp(pitch - y, MinPitch, MaxPitch);
        _camera.Transform.Rotation = Rotation3.Euler(pitch, euler.Y + x, 0);
    }

    public void ButtonDown(int id)
    {
        if (id == 0)
            isUpButton = true;
        else
            isDownButton = true;
    }

    public void ButtonUp(int id)
    {
        if (id == 0)
            isUpButton = false;
        else
            isDownButton = false;
    }

    public bool NonActive() => !touchUIList.Any(stick => stick.isOn);
}
