namespace Zandrovix.Game;

/// <summary>A light that follows the scene's shadow switch; it registers itself when it starts.</summary>
public sealed class LightObject : Component
{
    public Light? _light;

    /// <summary>The switch also turns the light itself on and off.</summary>
    public bool isChangeActive;

    protected override void OnStart()
    {
        _light ??= GetComponent<Light>();
        LightSetting.Add(this);
    }

    public void Apply(bool shadows)
    {
        _light ??= GetComponent<Light>();
        if (_light is null)
            return;
        if (isChangeActive)
            _light.Enabled = shadows;
        _light.Shadows = shadows;
    }
}
