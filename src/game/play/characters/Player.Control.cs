/*
 * Turns pad and touch input into the player's walking, camera turn, jumps, bombs and swing
 * requests. Player.GameUpdate runs PadButtons, MovementInput and CharaInput in that order each
 * frame. Pad presses and the touch buttons leave jumpButton and bombButton set for CharaInput to
 * act on, while Attack leaves its request in attackFlg. A held stick is written into the touch
 * splitter's fields, so CharaInput has one path for both devices. The camera's angles live in
 * cameraRotate, and ApplyCamera copies them to the pivot and the follow camera.
 */
namespace Zandrovix.Game;

public sealed partial class Player
{
    /// <summary>3.14159 as the turning rule has always used it, not a finer pi.</summary>
    const float HalfTurnPi = 3.14159f;

    const float WalkSpeed = 4;
    const float JumpSpeed = 10;
    const float PitchMin = -80, PitchMax = 30;

    /// <summary>A drag turns the camera a fifth of a degree per canvas unit; the slow option sets a turning speed.</summary>
    const float DragDegrees = 1f / 5f, SlowDragDegrees = 1f / 500f;

    /// <summary>A held right stick, summed over the hold, stands for a drag this many canvas units long.</summary>
    const float PadDragX = 12, PadDragSlowX = 8, PadDragY = 3;

    /// <summary>The auto camera settles at this pitch and follows the body's heading outside this dead angle.</summary>
    const float AutoPitch = 10, AutoDeadAngle = 5, AutoMaxTurn = 40, AutoGiveUpAngle = 140;

    const float SecondAttackMulti = 0.7f;

    /// <summary>
    /// Set while a stick owns the touch flag, so letting go clears only a flag the pad raised and
    /// leaves a finger's touch alone.
    /// </summary>
    bool leftFromPad, rightFromPad;

    void PadButtons()
    {
        var input = InputControllManager.Instance.GetInput();
        if (input.GetButtonDown(InputKind.Y))
            Attack(0, 1);
        if (input.GetButtonDown(InputKind.X))
            Attack(1, SecondAttackMulti);
        var hooks = PlayerHooks.Current;
        // An unset MenuUnlocked counts as unlocked; without an OpenMenu hook the press does
        // nothing, not even the sound.
        if (input.GetButtonDown(InputKind.Plus) && !isUIHide && (hooks.MenuUnlocked?.Invoke() ?? true)
            && hooks.OpenMenu is { } menu)
        {
            AudioMgr.Instance.PlaySE("ok", 1f);
            menu();
        }
        if (input.GetButtonDown(InputKind.R1) && !PlayHooks.Current.MaxLvChallengeRuns && hooks.Tutorial is null
            && (hooks.SchoolLvUnlocked?.Invoke() ?? true) && hooks.OpenSchoolLv is { } schoolLv)
        {
            AudioMgr.Instance.PlaySE("ok", 1f);
            schoolLv();
        }
        if (input.GetButtonDown(InputKind.B))
            jumpButton = true;
        if (input.GetButtonDown(InputKind.A))
            bombButton = true;
    }

    /// <summary>The sticks when held (they take over the touch splitter's flags), the fingers otherwise.</summary>
    (Vector2 Left, Vector2 Right) MovementInput()
    {
        var input = InputControllManager.Instance.GetInput();
        var touch = InputManager.Instance;
        var leftHeld = input.GetButton(InputKind.StickL);
        var rightHeld = input.GetButton(InputKind.StickR);
        if (leftHeld)
        {
            touch.touchLeftFlg = true;
            touch.touchLeftMovePos = input.GetStick(InputKind.StickL);
            leftFromPad = true;
            isInputTouch = false;
        }
        else if (leftFromPad)
        {
            touch.touchLeftFlg = false;
            leftFromPad = false;
        }
        if (rightHeld)
        {
            // CharaInput measures a drag from its starting angle, so the stick's readings are
            // summed. Ten frames at X = 1 give 10 * 12 = 120 units, which is 24 degrees at the
            // normal drag rate.
            rightInputSum += input.GetStick(InputKind.StickR);
            var slow = ConfigMode.IsSwitch() && CameraSetting.CameraSlow;
            touch.touchRightFlg = true;
            touch.touchRightMovePos = new Vector2(rightInputSum.X * (slow ? PadDragSlowX : PadDragX),
                rightInputSum.Y * PadDragY);
            rightFromPad = true;
            isInputTouch = false;
        }
        else if (rightFromPad)
        {
            touch.touchRightFlg = false;
            rightFromPad = false;
        }
        if (!leftHeld && !rightHeld)
            isInputTouch = true;
        return (touch.touchLeftMovePos, touch.touchRightMovePos);
    }

