using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace Zandrovix.Server;

/// <summary>
/// The parameters of one request, from its query or its form. Each read checks one value against its bounds and
/// gives null for a value that is missing, repeated, too long or not of its kind, so that the request is refused whole.
/// </summary>
sealed class Parameters(Func<string, StringValues> lookup)
{
    public static Parameters Query(HttpRequest request) => new(name => request.Query[name]);

    public static async Task<Parameters> FormAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return new Parameters(_ => StringValues.Empty);
        var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        return new Parameters(name => form[name]);
    }

    public bool Has(string name) => lookup(name).Count > 0;

    /// <summary>A one-line text of a bounded length, without control characters.</summary>
    public string? Line(string name, int maxLength, int minLength = 1)
    {
        var text = Text(name, maxLength, minLength);
        return text is null || text.Any(char.IsControl) ? null : text;
    }

    /// <summary>Any text of a bounded length.</summary>
    public string? Text(string name, int maxLength, int minLength = 1)
    {
        var values = lookup(name);
        return values.Count == 1 && values[0] is { } text && text.Length >= minLength && text.Length <= maxLength ? text : null;
    }

    /// <summary>A decimal integer in a range; "3.9" or " 3" are not integers here.</summary>
    public int? Int(string name, int min, int max) =>
        Line(name, Limits.IntegerText) is { } text
        && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
        && value >= min && value <= max
            ? value
            : null;

    /// <summary>
    /// A number as the game writes its floats: the general format in the device's culture, whose decimal separator
    /// may be a comma. Infinity and NaN are refused.
    /// </summary>
    public double? Number(string name) =>
        Line(name, Limits.NumberText) is { } text
        && double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : null;
}
