namespace Zandrovix.Game;

/// <summary>
/// The level chooser: two arrows round the number, from 0 up to the highest level reached. Choosing 0 (nothing
/// drops there) asks first; at either end a lock mark shows and the arrow that would pass it is greyed out.
/// </summary>
public sealed class SchoolLv : Component
{
    public const string ZeroManualKey = "lv0_manual";

    public Text? numText;
    public Button? buttonPre, buttonNext;
    public GameObject? imageLockLeft, imageLockRight;
    public SchoolLvView? schoolLvView;
    public int lv = 1;
    public int lvMax;

    protected override void OnCreate()
    {
        schoolLvView ??= SceneQuery.FindFirst<SchoolLvView>();
        lv = SchoolLevel.MapLv;
        lvMax = SchoolLevel.MaxMap;
        Show();
        ShowEnds();
        if (lv <= 0)
            NextLv();
        if (buttonPre is not null)
            buttonPre.Clicked += PreLv;
        if (buttonNext is not null)
            buttonNext.Clicked += NextLv;
    }

    public void NextLv()
    {
        if (lv >= lvMax)
            return;
        AudioMgr.Instance.PlaySE("ok");
        lv++;
        Show();
        SchoolLevel.MapLv = lv;
        ShowEnds();
        schoolLvView?.View();
    }

    public void PreLv()
    {
        if (lv == 0)
            return;
        AudioMgr.Instance.PlaySE("ok");
        lv--;
        Show();
        SchoolLevel.MapLv = lv;
        if (lv == 0)
        {
            var selected = App.Ui.Selected;
            // Back from the question on a greyed arrow, the cursor takes the one that still works.
            var dialog = PopupManager.ShowSelect(ZeroManualKey, "lv0_keep", static () => { },
                () => (selected is { IsUsable: true } ? selected : buttonNext)?.Select(), cancelKey: "lv0_back");
            if (dialog is { Button.Count: > 0 })
                dialog.Button[0].Clicked += NextLv;
        }
        ShowEnds();
        schoolLvView?.View();
    }

    /// <summary>
    /// The locks and the arrows at the two ends. An arrow greyed under the pad's cursor hands the cursor to the other,
    /// so the pad is never left on a control that does nothing.
    /// </summary>
    void ShowEnds()
    {
        imageLockLeft?.SetActive(lv == 0);
        imageLockRight?.SetActive(lv >= lvMax);
        Usable(buttonPre, lv > 0, buttonNext);
        Usable(buttonNext, lv < lvMax, buttonPre);
    }

    void Usable(Button? arrow, bool usable, Button? other)
    {
        if (arrow is null)
            return;
        arrow.Interactable = usable;
        if (!usable && App.Ui.Selected == arrow && other is { IsUsable: true })
            other.Select();
    }

    void Show()
    {
        if (numText is not null)
            numText.Content = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
