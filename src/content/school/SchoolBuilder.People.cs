using static Zandrovix.Content.SchoolPlan;

namespace Zandrovix.Content;

public sealed partial class SchoolBuilder
{
    // Costume numbers, in the order of the clothes list.
    const int Apron = 1, GymKit = 2, LabCoat = 3, Suit = 4, Cardigan = 5, Hoodie = 6, Sailor = 7, Coverall = 8,
        Uniform = 10, Nurse = 11;

    /// <summary>Every classroom but the second and the fifth has its teacher at the front.</summary>
    static bool HasTeacher(int classroom) => classroom % 3 != 1;

    int classroom = -1;

    /// <summary>The school's people, detached until the school is placed: teachers, pupils, staff and walkers.</summary>
    public List<GameObject> People { get; } = [];

    /// <summary>The routes the people walk, one "RootPointList" each, kept apart from the walkers they guide.</summary>
    readonly GameObject routes = new("Routes");

    /// <summary>Which seats of the current classroom hold a pupil instead of a chair: one or two a room.</summary>
    bool PupilSits(int row, int seat)
    {
        if (row == 0 && seat == 0)
            classroom++;
        return (row == 1 && seat == classroom % 6) || (classroom % 3 == 0 && row == 2 && seat == (classroom + 2) % 6);
    }

    /// <summary>A pupil at a desk, facing the board: most doze, some sit up, each with a line of their own.</summary>
    void Pupil(float a, float b, int seed)
    {
        var asleep = (seed + classroom) % 3 != 0;
        int[] clothes = [Uniform, Sailor, Hoodie];
        // Classroom things light enough that a new player hit back by the first pupil they wake survives a few blows.
        string[] holds = ["paper_fan", "toilet_plunger", "mop", "broom"];
        Person("Pupil", clothes[(seed + classroom) % 3], (seed + 1) % 6, (seed * 3 + classroom) % 10,
            holds[(seed + classroom) % 4], asleep ? Human.Pose.sleep1 : Human.Pose.sit1, asleep ? 2 : 5 + seed % 4,
            frame.At(a, b), frame.Yaw);
    }

    /// <summary>The grown-ups of the rooms and the walkers of the corridors and the yard.</summary>
    void Populate()
    {
        var classrooms = 0;
        foreach (var here in Rooms)
        {
            room = here;
            frame = FrameOf(here);
            var (ha, hb) = (frame.HalfA, frame.HalfB);
            switch (here.Kind)
            {
                case RoomKind.Classroom when HasTeacher(classrooms++):
                    Grown("Teacher", classrooms % 2 == 0 ? Suit : Cardigan, classrooms, "school_lectern_desk1", ha - 1.0f,
                        1.4f, 1);
                    break;
                case RoomKind.Staff:
                    Grown("Teacher", Suit, 4, "school_lectern_desk", ha - 1.3f, 1.2f, 9);
                    Grown("Teacher", Cardigan, 5, "ruler", -ha + 1.6f, 0.4f, 10);
                    break;
                case RoomKind.Infirmary:
                    Grown("Nurse", Nurse, 1, "mop", 0.4f, 0.6f, 11);
                    break;
                case RoomKind.Laboratory:
                    Grown("Teacher", LabCoat, 2, "giant_spoon", ha - 0.9f, -1.2f, 12);
                    break;
                case RoomKind.Music:
                    Grown("Teacher", Cardigan, 3, "guitar", ha - 1.4f, -0.6f, 13);
                    break;
                case RoomKind.Gym:
                    // The games teacher paces the side of the court, clear of the cones and the balls.
                    Grown("Teacher", GymKit, 0, "baseball_bat", 2.5f, 1.8f, 14,
                        [frame.At(2.5f, 1.8f), frame.At(5.5f, 1.8f)]);
                    Person("Pupil", GymKit, 2, 4, "broom", Human.Pose.sit2, 3, frame.At(-3.0f, -1.0f), frame.Yaw + 90);
                    Person("Pupil", GymKit, 4, 7, "broom", Human.Pose.sit2, 6, frame.At(-3.0f, 0.2f), frame.Yaw + 120);
                    break;
                case RoomKind.Library:
                    Person("Pupil", Sailor, 5, 8, "giant_pencil", Human.Pose.sit2, 7, frame.At(0.0f, -0.4f), frame.Yaw + 30);
                    // The librarian walks the room's length between the shelves and the reading tables.
                    Grown("Librarian", Apron, 0, "broom", -ha + 2.2f, 0.1f, 15,
                        [frame.At(-ha + 2.2f, 0.1f), frame.At(ha - 1.6f, 0.1f)]);
                    break;
                case RoomKind.Entrance:
                    // The caretaker mops the clear path between the shoe lockers, doors to corridor and back.
                    Grown("Caretaker", Coverall, 3, "mop", -2.4f, 0.0f, 3, [frame.At(-2.4f, 0.0f), frame.At(2.6f, 0.0f)]);
                    break;
            }
        }
        room = null;
        // Two pupils stroll round each corridor ring, and two more cross the yard in front of the school.
        const float Front = 22.5f, Back = 43.3f, WestSide = -19.4f, EastSide = 19.6f;
        for (var storey = 0; storey < Storeys; storey++)
        {
            var y = storey * StoreyHeight + 0.05f;
            Vector3[] ring = [new(WestSide, y, Front), new(EastSide, y, Front), new(EastSide, y, Back), new(WestSide, y, Back)];
            Walk(ring[storey], ring, 4 + storey);
            Walk(ring[2 + storey], ring, 8);
        }
        Vector3[] yard = [new(-14f, 0.05f, 3.5f), new(14f, 0.05f, 3.5f), new(14f, 0.05f, 6.5f), new(-14f, 0.05f, 6.5f)];
        Walk(yard[0], yard, 6);
        Walk(yard[2], yard, 7);
    }

    /// <summary>
    /// A grown-up standing at <paramref name="a"/>, <paramref name="b"/>, facing into the middle of the room; given a
    /// route, walking it round until hit.
    /// </summary>
    void Grown(string name, int clothes, int look, string holds, float a, float b, int line, Vector3[]? route = null) =>
        Person(name, clothes, look % 6, (look * 7 + 2) % 10, holds, Human.Pose.idle, line, frame.At(a, b),
            a > 0 ? frame.Yaw + 180 : frame.Yaw, route);

    void Person(string name, int clothes, int face, int hair, string holds, Human.Pose pose, int line, Vector3 at, float yaw,
        Vector3[]? route = null)
    {
        var person = PeopleTemplates.Person(name, clothes, face, hair, holds, pose, line);
        person.Transform.SetLocal(at + new Vector3(0, 0.05f, 0), Rotation3.Yaw(yaw));
        if (route is not null)
            person.GetComponent<NPC>()!.rootList = RootPointList.Build(route.Select(p => p + new Vector3(0, 0.05f, 0)), routes);
        People.Add(person);
        // Like the furniture, the people of a room out of sight are not drawn.
        if (room is not null)
            Sight.Add(room, person);
    }

    void Walk(Vector3 from, Vector3[] route, int line)
    {
        var walker = PeopleTemplates.RouteWalker(RootPointList.Build(route, routes), line);
        walker.Transform.SetLocal(from, Rotation3.Yaw(0));
        People.Add(walker);
    }
}
