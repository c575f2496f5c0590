namespace Zandrovix.Game;

/// <summary>
/// Cuts a text into rows of fields at one separator character, with no quoting: lines end at a line feed, a
/// carriage return or both; a line whose first field is exactly ";" is a comment; empty fields and empty lines
/// are kept. Callers with a header row skip it themselves.
/// </summary>
public sealed class CSVLoader
{
    public const string Folder = "CSV/";
    const string CommentField = ";";

    public List<string[]> csvDatas { get; } = [];
    public int CsvCount { get; private set; }
    public TextAsset? textFile { get; private set; }

    /// <summary>The table at "CSV/" + <paramref name="path"/>; null, with the path as an error line, when it is missing.</summary>
    public static CSVLoader? Load(string path, char splitChar)
    {
        var asset = TextAssets.Current.Load(Folder + path);
        if (asset is null || string.IsNullOrEmpty(asset.text))
        {
            Log.Error(path);
            return null;
        }
        return Load(asset, splitChar);
    }

    public static CSVLoader Load(TextAsset textAsset, char splitChar)
    {
        var loader = LoadData(textAsset.text, splitChar);
        loader.textFile = textAsset;
        return loader;
    }

    /// <summary>Reads a text held in memory, such as a downloaded list.</summary>
    public static CSVLoader LoadData(string textData, char splitChar)
    {
        var loader = new CSVLoader();
        using var reader = new StringReader(textData);
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split(splitChar);
            if (fields[0] == CommentField)
                continue;
            loader.csvDatas.Add(fields);
            loader.CsvCount++;
        }
        return loader;
    }

    /// <summary>Forgets the text and the rows; the count stays as it was.</summary>
    public void Release()
    {
        textFile = null;
        csvDatas.Clear();
    }
}
