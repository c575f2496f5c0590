/*
 * Runs ContentCheck over two inputs: the data that GameData installs, which must give no problems,
 * and a small hand-made set of texts, names and references with faults planted in it, which must
 * give one exact list of reports.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content;

public class ContentCheckTests
{
    [Fact]
    public void The_shipped_content_is_whole_in_every_language()
    {
        using var run = new TestRun();
        GameData.Install(run.App);

        Assert.Empty(ContentCheck.Of(run.App).Problems());
        foreach (var language in Language.All)
        {
            // The language is held in a static field, so Localize answers in whichever language
            // was set last.
            Localizer.LangKind = language.Index;
            Assert.DoesNotContain(LocalizeDataAsset.NoData, Localizer.Localize("saved"));
        }
    }

    [Fact]
    public void Missing_texts_differing_placeholders_and_unknown_names_are_each_reported()
    {
        using var run = new TestRun();
        run.App.Templates.Register("Prefab/Popup/Dialog", () => new GameObject("Dialog"));
        var check = new ContentCheck();
        foreach (var language in Language.All)
        {
            // Thai differs from the rest on purpose, and Spanish gets no "ok", so these two keys
            // give one report each.
            check.AddText(language.Code, "gold", language.Code == "th" ? "ทอง {1}" : "{0:N0} gold");
            if (language.Code != "es")
                check.AddText(language.Code, "ok", "OK");
        }
        foreach (var language in Language.All)
            check.AddText(language.Code, "back", "Back?", $"text/{language.Code}/frontend.json");
        // A second English "back" from another file makes the duplicate; the other languages have
        // it once and stay unreported.
        check.AddText("en", "back", "Back to the list?", "text/en/stages.json");
        // Only names made known here can satisfy a reference, so "wood1" passes while "Dialog3" is
        // reported.
        check.Know(ContentKind.Template, "Prefab/Popup/Dialog");
        check.Know(ContentKind.Item, "wood1");
        check.Refer(ContentKind.Template, "Prefab/Popup/Dialog", "the menu");
        check.Refer(ContentKind.Template, "Prefab/Popup/Dialog3", "the menu");
        check.Refer(ContentKind.Sound, "glass_break", "the window pane");
        check.Refer(ContentKind.Item, "wood1", "the desk's drops");
        check.Refer(ContentKind.TextKey, "cancel", "the dialog");

        // The comparison is ordered: text problems come first, by key, then the unknown names in
        // the order they were referred to.
        Assert.Equal(
        [
            "text \"back\" is given in text/en/frontend.json and again in text/en/stages.json",
            "text \"gold\" has placeholders [{1}] in th but [{0:N0}] in ja",
            "text \"ok\" is missing in es",
            "the menu names the Template \"Prefab/Popup/Dialog3\", which does not exist",
            "the window pane names the Sound \"glass_break\", which does not exist",
            "the dialog names the TextKey \"cancel\", which does not exist",
        ], check.Problems());
    }
}
