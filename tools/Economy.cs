using System.Globalization;
using System.Text.Json;

namespace Zandrovix.Tools;

/// <summary>
/// Plays the progression through the game's own rules and tables, without a scene: a steady, greedy player who
/// breaks whatever pays best per second at a human pace, saves for what buys the most attack for its price (a
/// weapon, a level of one, or the power-up shop's attack) and buys it once affordable, and takes the level-up test
/// as soon as the gear would pass it. Nothing is given for free: no reward offers, no god powers. The last line
/// printed is one JSON object.
/// </summary>
public static class Economy
{
    public const int TopLevel = SchoolLevel.LimitMax;

    /// <summary>A swing every this many seconds, and this long to walk on to the next thing, as a person plays.</summary>
    const float SwingSeconds = 0.7f, WalkSeconds = 2.5f;

    /// <summary>The player gives up on a level after this much play; the run then ends there.</summary>
    const float GiveUpMinutes = 600;

    /// <summary>Seconds to walk on to the next thing in a test room, and the share of the limit the player will risk.</summary>
    const float TestWalkSeconds = 1.5f, TestSafety = 0.6f;

    /// <summary>Hit points and defence per unit of the test's level factor, as the test sets them.</summary>
    const float TestHpPerFactor = 22.5f, TestDefencePerFactor = 0.75f;

    /// <summary>The stage blocks that no hit wears down: not something anyone farms.</summary>
    const string Indestructible = "indestructible";

    const string Gold = "gold";

    /// <summary>The gear at each level passed: the weapon held, its level and the shop's attack factor.</summary>
    public sealed record Result(
        float[] MinutesPerLevel, int Reached, IReadOnlyDictionary<int, (string Weapon, int Lv, float Factor)> GearAt);

