namespace Zandrovix.Game;

/// <summary>
/// The preview of a published stage: the stage built on its own floor at the world's origin, seen by a camera on
/// a pivot that the turn buttons (the pad's left and right in the console edition) swing round it.
/// </summary>
public sealed class ShareCheckPopup : PopupBase
{
    /// <summary>Degrees per second the preview turns while a turn button is held.</summary>
    public float spped = 60f;

    public ShareStageView? stageView;
    public GameObject? floor;
    public Transform? _camera;
    public Button? leftButton, rightButton;
    public bool isLeft, isRight;

    protected override void OnCreate()
    {
        base.OnCreate();
        Attach();
    }

    /// <summary>
    /// The floor, the camera pivot and the stage root leave the popup for the world's origin, where the stage is
    /// built; the popup's canvas would otherwise carry them.
    /// </summary>
    void Attach()
    {
        if (floor is not null)
        {
            Detach(floor);
            floor.Transform.LocalScale = Vector3.One;
        }
        if (_camera is not null)
            Detach(_camera.GameObject);
        if (stageView?.parent is { } root)
            Detach(root.GameObject);
    }

    static void Detach(GameObject obj)
    {
        if (obj.Transform.Parent is not null)
            obj.Transform.SetParent(null, keepWorld: false);
        obj.Transform.Position = Vector3.Zero;
        if (obj.Scene is null && App.Current.Scenes.Active is { } scene)
            scene.Add(obj);
    }

    /// <summary>Loads stage <paramref name="id"/> into the view; a failed load closes the preview.</summary>
    public void Show(int id)
    {
        if (stageView is null)
        {
            Close();
            return;
        }
        Attach();
        stageView.StageLoad(id, () => CloseButton?.Select(), () =>
        {
            if (!GameObject.IsDestroyed && !closing)
                Close();
        });
    }

    protected override void OnFrame()
    {
        if (ConfigMode.IsSwitch())
        {
            var input = InputControllManager.Instance.GetInput();
            isLeft = input.GetButton(InputKind.Left);
            isRight = input.GetButton(InputKind.Right);
        }
        else
        {
            isLeft = leftButton is { IsHeld: true };
            isRight = rightButton is { IsHeld: true };
        }
        if (_camera is null || isLeft == isRight)
            return;
        var turn = (isRight ? 1 : -1) * spped * Time.DeltaTime;
        var euler = Rotation3.ToEuler(_camera.Rotation);
        _camera.Rotation = Rotation3.Euler(new Vector3(euler.X, euler.Y + turn, euler.Z));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        floor?.Destroy();
        _camera?.GameObject.Destroy();
        stageView?.parent?.GameObject.Destroy();
    }
}
