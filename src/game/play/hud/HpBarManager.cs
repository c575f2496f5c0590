namespace Zandrovix.Game;

/// <summary>
/// Hands out the scene's pooled views of what a hit shows: ten HP bars, ten debris bursts and ten speech bubbles.
/// One counter stamps every hand-out, so the oldest view is known when all are busy: bars and debris then reuse the
/// oldest, bubbles are simply not shown. The views are placed with the scene; none is made during play.
/// </summary>
public sealed class HpBarManager : SceneSingleton<HpBarManager>
{
    /// <summary>The stored HP-bar mode: 0 off, 1 small, 2 full.</summary>
    public const string HpBarStateKey = "hpbar_state";
    public const int HpBarStateDefault = 2;

    public const int PoolSize = 10;

    public HpBar[] bars = [];
    public DestroyParticle[] destoryParticle = [];
    public SpeakPop[] speakPops = [];
    public int cnt = PoolSize;

    /// <summary>The stamp of each debris view's last use.</summary>
    public int[] particleID = new int[PoolSize];

    public int countID;

    public static int HpBarState => PlayerPrefsEx.GetInt(HpBarStateKey, HpBarStateDefault);

    /// <summary>Shows a hit on <paramref name="target"/> in its own bar, a free one or the oldest, with the number.</summary>
    public void UpdateHpBar(ObjectBase target, float damage, bool showText)
    {
        if (HpBarState == 0 || bars.Length == 0)
            return;
        var bar = target.hpBar is { } own && target.hpBarID == own.NowID ? own : FreeOrOldest();
        target.hpBar = bar;
        target.hpBarID = countID;
        bar.NowID = countID;
        bar.SetState();
        countID++;
        bar.SetObject(target);
        bar.SetDamage(damage, showText);
        if (target.hp <= 0)
            bar.Hide();
    }

    HpBar FreeOrOldest()
    {
        var oldest = bars[0];
        foreach (var bar in bars)
        {
            if (!bar.GameObject.ActiveSelf)
                return bar;
            if (bar.NowID < oldest.NowID)
                oldest = bar;
        }
        return oldest;
    }

    /// <summary>Throws debris of <paramref name="target"/>'s colour and size from a free view, or from the oldest.</summary>
    public void ParticleRun(ObjectBase target)
    {
        if (destoryParticle.Length == 0)
            return;
        if (particleID.Length < destoryParticle.Length)
            Array.Resize(ref particleID, destoryParticle.Length);
        var pick = -1;
        for (var i = 0; i < destoryParticle.Length && pick < 0; i++)
            if (!destoryParticle[i].IsBusy)
                pick = i;
        if (pick < 0)
        {
            pick = 0;
            for (var i = 1; i < destoryParticle.Length; i++)
                if (particleID[i] < particleID[pick])
                    pick = i;
        }
        particleID[pick] = countID;
        countID++;
        destoryParticle[pick].Set(target);
    }

    /// <summary>Shows what <paramref name="speaker"/> says in a free bubble; with none free, nothing shows.</summary>
    public void SpeakRun(ISpeaker speaker)
    {
        if (speaker.speakPop is { } own && own.GameObject.ActiveSelf && own.id == speaker.spaekID)
            return;
        foreach (var pop in speakPops)
        {
            if (pop.GameObject.ActiveSelf)
                continue;
            pop.id = countID;
            pop.Set(speaker);
            countID++;
            return;
        }
    }
}
