namespace Zandrovix.Game;

/// <summary>
/// The one player of a play scene: a human walked by the left stick or finger, looked around by the right, who
/// jumps, swings and throws bombs, takes hits with a push and a moment of safety, heals slowly, turns every broken
/// object's drops into items with a notice, and saves now and then. Play reaches it through <see cref="Data"/>.
/// </summary>
public sealed partial class Player : Human
{
    public const string DeadPopupName = "DeadPopup";

    /// <summary>The player's own record in the object table: no material, no drops, nothing to scale.</summary>
    public const string PlayerObjectName = "player";
    const int MaxHp = 1000;
    const float HpPerDefence = 10;
    const float SaveSeconds = 30, PadSaveSeconds = 300;
    const float OcclusionSeconds = 0.35f;
    const float RecipeDelay = 1.5f;
    const float FloorLimit = -100, CeilingLimit = 500;

    /// <summary>Share of full health won back each second.</summary>
    const float RegenPerSecond = 0.01f;

    sealed class Registry
    {
        public Player? data;
    }

    public Transform? eye;
    public bool isDead;
    public Text? loadingText;
    public Transform? headPos;
    public Transform? cameraPos;
    public Button?[] buttons = [];
    public Text? attackButtonText;
    public FadeTextManagerItem? fadeText;
    public CapsuleCollider? main_collider;
    public FollowCamera? virtualCamera;
    public readonly List<ObjectBase> eventList = [];
    public Vector3 cameraDefaultPos;
    public float cameraNowDistance, initCameraDistance;
    public Vector3 cameraInitPos;
    public Vector3 preCameraRotate, cameraRotate;
    public float knockbackPower = 100;
    public bool bombButton, jumpButton;
    public int jumpCnt;
    public Vector3 knockback;
    public bool isPlayerInit;
    public float mutekiTime;
    public float recipeTimer;
    public float occlusionTimer, saveTimer;
    public Vector2 rightInputSum;
    public bool isInputTouch = true;
    public bool isUIHide;

    /// <summary>The player of the current scene, or null.</summary>
    public static Player? Data
    {
        get
        {
            var registry = App.Current.Service(() => new Registry());
            if (registry.data is { GameObject.IsDestroyed: false } live)
                return live;
            registry.data = null;
            foreach (var root in App.Current.Scenes.Active.Roots)
                if (root.GetComponentInChildren<Player>() is { } found)
                    return registry.data = found;
            return null;
        }
    }

    protected override void OnCreate()
    {
        App.Current.Service(() => new Registry()).data = this;
        PlayerData.Instance.Equipped += FollowEquipment;
        Kind = ObjectKind.Player;
        isShareEdit = false;
        LinkToScene();
        // The scene before this one is gone by now: what it alone used is let go of before play starts.
        Assets.ReleaseUnused();
        InitPlayer();
    }

    void InitPlayer()
    {
        if (isPlayerInit)
            return;
        isPlayerInit = true;
        if (cameraPos is not null)
            cameraDefaultPos = cameraPos.LocalPosition;
        // The player is no prop, so the table does not list it; without a row of its own, the damage rule's look at
        // its material would report it missing at the first hit it takes.
        objectName = PlayerObjectName;
        ObjectDataManager.Instance.objectDataDic.TryAdd(PlayerObjectName,
            new ObjectDataManager.ObjectData { objectName = PlayerObjectName });
        StateInit(CurrentLv);
        var data = PlayerData.Instance;
        enchantmentList = data.enchantmentList;
        if (ConfigMode.IsSwitch() && buttons.Length > 0)
            buttons[0]?.GameObject.SetActive(false);
        onDead = () => PopupManager.Create<PopupBase>(DeadPopupName);
        AttackButtonUpdate();
        hearColor = PlayerSetting.HearColor.WithAlpha(1);
        if (PlayerPrefsEx.GetInt("MaxMap", 0) < PlayerPrefsEx.GetInt(MapLvKey, 1))
            PlayerPrefsEx.SetInt("MaxMap", PlayerPrefsEx.GetInt(MapLvKey, 1));
        Kind = ObjectKind.Player;
        Init();
        PlayerHooks.Current.SetBomb?.Invoke(this);
        PlayHooks.Current.DropItems ??= static (list, broken) =>
        {
            if (Data is { } player)
                player.DropItems(list, broken);
            else
                DropRule.DropItems(list, broken);
        };
        PlayHooks.Current.Player ??= () => Data?.Transform;
        PlayerHooks.Current.Occlusion ??= ObjectManager.Instance.Occlusion;
        // The options screen relabels the attack button when the continuous option changes.
        PlayHooks.Current.AttackButtonUpdate ??= static () => Data?.AttackButtonUpdate();
        ChangeChara(AfterModel);
    }

