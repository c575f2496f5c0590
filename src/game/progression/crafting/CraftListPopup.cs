/*
 * Runs the crafting screen from opening to closing. OpenStep wires the buttons and calls View,
 * whose sequence ViewIE loads the tab's recipes through GetRecpie, narrows them during a hammer
 * goal, sorts them and fills the pool. ViewUpdate is the lighter path: it loads again without
 * sorting, because GetRecpie carries over the order of the previous recipeDataList. That list is
 * the state both paths share. kind selects the recipes and kindNum the tab colours and hint, so
 * the two have to change together.
 */
using System.Collections;
using System.Globalization;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

using CraftData = CraftDataManager.CraftData;

/// <summary>
/// The crafting popup: four tabs of unlocked recipes in a recycled list, craftable ones first, with a detail
/// panel beside it. Every craft saves the store and refreshes the rows in place.
/// </summary>
public sealed class CraftListPopup : PopupBase
{
    public static readonly string[] kindList = ["weapon", "item", "armor", "special"];
    public const string WoodHammer = "wood_hammer";
    public const string HammerGoal = "tutorial_wood_hammer";
    public const string HammerLvGoal = "tutorial_wood_hammer_lv";
    /// <summary>How long a press of the shown tab keeps other presses away.</summary>
    const float TopSelectStop = 0.25f;

