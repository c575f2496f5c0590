namespace Zandrovix.Game;

/// <summary>
/// The story's message box: types its text one character a step with a blip per character, shows it whole on a tap,
/// and on the next tap hands back to the story. Holding Space runs through the messages quickly.
/// </summary>
public sealed class MessageWindow : Component
{
    /// <summary>Seconds between two typing steps.</summary>
    public const float StepSeconds = 0.05f;

    public Text? _speaker;
    public Text? _text;
    public string allText = "";
    public int num;
    public float timer;
    public string speakAudio = "";
    public bool isActive;
    public bool endFlg;
    public Action? endAction;

    /// <summary>Characters that type without a blip: spaces, pauses and marks.</summary>
    public static readonly string[] noSpeakChar = ["　", " ", "?", "？", "!", "！", "、", "。", "・", "\n", "ー"];

    /// <summary>The frame the current message began, whose press (the one that led here) is not a tap on it.</summary>
    long startedFrame = -1;

    /// <summary>Shows the window and starts typing <paramref name="text"/>; <paramref name="endAction"/> runs once it
    /// has been read.</summary>
    public void SetText(string text, string speakAudio, Action endAction)
    {
        Open();
        allText = text;
        this.speakAudio = speakAudio;
        this.endAction = endAction;
        num = 0;
        timer = 0;
        isActive = true;
        endFlg = false;
        startedFrame = Time.FrameCount;
        Show("");
    }

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    public void SetSpeaker(string name)
    {
        if (_speaker is null)
            return;
        _speaker.Content = name;
        _speaker.Language = CurrentLanguage;
    }

    /// <summary>Moves the window to the height <paramref name="v"/> in canvas units.</summary>
    public void SetPos(float v)
    {
        if (GetComponent<UiRect>() is { } rect)
            rect.AnchoredPosition = new Vector2(0, v);
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        var input = App.Input;
        var tapped = Time.FrameCount != startedFrame && Tapped(input);
        var space = input.IsHeld(Key.Space);
        // Enter, Space and the pad's bottom button also throw and jump: a press the window takes is its own alone.
        if (tapped || space)
            InputControllManager.Instance.SwallowHeldPresses();
        if (!endFlg)
        {
            if (tapped || (space && num > 0))
            {
                Show(allText);
                Blip();
                endFlg = true;
                return;
            }
            timer += Time.DeltaTime;
            if (timer > StepSeconds)
            {
                timer -= StepSeconds;
                TypeStep();
            }
            return;
        }
        if (tapped || space)
        {
            isActive = false;
            endAction?.Invoke();
        }
    }

    void TypeStep()
    {
        var shown = Math.Min(num, allText.Length);
        Show(allText[..shown]);
        num++;
        if (shown > 0 && !noSpeakChar.Contains(allText[shown - 1].ToString()))
            Blip();
        if (num > allText.Length)
            endFlg = true;
    }

    /// <summary>A tap or click, and on keys and the pad the confirm buttons, which act as a tap here.</summary>
    static bool Tapped(Input input)
    {
        if (input.WasPressed(MouseButton.Left) || input.WasPressed(Key.Enter) || input.WasPressed(PadButton.South))
            return true;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began)
                return true;
        return false;
    }

    void Blip()
    {
        if (speakAudio.Length > 0)
            AudioMgr.Instance.PlaySE(speakAudio);
    }

    void Show(string text)
    {
        if (_text is null)
            return;
        _text.Verbatim = true;
        _text.Content = text;
        _text.Language = CurrentLanguage;
    }

    static string CurrentLanguage => Language.All[Math.Clamp(Localizer.LangKind, 0, Localizer.kindNum - 1)].Code;
}
