namespace Zandrovix.Game;

/// <summary>
/// A long-run frame-rate average for the player summary: means of 64-frame blocks, the newest 63 kept, stored under
/// "fps" whenever it is read.
/// </summary>
public sealed class FPSChecker : SceneSingleton<FPSChecker>
{
    public const string FpsKey = "fps";
    public const int BlockFrames = 64;

    /// <summary>The samples of the block being filled.</summary>
    public readonly List<float> fps1List = [];

    /// <summary>Block means, oldest first.</summary>
    public readonly List<float> fps2List = [];

    protected override void OnFrame()
    {
        var frameSeconds = Time.UnscaledDeltaTime;
        if (frameSeconds <= 0f)
            return;
        fps1List.Add(1f / frameSeconds);
        if (fps1List.Count < BlockFrames)
            return;
        fps2List.Add(fps1List.Average());
        fps1List.Clear();
        if (fps2List.Count >= BlockFrames)
            fps2List.RemoveAt(0);
    }

    /// <summary>The long-run average, stored as it is read; the last stored one (or -1) before there is any.</summary>
    public static float GetFPS()
    {
        var checker = Instance;
        if (checker.fps2List.Count > 0 && checker.fps2List.Sum() > 1f)
        {
            var mean = checker.fps2List.Average();
            PlayerPrefsEx.SetFloat(FpsKey, mean);
            return mean;
        }
        return PlayerPrefsEx.GetFloat(FpsKey, -1f);
    }
}
