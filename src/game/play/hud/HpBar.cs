namespace Zandrovix.Game;

public sealed partial class HpBar
{
    /// <summary>The stored damage-number option: 1 shows the numbers.</summary>
    public const string ViewDamageKey = "view_damage";

    /// <summary>A bar left alone this long hides itself; a full one a third as long.</summary>
    public const float ViewSeconds = 10f;
    const float FullBarPace = 3f;

    /// <summary>Further than this from the player a bar hides, in metres.</summary>
    public const float PlayerRange = 5f;

    static readonly Color HealColor = new(0, 1, 0);
    static readonly Vector3 SmallScale = new(0.6f, 0.3f, 1);

    /// <summary>The bar and its damage number keep their full size down to 2.5 m from the camera and shrink nearer.</summary>
    const float ScalePerMetreFromEye = 0.4f;

    public DamageNumber? fadeText;
    public Text? subText;
    public GameObject? barObject;
    public Text? numText;

    /// <summary>The filled part of the bar; its fill is the slider's value over its maximum.</summary>
    public Image? slider;

    /// <summary>The bar's rectangle, squashed for the small mode.</summary>
    public UiRect? recttransform;

    public int Index;
    public int NowID;
    public ObjectBase? objectBase;
    public float viewTimer;
    public Color initTextColor;
    public bool initTextColorFlg;

    float sliderMax = 1, sliderValue = 1;

    public float SliderMax
    {
        get => sliderMax;
        set
        {
            sliderMax = value;
            Refill();
        }
    }

    public float SliderValue
    {
        get => sliderValue;
        set
        {
            sliderValue = value;
            Refill();
        }
    }

    /// <summary>Follows <paramref name="target"/>: shows its hit points and, for a school person, its attack power.</summary>
    public void SetObject(ObjectBase target)
    {
        objectBase = target;
        GameObject.SetActive(true);
        sliderMax = target.hpMax;
        SliderValue = target.hp;
        Transform.Position = target.GetHpBarPos();
        Transform.LocalScale = new Vector3(target.hpBarSize);
        if (numText is not null)
            numText.Content = NumView(MathF.Ceiling(target.hp));
        SetState();
        if (subText is not null)
            subText.Content = target.Kind == ObjectBase.ObjectKind.NPC
                ? string.Format("{0}:{1}", Localizer.Localize("attack_power"), NumView(target.AttackPower))
                : "";
    }

    /// <summary>Shows the bar and floats the damage number: healing (a negative damage) floats as a green amount.</summary>
    public void SetDamage(float damage, bool showText)
    {
        barObject?.SetActive(true);
        if (showText && PlayerPrefsEx.GetInt(ViewDamageKey, 1) == 1 && fadeText is not null)
        {
            if (!initTextColorFlg)
            {
                initTextColor = fadeText.TextColor;
                initTextColorFlg = true;
            }
            var color = damage >= 0 ? initTextColor : HealColor;
            fadeText.Show(NumView(MathF.Abs(damage)), color);
        }
        viewTimer = 0;
    }

    /// <summary>Sizes the bar by the HP-bar option: full with its number, small without, or not at all.</summary>
    public void SetState()
    {
        switch (HpBarManager.HpBarState)
        {
            case 2:
                numText?.GameObject.SetActive(true);
                Scale(Vector3.One);
                break;
            case 1:
                numText?.GameObject.SetActive(false);
                Scale(SmallScale);
                break;
            case 0:
                numText?.GameObject.SetActive(false);
                Scale(Vector3.Zero);
                break;
        }
    }

    public void Hide() => barObject?.SetActive(false);

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        var canvas = GetComponent<Canvas>();
        if (camera is null)
        {
            if (canvas is not null)
                canvas.Enabled = false;
            return;
        }
        if (canvas is not null)
            canvas.Enabled = true;
        Transform.Rotation = camera.Transform.Rotation;

        viewTimer += Time.DeltaTime;
        var player = PlayHooks.Current.PlayerTransform;
        var far = player is not null && Vector3.DistanceSquared(player.Position, Transform.Position) > PlayerRange * PlayerRange;
        if (viewTimer > ViewSeconds || far || objectBase is null or { GameObject.IsDestroyed: true } || objectBase.hp <= 0)
        {
            Hide();
            return;
        }
        if (sliderValue >= sliderMax)
            viewTimer += Time.DeltaTime * (FullBarPace - 1);
        Transform.Position = objectBase.GetHpBarPos();
        SetState();
        SliderValue = objectBase.hp;
        if (numText is not null && numText.GameObject.ActiveSelf)
            numText.Content = NumView(MathF.Ceiling(objectBase.hp));
    }

    void Scale(Vector3 scale)
    {
        Transform.LocalScale = scale * NearEyeCap.Scale(1, Transform.Position, ScalePerMetreFromEye);
        // A world canvas scales evenly by its x; the bar's own rectangle takes the squash.
        if (recttransform is not null)
            recttransform.Scale = new Vector2(1, scale.X > 0 ? scale.Y / scale.X : 0);
    }

    void Refill()
    {
        if (slider is not null)
            slider.FillAmount = sliderMax > 0 ? sliderValue / sliderMax : 0;
    }
}
