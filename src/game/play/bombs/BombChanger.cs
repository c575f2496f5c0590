namespace Zandrovix.Game;

/// <summary>
/// The quick-slot panel: a direction of the pad (or 1 to 4) opens it; pressed again while open it equips that
/// slot's bomb, if the school has reached that bomb's level, and closes. B closes it. It fades in and out.
/// </summary>
public sealed class BombChanger : Component
{
    public const string ChangeSound = "chair-sit1";

    /// <summary>The buttons of slots 0 to 3.</summary>
    public static readonly InputKind[] kinds = [InputKind.LUp, InputKind.LDown, InputKind.LLeft, InputKind.LRight];

    sealed class Registry
    {
        public BombChanger? instance;
    }

    public static BombChanger? instance
    {
        get => App.Current.Service(() => new Registry()).instance is { GameObject.IsDestroyed: false } live ? live : null;
        private set => App.Current.Service(() => new Registry()).instance = value;
    }

    public BombQuickText? bombQuickText;

    /// <summary>The equipped bomb's name, shown by the meter.</summary>
    public Text? bombText;

    public CanvasGroup? canvasGroup;
    public bool isView;

    /// <summary>Opacity change per second: a fade takes a fifth of a second.</summary>
    public float fadeTimer = 5;

    protected override void OnCreate()
    {
        instance = this;
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0;
            canvasGroup.BlocksRaycasts = false;
        }
        PlayerData.Instance.Equipped += Equipped;
        ChangeBombText();
    }

    protected override void OnDestroy() => PlayerData.Instance.Equipped -= Equipped;

    void Equipped(ItemDataManager.ItemData record)
    {
        if (record.IsBomb)
            ChangeBombText();
    }

    /// <summary>Shows the equipped bomb's name; empty when it names no item.</summary>
    public void ChangeBombText()
    {
        if (bombText is null)
            return;
        var data = PlayerData.Instance;
        bombText.Content = ItemDataManager.Instance.GetItem(data.EquipBombID)?.ItemName ?? "";
    }

    protected override void OnFrame()
    {
        Fade();
        if (Player.Data is not { } player || !player.GameObject.ActiveInHierarchy || PopupManager.PopupCount() > 0)
            return;
        var input = InputControllManager.Instance.GetInput();
        for (var slot = 0; slot < kinds.Length; slot++)
        {
            if (!input.GetButtonDown(kinds[slot]))
                continue;
            if (isView)
            {
                EquipSlot(slot);
                Hide();
            }
            else
                Show();
            return;
        }
        if (isView && input.GetButtonDown(InputKind.B))
            Hide();
    }

    /// <summary>
    /// Equips the bomb of a slot when the school's level has released it (its cost is the level it needs); true
    /// when it was equipped.
    /// </summary>
    public bool EquipSlot(int slot)
    {
        var data = PlayerData.Instance;
        if (ItemDataManager.Instance.GetItem(data.GetEquipBombID(slot)) is not { IsBomb: true } item
            || item.cost > ObjectBase.GetMapLv())
            return false;
        data.Equip(item);
        PlayerPrefsEx.Save(false);
        bombQuickText?.ChangeText();
        AudioMgr.Instance.PlaySE(ChangeSound, 1f);
        return true;
    }

    public void Show()
    {
        isView = true;
        bombQuickText?.ChangeText();
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = true;
    }

    public void Hide() => isView = false;

    void Fade()
    {
        if (canvasGroup is not { } group)
            return;
        var step = fadeTimer * Time.DeltaTime;
        if (isView && group.Alpha < 1)
            group.Alpha = MathF.Min(1, group.Alpha + step);
        else if (!isView && group.Alpha > 0)
        {
            group.Alpha = MathF.Max(0, group.Alpha - step);
            if (group.Alpha <= 0)
                group.BlocksRaycasts = false;
        }
    }
}
