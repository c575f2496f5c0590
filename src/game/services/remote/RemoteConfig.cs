namespace Zandrovix.Game.Services;

/// <summary>The remote values of the game, one entry per key; readers read an entry's <c>value</c>.</summary>
public sealed class RemoteConfig : RemoteConfigBase
{
    /// <summary>The default costume ids: clothes, face and hair.</summary>
    public static readonly int[] DefaultFashion = [1007, 2001, 3002];

    public RemoteConfigDataInt tutorialParameter = new();
    public RemoteConfigDataFloat itemMulti = new();
    public RemoteConfigDataInt startPosParameter = new();
    public RemoteConfigDataInt presentPowerStart = new();
    public RemoteConfigDataInt presentPowerInterval = new();
    public RemoteConfigDataInt godStoneBonusNum = new();
    public RemoteConfigDataInt ads_span_cnt = new();
    public RemoteConfigDataInt ads_span = new();
    public RemoteConfigDataInt ads_init_time = new();
    public RemoteConfigDataInt ads_play_time = new();
    public RemoteConfigDataBool ads_tutorial_enable = new();
    public RemoteConfigDataListInt init_fashion = new();
    public RemoteConfigDataFloat bonus_time_multi = new();
    public RemoteConfigDataFloat bonus_time_multi_ad = new();
    public RemoteConfigDataInt bonus_time = new();

    protected override void InitValue()
    {
        tutorialParameter.Init(nameof(tutorialParameter), 0, this);
        itemMulti.Init(nameof(itemMulti), 1f, this);
        startPosParameter.Init(nameof(startPosParameter), 2, this);
        presentPowerStart.Init(nameof(presentPowerStart), 200, this);
        presentPowerInterval.Init(nameof(presentPowerInterval), 300, this);
        godStoneBonusNum.Init(nameof(godStoneBonusNum), 50, this);
        ads_span_cnt.Init(nameof(ads_span_cnt), 20, this);
        ads_span.Init(nameof(ads_span), 300, this);
        ads_init_time.Init(nameof(ads_init_time), 20, this);
        ads_play_time.Init(nameof(ads_play_time), 300, this);
        ads_tutorial_enable.Init(nameof(ads_tutorial_enable), true, this);
        init_fashion.Init(nameof(init_fashion), [.. DefaultFashion], this);
        bonus_time_multi.Init(nameof(bonus_time_multi), 1f, this);
        bonus_time_multi_ad.Init(nameof(bonus_time_multi_ad), 1f, this);
        bonus_time.Init(nameof(bonus_time), 3000, this);
    }

    /// <summary>
    /// A costume id of the starting outfit: clothes, face, hair. A remote list with fewer than three ids, or with an
    /// id that the catalogue lacks or that dresses another kind, is ignored whole for the code default.
    /// </summary>
    public int InitFashion(int index)
    {
        var index3 = Math.Clamp(index, 0, DefaultFashion.Length - 1);
        var remote = init_fashion.value;
        if (remote.Count < DefaultFashion.Length)
            return DefaultFashion[index3];
        var catalogue = FashionDataManager.Instance;
        if (catalogue.itemDatas.Count == 0)
            return remote[index3];
        for (var kind = 0; kind < DefaultFashion.Length; kind++)
            if (catalogue.GetItem(remote[kind])?.kind != kind)
                return DefaultFashion[index3];
        return remote[index3];
    }
}
