namespace Zandrovix.Game.Services;

/// <summary>Shows the player's user id on the text element of its own object.</summary>
public sealed class ViewUserID : Component
{
    protected override void OnStart()
    {
        if (GetComponent<ITextElement>() is { } text)
            text.Text = Text(LoginMgr.Instance.GetID(), ConfigMode.IsSwitch());
    }

    /// <summary>"ID：" and the id; the console edition shows only what comes before the first φ.</summary>
    public static string Text(string id, bool console)
    {
        var shown = "ID：" + id;
        var cut = shown.IndexOf(LoginMgr.split, StringComparison.Ordinal);
        return console && cut >= 0 ? shown[..cut] : shown;
    }
}
