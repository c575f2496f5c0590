namespace Zandrovix.Game;

/// <summary>Gives a button its click sound: each click plays the sound of its kind.</summary>
public sealed class SEPlayer : Component
{
    public enum SE { Ok = 0, Cancel = 1, End = 2, Answer = 3 }

    public SE se = SE.Ok;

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
        button = GetComponent<Button>();
        if (button is not null)
            button.Clicked += OnClick;
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.Clicked -= OnClick;
    }

    public void OnClick() => UiSounds.Play(getSEPath(se));
}
