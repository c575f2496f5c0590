using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zandrovix.Desktop;

/// <summary>
/// Finds functions that a loaded native library holds but does not export, by the symbol table of its file. The
/// window library carries its windowing layer inside it, hidden; this is how the input reaches that layer's hooks.
/// Linux only: elsewhere, or when the file has no symbol table, nothing is found.
/// </summary>
public static class NativeSymbols
{
    const int SectionHeaderOffset = 0x28;
    const int SectionHeaderCount = 0x3C;
    const int SectionHeaderBytes = 64;
    const int SymbolBytes = 24;
    const uint SymbolTableType = 2;
    const int FunctionType = 2;

    /// <summary>
    /// The address of <paramref name="name"/> in the library that exports <paramref name="exported"/> (a function of
    /// the same library, which fixes where the file was loaded); zero when it cannot be found.
    /// </summary>
    public static IntPtr Find(IntPtr library, string exported, string name)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, exported, out var anchor))
            return IntPtr.Zero;
        try
        {
            var path = FileOf(anchor);
            if (path is null)
                return IntPtr.Zero;
            var symbols = FunctionsOf(File.ReadAllBytes(path));
            if (!symbols.TryGetValue(exported, out var anchorValue) || !symbols.TryGetValue(name, out var value))
                return IntPtr.Zero;
            return (IntPtr)((long)anchor - (long)anchorValue + (long)value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's own map of its memory.</summary>
    static string? FileOf(IntPtr address)
    {
        var at = (ulong)(long)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[5].StartsWith('/'))
                continue;
            var range = fields[0].Split('-');
            if (at >= Convert.ToUInt64(range[0], 16) && at < Convert.ToUInt64(range[1], 16))
                return fields[5].Trim();
        }
        return null;
    }

    /// <summary>Every function symbol of a 64-bit little-endian library, by name, with its value.</summary>
    public static Dictionary<string, ulong> FunctionsOf(ReadOnlySpan<byte> file)
    {
        var functions = new Dictionary<string, ulong>();
        if (file.Length < 0x40 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1)
            return functions;
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(file[SectionHeaderOffset..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file[SectionHeaderCount..]);
        for (var i = 0; i < count; i++)
        {
            var header = file.Slice(sections + i * SectionHeaderBytes, SectionHeaderBytes);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType)
                continue;
            var names = file.Slice(sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * SectionHeaderBytes,
                SectionHeaderBytes);
            var namesAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]);
            var table = file.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
                (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            for (var at = 0; at + SymbolBytes <= table.Length; at += SymbolBytes)
            {
                var symbol = table.Slice(at, SymbolBytes);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                    continue;
                var name = file[(namesAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                functions.TryAdd(System.Text.Encoding.ASCII.GetString(name[..name.IndexOf((byte)0)]), value);
            }
        }
        return functions;
    }
}
