using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The controller of the small-room scene. Normally a picker of small rooms: the player stands in one chosen room
/// and can leave it again for the picker. When a level-up test is pending, the scene is handed to the test instead.
/// </summary>
public sealed class SmallRoomManager : SceneManagerBase
{
    public const string PickerMusic = "BGM005";
    public const string TestMusic = "Garage_Dance";

    public Transform? objectParent;
    public Button? backButton;

    /// <summary>The game pad's way back: the − mark on the back button, which Minus presses.</summary>
    public GameObject? backButtonSwitch;
    public Button? mainButton;
    public Button? backTitleButton;
    public GameObject? selectPanel;
    public Transform? selectButtonParent;

    /// <summary>The room templates, one per picker button.</summary>
    public Func<GameObject>[] prefabList = [];
    public Button[] selectButtons = [];

    /// <summary>Where the player stood when the room was entered.</summary>
    public Vector3 playerPos;

    /// <summary>The scene's level-up test; removed when the picker runs.</summary>
    public Component? maxLvChallenge;
    public Panel? panel;
    public GameObject? viewObject;
    public readonly List<GameObject> child = [];

    /// <summary>Whether this scene was handed to the level-up test.</summary>
    public bool IsLevelTest { get; private set; }

    public bool IsPickerShown => selectPanel is { ActiveSelf: true };

    public override void Initialize()
    {
        panel ??= Panel.Data;
        var player = ScenePlayer.Current;
        var level = PlayerPrefsEx.GetInt(ObjectBase.MaxLvChallengeKey, -1);
        if (level >= 0)
        {
            IsLevelTest = true;
            EventLog.Instance.LogEvent("max_lv_challenge_" + level);
            selectPanel?.SetActive(false);
            player.StartLevelTest?.Invoke(level, this);
            AudioMgr.Instance.ChangeBGM(TestMusic);
            panel?.manualPlus?.SetActive(false);
            panel?.manualR1?.SetActive(false);
            base.Initialize();
            return;
        }

        player.InitPlayer?.Invoke();
        player.SetMenuBlocked?.Invoke(true);
        player.SetCharacterShown?.Invoke(false);
        if (maxLvChallenge is not null)
        {
            maxLvChallenge.GameObject.Destroy();
            maxLvChallenge = null;
        }
        EventLog.Instance.LogEvent("small_room_scene");
        selectPanel?.SetActive(true);
        base.Initialize();
        AudioMgr.Instance.ChangeBGM(PickerMusic);

        if (backTitleButton is not null)
            backTitleButton.Clicked += () => Leave("ok", SceneName.Title);
        if (mainButton is not null)
            mainButton.Clicked += () => Leave("ok", SceneName.GameScene);
        if (backButton is not null)
            backButton.Clicked += () =>
            {
                AudioMgr.Instance.PlaySE("close");
                BackSelect();
            };
        for (var i = 0; i < selectButtons.Length; i++)
        {
            var room = i;
            selectButtons[i].Clicked += () => Enter(room);
        }
        SelectFirst();
    }

    protected override void OnFrame()
    {
        if (!IsLevelTest && InputControllManager.Instance.GetInput().GetButtonDown(InputKind.Minus))
            BackSelect();
    }

    /// <summary>Enters room <paramref name="index"/> of the picker; it is playable at once.</summary>
    public void Enter(int index)
    {
        if (index < 0 || index >= prefabList.Length)
            return;
        AudioMgr.Instance.PlaySE("ok");
        var player = ScenePlayer.Current;
        playerPos = player.Position;
        player.SetMenuBlocked?.Invoke(false);
        player.SetCharacterShown?.Invoke(true);
        selectPanel?.SetActive(false);
        var room = prefabList[index]();
        if (objectParent is not null)
            room.Transform.SetParent(objectParent, keepWorld: false);
        if (room.Scene is null)
            GameObject.Scene?.Add(room);
        viewObject = room;
        child.Clear();
        CollectDescendants(room.Transform);
        EventLog.Instance.LogEvent("small_room");
    }

    /// <summary>Leaves the room for the picker, clearing the room and whatever can break or move in the scene.</summary>
    public void BackSelect()
    {
        var player = ScenePlayer.Current;
        if (IsLevelTest || PlayHooks.Current.MaxLvChallengeRuns || IsPickerShown || player.TutorialRuns)
            return;
        player.Place(playerPos);
        player.RotateReset?.Invoke();
        player.SetMenuBlocked?.Invoke(true);
        player.SetCharacterShown?.Invoke(false);
        selectPanel?.SetActive(true);
        SelectFirst();

        foreach (var part in child)
            if (!part.IsDestroyed)
                part.Destroy();
        child.Clear();
        viewObject = null;
        var playerObject = player.Transform?.GameObject;
        foreach (var thing in SceneQuery.FindAll<ObjectBase>())
            if (thing.Kind != ObjectBase.ObjectKind.Player && thing.GameObject != playerObject && !thing.GameObject.IsDestroyed)
                thing.GameObject.Destroy();
    }

    void Leave(string sound, SceneName scene)
    {
        AudioMgr.Instance.PlaySE(sound);
        SceneManagerEx.LoadScene(scene);
    }

    void SelectFirst()
    {
        if (selectButtons.Length > 0)
            selectButtons[0].Select();
    }

    void CollectDescendants(Transform node)
    {
        child.Add(node.GameObject);
        foreach (var below in node.Children)
            CollectDescendants(below);
    }
}
