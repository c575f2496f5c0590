namespace Zandrovix.Game.Services;

/// <summary>The addresses of the notice list, the store page and the feedback form: settings of the program.</summary>
public sealed class ServiceSettings
{
    public const string NoticeFile = "notice.tsv";
    public const string StorePagePrefix = "market://details?id=";

    public static ServiceSettings Current => App.Current.Service(() => new ServiceSettings());

    /// <summary>The notice list's address; empty means "notice.tsv" under the server's base address.</summary>
    public string NoticeUrl { get; set; } = "";

    /// <summary>The app's id in the store; empty leaves the review button without a page to open.</summary>
    public string PackageId { get; set; } = "";

    /// <summary>The outside feedback form; empty leaves the trouble button without a page to open.</summary>
    public string FeedbackFormUrl { get; set; } = "";

    /// <summary>Where the notice list is now; null while no server address is known.</summary>
    public string? noticeURL => NoticeUrl.Length > 0 ? NoticeUrl
        : ServerAddress.Current.baseURL is { } root ? root + NoticeFile : null;
}
