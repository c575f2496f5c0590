/*
 * On start it hooks the Button on its own object or, when there is none, the Toggle there, and
 * from then on each event turns the chosen sound into a clip name that the run's AudioMgr plays as
 * an effect.
 */
namespace Zandrovix.Game;

/// <summary>Gives a button or toggle its click sound: one of the four interface sounds, played on every press.</summary>
public sealed class SEPlayer : Component
{
    public enum SE { Ok = 0, Cancel = 1, End = 2, Answer = 3 }

    public SE se;

    Button? button;

    public static string getSEPath(SE se)
    {
        switch (se)
        {
            case SE.Ok: return "se1";
            case SE.Cancel: return "se2";
            case SE.End: return "se3";
            case SE.Answer: return "se4";
            default:
                Log.Error("未設定効果音");
                return "";
        }
    }

    protected override void OnStart()
    {
        // Kept in the field so that OnDestroy can unhook the same button; it stays null when the
        // sound hangs on a toggle.
        button = GetComponent<Button>();
        if (button is not null)
            button.Clicked += OnClick;
        else if (GetComponent<Toggle>() is { } toggle)
            toggle.Changed += _ => OnClick();
        else
            Log.Warning($"{GameObject.Name}: nothing to click for its sound");
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.Clicked -= OnClick;
    }

    public void OnClick() => AudioMgr.Instance.PlaySE(getSEPath(se), 1f);
}
