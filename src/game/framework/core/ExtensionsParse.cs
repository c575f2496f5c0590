namespace Zandrovix.Game;

/// <summary>Parsing of authored texts, where a text that does not parse is an authoring fault worth an error line.</summary>
public static class ExtensionsParse
{
    public static int IntParse(this string str, int defaultNum)
    {
        if (int.TryParse(str, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
                out var value))
            return value;
        Log.Error("Failed intParse " + str);
        return defaultNum;
    }

    public static float FloatParse(this string str, float defaultNum)
    {
        if (float.TryParse(str, System.Globalization.NumberStyles.Float | System.Globalization.NumberStyles.AllowThousands,
                System.Globalization.CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error("Failed FloatParse " + str);
        return defaultNum;
    }
}