    public static int Run()
    {
        var result = Play();
        var json = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["minutes_per_level"] = result.MinutesPerLevel.Select(m => MathF.Round(m, 1)).ToArray(),
            ["reached"] = result.Reached,
        });
        foreach (var (level, (weapon, lv, factor)) in result.GearAt.OrderBy(g => g.Key))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "level {0,2}: {1} Lv {2}, attack x{3:0.00}",
                level, weapon, lv, factor));
        Console.WriteLine(json);
        return 0;
    }

    /// <summary>A whole run from a new save, in a fresh data folder that is removed afterwards.</summary>
    public static Result Play()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"zandrovix-economy-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using var app = new App(new AppOptions { DataFolder = folder, Seed = 1 });
            GameData.Install(app);
            return new Greedy().Play();
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    sealed class Greedy
    {
        readonly PlayerData data = PlayerData.Instance;
        readonly ItemDataManager catalogue = ItemDataManager.Instance;
        readonly List<string> objects;
        readonly Dictionary<int, (string, int, float)> gearAt = [];

        /// <summary>How many things each test room holds, counted in the rooms as they are built.</summary>
        readonly int[] testObjects =
            [.. TestRooms.Templates.Select(build => build().GetComponentsInChildren<ObjectBase>().Count)];

        public Greedy()
        {
            objects = [.. ObjectDataManager.Instance.objectDataDic.Values
                .Where(o => o.hp > 0 && o.kind != Indestructible && o.dropItems.Length > 0)
                .Select(o => o.objectName)];
        }

        public Result Play()
        {
            var minutes = new List<float>();
            SchoolLevel.MaxMap = SchoolLevel.MapLv = 1;
            while (SchoolLevel.MaxMap < TopLevel)
            {
                var level = SchoolLevel.MaxMap;
                var spent = 0f;
                while (!Passes(level) && spent < GiveUpMinutes * 60)
                {
                    spent += BreakBest();
                    CraftGreedily();
                }
                if (!Passes(level))
                    break;
                gearAt[level] = (data.EquipWeponID, (int)data.GetItem(data.EquipWeponID), PlayerData.MultiPower);
                minutes.Add(spent / 60);
                SchoolLevel.MaxMap = SchoolLevel.MapLv = level + 1;
            }
            return new Result([.. minutes], SchoolLevel.MaxMap, gearAt);
        }

        static float Attack => PlayerData.GetAt();

        /// <summary>Hits to break a thing of this strength; metal loses one point a hit, whatever hits it.</summary>
        static float Hits(float hp, float defence, bool metal)
        {
            if (metal)
                return hp;
            var dealt = MathF.Floor(Attack - defence);
            return dealt < 1 ? float.PositiveInfinity : MathF.Ceiling(hp / dealt);
        }

        /// <summary>Whether the whole test room of this level falls well inside the limit with the gear of now.</summary>
        bool Passes(int level)
        {
            var factor = MathF.Pow(3, level + 1);
            var hits = Hits(factor * TestHpPerFactor, factor * TestDefencePerFactor, metal: false);
            var seconds = testObjects[(level - 1) % testObjects.Length] * (hits * SwingSeconds + TestWalkSeconds);
            return seconds <= MaxLvChallenge.limitTime * TestSafety;
        }

        /// <summary>Breaks one of the kind that pays best per second at the level in play; returns the seconds it took.</summary>
        float BreakBest()
        {
            var wanted = Wanted();
            (ObjectBase Thing, float Seconds, float Worth)? best = null;
            foreach (var name in objects)
            {
                var thing = Scaled(name);
                var seconds = Hits(thing.hpMax, thing.defense, thing.GetObjectData.kind == ObjectDataManager.MetalKind)
                    * SwingSeconds + WalkSeconds;
                if (!float.IsFinite(seconds))
                    continue;
                var worth = Drops(thing).Sum(d => wanted.TryGetValue(d.Id, out var missing)
                    ? MathF.Min(d.Amount, missing) * Math.Max(1, catalogue.GetItem(d.Id)?.cost ?? 0) : 0);
                if (best is null || worth / seconds > best.Value.Worth / best.Value.Seconds)
                    best = (thing, seconds, worth);
            }
            if (best is not { } pick)
                return WalkSeconds;
            foreach (var (id, amount) in Drops(pick.Thing))
                data.AddItem(id, amount);
            return pick.Seconds;
        }

        /// <summary>
        /// What is still missing for the purchase the player is saving for: the materials, or the gold, worth breaking
        /// for. A player aims at those, not at whatever weighs most.
        /// </summary>
        Dictionary<string, float> Wanted()
        {
            var wanted = new Dictionary<string, float>(StringComparer.Ordinal);
            foreach (var (id, amount) in Target()?.Needs ?? [])
            {
                var missing = amount - data.GetItem(id);
                if (missing > 0)
                    wanted[id] = MathF.Max(wanted.GetValueOrDefault(id), missing);
            }
            return wanted;
        }

        /// <summary>One thing the player can spend on: what it takes, and how to get it.</summary>
        sealed record Purchase((string Id, float Amount)[] Needs, Func<bool> Buy);

        /// <summary>
        /// What buys the most attack for what it takes, counted at the materials' prices: making a new weapon, another
        /// level of one owned, or a level of base attack or of the attack factor in the power-up shop. None when
        /// nothing raises the attack.
        /// </summary>
        Purchase? Target()
        {
            var now = Attack;
            (Purchase Purchase, float Value)? best = null;
            void Consider(float gain, (string Id, float Amount)[] needs, Func<bool> buy)
            {
                var price = needs.Sum(n => n.Amount * Math.Max(1, catalogue.GetItem(n.Id)?.cost ?? 0));
                var value = gain / MathF.Max(1, price);
                if (gain > 0 && (best is null || value > best.Value.Value))
                    best = (new Purchase(needs, buy), value);
            }
            foreach (var recipe in Useful())
            {
                var weapon = recipe.GetItem()!;
                var amounts = recipe.UseItemNum(weapon.GetNum());
                Consider(AttackWith(weapon, weapon.GetNum() + 1) - now,
                    [.. recipe.recipeID.Select((id, i) => (id, amounts[i]))], () => recipe.Craft(-1, 1));
            }
            foreach (var kind in (int[])[PowerUpSteps.BaseAttack, PowerUpSteps.Multiplier])
            {
                var lv = PowerUpSteps.Level(kind);
                if (lv >= PowerUpSteps.Cap(kind))
                    continue;
                var cost = PowerUpSteps.Cost(kind, lv);
                PowerUpSteps.SetLevel(kind, lv + 1);
                var gain = Attack - now;
                PowerUpSteps.SetLevel(kind, lv);
                Consider(gain, [(Gold, cost)], () =>
                {
                    if (data.GetItem(Gold) < cost)
                        return false;
                    data.AddItem(Gold, -cost);
                    PowerUpSteps.SetLevel(kind, lv + 1);
                    return true;
                });
            }
            return best?.Purchase;
        }

        /// <summary>The unlocked weapon recipes that apply now: making one not owned yet, or levelling one owned.</summary>
        static IEnumerable<CraftDataManager.CraftData> Useful()
        {
            foreach (var recipe in CraftDataManager.Instance.GetRecipe())
            {
                if (recipe.GetItem() is not { IsWeapon: true } weapon)
                    continue;
                var owned = weapon.GetNum() > 0;
                if (recipe.IsOption(CraftDataManager.CraftRecipeOption.One) ? !owned
                    : recipe.IsOption(CraftDataManager.CraftRecipeOption.Lv) && owned)
                    yield return recipe;
            }
        }

        /// <summary>An object of the table as the school level in play makes it, built by the object's own rule.</summary>
        static ObjectBase Scaled(string name)
        {
            var thing = new GameObject(name).AddComponent<ObjectBase>(o => o.objectName = name);
            thing.StateInit(ObjectBase.CurrentLv);
            return thing;
        }

        /// <summary>The amounts its drop list pays on the average draw, as the drop rule floors them.</summary>
        static IEnumerable<(string Id, float Amount)> Drops(ObjectBase thing)
        {
            thing.SetDropItem();
            foreach (var entry in thing.dropItems)
                if (entry.dropNumMin > 0)
                    yield return (entry.dropID, MathF.Max(1, MathF.Floor((entry.dropNumMin + entry.dropNumMax) / 2
                        * entry.dropPar / 100)));
        }

        /// <summary>Buys what is saved for whenever it is affordable, and holds the strongest weapon.</summary>
        void CraftGreedily()
        {
            while (Target() is { } purchase && purchase.Needs.All(n => data.GetItem(n.Id) >= n.Amount) && purchase.Buy())
                EquipStrongest();
        }

        /// <summary>The attack if this weapon were owned at this level and held.</summary>
        float AttackWith(ItemDataManager.ItemData weapon, float level)
        {
            var owned = data.GetItem(weapon.id);
            var held = data.EquipWeponID;
            data.SetItem(weapon.id, level);
            data.EquipWeponID = weapon.id;
            var attack = Attack;
            data.SetItem(weapon.id, owned);
            data.EquipWeponID = held;
            return attack;
        }

        void EquipStrongest()
        {
            var best = catalogue.GetKindItem("weapon").Where(w => w.GetNum() > 0).MaxBy(w => w.GetPower(0));
            if (best is not null)
                data.EquipWeponID = best.id;
        }
    }
}
