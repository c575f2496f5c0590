using System.Runtime.InteropServices;

namespace Zandrovix.Game;

/// <summary>The size of a plain structure's binary layout, for code that packs records into bytes.</summary>
public static class StructBin<T> where T : struct
{
    public static int GetRequiredSize() => Marshal.SizeOf<T>();
}
