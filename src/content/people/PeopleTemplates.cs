namespace Zandrovix.Content;

/// <summary>
/// The school's people as templates by path: the teacher who guards the front of a room with the big lectern, the
/// pupil dozing at a desk, the pupil who sits on the floor, and the walker outside who just passes by. Each is an
/// upright frictionless body with a toy figure built on placement and bursts into confetti when beaten.
/// </summary>
public static class PeopleTemplates
{
    public const string Folder = "people/";
    public const string Teacher = Folder + "teacher";
    public const string Sleeper = Folder + "sleeper";
    public const string FloorSitter = Folder + "floor_sitter";
    public const string Walker = Folder + "walker";

    /// <summary>The object table's row for a person: what it drops and how it sounds.</summary>
    public const string ObjectName = "person";

    const float BodyHeight = 1.1f, BodyRadius = 0.28f, BodyMass = 55;
    const float BarHeight = 1.55f;
    const float WalkerSpeed = 1.4f;

    /// <summary>Within this many metres of the player a person shows its near detail (twice as far on the pad).</summary>
    public const float NearReach = 7f;

    // Costume numbers, in the order of the clothes, face and hair lists.
    const int SuitClothes = 4, UniformClothes = 10, SailorClothes = 7, HoodieClothes = 6, CardiganClothes = 5;

    public static void Register(TemplateLibrary templates)
    {
        AddTableRow();
        templates.Register(Teacher, () => Person("Teacher", SuitClothes, 2, 3, "school_lectern_desk1", Human.Pose.idle, 1));
        templates.Register(Sleeper, () => Person("Pupil", UniformClothes, 1, 0, "paper_fan", Human.Pose.sleep1, 2));
        templates.Register(FloorSitter, () => Person("Pupil", SailorClothes, 3, 2, "broom", Human.Pose.sit2, 3));
        templates.Register(Walker, () => BackgroundWalker());
    }

    /// <summary>
    /// People are not props, so the object table does not list them: their row is added for the run. A beaten person
    /// leaves a scrap of cloth and some pocket money.
    /// </summary>
    public static void AddTableRow() => ObjectDataManager.Instance.objectDataDic.TryAdd(ObjectName,
        new ObjectDataManager.ObjectData
        {
            objectName = ObjectName,
            kind = ObjectName,
            hp = 50,
            dropItems = ["cloth1", "gold"],
            dropPar = [100, 100],
            dropNum = [new(1, 2), new(3, 6)],
        });

    /// <summary>Puts the toy figure behind every person of this run.</summary>
    public static void UseToyFigures()
    {
        var models = HumanModels.Current;
        models.Build = human => ToyFigure.Build(new FigureLook(human.kindClothes, human.kindFace, human.kindHear));
        models.TintHair = human => human.clothes?.GetComponent<ToyFigure>()?.SetHairColor(human.hearColor);
    }

    /// <summary>
    /// A detached person of the school: a body with its costume (clothes, face and hair numbers), what it holds, how
    /// it stands, sits or sleeps, and the number of its speech line ("speak" + number).
    /// </summary>
    public static GameObject Person(string name, int clothes, int face, int hair, string weapon, Human.Pose pose, int line)
    {
        var root = Body(name);
        var holder = root.AddChild("HumanParent");
        root.AddComponent<NPC>(n =>
        {
            n.objectName = ObjectName;
            n.HumanParent = holder;
            n.kindClothes = clothes;
            n.kindFace = face;
            n.kindHear = hair;
            n.wepon = weapon;
            n.pose = pose;
            n.speakKey = line;
            n.hpBarPosition = new Vector3(0, BarHeight, 0);
            n.breakObject = () => Confetti(n);
            n.distanceView = NearDetail(root, pose);
        });
        return root;
    }

    /// <summary>The person's near-detail switch at chest height: a dozing pupil's Zs show only
    /// while the player is near.</summary>
    static DistanceView NearDetail(GameObject person, Human.Pose pose)
    {
        var near = person.AddChild("Near");
        near.Transform.LocalPosition = new Vector3(0, BodyHeight / 2, 0);
        GameObject[] shown = pose == Human.Pose.sleep1 ? [SnoreMark.Add(person)] : [];
        return near.AddComponent<DistanceView>(v =>
        {
            v.reach = NearReach;
            v.viewObjects = shown;
        });
    }

    /// <summary>A walker that goes round <paramref name="route"/> for ever, from the point nearest to where it stands;
    /// the route is an object of its own, placed by the caller.</summary>
    public static GameObject RouteWalker(RootPointList route, int line)
    {
        var walker = BackgroundWalker();
        var human = walker.GetComponent<OtherHuman>()!;
        human.rootList = route;
        human.speakKey = line;
        return walker;
    }

    static GameObject BackgroundWalker()
    {
        var root = Body("Walker");
        var holder = root.AddChild("Look");
        root.AddComponent<OtherHuman>(w =>
        {
            w.objectName = ObjectName;
            w.skin = holder;
            w.isRootMoveBase = true;
            w.speed = WalkerSpeed;
            w.hpBarPosition = new Vector3(0, BarHeight, 0);
            w.breakObject = () => Confetti(w);
            foreach (var clothes in (int[])[HoodieClothes, CardiganClothes, UniformClothes, SailorClothes])
                w.kindChara.Add(new OtherHuman.CharaData
                {
                    skin = () => ToyFigure.Build(new FigureLook(clothes, Rand.Range(0, ToyFigure.FaceCount),
                        Rand.Range(0, ToyFigure.HairCount))),
                });
        });
        return root;
    }

    static GameObject Body(string name)
    {
        var root = new GameObject(name) { Layer = Layers.People };
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Height = BodyHeight;
            c.Radius = BodyRadius;
            c.Center = new Vector3(0, BodyHeight / 2, 0);
        });
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = BodyMass;
            b.FreezeRotation = true;
        });
        root.AddComponent<BodyMotor>();
        return root;
    }

    /// <summary>A beaten person pops into the colours of its clothes and hair, chest high.</summary>
    static GameObject Confetti(Component person)
    {
        var figure = person.GameObject.GetComponentInChildren<ToyFigure>()?.GameObject ?? person.GameObject;
        var burst = FigureConfetti.Burst(FigureConfetti.ColorsOf(figure));
        burst.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        return burst;
    }
}
