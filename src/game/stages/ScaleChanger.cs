namespace Zandrovix.Game;

/// <summary>
/// The console edition's scale panel, in place of the scale gizmo: four sliders (width, depth, height and all three),
/// each with a button that the pad focuses; the left stick then scales the selection along that slider's axis.
/// Three arrows show which way on the screen each axis of the first part points.
/// </summary>
public sealed class ScaleChanger : Component
{
    /// <summary>The slider order (x, z, y, all) mapped to the scale axis of the stage (0 x, 1 y, 2 z, 3 all).</summary>
    static readonly int[] SliderAxis = [0, 2, 1, 3];

    /// <summary>Full stick across scales by this fraction per frame.</summary>
    const float StickRate = 100f;

    /// <summary>Changes smaller than this are no change.</summary>
    const float Epsilon = 0.001f;

    public Image[] rawImages = [];
    public ShareStage? shareStage;
    public Camera? _camera;
    public SpringOpen? animator;
    public Button? resetButton, okButton, nonSelectButton;
    public Slider[] scaleSliders = [];
    public float[] scaleSliderValues = new float[4];
    public Button[] scaleButtons = [];
    public float sliderSelectTime;
    public bool isOpen, isClose;
    public int kind;

    protected override void OnStart()
    {
        sliderSelectTime = Time.Now;
        if (resetButton is not null)
            resetButton.Clicked += () =>
            {
                if (shareStage is null)
                    return;
                foreach (var part in shareStage.selectObjectList)
                    part.Transform.LocalScale = Vector3.One;
                foreach (var slider in scaleSliders)
                    slider.SetWithoutNotify(1);
            };
        if (okButton is not null)
            okButton.Clicked += () => isClose = true;
        for (var i = 0; i < scaleSliders.Length; i++)
        {
            var index = i;
            scaleSliders[i].Changed += v => SliderMoved(index, v);
        }
        for (var i = 0; i < scaleButtons.Length; i++)
        {
            var index = i;
            scaleButtons[i].OnSelect += _ => kind = index;
        }
        if (!isOpen)
            GameObject.SetActive(false);
    }

    public bool IsOpen() => isOpen;

    public void Open()
    {
        if (shareStage is not { selectObjectList.Count: > 0 } stage)
            return;
        isOpen = true;
        isClose = false;
        GameObject.SetActive(true);
        var first = stage.selectObjectList[0].Transform;
        if (_camera is not null)
        {
            var at = _camera.WorldToScreen(first.Position);
            Vector3[] axes = [first.Right, first.Forward, first.Up];
            for (var i = 0; i < rawImages.Length && i < axes.Length; i++)
            {
                var to = _camera.WorldToScreen(first.Position + axes[i]);
                rawImages[i].Rect.Rotation = GetAim(new Vector2(at.X, at.Y), new Vector2(to.X, to.Y));
            }
        }
        kind = 0;
        if (scaleButtons.Length > 0)
            scaleButtons[0].Select();
        animator?.Open();
        ShowScale();
    }

    public void OnClose()
    {
        isOpen = false;
        if (animator is not null)
            animator.Close(() =>
            {
                if (!isOpen)
                    GameObject.SetActive(false);
            });
        else
            GameObject.SetActive(false);
        nonSelectButton?.Select();
        if (nonSelectButton is null)
            App.Ui.Select(null);
    }

    /// <summary>The panel's pad step, run by the stage's pad step while the panel is open.</summary>
    public void ControllerUpdate()
    {
        var input = InputControllManager.Instance.GetInput();
        if (input.GetButton(InputKind.B) || isClose)
        {
            isClose = false;
            OnClose();
            return;
        }
        for (var i = 0; i < scaleButtons.Length; i++)
            if (scaleButtons[i].IsSelected)
                kind = i;
        if (input.GetButton(InputKind.StickL))
            Change(kind, 1 + input.GetStick(InputKind.StickL).X / StickRate);
    }

    void SliderMoved(int index, float value)
    {
        if (shareStage is not { selectObjectList.Count: > 0 } stage)
            return;
        if (sliderSelectTime != Time.Now && index < scaleButtons.Length)
        {
            scaleButtons[index].Select();
            sliderSelectTime = Time.Now;
        }
        var now = AxisScale(stage.selectObjectList[0].Transform.LocalScale, index);
        if (now > 0)
            Change(index, value / now);
    }

    /// <summary>Scales the selection by <paramref name="value"/> along slider <paramref name="kind"/>'s axis.</summary>
    public void Change(int kind, float value)
    {
        if (MathF.Abs(1 - value) < Epsilon || shareStage is not { selectObjectList.Count: > 0 } stage
            || kind < 0 || kind >= SliderAxis.Length)
            return;
        stage.xyz = SliderAxis[kind];
        stage.PreScale();
        stage.ScaleSelectItems(value);
        if (stage.xyz == 3)
            stage.RecordOffsets();
        ShowScale();
    }

    void ShowScale()
    {
        if (shareStage is not { selectObjectList.Count: > 0 } stage)
            return;
        var scale = stage.selectObjectList[0].Transform.LocalScale;
        for (var i = 0; i < scaleSliders.Length; i++)
        {
            scaleSliderValues[i] = AxisScale(scale, i);
            scaleSliders[i].SetWithoutNotify(scaleSliderValues[i]);
        }
    }

    static float AxisScale(Vector3 s, int slider) => slider switch
    {
        0 => s.X,
        1 => s.Z,
        2 => s.Y,
        _ => (s.X + s.Y + s.Z) / 3,
    };

    /// <summary>The angle in degrees, anticlockwise from screen right, of the way from one point to another.</summary>
    public static float GetAim(Vector2 from, Vector2 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
}
