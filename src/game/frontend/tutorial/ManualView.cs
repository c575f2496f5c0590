using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>
/// The control hints over the play screen for a player's first breaks on a phone: they fade as soon as the player
/// holds a touch, faster once the player has broken a few things, and not at all for a player who has broken many.
/// At the keyboard the walking keys and the camera's drag are that touch: they steer as a finger would, so a player who
/// never presses the left button does not keep the hints over the play for good.
/// </summary>
public sealed class ManualView : Component
{
    public const string BreakNumKey = "data_break_num";
    const int FewBreaks = 10, SomeBreaks = 20;
    const float FadeRate = 4;

    public CanvasGroup? obj;
    public float MaxTimer, timer;

    protected override void OnCreate()
    {
        if (ConfigMode.IsSwitch())
        {
            GameObject.RemoveComponent(this);
            return;
        }
        var breaks = PlayerPrefsEx.GetInt(BreakNumKey, 0);
        if (breaks > SomeBreaks)
        {
            obj?.GameObject.SetActive(false);
            GameObject.RemoveComponent(this);
            return;
        }
        MaxTimer = breaks > FewBreaks ? 1 : 2;
        obj?.GameObject.SetActive(true);
        timer = MaxTimer;
    }

    protected override void OnFrame()
    {
        if (!App.Input.IsHeld(MouseButton.Left) && App.Input.TouchCount == 0 && !Steering())
            return;
        timer -= FadeRate * Time.DeltaTime;
        if (obj is not null)
            obj.Alpha = Math.Max(0, timer / MaxTimer);
        if (timer < 0)
            GameObject.RemoveComponent(this);
    }

    static bool Steering()
    {
        var pad = InputControllManager.Instance.GetInput();
        return pad.GetButton(InputKind.StickL) || pad.GetButton(InputKind.StickR);
    }
}
