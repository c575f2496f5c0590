namespace Zandrovix.Game;

/// <summary>
/// The resource hub: loads each data table on first use and keeps it for the whole run, and saves the save store
/// when the game is paused, resumed or closed. Other tables are added in partial files beside their rules.
/// </summary>
public sealed partial class BrenResource : SceneSingleton<BrenResource>
{
    public const string FashionPath = "fashion_data";

    ItemDatas? itemDatas;
    TextAsset? fashionData;
    TextAsset? equipLv;

    public ItemDatas ItemDatas => itemDatas ??= ItemDatas.Parse(Table(ItemDatas.Path));
    public TextAsset? FashionData => fashionData ??= Table(FashionPath);
    public TextAsset? EquipLv => equipLv ??= Table(EquipLvManager.Path);

    /// <summary>The text asset at "CSV/" + <paramref name="path"/>; a missing one is an error line.</summary>
    static TextAsset? Table(string path)
    {
        var asset = TextAssets.Current.Load(CSVLoader.Folder + path);
        if (asset is null)
            Log.Error(CSVLoader.Folder + path);
        return asset;
    }

    /// <summary>The hub outlives scene changes, so that a pause or a quit in any scene still saves.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance == this && GameObject.Transform.Parent is null && GameObject.Scene != App.Current.Scenes.Persistent)
            GameObject.KeepAcrossScenes();
    }

    protected override void OnPause(bool paused)
    {
        PlayerPrefsEx.Save();
        Log.Error(paused ? "[一時停止]" : "[再開]");
    }

    protected override void OnQuit()
    {
        PlayerPrefsEx.Save();
        Log.Error("[終了]");
    }
}
