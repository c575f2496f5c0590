namespace Zandrovix.Game;

/// <summary>
/// A school person: stands, sits, sleeps or walks a looping route until the player hits it; then it turns, chases
/// the player, swings its weapon now and then, and goes home when led too far away. Its strength follows the school
/// level; an ice hit freezes it; it holds still while a popup is open.
/// </summary>
public sealed class NPC : Human
{
    /// <summary>Resting or walking its route; or fighting the player after a hit.</summary>
    public enum State { Move = 0, Attack = 1 }

    /// <summary>Led farther than this from home (squared, about 15.8 m) the person gives up and is back home.</summary>
    const float GiveUpSquared = 250;

    /// <summary>Within this of the player (squared) the person stops to swing, at most
    /// once in <see cref="NearSwingSeconds"/>.</summary>
    const float NearSquared = 1;

    const float NearSwingSeconds = 4.5f;

    /// <summary>While chasing, a swing is decided 8 times in 1000 frames, at most
    /// once in <see cref="FarSwingSeconds"/>.</summary>
    const int DecideChance = 8, DecideOutOf = 1000;

    const float FarSwingSeconds = 1.5f;

    /// <summary>What the near-detail switch grows by in the game-pad edition, played from further off.</summary>
    const float PadViewScale = 2;

    /// <summary>The value of the animator's "move" that stands or keeps the resting pose.</summary>
    const int Stand = -1;

    const string MoveParameter = "move";

    sealed class Registry
    {
        public readonly List<NPC> list = [];
    }

    public bool isStopNPC;
    public int npcHP = 50;
    public string wepon = "school_lectern_desk1";
    public DistanceView? distanceView;
    public float iceTimer;
    public string nowPoseStr = nameof(Pose.idle);
    public Pose nowPose;
    public float attackTimer;
    public State state = State.Move;
    public int preAnimTrigger = int.MinValue;

    /// <summary>Every school person that started in this run and is still there.</summary>
    public static List<NPC> NPCList
    {
        get
        {
            var list = App.Current.Service(() => new Registry()).list;
            // A broken person is gone for good; keeping it would hand out destroyed objects to whoever walks the list.
            list.RemoveAll(static n => n.GameObject is null || n.GameObject.IsDestroyed || n.GameObject.IsDestroying);
            return list;
        }
    }

    protected override void OnCreate()
    {
        if (PeopleHooks.Current.IsDestoryNPC?.Invoke() ?? false)
        {
            GameObject.RemoveComponent(this);
            return;
        }
        if (isStopNPC)
            return;
        if (distanceView is not null)
        {
            if (ConfigMode.IsSwitch())
                distanceView.Transform.LocalScale *= PadViewScale;
            distanceView.CallBack = near =>
            {
                if (near)
                    AnimReset();
            };
        }
        App.Current.Service(() => new Registry()).list.Add(this);
        PlayHooks.Current.SetIce ??= static (target, seconds) => (target as NPC)?.SetIce((int)seconds);
        Kind = ObjectKind.NPC;
        humanRunKind = Rand.Range(0, 2);
        initPos = Transform.Position;
        CharaInit(() =>
        {
            Equip(wepon);
            SetPose();
            loopAttack = false;
            StartObject();
        });
    }

    protected override void OnDestroy() => App.Current.Service(() => new Registry()).list.Remove(this);

    protected override void OnDisable() => nowPose = Pose.idle;

    /// <summary>Equips the person's own weapon; the level-up test calls this after changing it.</summary>
    public void NPCEquip() => Equip(wepon);

    /// <summary>The school level sets hit points, defence and the power of the weapon's swing.</summary>
    public override void StateInit(int lv)
    {
        if (lv == CurrentLv)
            lv = GetMapLv();
        // The base applies the level's drop factor; it applies once, so people drop on the same scale as objects.
        base.StateInit(lv);
        isDataLoad = true;
        var m = LvMulti(lv);
        hpMax = stateMulti * npcHP;
        if (GetObjectData.kind != ObjectDataManager.MetalKind)
            hpMax *= m;
        hpMax = PlayerData.FloatMax(hpMax);
        hp = hpMax;
        defense = m;
        attackPower = (1 + 0.25f * m) * weaponPower;
    }

