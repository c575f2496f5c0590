namespace Zandrovix.Game;

/// <summary>
/// What the front end asks of the run that no screen of its own answers: whether the device can run the fuller
/// renderer, and where the maker's other apps are.
/// </summary>
public sealed class FrontLinks
{
    public static FrontLinks Current => App.Current.Service(() => new FrontLinks());

    /// <summary>The device can run compute shaders; only such a device is offered the low-spec mode and the review.</summary>
    public bool SupportsComputeShaders { get; set; } = true;

    /// <summary>The store page of the maker's other apps; empty opens nothing.</summary>
    public string MoreAppsUrl { get; set; } = "";
}
