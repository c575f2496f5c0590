namespace Zandrovix.Game;

/// <summary>
/// The stage editor of the stage scene: the player's own stage in edit mode, its test play, and the play of a stage
/// someone published. Selection and placement, the transform tools, the camera, the check and publishing are
/// further partial files of this class.
/// </summary>
public sealed partial class ShareStage : Component
{
    public const string InterruptionKey = "share_stage_interruption";
    public const string TitleKey = "create_school";
    public const string NetFailedKey = "net_failed";
    public const string TitleSceneName = "ShareTitle";

    /// <summary>Seconds of edit mode between autosaves; the console edition saves less often.</summary>
    public const float SaveSeconds = 10f, ConsoleSaveSeconds = 300f;

    public static int version = 220;

    sealed class State
    {
        public ShareStage? data;
    }

    static State Shared => App.Current.Service(() => new State());

    /// <summary>The live editor, or null once its scene is gone.</summary>
    public static ShareStage? Data
    {
        get
        {
            if (Shared.data is { GameObject.IsDestroyed: true })
                Shared.data = null;
            return Shared.data;
        }
    }

    public bool isEdit = true;
    public int releaseEdit = -1;

    public ShareEditButtons? shareEditButtons;
    public ShareCameraMove? _shareCameraMove;
    public ShareStageView shareStageView = null!;
    public Camera nowCamera = null!;
    public Text? titleText;
    public CanvasGroup? playPanel;
    public CanvasGroup? editPanel;
    public Button? backButtonEdit;
    public Button? backButtonPlay;
    public GameObject? hitCollider;
    public GameObject? verticalScreen;
    public Text? selectObjectText;
    public GameObject? _player;
    public LineMgr? lineMgr;
    public Button? changeButton;
    public Button? addButton;
    public Text? addButtonText;
    public Text? numText;
    public Button? ReleaseButton;
    public Button? viewButton;
    public OutSideCollider? outSideCollider;
    public GameObject? outSideWall;
    public Button? reviewButton;
    public Image? addItemImage;
    public Text? addItemIndexText, addItemPreIndexText, addItemNextIndexText;
    public LightSetting? lightSetting;
    public GameObject? playCamera;

    /// <summary>The parts' icons, by part name, for the add button's picture.</summary>
    public SpriteAtlas? addItemImageAtlas;

    public int maxNum = ShareStageView.MaxParts;
    public bool isEditMode = true;
    public float saveTime = SaveSeconds;
    public float saveTimer;
    public readonly List<GameObject> selectObjectList = [];
    public string addItemName = "school_wall";
    public int addItemIndex = 4;
    public string dataStr = "";
    public Vector3 playerPos;
    public string schoolName = "";

    /// <summary>
    /// The scene is still fetching the stage it opens. Until that stage is built the empty root is no edit of the
    /// player's, so nothing is stored over the edit kept from an earlier visit.
    /// </summary>
    public bool awaitingStage;

    protected override void OnStart()
    {
        Shared.data = this;
        foreach (var zone in outSideCollider?.colliderChildren ?? [])
            zone.stageRoot = shareStageView.parent;
        if (reviewButton is not null)
            reviewButton.Clicked += Review;
        if (backButtonEdit is not null)
            backButtonEdit.Clicked += BackTitle;
        if (addButton is not null)
            addButton.Clicked += () =>
            {
                AddItem(null, null, "");
                Sound("landing-geta1");
                if (selectMove == MoveSelect.SELECT)
                    shareEditButtons?.SelectChange(MoveSelect.POSITION_H);
            };
        if (changeButton is not null)
            changeButton.Clicked += OpenPalette;
        if (ReleaseButton is not null)
            ReleaseButton.Clicked += () =>
            {
                Sound("ok");
                PublicStage();
            };
        if (isEdit)
        {
            SetName("");
            SetAddItem(ShareItemPopup.itemNames[addItemIndex]);
            lineMgr?.addLine(Parked, Parked, Color.White);
            lineMgr?.addLine(Parked, Parked, Color.White);
            shareEditButtons?.ControllView(false);
            EnterEdit(rebuild: false);
        }
    }

    protected override void OnDestroy()
    {
        if (Shared.data == this)
            Shared.data = null;
    }

    // The stage under edit is also kept when the game is paused or closed, not only every few seconds.
    protected override void OnPause(bool paused)
    {
        if (paused)
            StoreEdit();
    }

    protected override void OnQuit() => StoreEdit();

    protected override void OnFrame()
    {
        var console = ConfigMode.IsSwitch();
        if (console)
            ControllerUpdate();
        saveTime = console ? ConsoleSaveSeconds : SaveSeconds;
        if (!isEditMode)
            return;
        saveTimer += Time.DeltaTime;
        if (saveTimer > saveTime)
        {
            StoreEdit();
            saveTimer = 0;
        }
        // The console edition's cursor is the pad's; the pointer only works the on-screen buttons there.
        if (!console)
            PointerStep();
    }

