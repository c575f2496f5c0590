namespace Zandrovix.Desktop;

/// <summary>
/// The surface shader built for each generated texture with and without shadows, and the flat one for rims. The
/// frame's uniforms (camera, sun, sky, haze) are set on a program the first time it is used after they change, so
/// switching between programs from one batch to the next costs a bind and the material's few uniforms.
/// </summary>
sealed class SurfacePrograms : IDisposable
{
    static readonly Surface[] Surfaces = Enum.GetValues<Surface>();

    readonly SceneProgram[] lit = new SceneProgram[Surfaces.Length * 2];
    readonly int[] stamps = new int[Surfaces.Length * 2];
    int stamp = 1;

    public SurfacePrograms()
    {
        foreach (var surface in Surfaces)
            for (var shadows = 0; shadows < 2; shadows++)
                lit[Index(surface, shadows == 1)] = new SceneProgram(ShaderSources.Vertex,
                    ShaderSources.SurfaceVariant(surface, shadows == 1), $"{surface} surface");
        Flat = new SceneProgram(ShaderSources.Vertex, ShaderSources.Flat, "rim");
    }

    public SceneProgram Flat { get; }

    /// <summary>The frame's uniforms have changed: each program gets them again when next used.</summary>
    public void Invalidate() => stamp++;

    /// <summary>The program for <paramref name="surface"/>, and whether the frame's uniforms must still be set on it.</summary>
    public (SceneProgram Program, bool Stale) Get(Surface surface, bool shadows)
    {
        var index = Index(surface, shadows);
        var stale = stamps[index] != stamp;
        stamps[index] = stamp;
        return (lit[index], stale);
    }

    static int Index(Surface surface, bool shadows) => (int)surface * 2 + (shadows ? 1 : 0);

    public void Dispose()
    {
        foreach (var program in lit)
            program.Dispose();
        Flat.Dispose();
    }
}