    /// <summary>Walking, the camera's turn, the jump and the bomb, from this frame's two offsets.</summary>
    public void CharaInput(Vector2 left, Vector2 right)
    {
        var touch = InputManager.Instance;
        var body = Rigid;
        var velocity = body?.Velocity ?? Vector3.Zero;
        var horizontal = new Vector3(velocity.X, 0, velocity.Z);
        if (touch.touchLeftFlg)
        {
            // A finger down with no offset keeps the present horizontal velocity, heading and
            // animation; only lifting it stops the walk.
            if (left != Vector2.Zero)
            {
                // Runs before the yaw is worked out, so the heading below uses this frame's camera
                // angle.
                MoveCameraUpdate();
                // Stick up (0, 1) gives -90 + 90 = 0, straight along the camera's yaw; stick right
                // (1, 0) gives 90, a quarter turn to its right.
                var yaw = MathF.Atan2(left.Y, left.X) * -180 / HalfTurnPi + 90 + cameraRotate.Y;
                Transform.Rotation = Rotation3.Yaw(yaw);
                animator?.SetInteger("move", humanRunKind);
                horizontal = Transform.Forward * WalkSpeed * PlayerData.Instance.ActivePower(PlayerData.SpeedFamily);
            }
        }
        else
        {
            animator?.SetInteger("move", -1);
            horizontal = Vector3.Zero;
        }
        var dt = Time.DeltaTime;
        // Walking overwrites the horizontal velocity each frame, so the push is added on top;
        // velocity.Y is carried over so that falling and jumping continue.
        if (body is not null)
            body.Velocity = new Vector3(horizontal.X + knockback.X * dt, velocity.Y + knockback.Y * dt,
                horizontal.Z + knockback.Z * dt);

        if (touch.touchRightFlg)
        {
            var x = CameraSetting.CameraMoveX ? -right.X : right.X;
            var y = CameraSetting.CameraMoveY ? -right.Y : right.Y;
            // The first branch sets the angle from where the drag began: 50 units are 10 degrees,
            // however long they are held. The second adds to the angle each frame: 50 units held
            // turn 0.1 degree per frame.
            if (ConfigMode.IsSwitch() || !CameraSetting.CameraSlow)
            {
                cameraRotate.X = preCameraRotate.X - y * DragDegrees;
                cameraRotate.Y = preCameraRotate.Y + x * DragDegrees;
            }
            else
            {
                cameraRotate.X -= y * SlowDragDegrees;
                cameraRotate.Y += x * SlowDragDegrees;
            }
            cameraRotate.X = Math.Clamp(cameraRotate.X, PitchMin, PitchMax);
            ApplyCamera();
        }
        else
        {
            // With no drag, the starting angles follow the camera, auto turns included, so the
            // next drag begins without a jump.
            preCameraRotate = cameraRotate;
            rightInputSum = Vector2.Zero;
        }

        if (jumpButton)
        {
            var allowed = 1;
            // Powers are not summed: the last jump_cnt enchantment in the list decides.
            foreach (var enchantment in enchantmentList)
                if (enchantment.Kind == Enchantment.EnchantmentKind.jump_cnt)
                    allowed = enchantment.power;
            // Clearing the count before the test lets every press jump while this power is active.
            if (PlayerData.Instance.IsActivePower(PlayerData.JumpPower))
                jumpCnt = 0;
            if (jumpCnt < allowed && body is not null)
            {
                // The upward speed is replaced, not added, so a jump made while falling rises as
                // fast as one from standing.
                var v = body.Velocity;
                body.Velocity = new Vector3(v.X, JumpSpeed, v.Z);
                jumpCnt++;
            }
            // Cleared even when the jump was refused, so a press too many is not saved up for
            // landing.
            jumpButton = false;
        }

        // A null Tutorial fails the pattern, so bombs are blocked only at steps below 2.
        if (bombButton && !(PlayerHooks.Current.Tutorial is < 2))
        {
            bombButton = false;
            PlayerHooks.Current.ThrowBomb?.Invoke(this);
        }
    }

