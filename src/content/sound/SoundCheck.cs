namespace Zandrovix.Content.Sound;

/// <summary>
/// What sound adds to the content check: every clip the bank makes is known, and the names the game plays (its fixed
/// keys and every break sound of the object table) must be among them; object drops must be items.
/// </summary>
static class SoundCheck
{
    static readonly string[] Played =
    [
        AudioKey.titleBGM, AudioKey.miniGameBGM, AudioKey.mainBGM, AudioKey.ok, AudioKey.close, AudioKey.gata,
        AudioKey.kira, AudioKey.normalAttack, AudioKey.chair_sit1, "school-chime1", "bomb", "break_normal",
        "glass_attack", "metal_attack", "stone_attack", "se1", "se2", "se3", "se4",
    ];

    public static void Add(App app, ContentCheck check)
    {
        foreach (var name in SoundBank.Shared.Names)
            check.Know(ContentKind.Sound, name);
        foreach (var name in Played)
            check.Refer(ContentKind.Sound, name, "the sounds the game plays");
        var objects = ObjectDatas.Parse(app.Service(() => new TextAssets()).Load(CSVLoader.Folder + ObjectDatas.Path));
        foreach (var (name, row) in objects.GetItems())
        {
            if (!string.IsNullOrEmpty(row.breakSound))
                check.Refer(ContentKind.Sound, row.breakSound, $"the object table's {name}");
            foreach (var drop in row.dropItems)
                check.Refer(ContentKind.Item, drop, $"the drops of {name}");
        }
    }
}
