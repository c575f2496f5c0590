/*
 * Turns a string into flat meshes of pixel letters and mounts them on a small card. Card is the
 * full path: it prepares the text, Wrap breaks it into lines, Letters makes a mesh for each line,
 * and the lines are merged into one mesh whose bounds decide the size of the card behind it.
 * Letters can also be called alone, and then draws the text exactly as given. The glyph table is
 * the only shared data and is only read; each call builds new meshes.
 */
namespace Zandrovix.Content;

/// <summary>
/// Names written in blocky letters on a cream card, for contact sheets and samples that must be readable in a
/// picture without the interface: capitals, digits, '_' and '-' from a 5 by 7 grid, each run of lit cells one
/// quad facing the viewer (-z).
/// </summary>
public static class SheetLabel
{
    /// <summary>
    /// Size of a glyph in cells. Letters indexes every glyph by these numbers, so an entry with
    /// fewer than seven rows, or a row under five characters, would throw when drawn.
    /// </summary>
    const int Columns = 5, Rows = 7;

    /// <summary>
    /// Rows run from top to bottom and '#' is a lit cell. Keys are case-sensitive and hold only
    /// capitals, so Letters draws nothing for a lowercase letter. A character without an entry
    /// looks the same as a space: a gap one letter wide.
    /// </summary>
    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".####", "#....", "#....", "#....", "#....", "#....", ".####"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".####", "#....", "#....", "#.###", "#...#", "#...#", ".###."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."],
        ['_'] = [".....", ".....", ".....", ".....", ".....", ".....", "#####"],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
    };

    /// <summary>Line spacing as a share of the letter height.</summary>
    const float Leading = 1.5f;

    /// <summary>
    /// A card of <paramref name="text"/> whose letters are <paramref name="height"/> metres tall, centred on its
    /// origin; an id such as "school_lectern_desk" is written as words, broken into lines of at most
    /// <paramref name="lineLength"/> letters.
    /// </summary>
    public static GameObject Card(string text, float height = 0.06f, int lineLength = 11)
    {
        // Underscores become spaces first because Wrap breaks only at spaces; a '-' stays inside
        // its word. The invariant culture turns 'i' into plain 'I', which has a glyph, whatever
        // the machine's language.
        var lines = Wrap(text.Replace('_', ' ').ToUpperInvariant(), lineLength);
        var builder = new MeshBuilder();
        // Lines are spread evenly about y = 0 with the first on top. Two lines at height 0.06 get
        // offsets of +0.045 and -0.045, so they lie 0.09 apart, or 1.5 letter heights; a single
        // line gets 0.
        for (var i = 0; i < lines.Count; i++)
            builder.Append(Letters(lines[i], height, Palette.Brown),
                Matrix4x4.CreateTranslation(0, (lines.Count - 1 - 2 * i) * height * Leading / 2, 0));
        var letters = builder.Build($"label_{text}");
        var size = letters.Bounds.Size;
        var root = new GameObject($"label_{text}");
        // The box is 0.02 deep about z = 0.012, so its front lies at z = 0.002, just behind the
        // letters at z = 0; moved further forward than that, it would bury them. The margins come
        // to 0.6 of a letter height at each side and 0.45 above and below.
        var card = new MeshBuilder().Paint(Palette.Cream)
            .Box(new Vector3(0, 0, 0.012f), new Vector3(size.X + height * 1.2f, size.Y + height * 0.9f, 0.02f), 0.006f)
            .Build("label_card");
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = card;
            r.Material = Material.Lit(Color.White, name: "label_card");
            r.CastsShadows = false;
        });
        // The letters need a renderer of their own because their material glows while the card's
        // is lit. Both materials are white, as brown and cream are already in the meshes.
        root.AddChild("letters").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = letters;
            r.Material = Material.Glowing(Color.White);
            r.CastsShadows = false;
        });
        return root;
    }

    /// <summary>
    /// Fills each line as far as it goes, counting the joining space. At 11, "SCHOOL LECTERN DESK"
    /// takes three lines, since 6 + 1 + 7 = 14 and 7 + 1 + 4 = 12 are both too long. A word over
    /// the limit stays whole on its own line.
    /// </summary>
    static List<string> Wrap(string text, int lineLength)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > lineLength)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : line + " " + word;
        }
        // Runs even when no word was found, so the result holds at least one line; for empty text
        // that line is empty and Letters makes no quads from it.
        lines.Add(line);
        return lines;
    }

    /// <summary>The letters alone as one mesh in the xy plane, centred on the origin, facing -z.</summary>
    public static Mesh Letters(string text, float height, Color color)
    {
        // At height 0.07 a cell is 0.01 and a letter advances 0.06: five columns and an empty one.
        // The gap after the last letter is taken off again, so "AB" is 0.11 wide and starts at x =
        // -0.055.
        var cell = height / Rows;
        var advance = (Columns + 1) * cell;
        var width = text.Length * advance - cell;
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(text[i], out var glyph))
                continue;
            var left = -width / 2 + i * advance;
            for (var row = 0; row < Rows; row++)
            {
                var line = glyph[row];
                for (var start = 0; start < Columns; start++)
                {
                    if (line[start] != '#')
                        continue;
                    // Grows over the lit cells that follow: ".###." gives start 1 and end 3, so
                    // the quad spans from 1 to 4 cells right of the letter's left edge.
                    var end = start;
                    while (end + 1 < Columns && line[end + 1] == '#')
                        end++;
                    var x0 = left + start * cell;
                    var x1 = left + (end + 1) * cell;
                    var y1 = height / 2 - row * cell;
                    Quad(positions, indices, x0, x1, y1 - cell, y1);
                    // The loop's own increment then steps past the run; without this, its second
                    // cell would start another, overlapping quad.
                    start = end;
                }
            }
        }
        var count = positions.Count;
        return new Mesh([.. positions], Enumerable.Repeat(-Vector3.UnitZ, count).ToArray(),
            Enumerable.Repeat(color, count).ToArray(), new Vector2[count], Enumerable.Repeat(1f, count).ToArray(),
            [.. indices], $"label_{text}");
    }

    static void Quad(List<Vector3> positions, List<ushort> indices, float x0, float x1, float y0, float y1)
    {
        // Must be read before the corners are added, since the indices count from the first of
        // them. Being 16-bit, they can address 65,536 corners, or 16,384 quads, in one mesh.
        var first = (ushort)positions.Count;
        positions.Add(new Vector3(x0, y0, 0));
        positions.Add(new Vector3(x1, y0, 0));
        positions.Add(new Vector3(x1, y1, 0));
        positions.Add(new Vector3(x0, y1, 0));
        // Wound so that the face looks along -z, towards a viewer in front of the card.
        indices.AddRange([first, (ushort)(first + 2), (ushort)(first + 1), first, (ushort)(first + 3), (ushort)(first + 2)]);
    }
}
