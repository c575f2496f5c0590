namespace Zandrovix.Game;

/// <summary>
/// Everything in play that can be hit: desks, lockers, glass, walls, and every character above it. An object keeps
/// its template values until its first hit, then takes its strength from the object table scaled to the school level
/// and its own size; at zero hit points it breaks, drops its items and is gone. Nothing of it is saved: loading the
/// scene again puts it back whole.
/// </summary>
public partial class ObjectBase : Component
{
    /// <summary>What an object is, for who may hurt whom.</summary>
    public enum ObjectKind { Object = 0, Life = 1, NPC = 2, Player = 3, Bomb = 4, Present = 5 }

    /// <summary>One entry of a drop list.</summary>
    public sealed class DropItem
    {
        /// <summary>A percent that scales the amount; not a chance.</summary>
        public float dropPar = 100;
        public string dropID = "";
        public float dropNumMin = 1;
        public float dropNumMax = 1;
    }

    /// <summary>The stored school level's key.</summary>
    public const string MapLvKey = "MapLv";

    /// <summary>The level-up test's stored state: -1 while no test is pending.</summary>
    public const string MaxLvChallengeKey = "MaxLvChallenge";

    /// <summary>The level argument of <see cref="StateInit"/> that stands for the stored school level.</summary>
    public const int CurrentLv = -10;

    public string objectName = "none";
    public bool isShareEdit = true;
    public bool isDataLoad;

    /// <summary>Step period in frames, for the object step scheduler.</summary>
    public int gameUpdateTime = 90;

    public ObjectBase[] connectionRigids = [];
    public int dropMultiLucky;
    public Action? onDestroy;
    public Color destoryColor = new(0.4f, 0.4f, 0.4f);
    public bool isActive = true;
    public float hp;
    public float hpMax = 50;
    public float defense;
    public DropItem[] dropItems = [];
    public Vector3 hpBarPosition;
    public float hpBarSize = 1;
    public bool isDestroy;
    public string breakSound = "";

    /// <summary>The debris model thrown apart at the break; without one, debris particles fly.</summary>
    public Func<GameObject>? breakObject;

    public ObjectKind Kind = ObjectKind.Object;
    public HpBar? hpBar;
    public int hpBarID;
    public bool isStart;
    public bool isStop;
    public float stateMulti = 1;
    public float dropMulti = 1;

    /// <summary>The volume factor at which the table's values hold unscaled.</summary>
    public float baseSizeMulti = 1;

    public string id = "";
    public int preLv = -1;

    Rigidbody? rigid;
    ObjectDataManager.ObjectData? objectData;
    MeshRenderer? mesh;

    public Transform _transform => Transform;

    /// <summary>The physics body, once the object has come loose.</summary>
    public Rigidbody? Rigid => rigid is { GameObject.IsDestroyed: false } ? rigid : rigid = GetComponent<Rigidbody>();

    public ObjectDataManager.ObjectData GetObjectData => objectData ??= ObjectDataManager.Instance.GetItem(objectName);

    /// <summary>The first drawn mesh on or below the object.</summary>
    public MeshRenderer? GetMesh => mesh ??= GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>What the object carries that changes its hits; characters answer with their equipment's list.</summary>
    public virtual IReadOnlyList<Enchantment> Enchantments => [];

    /// <summary>The power of the object's own hits: a weapon's swing takes it, and a school person's bar shows it.</summary>
    public virtual float AttackPower => 0;

    /// <summary>Run by the authoring tool when the template's values change; the game never calls it.</summary>
    public virtual void OnValidate() { }

    protected override void OnCreate()
    {
        if (isShareEdit && Transform.Parent is not null)
            Transform.SetParent(null, keepWorld: true);
        Init();
    }

    /// <summary>The creation step: full hit points from the template, ready to be hit.</summary>
    public virtual void Init()
    {
        if (hpMax == 0)
            Log.Error("体力0のオブジェクト " + Name);
        hp = hpMax;
        isStart = true;
    }