    /// <summary>Writes the stage under edit into <see cref="dataStr"/> and the store, and saves.</summary>
    public void StoreEdit()
    {
        if (!isEdit || !isEditMode || awaitingStage || GameObject.IsDestroyed)
            return;
        dataStr = DataToString();
        PlayerPrefsEx.SetString(InterruptionKey, dataStr);
        PlayerPrefsEx.Save();
    }

    /// <summary>The stage text of the parts now placed.</summary>
    public string DataToString() => StageFormat.Write(shareStageView.Parts().Select(StagePart.RecordOf));

    public void SetName(string stage_name)
    {
        if (string.IsNullOrEmpty(stage_name))
        {
            if (titleText is not null)
                titleText.Content = Localizer.Localize("new_stage");
            return;
        }
        schoolName = stage_name;
        if (titleText is not null)
            titleText.Content = stage_name;
    }

    public void SetNumUpdate(int offset)
    {
        if (numText is not null)
            numText.Content = $"{offset + shareStageView.parent.ChildCount} / {maxNum}";
    }

    /// <summary>The number of parts the counter shows.</summary>
    public int PartCount => shareStageView.Parts().Count();

    public void SetEditPlay(string data)
    {
        if (!string.IsNullOrEmpty(data))
        {
            isEdit = false;
            awaitingStage = false;
            dataStr = data;
            StageStart();
        }
        if (backButtonPlay is not null)
            backButtonPlay.Clicked += () =>
            {
                Sound("ok");
                BackButtonEdit();
            };
    }

    /// <summary>Test play of the stage under edit, from the text written now.</summary>
    public void CheckView()
    {
        dataStr = DataToString();
        PlayerPrefsEx.SetString(InterruptionKey, dataStr);
        PlayerPrefsEx.Save();
        StageStart();
    }

    public void StageStart()
    {
        NoSelect(null);
        shareStageView.StageCreate(dataStr, false);
        isEditMode = false;
        if (lightSetting is not null)
            lightSetting.isFource = false;
        LightSetting.LightUpdate();
        Panel(playPanel, true);
        Panel(editPanel, false);
        shareEditButtons?.HideScaler();
        nowCamera.GameObject.SetActive(false);
        playCamera?.SetActive(true);
        hitCollider?.SetActive(false);
        if (_player is not null)
        {
            _player.SetActive(true);
            playerPos = _player.Transform.Position;
            _player.GetComponent<Player>()?.RotateReset();
        }
        outSideWall?.SetActive(true);
        fingerCursor?.SetActive(false);
    }

    public void BackButtonEdit()
    {
        if (isEdit)
        {
            shareStageView.StageCreate(dataStr, true);
            EnterEdit(rebuild: true);
            return;
        }
        PopupManager.ShowSelect("back_title_manual", "decision", () => SceneManagerEx.LoadScene(TitleSceneName));
    }

    void EnterEdit(bool rebuild)
    {
        isEditMode = true;
        if (lightSetting is not null)
            lightSetting.isFource = true;
        LightSetting.LightUpdate();
        Panel(playPanel, false);
        Panel(editPanel, true);
        nowCamera.GameObject.SetActive(true);
        playCamera?.SetActive(false);
        hitCollider?.SetActive(true);
        if (_player is not null)
        {
            if (rebuild)
            {
                _player.Transform.Position = playerPos;
                if (_player.GetComponent<Rigidbody>() is { } body)
                    body.Velocity = Vector3.Zero;
            }
            _player.SetActive(false);
        }
        outSideWall?.SetActive(false);
        fingerCursor?.SetActive(true);
        selectObjectList.Clear();
        NoSelect(null);
    }

    public void BackTitle()
    {
        Sound("ok");
        PopupManager.ShowSelect("back_title_manual2", "decision", () =>
        {
            Sound("ok");
            StoreEdit();
            // Leaving the editor passes the reward service's break, which goes on at once.
            Services.AdManager.Instance.ShowInterstitial(() => SceneManagerEx.LoadScene(TitleSceneName));
        });
    }

    public void Review()
    {
        Sound("ok");
        if (PopupManager.Create<ShareReviewPopup>() is { } popup)
            popup.shareStage = this;
    }

    public void SetReviewButtonActive(bool flg)
    {
        if (ConfigMode.IsSwitch())
        {
            reviewButton?.GameObject.SetActive(false);
            panel?.manualL1?.SetActive(flg);
        }
        else
            reviewButton?.GameObject.SetActive(flg);
    }

    void OpenPalette()
    {
        Sound("ok");
        if (PopupManager.Create<ShareItemPopup>() is { } popup)
            popup.onCallBack = SetAddItem;
    }

    static void Panel(CanvasGroup? group, bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
        group.GameObject.SetActive(shown);
    }

    internal static void Sound(string name) => AudioMgr.instance?.PlaySE(name);
}
