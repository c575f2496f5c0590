using System.Collections;
using System.Globalization;

namespace Zandrovix.Game;

/// <summary>
/// The prize locker: it drops whole onto the stage, stands in its pieces once it lands, cracks a little at each of
/// the first two taps (loose pieces fly off) and bursts at the third, when the prize inside is revealed.
/// </summary>
public sealed class BreakRigid : Component
{
    /// <summary>Taps that burst the locker.</summary>
    public const int breakCnt = 3;

    /// <summary>Pieces picked at random at each crack; one may be picked twice, so up to this many come loose.</summary>
    const int PiecesPerCrack = 15;

    /// <summary>Seconds the intact body stays after landing, so the pieces start at rest.</summary>
    const float SettleSeconds = 1f;

    /// <summary>Seconds from the third tap to the burst, and from the burst to normal time again.</summary>
    const float BurstDelay = 0.5f, SlowSeconds = 1f;

    const float PushOut = 50f, PushUp = 10f, Sink = 1f;
    const float CrackPitchMin = 0.6f, CrackPitchMax = 1.3f;

    public Animator? anim;
    public BoxCollider? boxCollider;
    public Rigidbody? rigid;
    public GameObject? moto;
    public List<Rigidbody> childs = [];
    public List<Collider> childsC = [];

    /// <summary>Where the prize is shown, by costume kind: clothes, face, hair.</summary>
    public Transform?[] objParent = new Transform?[3];

    public AnimationController? cameraAnim;
    public Text? countDownText1, countDownText2;

    /// <summary>-1 until it lands, then the cracks so far.</summary>
    public int hibi = -1;
    public bool breakFlg;
    public bool breaked;
    public Action OnBreak = static () => { };

    /// <summary>The pieces' holder; shown when the intact model goes.</summary>
    public GameObject? pieces;

    protected override void OnContactEnter(Contact contact)
    {
        if (hibi != -1)
            return;
        hibi = 0;
        moto?.Destroy();
        pieces?.SetActive(true);
        StartSequence(Settle());
    }

    IEnumerator Settle()
    {
        yield return Wait.Seconds(SettleSeconds);
        if (boxCollider is not null)
            GameObject.RemoveComponent(boxCollider);
        if (rigid is not null)
            GameObject.RemoveComponent(rigid);
        boxCollider = null;
        rigid = null;
        foreach (var collider in childsC)
            collider.Enabled = true;
    }

    protected override void OnFrame()
    {
        foreach (var piece in childs)
            if (!piece.IsKinematic)
                piece.AddForce(new Vector3(0, -Sink, 0));
        if (breaked || hibi == -1 || !breakFlg)
            return;
        breakFlg = false;
        hibi++;
        if (hibi >= breakCnt)
        {
            SetCount("");
            cameraAnim?.SetTrigger("look");
            anim?.SetTrigger("run");
            StartSequence(Burst());
            breaked = true;
            return;
        }
        AudioMgr.Instance.PlaySE(AudioKey.normalAttack, Rand.Range(CrackPitchMin, CrackPitchMax));
        SetCount((breakCnt - hibi).ToString(CultureInfo.InvariantCulture));
        cameraAnim?.SetTrigger("up");
        if (childs.Count == 0)
            return;
        for (var i = 0; i < PiecesPerCrack; i++)
            if (childs[Rand.Range(0, childs.Count)] is { IsKinematic: true } piece)
                Loosen(piece);
    }

    IEnumerator Burst()
    {
        yield return Wait.Seconds(BurstDelay);
        AudioMgr.Instance.PlaySE("break_normal");
        AudioMgr.Instance.PlaySE(AudioKey.kira);
        foreach (var piece in childs)
            if (piece.IsKinematic)
                Loosen(piece);
        OnBreak();
        yield return Wait.Seconds(SlowSeconds);
        App.Clock.TimeScale = 1;
    }

    /// <summary>Lets a piece fall and throws it outward from the locker's middle, a little upward.</summary>
    void Loosen(Rigidbody piece)
    {
        piece.IsKinematic = false;
        var away = piece.Transform.Position - Transform.Position;
        away.Y = 0;
        var out1 = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        piece.AddForce(PushOut * out1 + new Vector3(0, PushUp, 0));
    }

    public void SetCount(string text)
    {
        if (countDownText1 is not null)
            countDownText1.Content = text;
        if (countDownText2 is not null)
            countDownText2.Content = text;
    }
}
