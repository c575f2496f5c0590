using System.Globalization;

namespace Zandrovix.Game;

/// <summary>The five kinds of value that the save store keeps, named in the file by their type names.</summary>
public enum SaveType : byte { String, Int32, Single, Boolean, Int64 }

/// <summary>
/// One stored value. Numbers are kept unboxed so that reads every frame allocate nothing; a value's text is
/// written into a caller's buffer when a read must parse it as another type.
/// </summary>
public readonly struct SaveValue
{
    /// <summary>Floats keep seven significant digits in the file.</summary>
    const string FloatFormat = "G7";

    /// <summary>Room for the longest number text: a 64-bit integer or a float in exponent form.</summary>
    public const int MaxNumberChars = 32;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    readonly long number;
    readonly float single;
    readonly string? text;

    SaveValue(SaveType type, long number = 0, float single = 0, string? text = null)
    {
        Type = type;
        this.number = number;
        this.single = single;
        this.text = text;
    }

    public SaveType Type { get; }

    public static SaveValue Of(int value) => new(SaveType.Int32, number: value);
    public static SaveValue Of(long value) => new(SaveType.Int64, number: value);
    public static SaveValue Of(float value) => new(SaveType.Single, single: value);
    public static SaveValue Of(bool value) => new(SaveType.Boolean, number: value ? 1 : 0);
    public static SaveValue Of(string value) => new(SaveType.String, text: value);

    public int Int => (int)number;
    public long Long => number;
    public float Float => single;
    public bool Bool => number != 0;
    public string String => text ?? "";

    /// <summary>The value as the file writes it; a text value is its own text, other values go into the buffer.</summary>
    public ReadOnlySpan<char> TextOf(Span<char> buffer)
    {
        int written;
        switch (Type)
        {
            case SaveType.String:
                return String;
            case SaveType.Boolean:
                return Bool ? bool.TrueString : bool.FalseString;
            case SaveType.Single:
                single.TryFormat(buffer, out written, FloatFormat, Invariant);
                break;
            default:
                number.TryFormat(buffer, out written, default, Invariant);
                break;
        }
        return buffer[..written];
    }

    public override string ToString()
    {
        Span<char> buffer = stackalloc char[MaxNumberChars];
        return Type == SaveType.String ? String : new string(TextOf(buffer));
    }

    public string TypeName => TypeNames[(int)Type];

    static readonly string[] TypeNames = ["System.String", "System.Int32", "System.Single", "System.Boolean", "System.Int64"];

    /// <summary>The type of a type name in the file, or null for a name the store does not know.</summary>
    public static SaveType? TypeOf(string name)
    {
        var index = Array.IndexOf(TypeNames, name);
        return index < 0 ? null : (SaveType)index;
    }

    /// <summary>Reads a value text of the given type; false when it does not convert.</summary>
    public static bool TryParse(SaveType type, string text, out SaveValue value)
    {
        value = default;
        switch (type)
        {
            case SaveType.String:
                value = Of(text);
                return true;
            case SaveType.Int32 when int.TryParse(text, NumberStyles.Integer, Invariant, out var i):
                value = Of(i);
                return true;
            case SaveType.Int64 when long.TryParse(text, NumberStyles.Integer, Invariant, out var l):
                value = Of(l);
                return true;
            case SaveType.Single when float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out var f):
                value = Of(f);
                return true;
            case SaveType.Boolean when bool.TryParse(text, out var b):
                value = Of(b);
                return true;
            default:
                return false;
        }
    }
}
