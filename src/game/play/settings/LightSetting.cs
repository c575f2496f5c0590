using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>
/// The shadow switch of a scene: every registered light casts shadows exactly while it is on, and every registered
/// substitute object (a painted shadow, a cheaper light) shows exactly while it is off.
/// </summary>
public sealed class LightSetting : Component
{
    public const string ShadowKey = "shadow_view";

    public readonly List<LightObject> _light = [];
    public readonly List<GameObject> _lightObj = [];

    /// <summary>What <see cref="_lightObj"/> holds, for the membership check: a school registers thousands of patches.</summary>
    readonly HashSet<GameObject> substitutes = [];

    /// <summary>Shadows are always on in this scene.</summary>
    public bool isFource;

    sealed class State
    {
        public LightSetting? instance;
    }

    static State Shared => App.Current.Service(() => new State());

    public static LightSetting? instance => Shared.instance is { GameObject.IsDestroyed: false } live ? live : null;

    protected override void OnCreate() => Shared.instance = this;

    /// <summary>The scene opens with the stored switch already at work, before its first picture.</summary>
    protected override void OnStart() => App.Current.Graphics.Shadows = GetFlg();

    /// <summary>Scenes without a switch of their own (the title, the wardrobe) keep their sun shadows.</summary>
    protected override void OnDestroy()
    {
        if (Shared.instance == this)
            App.Current.Graphics.Shadows = true;
    }

    /// <summary>Forced on by the scene, else the player's stored switch.</summary>
    public static bool GetFlg() => instance is { isFource: true } || SaveManager.Instance.GetInt(ShadowKey, 0) == 1;

    /// <summary>Stores the switch and applies it to every registered light and substitute object.</summary>
    public static void SetFlg(bool on)
    {
        SaveManager.Instance.SetInt(ShadowKey, on ? 1 : 0);
        if (instance is not { } scene)
            return;
        var shown = GetFlg();
        App.Current.Graphics.Shadows = shown;
        scene._light.RemoveAll(static light => light.GameObject.IsDestroyed);
        scene._lightObj.RemoveAll(static substitute => substitute.IsDestroyed);
        scene.substitutes.RemoveWhere(static substitute => substitute.IsDestroyed);
        foreach (var light in scene._light)
            light.Apply(shown);
        foreach (var substitute in scene._lightObj)
            substitute.SetActive(!shown);
    }

    public static void Change() => SetFlg(!GetFlg());

    /// <summary>Applies the current switch again; a scene that forces shadows stores them as on.</summary>
    public static void LightUpdate() => SetFlg(GetFlg());

    public static void Add(LightObject light)
    {
        if (instance is not { } scene)
            return;
        if (!scene._light.Contains(light))
            scene._light.Add(light);
        light.Apply(GetFlg());
    }

    public static void Add(GameObject substitute)
    {
        if (instance is not { } scene)
            return;
        if (scene.substitutes.Add(substitute))
            scene._lightObj.Add(substitute);
        substitute.SetActive(!GetFlg());
    }
}
