namespace Zandrovix.Content;

/// <summary>
/// A plain room with two buttons: one opens the workshop, the other hands over a bag of materials so that
/// every tab has something that can be made.
/// </summary>
public static class CraftSample
{
    public const string Name = "CraftSample";

    /// <summary>The gift: enough for the first few weapons, some refining and a bomb.</summary>
    static readonly (string Id, float Amount)[] Gift =
    [
        ("wood1", 200), ("wood2", 68), ("wood3", 20), ("iron1", 60), ("iron2", 20), ("plastic1", 60),
        ("cloth1", 60), ("paper1", 80), ("stone1", 60), ("glass1", 40), ("glass2", 20), ("gold", 1000),
    ];

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        CraftTemplates.EnsureRegistered(App.Current.Templates);
        if (!App.Current.Templates.Has(PopupData.basePath + PopupManager.MiniDialogName))
            DialogTemplates.Register(App.Current.Templates);
        var canvas = Staging.WallCanvas(scene, "SampleCanvas");
        // Tall enough for the title, the two-line hint and both buttons at their full height.
        var panel = Ui.Panel(canvas, "CraftSamplePanel", new Vector2(640, 420), Localizer.Localize("craft_title"))
            .Label("Hint", Localizer.Localize("craft_sample_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Center,
                height: 70)
            .Button("OpenCraftButton", Localizer.Localize("craft_open"), "hammer", () => PopupManager.Create<CraftListPopup>())
            .Button("GiftButton", Localizer.Localize("craft_gift"), "bag", () =>
            {
                foreach (var (id, amount) in Gift)
                    PlayerData.Instance.AddItem(id, amount);
                CraftDataManager.Instance.RecipeCheck();
                PlayerPrefsEx.Save(false);
            }, quiet: true);
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 40);
    }
}
