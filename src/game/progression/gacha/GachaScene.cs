using System.Globalization;
using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

using FashionData = FashionDataManager.FashionData;

/// <summary>
/// The gacha: the player draws one costume not yet owned. The prize is owned and saved before anything is shown;
/// then a locker drops onto the stage, three taps crack it open and the costume stands inside. On phones each
/// half-day window allows three draws; in the console edition a draw costs god stones. A list beside the stage shows
/// the whole catalogue, the names of costumes not yet owned masked.
/// </summary>
public sealed class GachaScene : SceneManagerBase
{
    public const string DrawingLog = "ガチャ演出中";

    /// <summary>The instruction over a new locker, naming the click or the pad button that cracks it.</summary>
    public const string TapKey = "touch_destory", TapKeyPad = "touch_destory_pad";

    /// <summary>Seconds between two refreshes of the draw button.</summary>
    const float RefreshSeconds = 1f;

    /// <summary>Seconds from the reveal to the button that returns to the draw.</summary>
    const float BackDelay = 1f;

    public Text? resultText, text, countDownText1, countDownText2, gachaButtonText, haveText;
    public Button? backButton, titleBackButton, gachaButton;
    public ScrollItemPool? scrollItemPool;
    public AnimationController? cameraAnim, fadeScreen;

    /// <summary>Builds a new locker, detached; the scene places it where it falls from.</summary>
    public Func<GameObject>? locker;

    /// <summary>Where a new locker is placed in the scene, in world space.</summary>
    public Vector3 lockerDrop;

    public BreakRigid? breakRigid;
    public List<FashionData> fashionList = [];
    public List<FashionData> fashionHaveList = [], fashionNoHaveList = [];
    public int stoneNum = 100;
    public float time;

