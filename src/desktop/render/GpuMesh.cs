using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Zandrovix.Platform.Color;
using Material = Zandrovix.Platform.Material;
using Mesh = Zandrovix.Platform.Mesh;

namespace Zandrovix.Desktop;

/// <summary>
/// A mesh copied to the device: one vertex array with its buffers, made again when the mesh changes. The array also
/// reads the renderer's instance buffer (where each copy stands, and its tint), set up once here, so that a draw
/// binds the array and draws instead of pointing six attributes at that buffer again each time.
/// </summary>
sealed unsafe class GpuMesh
{
    /// <summary>Attribute slots shared with the shaders.</summary>
    public const uint PositionSlot = 0, NormalSlot = 1, ColorSlot = 2, UvSlot = 3, OpennessSlot = 4, ModelSlot = 5, TintSlot = 9;

    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    uint vao;
    readonly uint[] buffers = new uint[6];

    readonly uint instanceBuffer;

    GpuMesh(Mesh mesh, uint instanceBuffer)
    {
        this.instanceBuffer = instanceBuffer;
        Upload(mesh);
    }

    public int IndexCount { get; private set; }
    public int Version { get; private set; }
    public uint Vao => vao;

    /// <summary>
    /// The device copy of <paramref name="mesh"/>, made or refreshed as needed, drawing its copies from
    /// <paramref name="instanceBuffer"/>.
    /// </summary>
    public static GpuMesh Of(Mesh mesh, DeviceResources made, uint instanceBuffer)
    {
        if (mesh.DeviceHandle is GpuMesh gpu)
        {
            if (gpu.Version != mesh.Version)
            {
                gpu.Unload();
                gpu.Upload(mesh);
                made.Uploaded();
            }
            return gpu;
        }
        gpu = new GpuMesh(mesh, instanceBuffer);
        mesh.DeviceHandle = gpu;
        made.Hold(mesh, mesh.Name, gpu.Unload);
        made.Uploaded();
        return gpu;
    }

    void Upload(Mesh mesh)
    {
        var colors = new uint[mesh.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var c = GlSpace.ToBytes(mesh.Colors[i]);
            colors[i] = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        buffers[0] = Attribute(PositionSlot, MemoryMarshal.AsBytes(mesh.Positions.AsSpan()), 3, GlFloat, false);
        buffers[1] = Attribute(NormalSlot, MemoryMarshal.AsBytes(mesh.Normals.AsSpan()), 3, GlFloat, false);
        buffers[2] = Attribute(ColorSlot, MemoryMarshal.AsBytes(colors.AsSpan()), 4, GlUnsignedByte, true);
        buffers[3] = Attribute(UvSlot, MemoryMarshal.AsBytes(mesh.Uvs.AsSpan()), 2, GlFloat, false);
        buffers[4] = Attribute(OpennessSlot, MemoryMarshal.AsBytes(mesh.Occlusion.AsSpan()), 1, GlFloat, false);
        fixed (ushort* indices = mesh.Indices)
            buffers[5] = Rlgl.LoadVertexBufferElement(indices, mesh.Indices.Length * sizeof(ushort), false);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        for (uint column = 0; column < 4; column++)
            Instanced(ModelSlot + column, (int)column * 16);
        Instanced(TintSlot, 64);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        IndexCount = mesh.Indices.Length;
        Version = mesh.Version;
    }

    static uint Attribute(uint slot, ReadOnlySpan<byte> data, int components, int type, bool normalized)
    {
        uint buffer;
        fixed (byte* bytes = data)
            buffer = Rlgl.LoadVertexBuffer(bytes, data.Length, false);
        Rlgl.SetVertexAttribute(slot, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return buffer;
    }

    static void Instanced(uint slot, int offset)
    {
        Rlgl.SetVertexAttribute(slot, 4, GlFloat, false, sizeof(InstanceData), offset);
        Rlgl.EnableVertexAttribute(slot);
        Rlgl.SetVertexAttributeDivisor(slot, 1);
    }

    public void Unload()
    {
        if (vao == 0)
            return;
        Rlgl.UnloadVertexArray(vao);
        foreach (var buffer in buffers)
            Rlgl.UnloadVertexBuffer(buffer);
        vao = 0;
    }
}

/// <summary>One instance as the shaders read it: where it is (four columns) and its tint.</summary>
[StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
struct InstanceData
{
    public Matrix4x4 Model;
    public Vector4 Tint;
}
