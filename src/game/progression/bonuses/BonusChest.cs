using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// A chest in the school that pays a bonus when broken. Once broken it stays away for the remote "bonus_time"
/// (3000 seconds unless configured) under its own key: a chest still waiting at scene start is hidden and comes
/// back during the scene when its time is up. There are no chests before the second school level.
/// </summary>
public sealed class BonusChest : ObjectBase
{
    public const string KeyPrefix = "bonus_chest_";
    public const string MaxMapKey = "MaxMap";
    /// <summary>A chest never broken counts as broken this long ago.</summary>
    static readonly TimeSpan NeverBroken = TimeSpan.FromDays(10);

    public string key = "";
    public Rigidbody? _rigidbody;
    public GameObject? obj;

    public override void Init()
    {
        if (PlayerPrefsEx.GetInt(MaxMapKey, 1) == 1)
        {
            GameObject.Destroy();
            return;
        }
        var waited = (DateTime.Now - LastBreak()).TotalSeconds;
        var wait = RemoteConfig.Instance.bonus_time.value;
        if (waited < wait)
        {
            SetAway(true);
            StartSequence(ComeBack((int)(wait - waited)));
        }
        base.Init();
        onDestroy = Break;
    }

    /// <summary>When this chest was last broken, as stored; never means ten days ago.</summary>
    public DateTime LastBreak()
    {
        var now = DateTime.Now;
        return SaveDates.Parse(PlayerPrefsEx.GetString(KeyPrefix + key, ""), now - NeverBroken);
    }

    /// <summary>Whether the chest is waiting out its time: hidden, and held still so nothing knocks it about.</summary>
    public bool IsAway => obj is { ActiveSelf: false };

    void SetAway(bool away)
    {
        if (_rigidbody is not null)
            _rigidbody.IsKinematic = away;
        obj?.SetActive(!away);
    }

    IEnumerator ComeBack(int seconds)
    {
        yield return Wait.Seconds(seconds);
        SetAway(false);
    }

    void Break()
    {
        PlayerPrefsEx.SetString(KeyPrefix + key, SaveDates.Format(DateTime.Now));
        PopupManager.Create<BonusChestPopup>();
    }
}
