/*
 * Tests check the costume catalogue as data and then the wardrobe popup as a player uses it.
 * Ownership, the worn outfit and the hair colour live in saved preferences, so a test writes them
 * before it first reads the catalogue or opens the popup. Open creates the popup and lets a second
 * pass, and Press taps a button at its place on the screen. The two comparers at the end let
 * colour values differ by float rounding.
 */
using Zandrovix.Game.Services;
using Zandrovix.Tests.Game.Framework;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Progression;

/// <summary>The costume catalogue on the shipped table, and the wardrobe played through real hit testing.</summary>
public class WardrobeTests
{
    static TestRun Run()
    {
        var run = ScreensFixture.Run();
        WardrobeTemplates.EnsureRegistered(run.App.Templates);
        return run;
    }

    static FashionListPopup Open(TestRun run)
    {
        var popup = PopupManager.Create<FashionListPopup>()!;
        run.Seconds(1);
        return popup;
    }

    [Fact]
    public void A_new_player_owns_the_three_starting_costumes_and_an_old_save_keeps_its_text_id_ones()
    {
        using var run = Run();
        // Old saves name costumes by text. Both entries must be written before the catalogue is
        // first read, since that is when they are carried over to number ids.
        PlayerPrefsEx.SetInt("fashion_woman1_apron1", 1);
        PlayerPrefsEx.SetInt("fashion_man1__bathtowel1", 1);

        var catalogue = FashionDataManager.Instance;

        var owned = catalogue.itemDatas.Where(row => row.IsRelease()).Select(row => row.id).Order();
        // 1007, 2001 and 3002 are the starting costumes; 1001 and 1013 come from the two old
        // entries.
        Assert.Equal([1001, 1007, 1013, 2001, 3002], owned);
        Assert.Equal(1, PlayerPrefsEx.GetInt("fashion_1001", 0));
        // A starting costume counts as owned without any entry being saved for it.
        Assert.False(PlayerPrefsEx.HasKey("fashion_1007"));
        Assert.Equal([(1001, 0, 0), (2006, 1, 5), (3010, 2, 9)],
            new[] { 1001, 2006, 3010 }.Select(id => catalogue.GetItem(id)!).Select(r => (r.id, r.kind, r.prefab_id)));
    }

    [Theory]
    [InlineData("body", 0)]
    [InlineData("head", 1)]
    [InlineData("hear", 2)]
    [InlineData("hair", -1)]
    [InlineData("", -1)]
    public void Kind_texts_map_to_their_numbers_and_anything_else_is_never_listed(string text, int kind)
    {
        Assert.Equal(kind, FashionDataManager.KindOf(text));
        using var run = Run();
        // The row costs -1 and counts as owned with nothing saved, so only its kind decides
        // whether it is listed. The blank lines at the end must not become rows.
        var rows = FashionDataManager.Parse($"id,kind,prefab_id,cost,camraraPos,name\n5001,{text},0,-1,150,x\n\n");
        var catalogue = new FashionDataManager(rows);
        // Goes through kinds 0 to 2; a row of kind -1 turns up in none of them, giving a sum of 0.
        Assert.Equal(kind < 0 ? 0 : 1, Enumerable.Range(0, 3).Sum(k => catalogue.GetKindItem(k).Count(row => row.IsRelease())));
    }

    /// <summary>
    /// In order: a valid outfit, one id too few, an unknown id, and known ids in the wrong places.
    /// The last three fall back to the starting costumes as a whole; no single remote id is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1001, 2002, 3003 }, new[] { 1001, 2002, 3003 })]
    [InlineData(new[] { 1001, 2002 }, new[] { 1007, 2001, 3002 })]
    [InlineData(new[] { 1001, 2002, 9999 }, new[] { 1007, 2001, 3002 })]
    [InlineData(new[] { 2002, 1001, 3003 }, new[] { 1007, 2001, 3002 })]
    public void A_remote_starting_outfit_is_used_only_when_it_names_three_known_costumes_of_their_kinds(int[] remote, int[] worn)
    {
        using var run = Run();
        RemoteConfig.Instance.init_fashion.value = [.. remote];

        Assert.Equal(worn, new[] { PlayerSetting.Clothes, PlayerSetting.Face, PlayerSetting.Hear });
    }

