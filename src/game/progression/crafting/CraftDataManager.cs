using System.Collections;
using System.Diagnostics;

namespace Zandrovix.Game;

/// <summary>
/// The recipe catalogue of the run: every recipe of the recipe table in authored order, the tab lists the crafting
/// screens show, and the latch that keeps a recipe unlocked once its unlock items have been owned.
/// </summary>
public sealed partial class CraftDataManager
{
    /// <summary>How a recipe is made: a fixed list, a fixed list with a quantity, or a level-up of equipment.</summary>
    public enum CraftRecipeOption { None = 0, One = 1, Lv = 2 }

    public const string ReleasePrefix = "recipie_";

    /// <summary>The tab build looks at the clock only every this many recipes.</summary>
    const int CheckEvery = 16;
    /// <summary>Past this much work since the last pause, the tab build gives way to the frame.</summary>
    const double SliceMilliseconds = 15;

    /// <summary>The recipe table's array itself, in authored order.</summary>
    public CraftData[] itemDatas { get; }

    public static CraftDataManager Instance =>
        App.Current.Service(() => new CraftDataManager(BrenResource.Instance.CraftDatas.GetItems()));

    public CraftDataManager(CraftData[] records) => itemDatas = records;

    /// <summary>Every recipe of a tab, in catalogue order, unlocked or not.</summary>
    public List<CraftData> GetRecipe(string kind)
    {
        var found = new List<CraftData>();
        foreach (var recipe in itemDatas)
            if (recipe.kind == kind)
                found.Add(recipe);
        return found;
    }

    /// <summary>Every unlocked recipe.</summary>
    public List<CraftData> GetRecipe() => [.. itemDatas.Where(recipe => recipe.IsRelease())];

    public CraftData[] GetALLRecipe() => itemDatas;

    /// <summary>
    /// The unlocked recipes of a tab, handed to <paramref name="callback"/> a frame later. However large the
    /// catalogue, the filtering gives way to the frame whenever it has worked for more than 15 ms.
    /// </summary>
    public IEnumerator GetRecipeRelease(string kind, Action<List<CraftData>> callback)
    {
        var started = Stopwatch.GetTimestamp();
        var k = 0;
        var list = GetRecipe(kind);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].kind == kind && !list[i].IsRelease())
            {
                list.RemoveAt(i);
                i--;
            }
            if (++k < CheckEvery)
                continue;
            k = 0;
            if (Stopwatch.GetElapsedTime(started).TotalMilliseconds > SliceMilliseconds)
            {
                started = Stopwatch.GetTimestamp();
                yield return Wait.EndOfFrame;
            }
        }
        yield return Wait.EndOfFrame;
        callback(list);
    }

    /// <summary>
    /// Stores the unlock of every recipe whose test passes now, so that it stays unlocked when its unlock items
    /// are spent; returns the recipes unlocked by this call. The mission tracker runs it after drops and crafts.
    /// </summary>
    public List<CraftData> RecipeCheck()
    {
        var latched = new List<CraftData>();
        foreach (var recipe in itemDatas)
        {
            if (PlayerPrefsEx.GetInt(recipe.ReleaseKey, 0) == 1 || !recipe.IsRelease())
                continue;
            PlayerPrefsEx.SetInt(recipe.ReleaseKey, 1);
            latched.Add(recipe);
        }
        return latched;
    }
}