    /// <summary>
    /// Kept in shown order, which the next load takes as its starting order; null once the popup
    /// has closed.
    /// </summary>
    public List<CraftData>? recipeDataList = [];
    public ScrollItemPool? scrollItemPool;
    public CraftItemDetail? craftItemDetail;
    public Text? numText, manualText, subPoewrText;
    public Button? sortButton;
    public Text? sortLabel;
    public List<Button> kindButton = [];
    public GameObject? tutorialHand, loadingObj;
    public Color activeColor = new(0.981f, 0.612f, 0.245f, 1);
    public Color nonActiveColor = new(1, 0.992f, 0.843f, 1);
    public bool isTutorial;
    /// <summary>
    /// 1 while the goal of making the hammer is open, 2 while the goal of raising it is; meaningful
    /// only when isTutorial is true, as it is not reset.
    /// </summary>
    public int isTutorialKind;
    public bool sort = true;
    public string kind = "weapon";
    /// <summary>
    /// Index of the shown tab, shared by kindList and kindButton, so both must be in the same
    /// order.
    /// </summary>
    public int kindNum;
    /// <summary>
    /// The tab last focused on the pad, which can differ from kindNum because focusing a tab does
    /// not press it.
    /// </summary>
    public int kindPreSelect;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventLog.Instance.LogEvent("craft_popup");
        SubPoewrText();
        onOpen += OpenStep;
        onClose += () =>
        {
            recipeDataList = null;
            AdsNotiPopup.TimeShow(static () => { });
        };
        if (scrollItemPool is { } pool)
        {
            pool.upItems.AddRange(kindButton);
            if (sortButton is not null)
                pool.upItems.Add(sortButton);
            if (CloseButton is not null)
                pool.downItems.Add(CloseButton);
            pool.upSelect = () => kindButton.ElementAtOrDefault(kindPreSelect)?.Select();
            pool.downSelect = () => CloseButton?.Select();
            pool.selectType = ScrollItemPool.SelectType.UP;
        }
        // On the pad, moving up out of the list goes back to the tab the player last stood on.
        if (ConfigMode.IsSwitch())
            for (var i = 0; i < kindButton.Count; i++)
            {
                // Each handler needs its own copy; the loop variable is shared, so all of them
                // would otherwise read its final value, kindButton.Count.
                var tab = i;
                kindButton[i].OnSelect += _ => kindPreSelect = tab;
            }
    }

    /// <summary>
    /// Handlers are added rather than replaced, so this has to run once per popup; a second run
    /// would make each press act twice.
    /// </summary>
    void OpenStep()
    {
        kindButton.FirstOrDefault()?.Select();
        manualText?.GameObject.SetActive(false);
        Paint(0, activeColor);
        for (var i = 0; i < kindButton.Count; i++)
        {
            var tab = i;
            kindButton[i].Clicked += () => TabPress(tab);
        }
        if (sortButton is not null)
            sortButton.Clicked += SortPress;
        if (scrollItemPool is { } pool)
            pool.selectCallBack = RowSelected;
        View();
    }

    static bool InputStopped => InputControllManager.Instance.IsInputEnable();

    void TabPress(int i)
    {
        if (InputStopped)
            return;
        Sound("ok");
        // The shown tab only jumps back to its first row, with nothing reloaded.
        if (i == kindNum)
        {
            TopSelect();
            InputControllManager.Instance.SetStopInput(TopSelectStop);
        }
        else
        {
            // KindChange still needs the old kindNum to clear the previous tab's colour, and kind
            // must be set before View, which loads by it.
            KindChange(i);
            kind = kindList[i];
            View();
        }
        SubPoewrText();
    }

    void SortPress()
    {
        Sound("ok");
        if (scrollItemPool is null)
            return;
        // Sorting reorders the rows already loaded, with no new fetch. Only ViewIE moves the worn
        // weapon to the front, so after this press it stands at its sorted place.
        scrollItemPool.ScrollPosition = 0;
        sort = !sort;
        Sort();
        scrollItemPool.Init();
    }

    void RowSelected()
    {
        // The row view is looked for two levels above the selected element; a selection elsewhere
        // changes nothing.
        if (App.Ui.Selected?.GameObject.Transform.Parent?.Parent?.GameObject.GetComponent<CraftListView>() is not { } row)
            return;
        // The pool cannot be null here, since OpenStep hands this method out only when there is
        // one.
        scrollItemPool!.selectType = ScrollItemPool.SelectType.NORMAL;
        scrollItemPool.nowSelect = row.id;
        row.OpenDetail();
    }

    public void View()
    {
        loadingObj?.SetActive(true);
        isTutorial = false;
        StartSequence(ViewIE());
    }

    IEnumerator ViewIE()
    {
        scrollItemPool?.GameObject.SetActive(false);
        yield return Wait.EndOfFrame;
        yield return GetRecpie();
        // rows and recipeDataList are one list. Sort refills it in place instead of replacing it,
        // so the removals and moves below act on what the pool will show.
        var rows = recipeDataList ??= [];
        isTutorial = false;
        var goals = MissionDataManager.Instance;
        // The make goal is tested first, so the level goal counts only once the first is cleared
        // or absent. A goal that is not found starts no hammer step.
        if (goals.Goal(HammerGoal) is { } made && !made.IsClear())
            (isTutorial, isTutorialKind) = (true, 1);
        else if (goals.Goal(HammerLvGoal) is { } raised && !raised.IsClear())
            (isTutorial, isTutorialKind) = (true, 2);
        // Leaving just the hammer's recipes puts one of them at row 0, the row GuideToFirstRow
        // lifts.
        if (isTutorial)
            rows.RemoveAll(recipe => recipe.craftItemID != WoodHammer);
        // Read before the rebuild and written back after Init, so a reload keeps the player's
        // place in the list.
        var pos = scrollItemPool?.ScrollPosition ?? 0;
        Sort();
        var worn = PlayerData.Instance.EquipWeponID;
        var top = rows.FindIndex(recipe => recipe.GetItem() is { IsWeapon: true } item && item.id == worn);
        // Skips both -1, no worn weapon in this list, and 0, already on top. With rows A, B, C and
        // C worn, the result is C, A, B.
        if (top > 0)
        {
            var row = rows[top];
            rows.RemoveAt(top);
            rows.Insert(0, row);
        }
        yield return Wait.EndOfFrame;
        if (scrollItemPool is { } pool)
        {
            pool.itemCount = rows.Count;
            pool.GameObject.SetActive(true);
            App.Ui.Refresh();
            pool.Init();
            pool.ScrollPosition = pos;
        }
        if (numText is not null)
            numText.Content = "";
        manualText?.GameObject.SetActive(false);
        tutorialHand?.SetActive(isTutorial);
        // Must follow the pool's Init, because it searches the pool's views for an active row 0.
        if (isTutorial)
            GuideToFirstRow();
        UpdateStates();
        // An empty tab leaves the panel on the item it last showed.
        if (rows.Count > 0)
            craftItemDetail?.SetCraftItem(rows[0]);
        loadingObj?.SetActive(false);
    }

    /// <summary>
    /// The hammer steps: everything but the first row, the close button and the detail is blocked, and the pad
    /// moves only between that row's make button and the close button.
    /// </summary>
    void GuideToFirstRow()
    {
        touchBlocker?.SetActive(true);
        if (scrollItemPool is not { } pool
            || pool.viewItem.FirstOrDefault(v => v.id == 0 && v.GameObject.ActiveInHierarchy) is not { } first
            || first.GameObject.Transform.Children.FirstOrDefault()?.GameObject is not { } face)
            return;
        // One TutorialBase is used for the whole lift, and OnDestroy takes the lift down through
        // it.
        var lift = TutorialBase.Instance;
        // Lifted elements must sort above the popup canvas that holds the blocker.
        lift.order = (PopupManager.PopupCanvas?.SortOrder ?? 0) + 2;
        lift.SetView(face);
        if (CloseButton is not null)
            lift.AddView(CloseButton.GameObject);
        if (craftItemDetail is not null)
            lift.AddView(craftItemDetail.GameObject);
        // The hand goes up last, or the lifted detail beside the row would be drawn over its tail.
        if (tutorialHand is not null)
            lift.AddView(tutorialHand);
        pool.IsActive = false;
        // The button is found by its object name, so renaming it in the row would end the pad
        // guidance here.
        if (face.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "CraftButton") is not { } make)
            return;
        make.Select();
        if (CloseButton is null)
            return;
        make.Navigation.Mode = NavigationMode.Explicit;
        (make.Navigation.Up, make.Navigation.Down, make.Navigation.Left, make.Navigation.Right) = (null, CloseButton, null, null);
        CloseButton.Navigation.Mode = NavigationMode.Explicit;
        (CloseButton.Navigation.Up, CloseButton.Navigation.Down, CloseButton.Navigation.Left, CloseButton.Navigation.Right) =
            (make, null, null, null);
    }

    protected override void OnDestroy()
    {
        // isTutorial still holds the outcome of the last ViewIE, so the lift is removed only if a
        // hammer step was showing.
        if (isTutorial)
            TutorialBase.instance?.Remove();
        base.OnDestroy();
    }

    /// <summary>Rebuilds the rows after a craft or an equip, keeping each row where it was.</summary>
    public void ViewUpdate()
    {
        SubPoewrText();
        StartSequence(UpdateRecipe());
    }

    IEnumerator UpdateRecipe()
    {
        yield return GetRecpie();
        if (scrollItemPool is { } pool)
        {
            // The count is read after the load, as a craft can unlock recipes or remove a one-time
            // row.
            pool.itemCount = recipeDataList?.Count ?? 0;
            pool.ViewUpdate(false);
        }
    }

    /// <summary>
    /// Loads the unlocked recipes of the current tab and merges them into the old order.
    /// recipeDataList keeps the old list until the last line, so callers must wait for this
    /// sequence to finish before reading the new one.
    /// </summary>
    public IEnumerator GetRecpie()
    {
        var old = recipeDataList;
        List<CraftData> found = [];
        // The callback runs at the end of the nested sequence, so found is filled by the time the
        // next line runs.
        yield return CraftDataManager.Instance.GetRecipeRelease(kind, list => found = list);
        if (IsEuipKind(kind))
        {
            // For equipment, a One recipe shows until the item is owned and an Lv recipe only from
            // then on, so the two never show together for one item.
            found.RemoveAll(recipe => recipe.IsOption(CraftDataManager.CraftRecipeOption.One) && recipe.IsHaveWeapon());
            found.RemoveAll(recipe => recipe.IsOption(CraftDataManager.CraftRecipeOption.Lv) && !recipe.IsHaveWeapon());
        }
        if (old is { Count: > 0 })
        {
            var kept = new List<CraftData>(found.Count);
            foreach (var before in old)
            {
                // Matching goes by crafted item, not recipe id: when a first craft swaps a One
                // recipe for the same item's Lv recipe, the new row takes the old one's place. The
                // kept test stops two old rows of one item from claiming the same recipe. After a
                // tab change, old rows without a match drop out.
                var same = found.FirstOrDefault(recipe => recipe.craftItemID == before.craftItemID && !kept.Contains(recipe));
                if (same is not null)
                    kept.Add(same);
            }
            // Recipes with no earlier row, such as newly unlocked ones, go to the end in catalogue
            // order.
            kept.AddRange(found.Where(recipe => !kept.Contains(recipe)));
            found = kept;
        }
        recipeDataList = found;
    }

    /// <summary>Craftable rows first when sorting, strongest first within each group; stable throughout.</summary>
    public void Sort()
    {
        if (recipeDataList is not { } rows)
            return;
        var equip = IsEuipKind(kind);
        // Equipment ranks by power, with 0 for an unknown item; other tabs rank by idNum, highest
        // first when sorting and lowest first otherwise.
        float Key(CraftData recipe) => equip ? recipe.GetItem()?.GetPower(1) ?? 0 : recipe.idNum;
        List<CraftData> sorted;
        // Descending order puts true before false, hence craftable rows first; the -1 makes
        // CanCraft price each recipe at its owned level.
        if (sort)
            sorted = [.. rows.OrderByDescending(recipe => recipe.CanCraft(-1, 1)).ThenByDescending(Key)];
        else if (equip)
        {
            // Reversing an ascending sort also turns ties around: A at 5, B at 5 and C at 3 come
            // out as B, A, C.
            sorted = [.. rows.OrderBy(Key)];
            sorted.Reverse();
        }
        else
            sorted = [.. rows.OrderBy(recipe => recipe.idNum)];
        rows.Clear();
        rows.AddRange(sorted);
        if (sortLabel is not null)
            sortLabel.Content = Localizer.Localize(sort ? "craft_sort_ready" : "craft_sort_plain");
    }

    public static bool IsEuipKind(string kind) => kind is "weapon" or "armor";

    public void UpdateStates()
    {
        if (numText is null)
            return;
        // The arguments pair up as 0 with 2 and 1 with 3, so each label is followed by its own
        // number.
        numText.Content = string.Format(CultureInfo.InvariantCulture, "{0}{2}　{1}{3}", Localizer.Localize("attack_power"),
            Localizer.Localize("defence_power"), HpBar.NumView(PlayerData.GetAt()), HpBar.NumView(PlayerData.GetDef()));
    }

    public void SubPoewrText()
    {
        if (subPoewrText is null)
            return;
        // Only the weapon and armor tabs, 0 and 2, have a hint line; on the others it is hidden.
        var key = kindNum switch { 0 => "craft_manual1", 2 => "craft_manual3", _ => null };
        subPoewrText.GameObject.SetActive(key is not null);
        if (key is not null)
            subPoewrText.Content = Localizer.Localize(key);
    }

    public void KindChange(int select)
    {
        // The old tab is cleared before the new one is painted, so choosing the same tab still
        // ends in the active colour. kind is left to the caller.
        Paint(kindNum, nonActiveColor);
        Paint(select, activeColor);
        kindNum = select;
    }

    void Paint(int tab, Color color)
    {
        // An index without a button is ignored, so a popup with fewer tabs still works.
        if (kindButton.ElementAtOrDefault(tab) is { } button)
            button.Colors = CraftListView.Tint(color);
    }

    public void TopSelect()
    {
        if (scrollItemPool is not { } pool)
            return;
        // Init goes first, so the search below sees the views as it leaves them.
        pool.Init();
        // The pool keeps a hidden view before the first row; the row shown at the top is the one chosen.
        pool.viewItem.FirstOrDefault(v => v.id == 0 && v.GameObject.ActiveSelf)?.itemButton?.Select();
    }

    internal static void Sound(string name) => AudioMgr.Instance.PlaySE(name);
}