    /// <summary>The costume of the draw in progress.</summary>
    public FashionData? result;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventLog.Instance.LogEvent("gacha_scene");
        AudioMgr.Instance.ChangeBGM(AudioKey.titleBGM);
        fashionList = [.. FashionDataManager.Instance.GetAllItem()];
        Split();
        if (scrollItemPool is { } pool)
            pool.itemCount = fashionList.Count;
        HaveTextUpdate();
        UpdateGachaState();
    }

    protected override void OnStart()
    {
        if (backButton is not null)
            backButton.Clicked += BackPress;
        if (titleBackButton is not null)
            titleBackButton.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE(AudioKey.ok);
                SceneManagerEx.LoadScene(SceneName.Title);
            };
        if (gachaButton is not null)
            gachaButton.Clicked += GachaPress;
        gachaButton?.Select();
        if (scrollItemPool is { } pool)
        {
            pool.left = true;
            pool.leftItems.Add(gachaButton!);
            pool.leftSelect = () => gachaButton?.Select();
            pool.Init();
        }
    }

    protected override void OnFrame()
    {
        var tapped = InputControllManager.Instance.GetInput().GetButtonDown(InputKind.A)
            || App.Input.WasPressed(MouseButton.Left);
        if (tapped && breakRigid is { } box)
            box.breakFlg = true;
        if (Time.Now > time + RefreshSeconds)
        {
            time = Time.Now;
            UpdateGachaState();
        }
    }

    void Split()
    {
        fashionHaveList = [.. fashionList.Where(row => row.IsRelease())];
        fashionNoHaveList = [.. fashionList.Where(row => !row.IsRelease())];
    }

    void HaveTextUpdate()
    {
        if (haveText is not null)
            haveText.Content = string.Format(CultureInfo.InvariantCulture, "{0}：{1} / {2}", Localizer.Localize("gacha_have"),
                fashionHaveList.Count, fashionList.Count);
    }

    public void UpdateGachaState()
    {
        if (gachaButtonText is null)
            return;
        gachaButtonText.Content = ConfigMode.IsSwitch() ? Localizer.Localize("gacha_run") : GachaWindow.Instance.ButtonText();
    }

    /// <summary>The draw button: refuses while a draw is shown, when all is owned or when the allowance is spent.</summary>
    public void GachaPress()
    {
        AudioMgr.Instance.PlaySE(AudioKey.ok);
        if (breakRigid is not null)
        {
            Log.Info(DrawingLog);
            return;
        }
        if (fashionNoHaveList.Count == 0)
        {
            PopupManager.ShowMiniDialog("gacha_all_get", () => gachaButton?.Select());
            return;
        }
        if (!ConfigMode.IsSwitch())
        {
            if (GachaWindow.Instance.IsSpent)
            {
                PopupManager.ShowMiniDialog("gacha_recovery", () => gachaButton?.Select());
                return;
            }
            var wait = PopupManager.ShowDialog2("ads_load", "ads_load_stop");
            AdManager.Instance.ShowVideo(() =>
            {
                EventLog.Instance.AdRewardVideo("gacha");
                EventLog.Instance.LogEvent("gacha");
                wait?.Close();
                Gacha();
                fadeScreen?.SetTrigger("fade_out");
            }, null);
            return;
        }
        var stones = PlayerData.Instance.GetItem(MissionManager.GodStone);
        if (stones >= stoneNum)
        {
            PlayerData.Instance.AddItem(MissionManager.GodStone, -stoneNum);
            Gacha();
            fadeScreen?.SetTrigger("fade_out");
            return;
        }
        var refused = PopupManager.ShowMiniDialog("god_stone_failed", () => gachaButton?.Select());
        if (refused is not null)
            PopupManager.SetText(refused.Body, string.Format(CultureInfo.InvariantCulture,
                Localizer.Localize("god_stone_failed"), HpBar.NumView(stones), stoneNum));
    }

    /// <summary>
    /// One draw: counts it, picks an unowned costume, owns it and saves both stores at once (so that leaving now
    /// keeps the prize and the count that paid for it), then drops the locker.
    /// </summary>
    public void Gacha()
    {
        GachaWindow.Instance.Count();
        var index = Rand.Range(0, fashionNoHaveList.Count);
        var prize = fashionNoHaveList[index];
        fashionNoHaveList.RemoveAt(index);
        fashionHaveList.Add(prize);
        prize.Release();
        PlayerPrefsEx.Save();
        SaveManager.Instance.Save();
        result = prize;

        if (locker?.Invoke() is not { } made)
            return;
        made.Transform.Position = lockerDrop;
        GameObject.Scene?.Add(made);
        var box = made.GetComponent<BreakRigid>()!;
        box.cameraAnim = cameraAnim;
        box.countDownText1 = countDownText1;
        box.countDownText2 = countDownText2;
        box.SetCount(BreakRigid.breakCnt.ToString(CultureInfo.InvariantCulture));
        box.OnBreak = () => Reveal(box, prize);
        breakRigid = box;
        if (resultText is not null)
            resultText.Content = "";
        if (text is not null)
            // The pad's words only with a pad in hand: at the keyboard a click or Enter cracks it in every edition.
            text.Content = Localizer.Localize(ConfigMode.IsSwitch() && App.Input.PadConnected ? TapKeyPad : TapKey);
        cameraAnim?.SetTrigger("init");
        box.breakFlg = false;
    }

    /// <summary>Stands the prize in the burst locker: clothes on a figure with the first face and the worn hair.</summary>
    void Reveal(BreakRigid box, FashionData prize)
    {
        if (resultText is not null)
            resultText.Content = prize.GetName();
        if (text is not null)
            text.Content = "";
        var holder = box.objParent.ElementAtOrDefault(prize.kind);
        if (holder is not null && App.Templates.Build(FashionDataManager.PartPath(prize.kind, prize.prefab_id)) is { } part)
        {
            part.Transform.SetParent(holder, keepWorld: false);
            part.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
            Dress(part, prize.kind);
        }
        StartSequence(ShowBack());
    }

    static void Dress(GameObject part, int kind)
    {
        var headDone = kind != FashionListPopup.ClothesKind;
        foreach (var child in GetAllChildren.GetChildAll(part))
        {
            foreach (var collider in child.GetComponentsInChildren<Collider>(includeInactive: true))
                collider.GameObject.RemoveComponent(collider);
            if (headDone || child.Name != "Head")
                continue;
            headDone = true;
            if (App.Current.Templates.Build(FashionDataManager.PartPath(FashionListPopup.FaceKind, 0)) is not { } face)
                continue;
            Attach(face, child.Transform);
            var mount = face.Transform.Children.FirstOrDefault()?.FindInTree(FashionDataManager.HairMount);
            var worn = FashionDataManager.Instance.GetItem(PlayerSetting.Hear);
            var hairPath = worn is null ? null : FashionDataManager.PartPath(FashionListPopup.HairKind, worn.prefab_id);
            if (mount is not null && hairPath is not null && App.Current.Templates.Build(hairPath) is { } hair)
            {
                Attach(hair, mount);
                // A hair part carries the mount's own lift, so it is set back by it to sit on the head as worn.
                hair.Transform.LocalPosition = -mount.LocalPosition;
            }
        }
    }

    static void Attach(GameObject part, Transform under)
    {
        part.Transform.SetParent(under, keepWorld: false);
        part.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        part.Transform.LocalScale = Vector3.One;
    }

    System.Collections.IEnumerator ShowBack()
    {
        yield return Wait.Seconds(BackDelay);
        backButton?.GameObject.SetActive(true);
        backButton?.Select();
    }

    /// <summary>Back from a reveal: the locker goes and the draw is ready again.</summary>
    void BackPress()
    {
        AudioMgr.Instance.PlaySE(AudioKey.ok);
        backButton?.GameObject.SetActive(false);
        breakRigid?.GameObject.Destroy();
        breakRigid = null;
        result = null;
        if (resultText is not null)
            resultText.Content = "";
        if (text is not null)
            text.Content = "";
        fadeScreen?.SetTrigger("fade_in");
        HaveTextUpdate();
        scrollItemPool?.ViewUpdate(false);
        gachaButton?.Select();
    }
}
