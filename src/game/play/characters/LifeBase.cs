namespace Zandrovix.Game;

/// <summary>
/// A breakable thing that lives: stepped every frame, it can walk a looped route, say something in a bubble and
/// swing with a power of its own. Every person in the school is one, and so is a bomb's zone.
/// </summary>
public class LifeBase : ObjectBase, ISpeaker
{
    /// <summary>Closer than this (squared, on the ground plane) a route point counts as reached.</summary>
    const float ReachedSquared = 0.1f;

    /// <summary>The bubble takes the top place: the bar sits this much lower while the character speaks.</summary>
    const float SpeakingBarDrop = 0.35f;

    /// <summary>Of the new heading, each frame turns this share of the way.</summary>
    const float TurnShare = 1f / 5f;

    public RootPointList? rootList;
    public int nowRoot = -1;
    public string speak = "";
    public int speakKey;
    public float speed = 3;
    public float weaponPower = 1;
    public float attackPower = 1;
    public int spaekID;
    public SpeakPop? speakPop;
    public List<Enchantment> enchantmentList = [];
    public bool isRootMoveBase;
    public Vector3 initPos;

    public override IReadOnlyList<Enchantment> Enchantments => enchantmentList;

    public override float AttackPower => attackPower;

    public override void OnValidate() => SpeakUpdate();

    /// <summary>Characters are stepped every frame; a route starts at its point nearest to the character.</summary>
    public override void Init()
    {
        gameUpdateTime = 0;
        if (rootList is { Count: > 0 } route && nowRoot == -1)
            nowRoot = route.Nearest(Transform.Position);
        base.Init();
    }

    protected override void OnFrame()
    {
        if (isStart)
            GameUpdate();
    }

    public override void GameUpdate()
    {
        base.GameUpdate();
        if (isRootMoveBase)
            MoveRoot();
    }

    /// <summary>Walks toward the current route point; on reaching it, remembers it and heads for the next.</summary>
    public void MoveRoot()
    {
        if (rootList is not { Count: > 0 } route)
        {
            nowRoot = -1;
            return;
        }
        if (nowRoot < 0)
            return;
        if (nowRoot >= route.Count)
        {
            nowRoot = -1;
            return;
        }
        var here = Transform.Position;
        var point = route[nowRoot];
        var flat = new Vector2(point.X - here.X, point.Z - here.Z);
        if (flat.LengthSquared() < ReachedSquared)
        {
            initPos = point;
            nowRoot = (nowRoot + 1) % route.Count;
        }
        MoveTarget(route[nowRoot]);
    }

    /// <summary>Turns a fifth of the way toward <paramref name="target"/> and walks at <see cref="speed"/>.</summary>
    public void MoveTarget(Vector3 target)
    {
        var here = Transform.Position;
        var d = new Vector3(target.X - here.X, 0, target.Z - here.Z);
        if (d.LengthSquared() < 1e-10f)
            return;
        var toward = Vector3.Normalize(d);
        var forward = Transform.Forward;
        // Blending towards a target straight behind would cancel out and never turn: start the turn to the right.
        if (Vector3.Dot(toward, forward) < -0.999f)
            forward = new Vector3(forward.Z, 0, -forward.X);
        var look = (toward + 4 * forward) * TurnShare;
        if (look.LengthSquared() > 1e-10f)
            Transform.Rotation = Rotation3.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        if (Rigid is { } body)
            body.Velocity = toward * speed;
    }

    /// <summary>Fills the speech from its numbered text; the bubble calls this when it shows.</summary>
    public void SpeakUpdate()
    {
        if (speakKey > 0)
            speak = Localizer.Localize("speak" + speakKey);
    }

    Vector3 ISpeaker.hpBarPosition => hpBarPosition;

    SpeakPop? ISpeaker.speakPop { get => speakPop; set => speakPop = value; }

    int ISpeaker.spaekID { get => spaekID; set => spaekID = value; }

    string ISpeaker.SpeakUpdate()
    {
        SpeakUpdate();
        return speak;
    }

    public override Vector3 GetHpBarPos()
    {
        var at = base.GetHpBarPos();
        return string.IsNullOrEmpty(speak) ? at : at - new Vector3(0, SpeakingBarDrop, 0);
    }
}
