namespace Zandrovix.Game;

/// <summary>
/// The level chooser: two arrows round the number, from 0 up to the highest level reached. Choosing 0 (nothing
/// drops there) asks first; a lock mark shows at either end.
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
        imageLockLeft?.SetActive(lv == 0);
        imageLockRight?.SetActive(lv >= lvMax);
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
        imageLockLeft?.SetActive(false);
        imageLockRight?.SetActive(lv >= lvMax);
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
            var dialog = PopupManager.ShowSelect(ZeroManualKey, "lv0_keep", static () => { },
                () => selected?.Select(), cancelKey: "lv0_back");
            if (dialog is { Button.Count: > 0 })
                dialog.Button[0].Clicked += NextLv;
            imageLockLeft?.SetActive(true);
        }
        imageLockRight?.SetActive(false);
        schoolLvView?.View();
    }

    void Show()
    {
        if (numText is not null)
            numText.Content = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
