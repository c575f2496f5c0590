namespace Zandrovix.Game;

/// <summary>
/// The language button: its caption lists the offered languages with the current one in red, and a press moves to
/// the next offered language. The console edition has no such button. The interface layer calls
/// <see cref="Press"/> when the button is pressed.
/// </summary>
public sealed class LocalizeButton : Component
{
    const string CurrentColour = "#F00";

    public LocalizeAsset localizeAsset = LocalizeAsset.Shipped();
    public ITextElement? text;
    public bool[] enables = new bool[Localizer.kindNum];

    /// <summary>The button takes presses: more than one language is offered.</summary>
    public bool IsInteractive { get; private set; }

    protected override void OnStart()
    {
        if (ConfigMode.IsSwitch())
        {
            GameObject.Destroy();
            return;
        }
        enables = localizeAsset.CreateBools();
        if (LocalizeAsset.GetEnableNum(enables) == 0)
        {
            // Nothing to choose from: keep the language there is and show no button.
            GameObject.SetActive(false);
            return;
        }
        Localizer.LangKind = NextEnabled(Localizer.LangKind, enables);
        if (!localizeAsset.IsButtonEnable || LocalizeAsset.GetEnableNum(enables) == 1)
        {
            GameObject.SetActive(false);
            return;
        }
        text ??= FirstChildText();
        IsInteractive = true;
        OnChange();
    }

    public void Press()
    {
        if (!IsInteractive)
            return;
        Localizer.LangKind = NextEnabled((Localizer.LangKind + 1) % Localizer.kindNum, enables);
        OnChange();
    }

    public void OnChange()
    {
        if (text is not null)
            text.Text = Label(Localizer.LangKind, enables, localizeAsset.localizeName);
    }

    /// <summary>The first offered language from <paramref name="from"/> on, in cyclic order, <paramref name="from"/> included.</summary>
    public static int NextEnabled(int from, bool[] enables)
    {
        for (var step = 0; step < enables.Length; step++)
        {
            var index = (from + step) % enables.Length;
            if (enables[index])
                return index;
        }
        return from;
    }

    /// <summary>The offered languages' names, one a line, the current one in red.</summary>
    public static string Label(int current, bool[] enables, string[] names)
    {
        var builder = new System.Text.StringBuilder();
        for (var i = 0; i < enables.Length; i++)
        {
            if (!enables[i])
                continue;
            builder.Append(i == current ? $"<color={CurrentColour}>{names[i]}</color>" : names[i]).Append('\n');
        }
        return builder.ToString().TrimEnd('\n');
    }

    ITextElement? FirstChildText() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<ITextElement>() : null;
}
