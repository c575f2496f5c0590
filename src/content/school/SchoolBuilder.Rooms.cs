using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

public sealed partial class SchoolBuilder
{
    /// <summary>
    /// A room's own frame for furnishing: <c>a</c> runs towards its front (the board, the stage, the counter), <c>b</c>
    /// to the right of that. A prop turned by 0 here faces back into the room from the front wall.
    /// </summary>
    readonly record struct Frame(Vector3 Center, Vector3 Forward, float HalfA, float HalfB)
    {
        public Vector3 Right => new(Forward.Z, 0, -Forward.X);
        public float Yaw => MathF.Atan2(Forward.X, Forward.Z) * 180 / MathF.PI;
        public Vector3 At(float a, float b) => Center + Forward * a + Right * b;
    }

    Frame frame;

    void P(string kind, float a, float b, float yaw = 0)
    {
        var at = frame.At(a, b);
        Put(kind, at.X, at.Y, at.Z, frame.Yaw + yaw);
    }

    /// <summary>A closed form at room position <paramref name="a"/>, <paramref name="b"/>.</summary>
    void PC(string closed, float a, float b, float yaw = 0)
    {
        var at = frame.At(a, b);
        PutClosed(closed, at.X, at.Y, at.Z, frame.Yaw + yaw);
    }

    static Frame FrameOf(SchoolRoom room)
    {
        var (x0, z0, x1, z1) = room.Area;
        // Rooms of the front and back wings face west; those of the side wings face the courtyard's ends.
        var sideWing = room.Col1 <= 1 || room.Col0 >= 16;
        var forward = sideWing ? new Vector3(0, 0, room.Col0 >= 16 ? -1 : 1) : new Vector3(-1, 0, 0);
        var (halfA, halfB) = sideWing ? ((z1 - z0) / 2, (x1 - x0) / 2) : ((x1 - x0) / 2, (z1 - z0) / 2);
        // Half the wall's thickness is taken off every side.
        return new Frame(room.Center, forward, halfA - WallThick / 2, halfB - WallThick / 2);
    }

    /// <summary>
    /// Where a player looking over <paramref name="room"/> stands: near its back wall, facing its front; in a stairwell,
    /// beside the flight, with the camera behind in the corridor that the stairwell opens on. Corridors are seen along
    /// their front run, from the west end.
    /// </summary>
    public static (Vector3 At, float Yaw) StandingView(SchoolRoom room)
    {
        if (room.Kind == RoomKind.Corridor)
            return (new Vector3(CellX(1) + 2f, room.Floor, CellZ(3) + Cell / 2), 90);
        if (room.Kind == RoomKind.Stairs)
        {
            // Beside the flight, on its outer side, looking along it to its foot.
            var (x0, x1) = Flights[room.Col0 < Cols / 2 ? 0 : 1];
            var outer = x0 < 0 ? (CellX(0) + x0) / 2 : (x1 + CellX(Cols)) / 2;
            return (new Vector3(outer, room.Floor, CellZ(room.Row0) + 1f), 0);
        }
        var view = FrameOf(room);
        var back = MathF.Min(PlayerFromBackWall, view.HalfA);
        return (view.At(-view.HalfA + back, 0), view.Yaw);
    }

    /// <summary>How far from a room's back wall its standing view puts the player, metres.</summary>
    const float PlayerFromBackWall = 4.4f;

    void Furnish()
    {
        foreach (var room in Rooms)
        {
            Into(room);
            frame = FrameOf(room);
            switch (room.Kind)
            {
                case RoomKind.Classroom: Classroom(); break;
                case RoomKind.Entrance: Entrance(); break;
                case RoomKind.Staff: Staff(); break;
                case RoomKind.Library: Library(); break;
                case RoomKind.Laboratory: Laboratory(); break;
                case RoomKind.Music: Music(); break;
                case RoomKind.Infirmary: Infirmary(); break;
                case RoomKind.Toilets: Toilets(); break;
                case RoomKind.Gym: Gym(); break;
                case RoomKind.Store: Store(); break;
            }
        }
        Corridors();
    }

