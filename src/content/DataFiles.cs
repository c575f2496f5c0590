namespace Zandrovix.Content;

/// <summary>The files of the repository's data folder, which are embedded in this assembly.</summary>
public static class DataFiles
{
    /// <summary>The paths of the files below a folder such as "text/en/", in order.</summary>
    public static IEnumerable<string> Under(string folder) => typeof(DataFiles).Assembly.GetManifestResourceNames()
        .Where(path => path.StartsWith(folder, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    public static Stream Open(string path) =>
        typeof(DataFiles).Assembly.GetManifestResourceStream(path) ?? throw new FileNotFoundException($"No data file {path}");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }
}
