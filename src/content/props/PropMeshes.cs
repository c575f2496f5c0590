namespace Zandrovix.Content;

/// <summary>The meshes and materials of the run's props, made once per prop and surface and shared by every copy.</summary>
sealed class PropMeshes
{
    readonly Dictionary<(string, Surface), (Mesh, Material)> made = [];

    public (Mesh Mesh, Material Material) For(string prop, Surface surface, Func<Mesh> build)
    {
        if (!made.TryGetValue((prop, surface), out var found))
        {
            // The colour lives in the corners, so one material per surface serves every part of it.
            found = (build(), Material.Lit(Color.White, surface, $"{prop}_{surface.ToString().ToLowerInvariant()}"));
            made[(prop, surface)] = found;
        }
        return found;
    }
}
