namespace Zandrovix.Tools;

/// <summary>What a soak found: exceptions and missing texts by their first line, popups that trapped the player, the
/// scenes it reached, and the memory the scene changes left behind.</summary>
public sealed class SoakFindings
{
    const string MissingText = "NoData:";

    public SortedDictionary<string, int> Exceptions { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> MissingTexts { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Stuck { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>Blockers that were left only by a way out the plain presses miss; not findings, but worth reading.</summary>
    public SortedSet<string> WaysOut { get; } = new(StringComparer.Ordinal);
    public double MemoryGrowthMb { get; set; }
    public int RendererGrowth { get; set; }
    public bool Leak { get; set; }

    /// <summary>Waypoints the scripted walks could not reach on foot.</summary>
    public int Jumps { get; set; }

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
        yield return "scenes: " + string.Join(", ", Scenes);
    }

    public string Json(int seed, string edition, double minutes) => Soak.ToJson(new Dictionary<string, object>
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
    });
}
