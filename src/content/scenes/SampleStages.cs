namespace Zandrovix.Content;

/// <summary>
/// The five stages the game's own server publishes on first start, so the stage list is worth opening on day one:
/// an obstacle run, a tower to topple, a maze, a domino line and a little school. Each passes the stage check.
/// </summary>
public static class SampleStages
{
    public static IReadOnlyList<(string Name, string Text)> All { get; } =
    [
        ("Obstacle Run!", ObstacleRun()),
        ("Topple the Tower", Tower()),
        ("Desk Maze", Maze()),
        ("Domino Doors", Dominoes()),
        ("Little School", LittleSchool()),
    ];

    sealed class Builder
    {
        readonly List<StageFormat.Record> records = [];

        /// <summary>Places <paramref name="name"/> at metres (x, y, z), turned <paramref name="yaw"/> degrees, scaled.</summary>
        public Builder Add(string name, float x, float y, float z, float yaw = 0, float sx = 1, float sy = 1, float sz = 1)
        {
            var turn = ((yaw % 360) + 360) % 360;
            records.Add(new StageFormat.Record(name,
                [H(x), H(y), H(z), 0, H(turn), 0, H(sx), H(sy), H(sz)]));
            return this;
        }

        static int H(float value) => (int)MathF.Round(value * 100);

        public string Text() => StageFormat.Write(records);
    }

    /// <summary>A boardwalk from the start arrow to the star, with walls to weave round and blocks to hop.</summary>
    static string ObstacleRun()
    {
        var b = new Builder().Add("arrow", 0, 0, -19);
        for (var i = 0; i < 18; i++)
            b.Add(i % 2 == 0 ? "floor" : "floor2", 0, 0, -17 + i * 2);
        for (var i = 0; i < 5; i++)
            b.Add("simple_wall", i % 2 == 0 ? -0.6f : 0.6f, 0.1f, -13 + i * 5);
        for (var i = 0; i < 4; i++)
            b.Add(i % 2 == 0 ? "cube1" : "cube2", i % 2 == 0 ? 0.5f : -0.5f, 0.1f, -10.5f + i * 5, i * 20);
        b.Add("bench", 0, 0.1f, 9, 90).Add("triangle1", 0, 0.1f, 13).Add("star", 0, 0.1f, 18.5f);
        return b.Text();
    }

    /// <summary>A tower of wood and toy blocks on a wide base, with a ring of bookshelves waiting to be hit.</summary>
    static string Tower()
    {
        var b = new Builder().Add("floor3", 0, 0, 0, 0, 2, 1, 2);
        for (var level = 0; level < 9; level++)
        {
            var yaw = level * 15;
            b.Add(level % 2 == 0 ? "cube1" : "cube2", -0.55f, 0.1f + level, 0, yaw)
                .Add(level % 2 == 0 ? "cube2" : "cube1", 0.55f, 0.1f + level, 0, -yaw);
        }
        b.Add("star", 0, 9.1f, 0);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * 60 * MathF.PI / 180;
            b.Add("bookshelf", 6 * MathF.Sin(angle), 0, 6 * MathF.Cos(angle), i * 60 + 180);
        }
        return b.Text();
    }

    /// <summary>A square maze of plain walls with desks as dead ends and a locker at its heart.</summary>
    static string Maze()
    {
        var b = new Builder();
        const float Cell = 2f;
        // Outer wall with a gap at the front and the back.
        for (var i = -4; i <= 4; i++)
        {
            if (i != 0)
                b.Add("simple_wall", i * Cell, 0, -9);
            if (i != 1)
                b.Add("simple_wall", i * Cell, 0, 9);
            if (i is not -4 and not 4)
                b.Add("simple_wall", -9, 0, i * Cell, 90).Add("simple_wall", 9, 0, i * Cell, 90);
        }
        (float X, float Z, float Yaw)[] inner =
        [
            (-5, -5, 0), (-3, -5, 0), (3, -5, 0), (5, -5, 0), (-1, -3, 90), (1, -1, 0), (3, -1, 0), (-5, -1, 90),
            (-5, 1, 90), (-3, 3, 0), (-1, 3, 0), (3, 3, 90), (5, 5, 0), (1, 5, 90), (-5, 5, 0),
        ];
        foreach (var (x, z, yaw) in inner)
            b.Add("simple_wall", x, 0, z, yaw);
        b.Add("school_desk", -7, 0, 7).Add("school_desk", 7, 0, -7, 90).Add("LongDesk", 6.5f, 0, 2, 90)
            .Add("locker", 0, 0, 0).Add("arrow", 0, 0, -11).Add("star", 2, 0, 10.5f);
        return b.Text();
    }

    /// <summary>An S of doors standing on end, close enough that the first one pushed brings down the rest.</summary>
    static string Dominoes()
    {
        var b = new Builder().Add("arrow", -12, 0, -16);
        const int Doors = 44;
        for (var i = 0; i < Doors; i++)
        {
            var t = i / (float)(Doors - 1);
            var z = -14 + t * 28;
            var x = 8 * MathF.Sin(t * MathF.PI * 2) - 4 + 8 * t;
            var dx = 8 * MathF.Cos(t * MathF.PI * 2) * MathF.PI * 2 + 8;
            var yaw = MathF.Atan2(dx, 28) * 180 / MathF.PI;
            b.Add("door", x, 0, z, yaw);
        }
        b.Add("cube2", 4, 0, 15.5f).Add("star", 4, 1, 15.5f).Add("sofa", -10, 0, 12, 135).Add("umbrellas", 12, 0, -12);
        return b.Text();
    }

    /// <summary>One classroom of the school: three rows of desks, the teacher's corner, lockers and a way in.</summary>
    static string LittleSchool()
    {
        var b = new Builder();
        for (var i = -2; i <= 2; i++)
        {
            b.Add("school_wall", i * 3, 0, 8).Add("school_wall", i * 3, 0, -8);
            if (i != 0)
                b.Add("school_wall", -7.5f, 0, i * 3 + (i > 0 ? -1 : 1), 90);
        }
        b.Add("ExitDoor", 7.5f, 0, -5, 90).Add("school_wall", 7.5f, 0, 0, 90).Add("school_wall", 7.5f, 0, 4.5f, 90);
        for (var row = 0; row < 3; row++)
            for (var seat = 0; seat < 4; seat++)
                b.Add("school_desk", -4.5f + seat * 2.4f, 0, -4 + row * 2.6f, 180)
                    .Add("school_chair", -4.5f + seat * 2.4f, 0, -4.8f + row * 2.6f, 180);
        b.Add("blackboard", 0, 0, 7.7f, 180).Add("teacherdesk", 0, 0, 5.6f, 180).Add("Ent_lockerA000", -6.6f, 0, -6.5f, 90)
            .Add("school_locker", -6.6f, 0, 5.5f, 90).Add("umbrellas", 6.5f, 0, -7, 0).Add("bookshelf", 6.6f, 0, 6, 270);
        return b.Text();
    }
}
