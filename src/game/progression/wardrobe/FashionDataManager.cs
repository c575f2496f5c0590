using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The costume catalogue of the run: every row of the costume table in authored order, which part each costume
/// dresses, and whether the player owns it. Costumes of cost -1 are owned from the start; the others are won in the
/// gacha and remembered under "fashion_" + id.
/// </summary>
public sealed class FashionDataManager
{
    public const string OwnedPrefix = "fashion_";

    /// <summary>The table's cost of a costume owned from the start.</summary>
    public const int StartCost = -1;

    /// <summary>Ownership kept under the text ids of older saves, and the ids they are now.</summary>
    static readonly (string Old, int Id)[] OldIds =
    [
        ("woman1_apron1", 1001),
        ("woman1_uniform3", 1011),
        ("woman1__bathtowel1", 1002),
        ("man1__bathtowel1", 1013),
    ];

    static readonly string[] KindNames = ["body", "head", "hear"];

    /// <summary>The model parts by kind, each a template "people/clothes/N" and so on, N the row's prefab id.</summary>
    static readonly string[] PartFolders = ["people/clothes/", "people/face/", "people/hair/"];

    /// <summary>The name of the hair's mount on a face part.</summary>
    public const string HairMount = "hear";

    public static string PartPath(int kind, int prefabId) =>
        PartFolders[Math.Clamp(kind, 0, PartFolders.Length - 1)] + prefabId.ToString(CultureInfo.InvariantCulture);

    /// <summary>One costume: a clothes, face or hair part, its height and its name.</summary>
    public sealed record FashionData(int id, int kind, int prefab_id, int cost, int camraraPos, string name)
    {
        public string GetName() => Localizer.Localize(name);

        public bool IsRelease() =>
            cost == StartCost || PlayerPrefsEx.GetInt(OwnedPrefix + id.ToString(CultureInfo.InvariantCulture), 0) == 1;

        /// <summary>Makes the costume owned; the store is written at its next save.</summary>
        public void Release()
        {
            if (!IsRelease())
                PlayerPrefsEx.SetInt(OwnedPrefix + id.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    public List<FashionData> itemDatas { get; }

    public static FashionDataManager Instance =>
        App.Current.Service(() => new FashionDataManager(Parse(BrenResource.Instance.FashionData?.text ?? "")));

    /// <summary>Whether the catalogue has the id; without a table there is nothing to tell by, so every id passes.</summary>
    public static bool IsKnown(int id) =>
        Instance is var catalogue && (catalogue.itemDatas.Count == 0 || catalogue.GetItem(id) is not null);

    public FashionDataManager(List<FashionData> rows)
    {
        itemDatas = rows;
        foreach (var (old, id) in OldIds)
            if (PlayerPrefsEx.HasKey(OwnedPrefix + old))
                PlayerPrefsEx.SetInt(OwnedPrefix + id.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>"body", "head" and "hear" are 0, 1 and 2; any other text is -1, a row that is never listed.</summary>
    public static int KindOf(string text) => Array.IndexOf(KindNames, text);

    /// <summary>The rows of the costume table after its header; a line without all six cells is left out.</summary>
    public static List<FashionData> Parse(string text)
    {
        var rows = new List<FashionData>();
        var table = CSVLoader.LoadData(text, ',').csvDatas;
        for (var i = 1; i < table.Count; i++)
        {
            var cells = table[i];
            if (cells.Length < 6)
            {
                if (cells.Any(cell => cell.Length > 0))
                    Log.Warning("fashion_data: a row with too few cells: " + string.Join(",", cells));
                continue;
            }
            rows.Add(new FashionData(Int(cells[0]), KindOf(cells[1].Trim()), Int(cells[2]), Int(cells[3]), Int(cells[4]),
                cells[5].Trim()));
        }
        return rows;
    }

    static int Int(string cell) => int.Parse(cell.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public FashionData? GetItem(int id) => itemDatas.FirstOrDefault(row => row.id == id);

    /// <summary>A new list of the costumes of one kind, in table order.</summary>
    public List<FashionData> GetKindItem(int kind) => [.. itemDatas.Where(row => row.kind == kind)];

    public List<FashionData> GetAllItem() => itemDatas;
}
