namespace Zandrovix.Game;

/// <summary>
/// A person: a model dressed from costume parts, a weapon in the right hand whose trigger does the hitting, the swing
/// timing, and the equipment that decides attack and defence. The player and the school people are humans.
/// </summary>
public partial class Human : LifeBase
{
    /// <summary>A human's resting pose.</summary>
    public enum Pose { idle = 0, sit1 = 1, sit2 = 2, sleep1 = 3 }

    public const string WeaponFolder = "Weapon/";
    public const string MissingMark = "brenquitbrenquit";

    /// <summary>How long one swing's trigger is live, in seconds; also the continuous option's beat.</summary>
    public const float AttackInterval = 0.35f;

    /// <summary>Time since the last swing that means "no swing running".</summary>
    const float NoSwing = 99;

    /// <summary>The player's weapon box grows by this share of its side, at most by <see cref="PlayerGrowMax"/>.</summary>
    const float PlayerGrowShare = 1.2f, PlayerGrowMax = 0.5f;

    /// <summary>A second attack's box is this much bigger on every side.</summary>
    const float SecondAttackSize = 1.5f;

    public Action? onDead;
    public bool isStateLock;
    public LodGroup? lodgroup;
    public int attackKind;
    public Transform? hand_transform;
    public GameObject? HumanParent;
    public Animator? animator;
    public GameObject? face, Item, clothes, hear;
    /// <summary>The hair's tint: a warm dark brown for the school's people, as pure black reads as a hole.</summary>
    public Color hearColor = new(0.23f, 0.16f, 0.13f, 1);
    public int kind = -1;
    public int kindFace, kindClothes, kindHear;
    public bool editorLock;
    public bool charaLock;
    public Pose pose;
    public int humanRunKind = 1;
    public bool attackFlg;
    public bool loopAttack;
    public Vector3 weaponSize;
    public AttackCollider? weapon;
    public Animator? weaponAnimator;
    public int bigAttackSize;
    public string weaponName = "", armorName = "", helmetName = "", shieldName = "", bombName = "";
    public bool isInit = true;
    public int attackNum;
    public float attackTime = NoSwing;

    public Transform? Hand_transform => hand_transform;

    /// <summary>The weapon's trigger is live: a swing is sweeping.</summary>
    public bool isAttack => weapon?.Collider is { Enabled: true };

    public static float GetAttackInterval() => AttackInterval;

    /// <summary>With <see cref="isInit"/> the model is built first and only then do hit points and the route start.</summary>
    protected override void OnCreate()
    {
        if (isInit)
            CharaInit(StartObject);
    }

    /// <summary>The start that an object runs at creation: off the parent, then the creation step.</summary>
    protected void StartObject() => base.OnCreate();

    public override void GameUpdate()
    {
        if (!isStart)
            return;
        if (animator is { GameObject: var moved } && moved.Transform.LocalPosition != Vector3.Zero)
        {
            // Motion that the animation carries in its root becomes the character's real movement.
            Transform.Position += moved.Transform.LocalPosition;
            moved.Transform.LocalPosition = Vector3.Zero;
        }
        base.GameUpdate();
    }

    /// <summary>Rebuilds the model (unless <see cref="charaLock"/>) over two frames, then runs the completion.</summary>
    public virtual void CharaInit(Action? completion)
    {
        if (HumanParent is null)
            return;
        if (!charaLock)
            foreach (var child in HumanParent.Transform.Children.ToArray())
                child.GameObject.Destroy();
        var host = GameObject.Create("Human_CharaInit");
        host.AddComponent<SequenceHost>().StartSequence(BuildLater(host, completion));
    }

    IEnumerator BuildLater(GameObject host, Action? completion)
    {
        yield return null;
        if (!charaLock && !GameObject.IsDestroyed)
            CreateChara();
        yield return null;
        host.Destroy();
        if (!GameObject.IsDestroyed)
            completion?.Invoke();
    }

    /// <summary>Builds the model under <see cref="HumanParent"/> and finds its hand, head, face and hair.</summary>
    public void CreateChara()
    {
        if (HumanParent is null)
            return;
        var made = HumanModels.Current.Build?.Invoke(this);
        if (made is null)
            return;
        made.Transform.SetParent(HumanParent.Transform, keepWorld: false);
        made.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        clothes = made;
        HumanModels.Current.Dressed?.Invoke(this, made);
        var hand = Find(made.Transform, "RightHand");
        hand_transform = hand;
        Item = Find(made.Transform, "Item")?.GameObject;
        if (Item is null && hand is not null)
        {
            Item = hand.GameObject.AddChild("Item");
            Item.Transform.SetLocal(Vector3.Zero, kindClothes == -1 ? Quaternion.Identity : Rotation3.Euler(0, 0, 90));
        }
        animator = made.GetComponent<Animator>() ?? made.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<Animator>();
        if (kindClothes == -1)
        {
            face = hear = null;
            return;
        }
        face = Find(made.Transform, "Face")?.GameObject;
        hear = face is null ? null : Find(face.Transform, "hear")?.GameObject;
        HearChange();
    }

    /// <summary>Tints the hair in <see cref="hearColor"/>; the wardrobe calls this too.</summary>
    public void HearChange()
    {
        if (clothes is not null)
            HumanModels.Current.TintHair?.Invoke(this);
    }

    /// <summary>The last descendant of that name, depth first.</summary>
    static Transform? Find(Transform root, string name)
    {
        Transform? found = null;
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
                found = child;
            if (Find(child, name) is { } deeper)
                found = deeper;
        }
        return found;
    }

    /// <summary>Keeps a timed sequence alive on a throw-away object.</summary>
    sealed class SequenceHost : Component { }
}
