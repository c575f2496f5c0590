/*
 * Holds the costume table in fashion_data.csv against what it refers to: the parts ToyFigure can
 * wear, the default look, the outfit names and the texts in the language folders. Rows reads the
 * file afresh for each test and checks its shape, so a changed column fails there first.
 */
using System.Text.Json;

namespace Zandrovix.Tests.Content.People;

public class CostumeTableTests
{
    /// <summary>
    /// These are also the folder names under "text", so the spelling has to match the disk.
    /// </summary>
    static readonly string[] Languages = ["ja", "en", "ko", "zh-Hans", "zh-Hant", "id", "th", "es"];

    record Row(int Id, string Kind, int PrefabId, int Cost, int Height, string Name);

    static List<Row> Rows()
    {
        var lines = DataFiles.ReadText("CSV/fashion_data.csv").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Cells are read by position below, so the header is pinned exactly, odd spelling
        // included. Trim also removes a carriage return left by the split.
        Assert.Equal("id,kind,prefab_id,cost,camraraPos,name", lines[0].Trim());
        return [.. lines.Skip(1).Select(line =>
        {
            var cells = line.Trim().Split(',');
            Assert.Equal(6, cells.Length);
            return new Row(int.Parse(cells[0]), cells[1], int.Parse(cells[2]), int.Parse(cells[3]), int.Parse(cells[4]),
                cells[5]);
        })];
    }

    /// <summary>
    /// Each case gives the first id and the number of rows: "body" with 1001 and 14 means the ids
    /// 1001 to 1014.
    /// </summary>
    [Theory]
    [InlineData("body", 1001, 14)]
    [InlineData("head", 2001, 6)]
    [InlineData("hear", 3001, 10)]
    public void Every_row_of_a_kind_has_its_own_part_to_wear(string kind, int firstId, int count)
    {
        using var run = new Zandrovix.Tests.Support.TestRun();
        var rows = Rows().Where(r => r.Kind == kind).ToList();
        var parts = kind switch { "body" => ToyFigure.ClothesCount, "head" => ToyFigure.FaceCount, _ => ToyFigure.HairCount };

        // Ids must run without a gap in file order. Prefab ids may come in any order, but once
        // sorted they must be 0 to count - 1, so no two rows share a part.
        Assert.Equal(Enumerable.Range(firstId, count), rows.Select(r => r.Id));
        Assert.Equal(count, parts);
        Assert.Equal(Enumerable.Range(0, count), rows.Select(r => r.PrefabId).Order());
        Assert.All(rows, r => Assert.Equal($"fashion_{r.Id}", r.Name));
        var toy = run.Spawn(ToyFigure.Build(FigureLook.Default)).GetComponent<ToyFigure>()!;
        foreach (var row in rows)
        {
            // Changes one part and keeps the others. The look must read back unchanged and the log
            // stay free of warnings, which shows the figure accepted the index.
            var look = kind switch
            {
                "body" => toy.Look with { Clothes = row.PrefabId },
                "head" => toy.Look with { Face = row.PrefabId },
                _ => toy.Look with { Hair = row.PrefabId },
            };
            toy.SetLook(look);
            Assert.Equal(look, toy.Look);
        }
        Assert.Equal(0, run.App.Log.Warnings);
    }

    [Fact]
    public void Only_the_starting_outfit_is_owned_from_the_start_and_heights_fit_the_figure()
    {
        var rows = Rows();
        // A cost of -1 marks what the player owns from the start: one row of each kind, and
        // together they must equal the default look.
        Assert.Equal([1007, 2001, 3002], rows.Where(r => r.Cost == -1).Select(r => r.Id));
        Assert.Equal(FigureLook.Default, new FigureLook(rows.Single(r => r.Id == 1007).PrefabId,
            rows.Single(r => r.Id == 2001).PrefabId, rows.Single(r => r.Id == 3002).PrefabId));
        // The capsule of the player is as tall as the taller of clothes and face; the figure with hair is about 1.5 m.
        Assert.All(rows.Where(r => r.Kind != "hear"), r => Assert.InRange(r.Height, 140, 170));
        // Outfits are indexed by prefab id, not by row id, so each id goes through its row first.
        Assert.Equal(["apron", "bathrobe", "uniform", "bathrobe_blue"],
            new[] { 1001, 1002, 1011, 1013 }.Select(id => Outfits.All[rows.Single(r => r.Id == id).PrefabId].Name));
    }

    [Fact]
    public void Every_costume_text_is_written_in_all_eight_languages()
    {
        // Besides the costume names, the three kinds have texts of their own.
        var keys = Rows().Select(r => r.Name).Concat(["fashion_body", "fashion_head", "fashion_hear"]).ToHashSet();
        foreach (var language in Languages)
        {
            var json = DataFiles.ReadText($"text/{language}/fashion.json");
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;
            // Both sides are sorted and compared whole, so a missing key fails and so does a
            // leftover one.
            Assert.Equal(keys.Order(), texts.Keys.Where(k => k.StartsWith("fashion_", StringComparison.Ordinal)).Order());
            Assert.All(texts.Values, text => Assert.False(string.IsNullOrWhiteSpace(text), language));
        }
    }
}
