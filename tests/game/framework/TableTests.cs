/*
 * Tests the lookup helpers for game data: cutting separated text into rows, loading tables by
 * name, building a dictionary from a list, and finding templates by name. The tests that expect
 * log lines collect them through a sink attached before the call, so an unexpected line fails them
 * too.
 */
using Zandrovix.Game.Serialize;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework;

public class TableTests
{
    /// <summary>
    /// Line ends may be CRLF, LF or CR, and a blank line in the middle stays as a row. A row whose
    /// first field is exactly ";" is dropped as a comment, but ";x" is kept. A line end at the
    /// close of the text adds no row.
    /// </summary>
    [Theory]
    [InlineData("a,b,,c", new[] { "a|b||c" })]
    [InlineData("h1,h2\r\n;,comment\n;x,kept\r\rlast", new[] { "h1|h2", ";x|kept", "", "last" })]
    [InlineData("one\n\ntwo\n", new[] { "one", "", "two" })]
    [InlineData("", new string[0])]
    public void Text_is_cut_into_rows_at_the_separator(string text, string[] rows)
    {
        var loader = CSVLoader.LoadData(text, ',');
        Assert.Equal(rows, loader.csvDatas.Select(fields => string.Join("|", fields)));
        Assert.Equal(rows.Length, loader.CsvCount);
    }

    [Fact]
    public void A_table_is_found_by_path_under_CSV_and_a_missing_one_is_an_error_line()
    {
        using var run = new TestRun();
        var lines = new List<string>();
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        TextAssets.Current.Register("CSV/notice", "id\tbody\n1\thello");

        var loader = CSVLoader.Load("notice", '\t')!;
        Assert.Equal("hello", loader.csvDatas[1][1]);
        Assert.Equal("CSV/notice", loader.textFile!.name);
        loader.Release();
        // Release empties the rows and lets go of the text, but the count keeps its old 2.
        Assert.Equal((0, 2, null), (loader.csvDatas.Count, loader.CsvCount, loader.textFile));

        Assert.Null(CSVLoader.Load("nowhere", ','));
        Assert.Equal(["nowhere"], lines);
    }

    [Fact]
    public void A_table_builds_its_dictionary_once_and_keeps_the_first_of_a_repeated_key()
    {
        var table = new StringTable([new("ok", "first"), new("ok", "second"), new("no", "x")]);
        var built = table.GetTable();
        // The dictionary was built by the first GetTable, so a pair added to the list afterwards
        // is never seen.
        table.list.Add(new StringPair("late", "unseen"));
        Assert.Same(built, table.GetTable());
        Assert.Equal("first", built["ok"]);
        Assert.False(built.ContainsKey("late"));
    }

    sealed class Parts : PrefabDicBase<GameObject>;

    [Fact]
    public void Templates_are_found_by_name_and_a_missing_name_lists_the_known_ones()
    {
        using var run = new TestRun();
        var lines = new List<string>();
        run.App.Log.AddSink(entry => lines.Add(entry.Text));
        GameObject desk = new("desk"), chair = new("chair"), otherDesk = new("desk");
        var parts = run.Spawn(new GameObject("parts")).AddComponent<Parts>(p => p.data = [desk, chair, otherDesk]);

        Assert.Same(desk, parts.GetDic("desk"));
        Assert.Null(parts.GetDic("locker"));
        // The known names are listed once each, but the number counts all templates, the repeated
        // "desk" included: two names, three templates.
        Assert.Equal(["lockerが見つからない ：desk chair  3"], lines);
    }
}
