namespace Zandrovix.Game;

/// <summary>
/// Loads the text table in a scene, and cycles the language when the L key goes down. It is not kept across scene
/// loads; the table stays cached for the run.
/// </summary>
public sealed class LocalizerData : Component
{
    public const Key CycleKey = Key.L;

    sealed class Holder
    {
        public LocalizerData? Instance;
    }

    static Holder Current => App.Current.Service(() => new Holder());

    LocalizeDataAsset? data;

    public static LocalizerData? instance => Current.Instance is { GameObject.IsDestroyed: false } found ? found : null;

    /// <summary>The registered component, else the first in the scene, else a new one.</summary>
    public static LocalizerData Instance
    {
        get
        {
            if (instance is { } found)
                return found;
            return Current.Instance = SceneQuery.FindAny<LocalizerData>()
                ?? GameObject.Create(nameof(LocalizerData)).AddComponent<LocalizerData>();
        }
    }

    public LocalizeDataAsset Data
    {
        get
        {
            if (data is not null)
                return data;
            var assets = TextAssets.Current;
            if (!assets.Under(LocalizeDataAsset.TextFolder).Any())
                Log.Error(LocalizeDataAsset.ResourceName + " has no texts");
            return data = LocalizeDataAsset.FromTextAssets(assets);
        }
    }

    protected override void OnCreate()
    {
        if (instance is { } other && other != this)
        {
            GameObject.RemoveComponent(this);
            return;
        }
        Current.Instance = this;
        Log.Info($"{nameof(LocalizerData)} {Localizer.LangKind}");
    }

    protected override void OnDestroy()
    {
        if (Current.Instance == this)
            Current.Instance = null;
    }

    protected override void OnFrame()
    {
        if (!App.Input.WasPressed(CycleKey) || Localizer.CycleKeyBlocked())
            return;
        Localizer.LangKind = (Localizer.LangKind + 1) % Localizer.kindNum;
        Log.Error("Localizer.LangKind " + Localizer.LangKind);
    }
}