    /// <summary>Rows of desks and chairs facing the board, the teacher's desk, cubbies at the back and a clock.</summary>
    void Classroom()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        P("blackboard", ha - 0.3f, -1.0f);
        P("blackboard", ha - 0.3f, 1.0f);
        P("teacherdesk", ha - 1.7f, -1.6f, 180);
        P("school_lectern_desk", ha - 1.5f, 0.2f, 180);
        Top("wall_clock", ha - 0.15f, 0, 2.45f, 0);
        var rows = ha >= 5.5f ? 5 : 4;
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < 6; j++)
            {
                var a = ha - 3.1f - i * 1.2f;
                var b = (j - 2.5f) * 1.2f;
                P("school_desk", a, b, (i * 7 + j * 3) % 5 - 2);
                if (PupilSits(i, j))
                    Pupil(a - 0.5f, b, i + j);
                else
                    P("school_chair", a - 0.5f, b, 180 + (i + j) % 3 * 4 - 4);
                if ((i + j) % 4 == 1)
                    Top("pencil_case", a, b, 0.735f, 20);
                else if ((i + j) % 4 == 3)
                    Top("books", a, b + 0.1f, 0.735f, -10);
            }
        P("school_locker", -ha + 0.25f, -2.0f, 180);
        P("school_locker", -ha + 0.25f, 0.0f, 180);
        P("school_locker", -ha + 0.25f, 2.0f, 180);
        Top("notice_board", -ha + 0.05f, 0, 1.1f, 180);
        P("trash_can", ha - 0.5f, hb - 0.5f);
        P("globe", -ha + 0.3f, 2.2f, 180);
        P("locker", -ha + 0.3f, -hb + 0.4f, 180);
    }

    /// <summary>A prop standing on top of another, at the top's height.</summary>
    void Top(string kind, float a, float b, float height, float yaw)
    {
        var at = frame.At(a, b);
        Put(kind, at.X, at.Y + height, at.Z, frame.Yaw + yaw);
    }

    /// <summary>Rows of shoe lockers, umbrella stands, a trophy case, a plant each side and a notice board.</summary>
    void Entrance()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        // Shoe lockers in rows across the hall, a clear path through the middle from the doors to the corridor.
        foreach (var b in (ReadOnlySpan<float>)[-3.0f, -1.6f, 1.6f, 3.0f])
            foreach (var a in (ReadOnlySpan<float>)[-3.2f, -1.0f, 1.2f, 3.4f])
                P("Ent_lockerA000", a, b, b < 0 ? 90 : -90);
        P("umbrellas", -ha + 0.3f, -hb + 0.5f, 180);
        P("umbrellas", ha - 0.3f, -hb + 0.5f);
        P("trophy_case", ha - 0.3f, hb - 1.2f);
        P("potted_plant", -ha + 0.4f, hb - 0.5f);
        P("potted_plant", ha - 0.4f, hb - 2.6f);
        Top("notice_board", -ha + 0.05f, hb - 2.2f, 1.1f, 180);
    }

    /// <summary>Islands of desks with chairs, a sofa for visitors, tall lockers and the big board.</summary>
    void Staff()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        for (var i = 0; i < 3; i++)
            for (var side = -1; side <= 1; side += 2)
                for (var j = 0; j < 2; j++)
                {
                    var a = -3.5f + i * 2.8f + j * 1.25f;
                    P("teacherdesk", a, side * 0.36f, side > 0 ? 180 : 0);
                    P("school_chair", a, side * 1.0f, side > 0 ? 0 : 180);
                    Top("books", a + 0.3f, side * 0.36f, 0.74f, 15);
                }
        P("blackboard", ha - 0.3f, 0);
        P("sofa", -ha + 0.5f, -hb + 1.2f, 180);
        P("sofa", -ha + 0.5f, hb - 2.5f, 180);
        P("LongDesk", -ha + 1.6f, -hb + 1.2f, 90);
        for (var k = 0; k < 4; k++)
            P("locker", -2.4f + k * 0.45f, hb - 0.3f, -90);
        Top("wall_clock", ha - 0.1f, 1.8f, 2.45f, 0);
        P("potted_plant", ha - 0.4f, hb - 0.4f);
        PC("vending_machine_shut", ha - 0.5f, -hb + 0.5f);
    }

    /// <summary>Shelves in rows, long reading desks with chairs, a book cart and the counter.</summary>
    void Library()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        for (var i = 0; i < 5; i++)
        {
            var a = -ha + 1.2f + i * 1.9f;
            P("library_shelf", a, hb - 0.3f, 90);
            P("library_shelf", a, hb - 2.0f, 90);
        }
        for (var i = 0; i < 5; i++)
            P("bookshelf", -ha + 1.0f + i * 1.0f, -hb + 0.2f, -90);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 2; j++)
            {
                var a = 1.5f + i * 2.2f;
                var b = -0.8f + j * 0.9f - 1.2f;
                P("LongDesk", a, b, 90);
                P("school_chair", a - 0.45f, b, -90 + 180);
                P("school_chair", a + 0.45f, b, 90 + 180);
                Top("books", a, b, 0.74f, 30);
            }
        P("book_cart", -ha + 1.2f, -1.2f, 90);
        P("teacherdesk", ha - 1.0f, -hb + 0.8f, 180);
        P("globe", ha - 0.5f, 0.6f);
        P("potted_plant", ha - 0.4f, hb - 0.4f);
    }

    /// <summary>Long benches with microscopes and flasks, the skeleton in the corner, cabinets along the wall.</summary>
    void Laboratory()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        P("blackboard", ha - 0.3f, 0);
        P("teacherdesk", ha - 1.5f, 0, 180);
        P("skeleton_model", ha - 0.5f, hb - 0.6f, 15);
        for (var i = 0; i < 3; i++)
            for (var j = -1; j <= 1; j += 2)
            {
                var a = ha - 3.2f - i * 2.0f;
                var b = j * 1.7f;
                P("LongDesk", a, b);
                Top("microscope", a + 0.1f, b - 0.5f, 0.7375f, 0);
                Top("flask_rack", a + 0.1f, b + 0.4f, 0.7375f, 0);
                P("school_chair", a - 0.5f, b - 0.45f, 180);
                P("school_chair", a - 0.5f, b + 0.45f, 180);
            }
        for (var k = 0; k < 3; k++)
            P("medicine_cabinet", -ha + 0.25f, -1.0f + k * 1.0f, 180);
        P("sink", -ha + 0.3f, hb - 0.6f, 180);
        P("fire_extinguisher", ha - 0.2f, -hb + 0.3f);
    }

    /// <summary>The piano by the board, drums, music stands in an arc and folding chairs behind them.</summary>
    void Music()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        P("blackboard", ha - 0.3f, 1.0f);
        P("piano", ha - 0.5f, -2.2f);
        P("drum", ha - 1.6f, 2.6f, 200);
        P("drum", ha - 2.2f, 3.1f, 170);
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < 6; j++)
            {
                var angle = (j - 2.5f) * 0.28f;
                var radius = 3.0f + i * 1.3f;
                var a = ha - 1.0f - MathF.Cos(angle) * radius;
                var b = MathF.Sin(angle) * radius;
                var turn = -angle * 180 / MathF.PI;
                P("music_stand", a + 0.5f, b, turn);
                P("folding_chair", a, b, 180 + turn);
            }
        P("bookshelf", -ha + 0.2f, -hb + 0.6f, 180);
        P("bookshelf", -ha + 0.2f, -hb + 1.6f, 180);
        P("trophy_case", -ha + 0.25f, hb - 1.2f, 180);
    }

    /// <summary>Beds behind folding screens, the nurse's desk and the medicine cabinets.</summary>
    void Infirmary()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        for (var i = 0; i < 3; i++)
        {
            var a = -ha + 1.0f + i * 1.6f;
            P("infirmary_bed", a, -hb + 1.1f, 0);
            if (i < 2)
                P("folding_screen", a + 0.8f, -hb + 1.2f, 90);
        }
        P("bed", ha - 1.0f, -hb + 1.2f);
        P("teacherdesk", ha - 1.5f, hb - 1.8f, 180);
        P("school_chair", ha - 0.9f, hb - 1.8f, 0);
        P("medicine_cabinet", ha - 0.25f, 0.2f);
        PC("cabinet_locked", ha - 0.27f, 1.2f);
        P("sink", -ha + 0.3f, hb - 0.6f, 180);
        Top("mirror", -ha + 0.03f, hb - 0.6f, 1.1f, 180);
        P("sofa", -ha + 0.5f, hb - 2.4f, 180);
        P("potted_plant", 0.5f, hb - 0.4f);
    }

    /// <summary>A row of cubicles with toilets, sinks with mirrors opposite.</summary>
    void Toilets()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        for (var i = 0; i < 8; i++)
        {
            var a = -ha + 1.0f + i * 1.05f;
            if (a > ha - 0.6f)
                break;
            P("toilet", a, -hb + 0.45f, -90);
            P("toilet_cubicle", a, -hb + 1.45f, -90 + 180);
        }
        for (var i = 0; i < 5; i++)
        {
            var a = -ha + 1.5f + i * 1.6f;
            if (a > ha - 1f)
                break;
            P("sink", a, hb - 0.35f, 90);
            Top("mirror", a, hb - 0.03f, 1.1f, 90);
        }
        P("trash_can", ha - 0.4f, hb - 0.5f);
    }

    /// <summary>Hoops at both ends, vaulting boxes, mats, balls and folding chairs stacked by the wall.</summary>
    void Gym()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        P("basketball_hoop", ha - 0.6f, 0, 0);
        P("basketball_hoop", -ha + 0.6f, 0, 180);
        P("vaulting_box", -2.0f, -hb + 1.5f, 90);
        P("vaulting_box", 0.5f, -hb + 1.5f, 90);
        for (var i = 0; i < 6; i++)
            P("gym_mat", -4.5f + i * 1.9f, hb - 0.8f);
        for (var i = 0; i < 8; i++)
            P("basketball", -1.5f + (i % 4) * 0.6f, 1.0f + (i / 4) * 0.7f);
        for (var i = 0; i < 10; i++)
            P("folding_chair", -6.5f + i * 0.5f, -hb + 0.4f, 0);
        P("bench", 4.0f, -hb + 0.5f);
        P("bench", 6.0f, -hb + 0.5f);
        P("traffic_cone", 2.0f, -1.0f);
        P("traffic_cone", 3.5f, -1.0f);
        P("traffic_cone", 5.0f, -1.0f);
        // The big soft blocks wait in the corner by the front hoop, out of the way of a game.
        P("cube2", ha - 1.2f, hb - 1.0f);
        P("cube2", ha - 1.2f, hb - 2.1f, 10);
    }

    /// <summary>Shelves and boxes, spare chairs and desks, cones, mats and a broken-down piano.</summary>
    void Store()
    {
        var (ha, hb) = (frame.HalfA, frame.HalfB);
        for (var i = 0; i < 5; i++)
            P("bookshelf", -ha + 1.0f + i * 1.0f, hb - 0.2f, 90);
        for (var i = 0; i < 4; i++)
        {
            P("cube1", -ha + 1.0f + i * 1.2f, -hb + 0.6f, i * 8);
            if (i % 2 == 0)
                Top("cube2", -ha + 1.0f + i * 1.2f, -hb + 0.6f, 1f, -6);
        }
        for (var i = 0; i < 4; i++)
            P("school_desk", 2.0f + (i % 2) * 0.7f, -0.8f + (i / 2) * 0.6f, 90);
        P("school_chair", 1.0f, 0.8f, 40);
        P("school_chair", 1.4f, 0.4f, 120);
        P("traffic_cone", ha - 0.6f, -hb + 0.6f);
        P("traffic_cone", ha - 0.9f, -hb + 0.5f, 30);
        P("gym_mat", 0.0f, 0.0f, 90);
        // Boxes nobody has opened since the last sports day.
        PC("cardboard_box_sealed", -ha + 0.5f, 0.4f, 8);
        PC("cardboard_box_sealed", -ha + 0.5f, -0.3f, -12);
        PC("cardboard_box_sealed", -ha + 1.15f, 0.05f, 25);
        P("locker", ha - 0.3f, hb - 0.4f);
    }

    /// <summary>Corridors: a fountain, extinguishers, plants, lockers and a vending machine by each staircase.</summary>
    void Corridors()
    {
        for (var storey = 0; storey < Storeys; storey++)
        {
            Into(storey == 0 ? GroundCorridor : UpperCorridor);
            var y = storey * StoreyHeight;
            // Along the courtyard windows of the front and back corridors, between the doors.
            for (var col = 4; col <= 13; col += 3)
            {
                var x = CellX(col) + Cell / 2;
                Put("fire_extinguisher", x, y, CellZ(4) - 0.3f, 180);
                Put("potted_plant", x + 1.2f, y, CellZ(4) - 0.4f, 180);
                Put("locker", x - 1.0f, y, CellZ(10) + 0.35f, 0);
                Put("locker", x - 0.55f, y, CellZ(10) + 0.35f, 0);
            }
            Put("water_fountain", CellX(2) + 0.4f, y, CellZ(8), -90);
            Put("water_fountain", CellX(16) - 0.4f, y, CellZ(8), 90);
            PutClosed("vending_machine_shut", CellX(15) + 0.6f, y, CellZ(11) - 0.5f, 0);
            Put("trash_can", CellX(15) + 1.6f, y, CellZ(11) - 0.4f, 0);
            Put("notice_board", CellX(2) + 0.15f, y + 0.9f, CellZ(6), -90);
        }
    }
}
