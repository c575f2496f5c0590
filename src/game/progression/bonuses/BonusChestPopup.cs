/*
 * Rolls both bonus sets as the popup opens and pays them at different moments. Initialize runs
 * Payout, which adds the first set to the player's items at once and only parks the second in
 * getItems. Amount prices the picks of both sets from the recorded quantity, the level factor and
 * the item's cost. The button leads to TakeSecondSet, which pays the parked list inside the
 * ShowVideo callback and closes the popup. Both steps also strike ids from PlayerData's
 * getItemDic.
 */
using System.Globalization;
using System.Text;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// What a broken bonus chest pays: three or four items at once, picked from what dropped in this run plus wood and
/// gold scaled to the highest school level, and a second, larger set of up to four that one button takes.
/// Closing without taking the second set forfeits it.
/// </summary>
public sealed class BonusChestPopup : PopupBase
{
    public const string RewardEvent = "bonus_chest";
    const string Wood = "wood1";
    const string Gold = DropRule.Gold;
    const float WoodPerLevel = 10, GoldPerLevel = 1000;
    const int FirstPicksMin = 3, FirstPicksMax = 4, SecondPicks = 4;
    const float FirstClampLow = 25, SecondClampLow = 30, ClampHigh = 50;
    const float FirstGoldScale = 20, SecondGoldScale = 50;
    const float FirstSpreadMin = 2, FirstSpreadMax = 4, SecondSpreadMin = 4, SecondSpreadMax = 7;

    /// <summary>One item of the second set.</summary>
    public sealed record GetItem(string key, float num);

    public Text? bonusText1, bonusText2;
    public Button? bonusButton;

    public readonly List<GetItem> getItems = [];

    public override void Initialize()
    {
        base.Initialize();
        Payout();
        if (bonusButton is not null)
            bonusButton.Clicked += TakeSecondSet;
    }

    /// <summary>The level factor: each school level reached above the first triples the bonus.</summary>
    static float LevelFactor() => MathF.Pow(3, PlayerPrefsEx.GetInt(BonusChest.MaxMapKey, 1) - 1);

    void Payout()
    {
        var record = PlayerData.Instance.getItemDic;
        Log.Error("BonusChestPopup " + record.Count.ToString(CultureInfo.InvariantCulture));
        var remote = RemoteConfig.Instance;
        // The additions below read the entry first and would throw on a missing key; TryAdd leaves
        // an amount already collected as it is.
        record.TryAdd(Wood, 0);
        record.TryAdd(Gold, 0);
        // A highest level of 3 gives 3² = 9, so 90 wood and 9000 gold are added.
        var a = LevelFactor();
        record[Wood] += a * WoodPerLevel;
        record[Gold] += a * GoldPerLevel;
        var picks = Rand.Range(FirstPicksMin, FirstPicksMax + 1);
        // A finished list, so removing ids from the record below disturbs neither the draws nor
        // their amounts.
        var candidates = record.Select(pair => (Id: pair.Key, Amount: MathF.Floor(pair.Value))).ToList();

        // Each set draws from its own copy: no item comes twice within a set, but one may appear
        // in both.
        var now = new List<(string Id, float Amount)>(candidates);
        var first = new StringBuilder();
        // A run that dropped nothing else has just wood and gold to offer, so the loop can end
        // after two picks.
        for (var i = 0; i < picks && now.Count > 0; i++)
        {
            var pick = now[Rand.Range(0, now.Count)];
            if (ItemDataManager.Instance.GetItem(pick.Id) is { } item)
            {
                var amount = Amount(pick, item, FirstClampLow * a, ClampHigh * a, FirstGoldScale,
                    FirstSpreadMin, FirstSpreadMax, remote.bonus_time_multi.value);
                var player = PlayerData.Instance;
                var before = player.GetItem(pick.Id);
                player.AddItem(pick.Id, amount);
                var after = player.GetItem(pick.Id);
                first.Append('[').Append(Localizer.Localize(pick.Id)).Append("] × ").Append(NumView.GetValue(amount))
                    .Append(" (").Append(NumView.GetValue(before)).Append('→').Append(NumView.GetValue(after)).Append(")\n");
            }
            // Struck off even when the id is unknown, which uses up a pick without paying.
            record.Remove(pick.Id);
            now.Remove(pick);
        }
        PopupManager.SetText(bonusText1, first.ToString());

        var later = new List<(string Id, float Amount)>(candidates);
        var second = new StringBuilder();
        for (var i = 0; i < SecondPicks && later.Count > 0; i++)
        {
            var pick = later[Rand.Range(0, later.Count)];
            if (ItemDataManager.Instance.GetItem(pick.Id) is { } item)
            {
                var amount = Amount(pick, item, SecondClampLow * a, ClampHigh * a, SecondGoldScale,
                    SecondSpreadMin, SecondSpreadMax, remote.bonus_time_multi_ad.value);
                // The amount is fixed here, so the button pays what the text shows.
                getItems.Add(new GetItem(pick.Id, amount));
                second.Append('[').Append(Localizer.Localize(pick.Id)).Append("] × ").Append(NumView.GetValue(amount))
                    .Append("  (").Append(NumView.GetValue(PlayerData.Instance.GetItem(pick.Id))).Append(")\n");
            }
            else
                record.Remove(pick.Id);
            later.Remove(pick);
        }
        PopupManager.SetText(bonusText2, second.ToString());
        EventLog.Instance.AdRewardVideo(RewardEvent);
    }

    /// <summary>The whole amount paid for one pick, never below one.</summary>
    static float Amount((string Id, float Amount) pick, ItemDataManager.ItemData item, float low, float high,
        float goldScale, float spreadMin, float spreadMax, float multi)
    {
        // With a level factor of 3 the first set's bounds are 75 and 150: 30 wood counts as 75,
        // and 3500 gold as 150, then 3000 after its scale of 20.
        var c = Math.Clamp(pick.Amount, low, high);
        if (pick.Id == Gold)
            c *= goldScale;
        var r = Rand.Range(spreadMin, spreadMax);
        // Dearer items pay fewer: a clamped 75 at cost 10, spread 3 and multiplier 1 gives 22.5
        // before rounding down.
        return MathF.Floor(PlayerData.FloatMax(MathF.Max(r * (c * (1f / item.cost)) * multi, 1)));
    }

    void TakeSecondSet()
    {
        if (closing)
            return;
        AdManager.Instance.ShowVideo(_ =>
        {
            EventLog.Instance.AdRewardVideo(RewardEvent);
            MissionManager.Instance.AdsVideoFinish();
            var record = PlayerData.Instance.getItemDic;
            foreach (var got in getItems)
            {
                PlayerData.Instance.AddItem(got.key, got.num);
                // Known second-set ids stay in the record until taken here, unless the first set
                // already removed them.
                record.Remove(got.key);
            }
            // Emptied once paid, so the same list cannot be handed out again.
            getItems.Clear();
            Close();
            PopupManager.ShowMiniDialog("bonus_get_text");
        });
    }
}
