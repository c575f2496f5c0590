namespace Zandrovix.Tools;

/// <summary>What a soak found: exceptions and missing texts by their first line, popups that trapped the player, the
/// scenes it reached, and the memory the scene changes left behind.</summary>
public sealed class SoakFindings
{
    const string MissingText = "NoData:";
    const string WalkGaveUp = "The walk gave up";

    public SortedDictionary<string, int> Exceptions { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> MissingTexts { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Stuck { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>Blockers that were left only by a way out the plain presses miss; not findings, but worth reading.</summary>
    public SortedSet<string> WaysOut { get; } = new(StringComparer.Ordinal);
    public double MemoryGrowthMb { get; set; }
    public int RendererGrowth { get; set; }

    /// <summary>The scene changes again in a real window: heap growth, and meshes and pictures left on the device; null
    /// when no display could be opened.</summary>
    public double? WindowMemoryGrowthMb { get; set; }
    public int? DeviceGrowth { get; set; }

    /// <summary>What the device holds more of after the window's scene changes, by name.</summary>
    public List<string> DeviceLeft { get; } = [];
    public bool Leak { get; set; }

    /// <summary>Waypoints the scripted walks could not reach on foot.</summary>
    public int Jumps { get; set; }

    /// <summary>Where each of those walks gave up: the waypoint and where the player stood.</summary>
    public List<string> GiveUps { get; } = [];

    public int ExceptionCount => Exceptions.Values.Sum();

    public bool Any => Exceptions.Count > 0 || MissingTexts.Count > 0 || Stuck.Count > 0 || Leak || Jumps > 0;

    public void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Exception)
        {
            var first = entry.Text.Split('\n', 2)[0].Trim();
            Exceptions[first] = Exceptions.GetValueOrDefault(first) + 1;
        }
        else if (entry.Level == LogLevel.Warning && entry.Text.StartsWith(MissingText, StringComparison.Ordinal))
            MissingTexts.Add(entry.Text[MissingText.Length..]);
        else if (entry.Level == LogLevel.Warning && entry.Text.StartsWith(WalkGaveUp, StringComparison.Ordinal))
            GiveUps.Add(entry.Text);
    }

    public IEnumerable<string> Lines()
    {
        foreach (var (text, count) in Exceptions)
            yield return $"exception x{count}: {text}";
        foreach (var text in MissingTexts)
            yield return "missing text: " + text;
        foreach (var text in Stuck)
            yield return "stuck: " + text;
        foreach (var text in WaysOut)
            yield return "way out: " + text;
        foreach (var text in GiveUps)
            yield return "walk: " + text;
        if (DeviceLeft.Count > 0)
            yield return "device holds more: " + string.Join(", ", DeviceLeft);
        yield return "scenes: " + string.Join(", ", Scenes);
    }

    public string Json(int seed, string edition, double minutes)
    {
        var figures = Figures(seed, edition, minutes);
        if (WindowMemoryGrowthMb is { } windowGrowth && DeviceGrowth is { } deviceGrowth)
        {
            figures["window_memory_growth_mb"] = Math.Round(windowGrowth, 2);
            figures["device_growth"] = deviceGrowth;
        }
        return Soak.ToJson(figures);
    }

    Dictionary<string, object> Figures(int seed, string edition, double minutes) => new()
    {
        ["seed"] = seed,
        ["edition"] = edition,
        ["minutes"] = minutes,
        ["exceptions"] = ExceptionCount,
        ["stuck"] = Stuck.Count,
        ["missing_texts"] = MissingTexts.Count,
        ["scenes_visited"] = Scenes.Count,
        ["memory_growth_mb"] = Math.Round(MemoryGrowthMb, 2),
        ["renderer_growth"] = RendererGrowth,
        ["walk_jumps"] = Jumps,
    };
}
