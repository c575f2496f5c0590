namespace Zandrovix.Platform;

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> at most one is on (tabs, choices).</summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Shown while on: a check mark or a knob.</summary>
    public GameObject? OnMark { get; set; }

    /// <summary>Shown while off, when the look has one.</summary>
    public GameObject? OffMark { get; set; }

    public event Action<bool>? Changed;

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="Changed"/> (when a screen shows a stored setting).</summary>
    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    void Set(bool on, bool notify)
    {
        if (on == isOn)
        {
            ShowMarks();
            return;
        }
        if (!on && group is { AllowSwitchOff: false } && group.OnlyOneOn(this))
            return;
        isOn = on;
        if (on)
            group?.TurnOthersOff(this);
        ShowMarks();
        if (notify)
            Changed?.Invoke(on);
    }

    void ShowMarks()
    {
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }

    /// <summary>Turned off by its group because another one came on.</summary>
    internal void ForceOff()
    {
        isOn = false;
        ShowMarks();
        Changed?.Invoke(false);
    }

    public override void PointerClick(PointerEvent pointer) => Flip();

    public override void Submit() => Flip();

    void Flip()
    {
        if (IsUsable)
            IsOn = !IsOn;
    }

    protected internal override void OnCreate() => ShowMarks();

    protected internal override void OnDestroy() => group?.Remove(this);
}

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, exactly one once any is on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public Toggle? Active => toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
        if (toggle.IsOn)
            TurnOthersOff(toggle);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool OnlyOneOn(Toggle toggle) => toggle.IsOn && toggles.All(t => t == toggle || !t.IsOn);

    internal void TurnOthersOff(Toggle keep)
    {
        foreach (var toggle in toggles.ToArray())
            if (toggle != keep && toggle.IsOn)
                toggle.ForceOff();
    }
}
