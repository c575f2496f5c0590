namespace Zandrovix.Desktop;

/// <summary>
/// The one place where the game's space meets GL's. The game is left-handed with y up, its projections put depth
/// in 0 to 1, and its matrices act on row vectors. GL wants depth in -1 to 1 and column-vector matrices, and treats
/// counter-clockwise triangles as the front, while our outward faces turn clockwise on screen in a left-handed world.
/// </summary>
static class GlSpace
{
    /// <summary>Moves depth from 0..1 to -1..1 after any of our projections.</summary>
    static readonly Matrix4x4 DepthToGl = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    /// <summary>GL's cull-face names: our outward faces are GL's back faces.</summary>
    public const int CullOurBackFaces = 0;
    public const int CullOurFrontFaces = 1;

    public static Matrix4x4 Projection(Matrix4x4 projection) => projection * DepthToGl;

    /// <summary>A matrix as a uniform or a rlgl matrix wants it.</summary>
    public static Matrix4x4 ForGl(Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);

    public static Raylib_cs.Color ToBytes(Color color) => new(
        (byte)(Math.Clamp(color.R, 0f, 1f) * 255 + 0.5f), (byte)(Math.Clamp(color.G, 0f, 1f) * 255 + 0.5f),
        (byte)(Math.Clamp(color.B, 0f, 1f) * 255 + 0.5f), (byte)(Math.Clamp(color.A, 0f, 1f) * 255 + 0.5f));
}
