namespace Zandrovix.Game.Serialize;

/// <summary>A pair of texts.</summary>
public sealed class StringPair(string key, string value) : KeyAndValue<string, string>(key, value);

/// <summary>A table of texts by text key, such as the localisation table.</summary>
public sealed class StringTable : TableBase<string, string, StringPair>
{
    public StringTable() { }

    public StringTable(IEnumerable<StringPair> pairs) : base(pairs) { }
}
