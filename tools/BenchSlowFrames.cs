using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Zandrovix.Desktop;

namespace Zandrovix.Tools;

/// <summary>
/// What happened in each frame of the window walk, for finding the causes of the slowest: the main thread's time by
/// phase, the collections and bytes allocated, what was made for the device, and what the frame drew. Printed as the
/// slowest frames beside the median frame.
/// </summary>
public sealed class BenchSlowFrames(int capacity)
{
    /// <summary>The share of frames listed as the slowest.</summary>
    public const double SlowShare = 0.02;

    readonly record struct Row(int Frame, double Ms, double CpuMs, FrameProfile Profile, int Gen0, int Gen1, int Gen2, long Bytes,
        int Triangles, int ShadowTriangles, int DrawCalls, int Particles);

    readonly List<Row> rows = new(capacity);
    long madeBytesInWalk;
    readonly int[] collections = new int[3];
    long allocated;
    long madeBytes;
    int particles;

    /// <summary>Takes the counters' values before the first frame recorded.</summary>
    public void Start(App app, long picturesMade)
    {
        madeBytes = picturesMade;
        for (var generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation);
        allocated = GC.GetAllocatedBytesForCurrentThread();
        particles = app.Graphics.Particles.Count;
    }

    /// <summary>
    /// The main thread's processor time so far in milliseconds, where the system tells it: unlike the clock on the
    /// wall, it leaves out the time the thread waited for a processor, so it tells builds apart on a busy machine.
    /// </summary>
    public static double? ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        const int ThreadCpuClock = 3;
        return clock_gettime(ThreadCpuClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : null;
    }

    [StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    /// <summary>
    /// Records the frame just stepped, which took <paramref name="ms"/> in all and <paramref name="cpuMs"/> of the
    /// main thread's processor time; <paramref name="picturesMade"/> is the bytes of interface pictures made so far.
    /// </summary>
    public void Record(double ms, double cpuMs, FrameProfile profile, long picturesMade, App app)
    {
        Span<int> made = stackalloc int[3];
        for (var generation = 0; generation < made.Length; generation++)
        {
            var count = GC.CollectionCount(generation);
            made[generation] = count - collections[generation];
            collections[generation] = count;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var drawn = app.Graphics.LastFrame;
        var systems = app.Graphics.Particles.Count;
        rows.Add(new Row(rows.Count, ms, cpuMs, profile, made[0], made[1], made[2], bytes - allocated, drawn.Triangles,
            drawn.ShadowTriangles, drawn.DrawCalls, systems - particles));
        allocated = bytes;
        particles = systems;
        madeBytesInWalk = picturesMade - madeBytes;
    }

    /// <summary>
    /// The slowest frames, slowest first, under a line for the median of each column; particles are the change in
    /// live particle systems (a break's debris and sparks add some).
    /// </summary>
    public string Table()
    {
        var text = new StringBuilder();
        if (rows.Count == 0)
            return "bench: no window frames recorded";
        text.AppendLine("bench: the slowest 2% of the window walk's frames (ms; cpu = the main thread's processor time; "
            + "ui holds the wait for the 3D picture; gc = collections of generations 0/1/2)");
        text.AppendLine("frame  total   cpu  logic  queue  scene   ui    swap   gc     kB alloc  meshes stills sprites texts"
            + "  triangles shadow calls particles");
        var slow = rows.OrderByDescending(r => r.Ms).Take(Math.Max(1, (int)Math.Ceiling(rows.Count * SlowShare)));
        foreach (var row in slow)
            Line(text, row.Frame.ToString(CultureInfo.InvariantCulture), row);
        Line(text, "median", Medians());
        var collected = rows.Sum(r => r.Gen0 + r.Gen1 + r.Gen2);
        text.Append(CultureInfo.InvariantCulture,
            $"bench: over {rows.Count} frames: {rows.Sum(r => r.Gen0)}/{rows.Sum(r => r.Gen1)}/{rows.Sum(r => r.Gen2)} ")
            .Append(CultureInfo.InvariantCulture, $"collections ({collected} in all), ")
            .Append(CultureInfo.InvariantCulture, $"{rows.Sum(r => r.Profile.MeshUploads)} meshes uploaded, ")
            .Append(CultureInfo.InvariantCulture, $"{rows.Sum(r => r.Profile.SpritesMade)} sprites and ")
            .Append(CultureInfo.InvariantCulture, $"{rows.Sum(r => r.Profile.TextsMade)} texts made ")
            .Append(CultureInfo.InvariantCulture, $"({madeBytesInWalk / (1024.0 * 1024):0.0} MB of pictures), ")
            .Append(CultureInfo.InvariantCulture, $"{rows.Average(r => r.Bytes) / 1024:0.#} kB allocated a frame");
        return text.ToString();
    }

    Row Medians()
    {
        double M(Func<Row, double> of) => rows.Select(of).Order().ElementAt(rows.Count / 2);
        var profile = new FrameProfile(M(r => r.Profile.LogicMs), M(r => r.Profile.QueueMs), M(r => r.Profile.SceneMs),
            M(r => r.Profile.InterfaceMs), M(r => r.Profile.SwapMs), (int)M(r => r.Profile.MeshUploads),
            (int)M(r => r.Profile.StillsDrawn), (int)M(r => r.Profile.SpritesMade), (int)M(r => r.Profile.TextsMade));
        return new Row(-1, M(r => r.Ms), M(r => r.CpuMs), profile, 0, 0, 0, (long)M(r => r.Bytes), (int)M(r => r.Triangles),
            (int)M(r => r.ShadowTriangles), (int)M(r => r.DrawCalls), 0);
    }

    static void Line(StringBuilder text, string name, Row row)
    {
        var p = row.Profile;
        text.AppendLine(CultureInfo.InvariantCulture,
            $"{name,-6} {row.Ms,5:0.0}  {row.CpuMs,5:0.0}  {p.LogicMs,5:0.0}  {p.QueueMs,5:0.0}  {p.SceneMs,5:0.0}  "
            + $"{p.InterfaceMs,5:0.0}  {p.SwapMs,5:0.0}  {row.Gen0}/{row.Gen1}/{row.Gen2}  {row.Bytes / 1024.0,9:0.0}  "
            + $"{p.MeshUploads,6} {p.StillsDrawn,6} {p.SpritesMade,7} {p.TextsMade,5}  {row.Triangles,9} "
            + $"{row.ShadowTriangles,6} {row.DrawCalls,5} {row.Particles,9}");
    }
}
