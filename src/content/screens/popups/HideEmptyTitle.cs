namespace Zandrovix.Content;

/// <summary>Folds a popup's title away when its opener gave it none, so the message sits in the middle.</summary>
public sealed class HideEmptyTitle : Component
{
    public Text? Title { get; set; }
    public GameObject? Rule { get; set; }

    protected override void OnStart()
    {
        var empty = string.IsNullOrWhiteSpace(Title?.Content);
        Title?.GameObject.SetActive(!empty);
        Rule?.SetActive(!empty);
    }
}