    public override float Damage(float damage, ObjectBase? attacker)
    {
        // Only what can hurt a person turns it: a colleague's stray swing leaves it be.
        if (!isDestroy && attacker?.Kind is ObjectKind.Player or ObjectKind.Bomb)
        {
            if (state != State.Attack)
                initPos = Transform.Position;
            state = State.Attack;
            SetAnimatorTrigger(humanRunKind);
            StopSpeaking();
        }
        return base.Damage(damage, attacker);
    }

    void StopSpeaking()
    {
        speakKey = 0;
        speak = "";
        if (speakPop is { } pop && pop.id == spaekID)
            pop.GameObject.SetActive(false);
        speakPop = null;
    }

    public override void GameUpdate()
    {
        if (!isStart || isStop)
        {
            Halt(keepFall: false);
            return;
        }
        if (iceTimer > 0)
        {
            iceTimer -= Time.DeltaTime;
            return;
        }
        base.GameUpdate();
        if (isStopNPC || PopupOpen())
        {
            Halt(keepFall: false);
            return;
        }
        SpeechReach.Update(this);
        AttackUpdate();
        if (isAttack)
            return;
        if (state == State.Move)
            Rest();
        else
            Chase();
    }

    void Rest()
    {
        if (nowRoot == -1)
        {
            SetAnimatorTrigger(Stand);
            SetPose();
            Halt(keepFall: true);
            return;
        }
        MoveRoot();
        SetAnimatorTrigger(humanRunKind);
    }

    void Chase()
    {
        attackTimer += Time.DeltaTime;
        if (Player.Data is not { } player)
        {
            Halt(keepFall: true);
            return;
        }
        var target = player.Transform.Position;
        MoveTarget(target);
        if (Vector3.DistanceSquared(target, Transform.Position) < NearSquared)
        {
            Halt(keepFall: false);
            if (attackTimer > NearSwingSeconds)
            {
                attackTimer = 0;
                SetAnimatorTrigger(Stand);
                attackFlg = true;
            }
            else
                attackFlg = false;
        }
        else
        {
            if (Rand.Range(0, DecideOutOf) < DecideChance)
            {
                attackFlg = attackTimer > FarSwingSeconds;
                if (attackFlg)
                    attackTimer = 0;
            }
            SetAnimatorTrigger(humanRunKind);
        }
        if (Vector3.DistanceSquared(Transform.Position, initPos) > GiveUpSquared)
            GoHome();
    }

    /// <summary>Back at home at once, resting.</summary>
    void GoHome()
    {
        Transform.Position = initPos;
        state = State.Move;
        attackFlg = false;
        Halt(keepFall: false);
    }

    /// <summary>
    /// Anything on the popup layer, a passing mission toast included: the player cannot be hurt then, so nobody may
    /// walk up and swing at it meanwhile.
    /// </summary>
    static bool PopupOpen() => NotificationPopup.pop is not null
        || PopupManager.popupBaseList.Any(static p => p.GameObject is { IsDestroyed: false });

    void Halt(bool keepFall)
    {
        if (Rigid is { } body)
            body.Velocity = keepFall ? new Vector3(0, body.Velocity.Y, 0) : Vector3.Zero;
    }

    /// <summary>Sends the walking style (or -1 to stand) to the animator, once per change.</summary>
    public void SetAnimatorTrigger(int value)
    {
        if (animator is not { Enabled: true, GameObject.ActiveInHierarchy: true } || value == preAnimTrigger)
            return;
        animator.SetInteger(MoveParameter, value);
        preAnimTrigger = value;
        // Walking leaves the resting pose; it has to be taken again on coming to rest.
        if (value != Stand)
            nowPose = Pose.idle;
    }

    /// <summary>Takes the resting pose of <see cref="Human.pose"/> when it is not already shown.</summary>
    public void SetPose()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            nowPose = Pose.idle;
            return;
        }
        if (pose == nowPose || animator is not { Enabled: true, GameObject.ActiveInHierarchy: true })
            return;
        nowPose = pose;
        nowPoseStr = pose.ToString();
        animator.SetTrigger(nowPoseStr);
    }

    /// <summary>Forgets the last animator value, so the next one is sent again.</summary>
    public void AnimReset() => preAnimTrigger = int.MinValue;

    /// <summary>Freezes the person for some seconds: no step, no swing.</summary>
    public void SetIce(int seconds)
    {
        iceTimer = seconds;
        SetAnimatorTrigger(Stand);
        Halt(keepFall: false);
    }
}