    /// <summary>The auto camera: settles its pitch and swings round behind the walking body.</summary>
    public void MoveCameraUpdate()
    {
        if (!CameraSetting.CameraAuto)
            return;
        var dt = Time.DeltaTime;
        cameraRotate.X += (AutoPitch - cameraRotate.X) * dt;
        if (!InputManager.Instance.touchRightFlg)
        {
            var a = Transform.EulerAngles.Y - cameraRotate.Y;
            // Wraps the difference into -180 up to 180, so the camera turns the short way: 350 -
            // 10 = 340 becomes -20. The inner + 360 is for C#'s negative remainders.
            a = ((a + 180) % 360 + 360) % 360 - 180;
            // The walking heading is itself built on the camera's yaw, so following a body that
            // walks toward the lens would keep both turning.
            if (MathF.Abs(a) > AutoGiveUpAngle)
                return;
            // Turning speed in degrees per second is the excess over the dead angle, capped: 25
            // degrees off turns at 20, 100 off at 40.
            if (a < -AutoDeadAngle)
                cameraRotate.Y -= dt * MathF.Min(-AutoDeadAngle - a, AutoMaxTurn);
            else if (a > AutoDeadAngle)
                cameraRotate.Y += dt * MathF.Min(a - AutoDeadAngle, AutoMaxTurn);
        }
        ApplyCamera();
    }

    /// <summary>The pivot and the follow camera take the camera's angles.</summary>
    void ApplyCamera()
    {
        if (headPos is not null)
            headPos.Rotation = Rotation3.Euler(cameraRotate.X, cameraRotate.Y, 0);
        if (virtualCamera is not null)
        {
            virtualCamera.Pitch = cameraRotate.X;
            virtualCamera.Yaw = cameraRotate.Y;
        }
    }

    /// <summary>Wires the touch buttons: 0 jumps, 1 swings, 4 swings hard; 2 has no job and is hidden.</summary>
    public void ButtonInput()
    {
        // Without a first button none of the others are wired. Each call adds handlers again, so a
        // repeat would make one click count twice; InitPlayer's isPlayerInit guard prevents that.
        if (buttons.Length == 0 || buttons[0] is not { } jump)
            return;
        jump.Clicked += () => jumpButton = true;
        if (buttons.Length > 1 && buttons[1] is { } attack)
            attack.Clicked += () => Attack(0, 1);
        if (buttons.Length > 4 && buttons[4] is { } strong)
            strong.Clicked += () => Attack(1, SecondAttackMulti);
        if (buttons.Length > 2 && buttons[2] is { } spare)
            spare.GameObject.SetActive(false);
    }

    void Attack(int kindOfSwing, float multi)
    {
        // Kind and multiplier are stored before the request, so they are in place when GameUpdate
        // reaches AttackUpdate.
        attackKind = kindOfSwing;
        if (weapon is not null)
            weapon.attackMulti = multi;
        Attack();
    }

    /// <summary>A press asks for a swing; with the continuous option it starts or stops the swinging.</summary>
    public void Attack()
    {
        // No tutorial (null) passes; steps up to 1 refuse the press and also cancel a pending
        // request.
        if (PlayerHooks.Current.Tutorial is <= 1)
        {
            attackFlg = false;
            return;
        }
        if (PlayerSetting.AttackContinuo)
        {
            attackFlg = !attackFlg;
            AttackButtonUpdate();
        }
        else
            attackFlg = true;
    }

    public void AttackButtonUpdate()
    {
        if (attackButtonText is null)
            return;
        // In continuous mode the label tells whether swinging is on (attack_loop1) or off
        // (attack_loop2), so it must be refreshed whenever attackFlg toggles.
        var key = PlayerSetting.AttackContinuo ? attackFlg ? "attack_loop1" : "attack_loop2" : "attack";
        attackButtonText.Content = Localizer.Localize(key);
    }
}
