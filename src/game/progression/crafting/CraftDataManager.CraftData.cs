using System.Globalization;
using System.Text;

namespace Zandrovix.Game;

public sealed partial class CraftDataManager
{
    /// <summary>One recipe: what it makes, what unlocks it, and which materials it takes in what amounts.</summary>
    public sealed class CraftData
    {
        const float SpendFactor = 2.5f;
        const string MissingMaterialColor = "#F00";
        const string EnoughMaterialColor = "#0AA";

        public int idNum;
        public string id = "";
        public CraftRecipeOption option;
        public string craftItemID = "";
        /// <summary>The record of the crafted item, looked up on first use.</summary>
        public ItemDataManager.ItemData? itemCash;
        public List<string> releaseRecipeID = [];
        public List<int> releaseRecipeNum = [];
        public List<string> recipeID = [];
        public List<int> recipeNum = [];
        /// <summary>For each material, the level of the crafted item from which it is needed.</summary>
        public List<int> recipeLv = [];
        public int gold;
        public string hint = "";
        /// <summary>The tab: "weapon", "item", "armor" or "special".</summary>
        public string kind = "";

        public string ReleaseKey => ReleasePrefix + id;

        /// <summary>Unlocked for good once latched, else while every unlock item is owned in its count.</summary>
        public bool IsRelease()
        {
            if (PlayerPrefsEx.GetInt(ReleaseKey, 0) == 1)
                return true;
            var player = PlayerData.Instance;
            for (var i = 0; i < releaseRecipeID.Count; i++)
                if (player.GetItem(releaseRecipeID[i]) < releaseRecipeNum[i])
                    return false;
            return true;
        }

        public void SetOption(string str) => option = str switch
        {
            "one" => CraftRecipeOption.One,
            "lv" => CraftRecipeOption.Lv,
            _ => CraftRecipeOption.None,
        };

        public bool IsOption(CraftRecipeOption check) => option == check;

        public ItemDataManager.ItemData? GetItem()
        {
            if (itemCash is null || itemCash.id.Length == 0)
                itemCash = ItemDataManager.Instance.GetItem(craftItemID);
            return itemCash;
        }

        /// <summary>
        /// The amount of each material for one craft at level <paramref name="lv"/>. A level recipe scales with the
        /// next level's power over the material's worth, so stronger gear asks for more and finer materials.
        /// </summary>
        public List<float> UseItemNum(float lv)
        {
            var amounts = new List<float>(recipeID.Count);
            if (option != CraftRecipeOption.Lv)
            {
                foreach (var num in recipeNum)
                    amounts.Add(num);
                return amounts;
            }
            float sum = 0;
            for (var i = 0; i < recipeID.Count; i++)
                if (recipeLv[i] <= lv)
                    sum += recipeNum[i];
            var mm = EquipLvManager.Instance.GetMulti((int)MathF.Truncate(lv)).multi_mate;
            var power = GetItem()?.GetPower(1) ?? 0;
            var craftPower = PlayerData.CraftPower;
            var catalogue = ItemDataManager.Instance;
            for (var i = 0; i < recipeID.Count; i++)
            {
                if (recipeLv[i] > lv)
                {
                    amounts.Add(0);
                    continue;
                }
                // A material missing from the catalogue has no worth to divide by; it is asked for at its base amount.
                var cost = catalogue.GetItem(recipeID[i])?.cost ?? 0;
                float amount = cost == 0
                    ? recipeNum[i]
                    : MathF.Floor(mm * (power / sum * recipeNum[i] * SpendFactor) / cost * craftPower);
                amounts.Add(PlayerData.FloatMax(amount));
            }
            return amounts;
        }

        /// <summary>Whether the player owns enough for <paramref name="num"/> crafts; -1 as the level: the owned one.</summary>
        public bool CanCraft(float lv, float num)
        {
            var player = PlayerData.Instance;
            // Whatever the level asked for, an item the catalogue does not know is never made.
            if (!ItemDataManager.Instance.Has(craftItemID))
            {
                Log.Error("アイテムデータがありません　" + craftItemID);
                return false;
            }
            if (lv == -1)
                lv = player.GetItem(craftItemID);
            var amounts = UseItemNum(lv);
            for (var i = 0; i < recipeID.Count; i++)
                if (player.GetItem(recipeID[i]) < amounts[i] * num)
                    return false;
            return true;
        }

        /// <summary>Spends the materials of <paramref name="num"/> crafts and adds the item; false changes nothing.</summary>
        public bool Craft(float lv, float num)
        {
            if (!CanCraft(lv, num))
                return false;
            if (lv == -1)
                lv = PlayerData.Instance.GetItem(craftItemID);
            var amounts = UseItemNum(lv);
            var player = PlayerData.Instance;
            for (var i = 0; i < recipeID.Count; i++)
                player.AddItem(recipeID[i], -(amounts[i] * num));
            player.AddItem(craftItemID, num);
            var missions = MissionManager.Instance;
            missions.Craft(this, num);
            missions.RecipeCheck();
            return true;
        }

        public bool IsHaveWeapon() => GetItem() is { IsEquip: true } item && item.GetNum() > 0;

        /// <summary>The three columns of the material table: names, amounts needed and amounts owned.</summary>
        public string[] GetRecipeStr(float lv)
        {
            var amounts = UseItemNum(lv);
            var (names, needed, owned) = (new StringBuilder(), new StringBuilder(), new StringBuilder());
            var catalogue = ItemDataManager.Instance;
            var player = PlayerData.Instance;
            for (var i = 0; i < recipeID.Count; i++)
            {
                if (recipeLv[i] > lv || amounts[i] == 0)
                    continue;
                if (catalogue.Has(recipeID[i]))
                    names.Append(catalogue.GetItem(recipeID[i])!.ItemName).Append('\n');
                else
                    Log.Info("材料のアイテムが存在しない　" + recipeID[i]);
                needed.Append(CultureInfo.InvariantCulture, $"{HpBar.NumView(amounts[i])}\n");
                var have = player.GetItem(recipeID[i]);
                var color = have < MathF.Floor(amounts[i]) ? MissingMaterialColor : EnoughMaterialColor;
                owned.Append(CultureInfo.InvariantCulture, $"<color={color}>{HpBar.NumView(have)}</color> \n");
            }
            return [names.ToString(), needed.ToString(), owned.ToString()];
        }

        public override string ToString() => id;
    }
}
