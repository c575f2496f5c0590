namespace Zandrovix.Game;

/// <summary>
/// The school-level popup: the highest level reached, the chooser of the level in play, and the button that takes
/// the level-up test. On a first visit (highest level 1) a hand points at the test under a dimming mask.
/// </summary>
public sealed class SchoolLvPopup : PopupBase
{
    /// <summary>The level from which no test is offered.</summary>
    public const int limitMax = SchoolLevel.LimitMax;

    public Text? schoolLvViewText;
    public Button? miniGameButton;
    public GameObject? tutorialBlack;
    public GameObject? tutorialHand;

    int liftOrder;

    /// <summary>Opens the popup by its template name; null when this run has no such template.</summary>
    public static SchoolLvPopup? Show() => PopupManager.Create<SchoolLvPopup>();

    public override void Initialize()
    {
        base.Initialize();
        var max = SchoolLevel.MaxMap;
        if (schoolLvViewText is not null)
            schoolLvViewText.Content = SafeFormat(Localizer.Localize("school_lv_view"), max);
        if (miniGameButton is not null)
        {
            miniGameButton.Clicked += StartTest;
        }
        var first = max == 1;
        tutorialBlack?.SetActive(first);
        tutorialHand?.SetActive(first);
        if (first && miniGameButton is not null)
        {
            var lift = TutorialBase.Instance;
            // The mask sorts above the popup it dims, so the button is lifted just above the mask.
            liftOrder = lift.order;
            if (tutorialBlack?.GetComponent<Canvas>() is { } mask)
                lift.order = mask.SortOrder + 1;
            lift.SetView(miniGameButton.GameObject);
            lift.AddView(miniGameButton.GameObject);
            miniGameButton.Navigation.Mode = NavigationMode.Explicit;
            miniGameButton.Navigation.Up = miniGameButton.Navigation.Down = null;
        }
    }

    public override void EventSelectedGameObject()
    {
        if (miniGameButton is not null)
            miniGameButton.Select();
        else
            base.EventSelectedGameObject();
    }

    protected override void OnDestroy()
    {
        if (tutorialBlack is { ActiveSelf: true } && TutorialBase.instance is { } lift)
        {
            lift.Remove();
            lift.order = liftOrder;
        }
        base.OnDestroy();
    }

    /// <summary>Below the top level: the test of the highest level, in the small room. At the top: a note.</summary>
    public static void StartTest()
    {
        AudioMgr.Instance.PlaySE("ok");
        var max = SchoolLevel.MaxMap;
        if (max < limitMax)
        {
            SchoolLevel.PendingChallenge = max;
            SceneManagerEx.LoadScene(SceneName.SmallRoom);
        }
        else
            PopupManager.ShowMiniDialog("craft_max_lv", titleKey: "level_map");
    }

    static string SafeFormat(string format, int value)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
