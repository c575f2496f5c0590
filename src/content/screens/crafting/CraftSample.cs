namespace Zandrovix.Content;

/// <summary>
/// The classroom wall with the workshop's panel: one button opens the workshop, the other hands over a bag of materials,
/// shown above it, so that every tab has something that can be made.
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

    /// <summary>The part of the gift pictured above its button: one of each kind the first weapons are made from.</summary>
    static readonly string[] Shown = ["wood1", "iron1", "plastic1", "glass1", "paper1", "gold"];

    public static void Register(App app) => app.Scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        CraftTemplates.EnsureRegistered(App.Current.Templates);
        if (!App.Current.Templates.Has(PopupData.basePath + PopupManager.MiniDialogName))
            DialogTemplates.Register(App.Current.Templates);
        var canvas = Staging.WallCanvas(scene, "SampleCanvas", Palette.Mint.Shade(0.45f));
        // Tall enough for the title, the two-line hint, both buttons at their full height and the gift between them.
        var panel = Ui.Panel(canvas, "CraftSamplePanel", new Vector2(760, 610), Localizer.Localize("craft_title"))
            .Label("Hint", Localizer.Localize("craft_sample_hint"), Theme.SmallTextSize, Theme.MutedText, Align.Center,
                height: 70)
            .Button("OpenCraftButton", Localizer.Localize("craft_open"), "hammer", () => PopupManager.Create<CraftListPopup>())
            .Space(4);
        Staging.PictureStrip(panel.Body, "GiftStrip",
            [.. Shown.Select(id => Staging.ItemCell(id, Gift.First(g => g.Id == id).Amount))]);
        panel.Button("GiftButton", Localizer.Localize("craft_gift"), "bag", () =>
            {
                foreach (var (id, amount) in Gift)
                    PlayerData.Instance.AddItem(id, amount);
                CraftDataManager.Instance.RecipeCheck();
                PlayerPrefsEx.Save(false);
            }, quiet: true);
        panel.Root.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, 60);
    }
}
