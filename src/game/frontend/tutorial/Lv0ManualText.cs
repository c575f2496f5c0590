/*
 * Reads the stored level at start and again every half second, so the warning follows a level
 * changed elsewhere; the close button ends the polling for good.
 */
using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>A warning that shows while the school level chosen for play is 0, where nothing drops, until closed.</summary>
public sealed class Lv0ManualText : Component
{
    const float CheckSeconds = 0.5f;

    public GameObject? obj;
    public Button? button;
    public Text? text;
    public int lv;
    public bool isHide;

    protected override void OnStart()
    {
        // With no level stored the default of 1 applies, so the warning stays hidden.
        lv = PlayerPrefsEx.GetInt(ObjectBase.MapLvKey, 1);
        if (text is not null)
            text.Content = Localizer.Localize("lv0_warning");
        obj?.SetActive(lv == 0);
        if (button is not null)
            button.Clicked += () =>
            {
                obj?.SetActive(false);
                isHide = true;
            };
        StartSequence(Watch());
    }

    IEnumerator Watch()
    {
        while (!isHide)
        {
            yield return Wait.Seconds(CheckSeconds);
            // A close during the wait must stop here, or the lines below would show the warning
            // again at level 0.
            if (isHide)
                yield break;
            lv = PlayerPrefsEx.GetInt(ObjectBase.MapLvKey, 1);
            obj?.SetActive(lv == 0);
        }
    }
}
