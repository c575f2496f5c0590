namespace Zandrovix.Game;

/// <summary>A button that opens one of the maker's pages; by default the privacy policy.</summary>
public sealed class URLButton : Component
{
    public const string PrivacyPolicyPage = "/blog/privacy-policy_en";

    /// <summary>The maker's web address, a setting of the run.</summary>
    public sealed class Site
    {
        public string address = "https://zandrovix.games";
    }

    public string? url;
    public Button? button;

    protected override void OnStart()
    {
        url ??= App.Service(() => new Site()).address + PrivacyPolicyPage;
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Clicked += () => App.Devices.System.OpenUrl(url);
    }
}
