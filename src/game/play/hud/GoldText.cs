namespace Zandrovix.Game;

/// <summary>The gold label of the shop, inventory and sale screens: "Gold:" and the count, refreshed on request.</summary>
public sealed class GoldText : Component
{
    public Text? text;

    protected override void OnStart() => GoldUpdate();

    public void GoldUpdate()
    {
        text ??= GetComponent<Text>();
        if (text is not null)
            text.Content = Localizer.Localize("gold") + ":" + HpBar.NumView(PlayerData.Instance.GetItem(DropRule.Gold));
    }
}