    /// <summary>Hit points are the player's own: a thousand, and more with defence.</summary>
    public override void StateInit(int lv)
    {
        // The player has no row in the object table: its strength is its own and never scales with the school.
        preLv = GetMapLv();
        SetDropMulti();
        hp = hpMax = MaxHp;
        isDataLoad = true;
    }

    void AfterModel()
    {
        if (cameraPos is not null)
            cameraPos.LocalPosition = cameraDefaultPos;
        if (cameraPos is not null && headPos is not null)
            initCameraDistance = cameraNowDistance = Vector3.Distance(cameraPos.Position, headPos.Position);
        ButtonInput();
        if (virtualCamera is not null)
        {
            virtualCamera.Target = headPos ?? Transform;
            if (initCameraDistance > 0)
                virtualCamera.Distance = initCameraDistance;
            virtualCamera.Yaw = cameraRotate.Y;
            virtualCamera.Pitch = cameraRotate.X;
            virtualCamera.Snap();
        }
        eventList.Clear();
    }

    protected override void OnDestroy()
    {
        PlayerData.Instance.Equipped -= FollowEquipment;
        base.OnDestroy();
    }

    /// <summary>Dresses in the costume the wardrobe stored; an id the costume table lacks leaves that part as it was.</summary>
    public override void CharaInit(Action? completion)
    {
        var costumes = FashionDataManager.Instance;
        if (costumes.GetItem(PlayerSetting.Clothes) is { } clothes)
            kindClothes = clothes.prefab_id;
        if (costumes.GetItem(PlayerSetting.Face) is { } face)
            kindFace = face.prefab_id;
        if (costumes.GetItem(PlayerSetting.Hear) is { } hair)
            kindHear = hair.prefab_id;
        base.CharaInit(completion);
    }

    /// <summary>
    /// Equipment changed in a menu: the figure notes what it wears (an emptied slot clears its name), a new weapon
    /// goes into the hand, and attack, defence and health follow the gear.
    /// </summary>
    void FollowEquipment(ItemDataManager.ItemData record)
    {
        if (GameObject.IsDestroyed || !(record.IsWeapon || record.IsDefense))
            return;
        switch (record.kind)
        {
            case (int)ItemDataManager.ItemKind.Armor: armorName = record.id; break;
            case (int)ItemDataManager.ItemKind.Helmet: helmetName = record.id; break;
            case (int)ItemDataManager.ItemKind.Shield: shieldName = record.id; break;
        }
        if (record.IsWeapon && record.id != weaponName && Item is { IsDestroyed: false })
            base.Equip(record.id);
        UpdateStatus();
    }

    /// <summary>Builds the costume, then sizes the body to it and re-equips.</summary>
    public void ChangeChara(Action? completion) => CharaInit(() =>
    {
        completion?.Invoke();
        if (HumanModels.Current.Height?.Invoke(this) is { } centimetres && main_collider is not null)
        {
            var h = centimetres / 100;
            main_collider.Height = h;
            main_collider.Center = new Vector3(0, h / 2, 0);
            main_collider.Radius = MathF.Min(h, 0.3f);
            if (headPos is not null)
                headPos.LocalPosition = new Vector3(0, 0.95f * h, 0);
        }
        var data = PlayerData.Instance;
        data.Equip();
        foreach (var id in (string[])[data.EquipWeponID, data.EquipArmorID, data.EquipHelmetID, data.EquipShieldID])
            if (ItemDataManager.Instance.Has(id))
                base.Equip(id);
        UpdateStatus();
    });

