namespace Zandrovix.Tests;

/// <summary>Checks on the project's own C# sources that the compiler and the formatter leave to us.</summary>
public class SourceStyleTests
{
    /// <summary>The longest line we write, in characters; a longer one is wrapped the way the code around it wraps.</summary>
    const int MaxLineLength = 130;

    /// <summary>The folders whose sources are ours; build output below them is not.</summary>
    static readonly string[] SourceFolders = ["src", "tools", "tests"];

    [Fact]
    public void No_line_of_our_sources_is_longer_than_the_limit()
    {
        var root = RepositoryRoot();
        var files = SourceFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(path => !IsBuildOutput(Path.GetRelativePath(root, path)))
            .ToList();
        Assert.Contains(files, path => path.EndsWith(nameof(SourceStyleTests) + ".cs", StringComparison.Ordinal));

        var tooLong = files
            .SelectMany(path => File.ReadLines(path).Select((line, index) => (path, index, line)))
            .Select(found => (found.path, number: found.index + 1, length: found.line.TrimEnd().EnumerateRunes().Count()))
            .Where(found => found.length > MaxLineLength)
            .Select(found => $"{Path.GetRelativePath(root, found.path)}:{found.number} is {found.length} characters")
            .ToList();
        Assert.True(tooLong.Count == 0, $"lines over {MaxLineLength} characters:\n" + string.Join("\n", tooLong));
    }

    static bool IsBuildOutput(string relative) =>
        relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    /// <summary>The checkout this test build sits in: the nearest folder above it that holds the solution.</summary>
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Zandrovix.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("no folder above the test build holds the solution");
    }
}
