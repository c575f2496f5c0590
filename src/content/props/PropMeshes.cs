namespace Zandrovix.Content;

/// <summary>The run's prop meshes and materials, made once per prop, surface and level and shared by every copy.</summary>
sealed class PropMeshes
{
    /// <summary>How much light a pane lets through; the corner colours give it its faint blue.</summary>
    const float GlassOpacity = 0.38f;

    readonly Dictionary<(string, Skin, bool), (Mesh, Material)> made = [];
    readonly Dictionary<string, Mesh> shadows = [];
    readonly Dictionary<(string, bool, string?), IReadOnlyList<(Skin, Mesh, Material)>> levels = [];

    /// <summary>
    /// A level's meshes by skin, made once per prop, level and part left out: a copy of the prop then only hangs them.
    /// </summary>
    public IReadOnlyList<(Skin Skin, Mesh Mesh, Material Material)> Level((string Prop, bool Far, string? Leaving) key,
        Func<IReadOnlyList<(Skin, Mesh, Material)>> build)
    {
        if (!levels.TryGetValue(key, out var found))
            levels[key] = found = build();
        return found;
    }

    /// <summary>The prop's casting skins merged into one mesh for the sun's picture, made once per prop and level.</summary>
    public Mesh Shadow(string name, Func<Mesh> build)
    {
        if (!shadows.TryGetValue(name, out var mesh))
            shadows[name] = mesh = build();
        return mesh;
    }

    public (Mesh Mesh, Material Material) For(string prop, Skin skin, bool far, Func<Mesh> build)
    {
        if (!made.TryGetValue((prop, skin, far), out var found))
        {
            // The colour lives in the corners, so one material per surface serves every part of it.
            var name = $"{prop}_{skin}";
            var material = skin.SeeThrough
                ? Material.Lit(Color.White.WithAlpha(GlassOpacity), Surface.None, name)
                : Material.Lit(Color.White, skin.Surface, name);
            found = (build(), material);
            made[(prop, skin, far)] = found;
        }
        return found;
    }
}