    /// <summary>Attack from the equipment; full health grows with defence, keeping the share of health left.</summary>
    public void UpdateStatus()
    {
        var d = PlayerData.GetDef();
        var max = MaxHp + HpPerDefence * d;
        hp = hpMax > 0 ? hp / hpMax * max : max;
        hpMax = max;
        attackPower = PlayerData.GetAt();
        defense = d;
    }

    public override bool Equip(string id)
    {
        var record = ItemDataManager.Instance.GetItem(id);
        if (record is null)
        {
            Log.Error("装備アイテムが見つかりませんでした。　" + id);
            return false;
        }
        base.Equip(id);
        UpdateStatus();
        if (record.IsBomb)
            PlayerHooks.Current.SetBomb?.Invoke(this);
        return true;
    }

    public override void GameUpdate()
    {
        if (!isStart || isStop)
            return;
        var dt = Time.DeltaTime;
        if (recipeTimer > 0)
        {
            recipeTimer -= dt;
            if (recipeTimer <= 0)
                PlayerHooks.Current.RecipeCheck?.Invoke();
        }
        saveTimer += dt;
        if (saveTimer > (ConfigMode.IsSwitch() ? PadSaveSeconds : SaveSeconds))
        {
            saveTimer = 0;
            PlayerPrefsEx.Save();
        }
        if (isDead || outOfPlay || PopStop() || Covered())
        {
            if (Rigid is { } still)
                still.Velocity = Vector3.Zero;
            return;
        }
        mutekiTime -= dt;
        base.GameUpdate();
        if (hp < hpMax)
        {
            hp = MathF.Min(hpMax, hp + dt * hpMax * RegenPerSecond);
            if (hp < hpMax)
                HpBarManager.Instance.UpdateHpBar(this, 0, false);
        }
        occlusionTimer += dt;
        if (occlusionTimer >= OcclusionSeconds)
        {
            occlusionTimer -= OcclusionSeconds;
            if (virtualCamera is not null)
                PlayerHooks.Current.Occlusion?.Invoke(Transform.Position,
                    Transform.Position - virtualCamera.Transform.Position);
        }
        PadButtons();
        var (left, right) = MovementInput();
        CharaInput(left, right);
        DecayKnockback(dt);
        loopAttack = PlayerSetting.AttackContinuo;
        AttackUpdate();
        var y = Transform.Position.Y;
        if (y < FloorLimit || y > CeilingLimit)
        {
            if (Rigid is { } body)
                body.Velocity = Vector3.Zero;
            Transform.Position = Vector3.Zero;
        }
    }

    /// <summary>
    /// A popup that holds the game is open. The mission toast is not one: it stays off the popup list, so the player
    /// walks on while it passes.
    /// </summary>
    public static bool PopStop()
    {
        foreach (var popup in PopupManager.popupBaseList)
            if (popup is { GameObject.IsDestroyed: false })
                return true;
        return false;
    }

    /// <summary>
    /// The loading screen stands over the scene (it is not yet fading away). Play holds still behind it: the console
    /// edition's screen waits for its continue button over a live scene, and a player who cannot see must neither
    /// act nor be hurt there, or fall with the death popup hidden under the screen.
    /// </summary>
    public static bool Covered() => SceneManagerBase.isFade && SceneManagerBase.IsLoadingView();

    void DecayKnockback(float dt)
    {
        static float Toward0(float v, float step) => v > 0 ? MathF.Max(0, v - step) : MathF.Min(0, v + step);
        var step = knockbackPower * dt;
        knockback = new Vector3(Toward0(knockback.X, step), Toward0(knockback.Y, 10 * step), Toward0(knockback.Z, step));
    }

    /// <summary>Hides the HUD button that the level-up test must not offer.</summary>
    public void HideUI()
    {
        if (buttons.Length > 3)
            buttons[3]?.GameObject.SetActive(false);
    }

    /// <summary>Faces the body and the camera straight ahead again.</summary>
    public void RotateReset()
    {
        if (headPos is not null)
            headPos.LocalRotation = Quaternion.Identity;
        Transform.Rotation = Quaternion.Identity;
        cameraRotate.Y = preCameraRotate.Y = 0;
        if (virtualCamera is not null)
            virtualCamera.Yaw = 0;
    }
}