    /// <summary>One step of the object, every <see cref="gameUpdateTime"/> frames; plain objects do nothing.</summary>
    public virtual void GameUpdate() { }

    /// <summary>A flag the tutorial sets on the objects it is waiting for.</summary>
    public void SetActive(bool active) => isActive = active;

    /// <summary>Where the HP bar floats.</summary>
    public virtual Vector3 GetHpBarPos() => Transform.Position + hpBarPosition;

    /// <summary>Called as the object breaks; the base tells whoever asked through <see cref="onDestroy"/>.</summary>
    public virtual void Destroy() => onDestroy?.Invoke();

    // Strength and the school level.

    /// <summary>The school level as stored.</summary>
    public static int GetMapLv() => PlayerPrefsEx.GetInt(MapLvKey, 1);

    /// <summary>The strength factor of a school level: each level above the first triples it.</summary>
    public float LvMulti(int lv)
    {
        if (Kind == ObjectKind.Player)
            return 1;
        if (lv == CurrentLv)
            lv = GetMapLv();
        return lv switch
        {
            0 => 0.0001f,
            1 => 1,
            _ => MathF.Pow(3, lv - 1),
        };
    }

    /// <summary>The drop factor of the stored school level: each level above the first gives two and a half times.</summary>
    public float DropMulti()
    {
        if (Kind == ObjectKind.Player)
            return 1;
        return GetMapLv() switch
        {
            0 => 0,
            1 => 1,
            var level => MathF.Pow(2.5f, level - 1),
        };
    }

    public void SetDropMulti() => dropMulti = Kind == ObjectKind.Player ? 0 : dropMulti * DropMulti();

    /// <summary>Builds hit points, defence and the drop factor from the table row at the stored school level.</summary>
    public virtual void StateInit(int lv)
    {
        var level = GetMapLv();
        preLv = level;
        var m = Kind == ObjectKind.Player ? 1 : LvMulti(level) * stateMulti;
        SetDropMulti();
        var record = GetObjectData;
        if (record == ObjectDataManager.Instance.missing)
            Log.Error("missing : " + Name + " 設定[" + objectName + "]");
        hpMax = record.hp;
        if (record.kind != ObjectDataManager.MetalKind)
            hpMax *= m;
        hpMax = PlayerData.FloatMax(hpMax);
        hp = hpMax;
        defense = m + m * record.defence;
        InitState();
    }

    public void InitState()
    {
        hp = hpMax;
        breakSound = GetObjectData.breakSound;
        isDataLoad = true;
    }

    /// <summary>
    /// Scales the object to the stored school level and its size when the level changed since the last build (always
    /// on the first hit); the hit points it had lost stay lost.
    /// </summary>
    public void UpdateState()
    {
        if (Kind == ObjectKind.Player || GetMapLv() == preLv || PlayHooks.Current.MaxLvChallengeRuns)
            return;
        var lost = hpMax - hp;
        var scale = Transform.LocalScale;
        stateMulti = dropMulti = MathF.Abs(scale.X * scale.Y * scale.Z) / baseSizeMulti;
        StateInit(CurrentLv);
        hp -= lost;
    }

    /// <summary>Lets the object come loose: a body of 3 kg, and one for every object joined to it.</summary>
    public void AddRigid()
    {
        if (GameObject is null or { IsDestroyed: true } or { IsDestroying: true } || Rigid is not null)
            return;
        rigid = GameObject.AddComponent<Rigidbody>(r => r.Mass = LooseMass);
        foreach (var joined in connectionRigids)
            if (joined is { GameObject.IsDestroyed: false })
                joined.AddRigid();
    }

    /// <summary>Forgets the body, once whoever removed it has done so.</summary>
    public void RemoveRigid()
    {
        if (Rigid is { } body)
            GameObject.RemoveComponent(body);
        rigid = null;
    }

    const float LooseMass = 3f;
}
