namespace Zandrovix.Game;

/// <summary>One row of the gacha's catalogue list: the kind, and the name once owned, else a mask of as many "?".</summary>
public sealed class GahcaFashionListView : ScrollItem
{
    public static readonly string[] kindStr = ["fashion_body", "fashion_head", "fashion_hear"];

    public GachaScene? gachaScene;
    public Text? kindText, nameText;

    public override void onUpdate(int id)
    {
        var scene = gachaScene ??= SceneManagerEx.GetScene() as GachaScene;
        if (scene is null || id < 0 || id >= scene.fashionList.Count)
            return;
        var row = scene.fashionList[id];
        if (kindText is not null)
            kindText.Content = (row.kind is >= 0 and < 3 ? Localizer.Localize(kindStr[row.kind]) : "") + " : ";
        if (nameText is not null)
            nameText.Content = row.IsRelease() ? row.GetName() : new string('?', row.GetName().Length);
    }
}
