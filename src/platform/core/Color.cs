namespace Zandrovix.Platform;

/// <summary>A colour with straight alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0-255 channels, as colours are usually written down.</summary>
    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text such as "#F28C28" or "F28C28CC".</summary>
    public static Color Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        var value = Convert.ToUInt32(digits, 16);
        return digits.Length == 8
            ? Bytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : Bytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Lighter towards white (positive) or darker towards black (negative), by a fraction.</summary>
    public Color Shade(float amount) =>
        amount >= 0 ? Lerp(this, White.WithAlpha(A), amount) : Lerp(this, Black.WithAlpha(A), -amount);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);
}

/// <summary>The one warm palette of the school and its interface.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex("FFF4DF");
    public static readonly Color Plaster = Color.Hex("F4E6CC");
    public static readonly Color Honey = Color.Hex("D9A25B");
    public static readonly Color DarkHoney = Color.Hex("A8733A");
    public static readonly Color Mint = Color.Hex("8FD9BE");
    public static readonly Color Coral = Color.Hex("F27B6B");
    public static readonly Color BoardGreen = Color.Hex("2F5D4A");
    public static readonly Color Steel = Color.Hex("AEB6BF");
    public static readonly Color Sky = Color.Hex("8CCBF2");
    public static readonly Color Orange = Color.Hex("F28C28");
    public static readonly Color Brown = Color.Hex("4A2E1C");
    public static readonly Color Glass = Color.Hex("BFE6F2").WithAlpha(0.35f);
    public static readonly Color Grass = Color.Hex("86C26A");
}
