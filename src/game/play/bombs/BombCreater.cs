namespace Zandrovix.Game;

/// <summary>
/// Makes the player's bombs: readies the equipped kind, throws or drops one on the bomb button unless the
/// cooldown still runs, and shows the cooldown on the meter, full right after a throw and empty when ready.
/// </summary>
public sealed class BombCreater : Component
{
    /// <summary>How far ahead of the body a bomb starts (m), and how high.</summary>
    const float AheadOfBody = 0.5f, StartHeight = 1;

    /// <summary>An aimed throw (R2 held) follows the camera a little upwards, hard; a plain one lobs up ahead.</summary>
    const float AimedLift = 0.5f, PlainLift = 0.75f;

    const float AimedForce = 500, PlainForce = 300;

    /// <summary>Each bomb kind's maker, picked by the equipped bomb item's power.</summary>
    public Func<GameObject?>[] bombPrefabs = [.. Enumerable.Range(0, BombKinds.All.Length)
        .Select(i => (Func<GameObject?>)(() => BombKinds.Build(i)))];

    public Func<GameObject?>? bombPrefab;

    /// <summary>The cooldown meter; its fill is the share of the cooldown left.</summary>
    public Image? bombMater;

    public float timer;
    public float timerMax;
    public bool isView;

    protected override void OnCreate()
    {
        var hooks = PlayerHooks.Current;
        hooks.ThrowBomb = Create;
        hooks.SetBomb = _ => SetBomb();
        PlayerData.Instance.Equipped += Equipped;
        SetBomb();
        if (bombMater is not null)
            bombMater.FillAmount = 0;
    }

    protected override void OnDestroy()
    {
        PlayerData.Instance.Equipped -= Equipped;
        var hooks = PlayerHooks.Current;
        if (hooks.ThrowBomb == Create)
            hooks.ThrowBomb = null;
    }

    void Equipped(ItemDataManager.ItemData record)
    {
        if (record.IsBomb)
            SetBomb();
    }

    /// <summary>Readies the maker of the equipped bomb: its item's power names the kind.</summary>
    public void SetBomb()
    {
        var p = PlayerData.Instance.GetEquipItem((int)ItemDataManager.ItemKind.Bomb)?.power ?? 0;
        bombPrefab = p >= 0 && p < bombPrefabs.Length ? bombPrefabs[p] : null;
    }

    /// <summary>Throws (or drops) one bomb from <paramref name="player"/>, unless the cooldown runs.</summary>
    public void Create(Player player)
    {
        if (timer > 0 || bombPrefab?.Invoke() is not { } made)
            return;
        var bomb = made.GetComponent<Bomb>();
        if (bomb is null)
        {
            made.Destroy();
            return;
        }
        bomb.damage = player.attackPower * bomb.damageMulti;
        var root = player.HumanParent?.Transform ?? player.Transform;
        var at = root.Position + root.Forward * AheadOfBody + new Vector3(0, StartHeight, 0);
        var direction = Vector3.Zero;
        var force = 0f;
        if (bomb.isThrow)
        {
            if (InputControllManager.Instance.GetInput().GetButton(InputKind.R2))
            {
                var look = Vector3.Transform(Vector3.UnitZ, Rotation3.Euler(player.cameraRotate));
                direction = Vector3.Normalize(look + new Vector3(0, AimedLift, 0));
                at = root.Position + direction * AheadOfBody + (player.headPos?.LocalPosition ?? Vector3.Zero) * 0.5f;
                force = AimedForce;
            }
            else
            {
                direction = Vector3.Normalize(root.Forward + new Vector3(0, PlainLift, 0));
                force = PlainForce;
            }
        }
        made.Transform.LocalPosition = at;
        made.Transform.LocalRotation = root.Rotation;
        player.GameObject.Scene?.Add(made);
        if (force > 0)
            made.GetComponent<Rigidbody>()?.AddForce(direction * force);
        timer = timerMax = bomb.interval;
        if (bombMater is not null)
            bombMater.FillAmount = 1;
    }

    protected override void OnFrame()
    {
        if (timer <= 0)
            return;
        timer = MathF.Max(0, timer - Time.DeltaTime);
        if (bombMater is not null)
            bombMater.FillAmount = timerMax > 0 ? timer / timerMax : 0;
    }
}