    [Fact]
    public void The_lists_show_owned_costumes_and_wearing_one_stores_it_and_dresses_the_preview()
    {
        using var run = Run();
        // Released before the popup opens so that its list already holds the costume.
        FashionDataManager.Instance.GetItem(1011)!.Release();
        var popup = Open(run);
        // The pool also keeps inactive views, which are left out. The same view objects are read
        // again after the press, so their labels must change in place.
        var rows = popup.scrollItemPool!.viewItem.OfType<FashionListView>().Where(v => v.GameObject.ActiveSelf).ToList();
        Assert.Equal([1007, 1011], rows.Select(v => v.row!.id));
        Assert.Equal(Localizer.Localize("equipped"), rows[0].buttonText!.Content);
        Assert.Equal($"[{Localizer.Localize("fashion_1011")}]  ", rows[1].nameText!.Content);

        Press(run, rows[1].itemButton!);

        Assert.Equal(1011, PlayerSetting.Clothes);
        Assert.Equal([Localizer.Localize("change"), Localizer.Localize("equipped")], rows.Select(v => v.buttonText!.Content));
        // 10 is the prefab number of costume 1011, not its id.
        Assert.Equal(10, popup.human!.kindClothes);
        Assert.NotNull(popup.human.clothes);
        // Wearing the worn row again keeps its label and builds the model anew.
        var before = popup.human.clothes;
        Press(run, rows[1].itemButton!);
        Assert.Equal(Localizer.Localize("equipped"), rows[1].buttonText!.Content);
        Assert.NotSame(before, popup.human.clothes);

        run.Click("KindButton2").Seconds(0.5f);
        // The views are fetched anew, as the pool now shows another kind.
        Assert.Equal([3002], popup.scrollItemPool.viewItem.OfType<FashionListView>().Where(v => v.GameObject.ActiveSelf)
            .Select(v => v.row!.id));
    }

    [Fact]
    public void The_hair_sliders_store_whole_percentages_and_the_average_moves_all_three()
    {
        using var run = Run();
        PlayerPrefsEx.SetString(PlayerSetting.HearColorKey, "30|60|90");
        var popup = Open(run);
        run.Click("KindButton3").Seconds(0.5f);
        var sliders = popup.slider;
        Assert.True(popup.hearView!.ActiveInHierarchy);
        Assert.False(popup.scrollItemPool!.GameObject.ActiveInHierarchy);
        // Slider 3 is the average of the other three: (30 + 60 + 90) / 3 = 60 percent.
        Assert.Equal(0.6f, sliders[3].Value, 4);

        sliders[0].Value = 0.5f;
        Assert.Equal("50|60|90", PlayerPrefsEx.GetString(PlayerSetting.HearColorKey, ""));
        // (50 + 60 + 90) / 3 is 66.7 percent, so moving one colour moves the average as well.
        Assert.Equal(2f / 3, sliders[3].Value, 4);

        // The change is added to each colour: 0.5, 0.6 and 0.9 become 0.6, 0.7 and 1.
        sliders[3].Value += 0.1f;
        Assert.Equal((0.6f, 0.7f, 1f), (sliders[0].Value, sliders[1].Value, sliders[2].Value), new Near());
        Assert.Equal("60|70|100", PlayerPrefsEx.GetString(PlayerSetting.HearColorKey, ""));
        Assert.Equal(new Color(0.6f, 0.7f, 1f), popup.human!.hearColor, new NearColor());

        // 99.9 percent is stored as 99: the part is cut off, not rounded up to 100.
        sliders[1].Value = 0.999f;
        Assert.StartsWith("60|99|", PlayerPrefsEx.GetString(PlayerSetting.HearColorKey, ""));
    }

    [Fact]
    public void The_preview_turns_a_full_circle_in_twelve_seconds()
    {
        using var run = Run();
        var popup = Open(run);
        var start = popup.humanRotate;
        run.Seconds(12);
        // Thirty degrees a second; comparing at 0 decimals absorbs the small error summed over
        // many frames.
        Assert.Equal(360f, popup.humanRotate - start, 0);
    }

    /// <summary>
    /// Taps the centre of the button on the screen, so the button has to be visible and uncovered.
    /// </summary>
    static void Press(TestRun run, Button button) => run.Tap(button.Rect.ScreenRect.Center).Seconds(0.3f);

    sealed class Near : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f && MathF.Abs(a.Item3 - b.Item3) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is a
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }

    /// <summary>
    /// Compares red, green and blue; alpha is left out.
    /// </summary>
    sealed class NearColor : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => new Near().Equals((a.R, a.G, a.B), (b.R, b.G, b.B));

        public int GetHashCode(Color value) => 0;
    }
}
