/*
 * Compiles a vertex and fragment shader into one program and sends uniform values to it. A caller
 * constructs it, asks Place for the location of each uniform by name, calls Use, and then passes
 * those locations to the Set overloads. Use has to come before Set, because GL writes uniforms
 * into whichever program is current.
 */
using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

/// <summary>A compiled shader pair and the places of its uniforms; a missing uniform is simply not set.</summary>
sealed unsafe class SceneProgram : IDisposable
{
    readonly Shader shader;
    readonly Dictionary<string, int> places = [];

    public SceneProgram(string vertex, string fragment, string name)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // On a failed compile or link Raylib hands back its default shader instead of an error, so
        // that id counts as failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile on this device");
    }

    public uint Id => shader.Id;

    public int Place(string uniform)
    {
        // A missing uniform's -1 is cached like any other place, so each name is looked up once.
        if (!places.TryGetValue(uniform, out var place))
            places[uniform] = place = Raylib.GetShaderLocation(shader, uniform);
        return place;
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(int place, Matrix4x4 matrix)
    {
        if (place >= 0)
            Rlgl.SetUniformMatrix(place, GlSpace.ForGl(matrix));
    }

    public void Set(int place, Vector3 value)
    {
        if (place >= 0)
            Rlgl.SetUniform(place, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Set(int place, Vector4 value)
    {
        if (place >= 0)
            Rlgl.SetUniform(place, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Set(int place, float value)
    {
        if (place >= 0)
            Rlgl.SetUniform(place, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void Set(int place, int value)
    {
        if (place >= 0)
            Rlgl.SetUniform(place, &value, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// Alpha is dropped: the shader gets red, green and blue as a Vec3.
    /// </summary>
    public void Set(int place, Color color) => Set(place, new Vector3(color.R, color.G, color.B));

    public void Dispose() => Raylib.UnloadShader(shader);
}
