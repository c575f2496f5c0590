namespace Zandrovix.Game;

/// <summary>
/// The loading screen: a faded group over everything, a loading text whose dots count up while the next scene
/// loads, a progress bar, and a continue button for the console edition. One lives across scene loads; the scene
/// controllers show, fade and hide it.
/// </summary>
public sealed class FadeOutScreen : Component
{
    public const string LoadingKey = "data_loading";
    public const string CompleteKey = "data_loading_comp";

    /// <summary>The text is refreshed, one more dot, this often.</summary>
    const float DotSeconds = 0.5f;
    const int MostDots = 4;

    public CanvasGroup? canvasGroup;
    public Text? text;

    /// <summary>A second text that always shows the same words (the loading text's shadow).</summary>
    public Text? text2;

    /// <summary>The continue button; the phone screen may have none.</summary>
    public Button? buton;

    /// <summary>The continue button's label and its text key, refreshed with the other texts.</summary>
    public Text? butonLabel;
    public string butonKey = "";

    public Slider? slider;

    /// <summary>Turns while the screen waits, for a little life.</summary>
    public UiRect? spinner;

    public bool isFinish;

    /// <summary>What was selected when the continue button came up, given back when the screen is done with.</summary>
    Selectable? displaced;

    /// <summary>Texts come from the localisation table; off when the run has none, and the authored texts stay.</summary>
    public bool isTextLocalize = true;

    /// <summary>Dots shown next, 0 to 4.</summary>
    public int num;

    /// <summary>Game time of the last refresh of the text.</summary>
    public float time;

    const float SpinDegreesPerSecond = -140f;

    public float Alpha
    {
        get => canvasGroup?.Alpha ?? 1f;
        set
        {
            if (canvasGroup is not null)
                canvasGroup.Alpha = value;
        }
    }

    public bool BlocksTouches
    {
        set
        {
            if (canvasGroup is not null)
                canvasGroup.BlocksRaycasts = value;
        }
    }

    protected override void OnStart()
    {
        if (!TextAssets.Current.Under(LocalizeDataAsset.TextFolder).Any())
            isTextLocalize = false;
    }

    /// <summary>Shows the screen for a new load: touches caught, no button, an empty bar, the first loading text.</summary>
    public void SetActive()
    {
        GameObject.SetActive(true);
        BlocksTouches = true;
        buton?.GameObject.SetActive(false);
        if (slider is not null)
        {
            slider.SetWithoutNotify(0f);
            slider.GameObject.SetActive(true);
        }
        spinner?.GameObject.SetActive(true);
        isFinish = false;
        num = 0;
        TimeUpdate();
    }

    /// <summary>The load is done: the continue button comes up selected, the bar goes, the text says so.</summary>
    public void LoadComplete()
    {
        if (buton is not null)
        {
            displaced = App.Ui.Selected is { } held && held != buton ? held : null;
            buton.GameObject.SetActive(true);
            buton.Select();
        }
        slider?.GameObject.SetActive(false);
        spinner?.GameObject.SetActive(false);
        if (isTextLocalize)
        {
            Show(Localizer.Localize(CompleteKey));
            if (butonLabel is not null && butonKey.Length > 0)
                PopupManager.SetText(butonLabel, Localizer.Localize(butonKey));
        }
        isFinish = true;
    }

    /// <summary>One more dot after the loading text, back to none after four.</summary>
    public void TimeUpdate()
    {
        time = Time.Now;
        if (isTextLocalize)
            Show(Localizer.Localize(LoadingKey) + new string('.', num));
        num = (num + 1) % (MostDots + 1);
    }

    /// <summary>Hidden between loads, letting touches through.</summary>
    public void Hide()
    {
        Alpha = 0f;
        BlocksTouches = false;
        GameObject.SetActive(false);
        GiveBackSelection();
    }

    /// <summary>
    /// The continue button is done with: the control that the new scene chose before the button took the selection
    /// has it back, unless the scene has chosen another since.
    /// </summary>
    public void GiveBackSelection()
    {
        var chosen = displaced;
        displaced = null;
        if (chosen is { IsUsable: true } && (App.Ui.Selected is null || App.Ui.Selected == buton))
            chosen.Select();
    }

    protected override void OnFrame()
    {
        if (spinner is { GameObject.ActiveSelf: true })
            spinner.Rotation += SpinDegreesPerSecond * Time.UnscaledDeltaTime;
        if (!isFinish && Time.Now - time > DotSeconds)
            TimeUpdate();
    }

    void Show(string words)
    {
        PopupManager.SetText(text, words);
        PopupManager.SetText(text2, words);
    }
}
