using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The five status levels the power-up shop sells: their caps, the price of each next level and the line that shows
/// what the next level gives. All arithmetic is single precision, as the levels' own factors are.
/// </summary>
public static class PowerUpSteps
{
    public const int BaseAttack = 0, Multiplier = 1, BaseDefence = 2, CraftReduction = 3, DropBonus = 4;
    public const int Kinds = 5;

    /// <summary>The colour of the value the next level gives.</summary>
    public const string NextColor = "#4169e1";

    static readonly int[] Caps = [1000, 250, 250, 50, 200];

    const float AttackGrowth = 1.1f;
    const float AttackPriceBase = 551;
    const float PercentGrowth = 1.3f;
    const float MultiplierPrice = 15000;
    const float PercentPrice = 5000;
    const float DefenceScale = 0.4123f;
    const float DefencePrice = 757;
    /// <summary>Defence is sold in whole hundreds of gold.</summary>
    const float DefenceRounding = 100;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int Cap(int kind) => Caps[kind];

    /// <summary>The level of <paramref name="kind"/> as the player's store holds it.</summary>
    public static int Level(int kind) => kind switch
    {
        BaseAttack => PlayerData.BasePowerLv,
        Multiplier => PlayerData.MultiPowerLv,
        BaseDefence => PlayerData.BaseDefenseLv,
        CraftReduction => PlayerData.CraftLv,
        DropBonus => PlayerData.DropLv,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static void SetLevel(int kind, int lv)
    {
        switch (kind)
        {
            case BaseAttack: PlayerData.BasePowerLv = lv; break;
            case Multiplier: PlayerData.MultiPowerLv = lv; break;
            case BaseDefence: PlayerData.BaseDefenseLv = lv; break;
            case CraftReduction: PlayerData.CraftLv = lv; break;
            case DropBonus: PlayerData.DropLv = lv; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The base attack that level <paramref name="lv"/> + 1 gives.</summary>
    public static float NextAttack(int lv) => PlayerData.FloatMax(MathF.Floor(MathF.Pow(AttackGrowth, lv + 1) + lv + 1));

    /// <summary>The base defence that level <paramref name="lv"/> + 1 gives.</summary>
    public static float NextDefence(int lv) =>
        PlayerData.FloatMax(MathF.Floor(MathF.Pow(PercentGrowth, lv + 1) * DefenceScale + lv + 1));

    /// <summary>The gold that buys level <paramref name="lv"/> + 1 of <paramref name="kind"/>.</summary>
    public static float Cost(int kind, int lv) => PlayerData.FloatMax(kind switch
    {
        BaseAttack => NextAttack(lv) * (lv + AttackPriceBase),
        Multiplier => Growth(lv, MultiplierPrice),
        BaseDefence => Hundreds(NextDefence(lv) * DefencePrice + lv + 1),
        CraftReduction or DropBonus => Growth(lv, PercentPrice),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    });

    /// <summary>
    /// 1.3^(lv + 1) times <paramref name="price"/>, rounded down to single precision: 1.3 as a float lies just under
    /// 1.3, so the first multiplier level costs just under 19500 and reads 19499, never a round number above the product.
    /// </summary>
    static float Growth(int lv, float price)
    {
        var exact = (double)MathF.Pow(PercentGrowth, lv + 1) * price;
        var single = (float)exact;
        return single > exact && float.IsFinite(single) ? MathF.BitDecrement(single) : single;
    }

    static float Hundreds(float gold) => float.IsFinite(gold) ? gold - gold % DefenceRounding : gold;

    /// <summary>What the level gives now and, below the cap, what the next one gives, coloured.</summary>
    public static string ValueText(int kind, int lv)
    {
        var atCap = lv >= Cap(kind);
        var reduction = Localizer.Localize("reduction");
        string Percent(int level) => level.ToString(Invariant) + "%";
        string Next() => Markup.RichText.Color(Percent(lv + 1), NextColor);
        return kind switch
        {
            BaseAttack when atCap => HpBar.NumView(PlayerData.BasePower),
            BaseAttack => Step(lv == 0 ? 0 : PlayerData.BasePower, NextAttack(lv)),
            BaseDefence when atCap => HpBar.NumView(PlayerData.BaseDefense),
            BaseDefence => Step(lv == 0 ? 0 : PlayerData.BaseDefense, NextDefence(lv)),
            CraftReduction when atCap => Percent(lv) + reduction,
            CraftReduction => reduction + " " + Percent(lv) + " → " + Next(),
            _ when atCap => Percent(lv),
            _ => Percent(lv) + " → " + Next(),
        };
    }

    static string Step(float now, float next) =>
        string.Format(Invariant, "+{0}→ {1}", HpBar.NumView(now), Markup.RichText.Color("+" + HpBar.NumView(next), NextColor));
}
