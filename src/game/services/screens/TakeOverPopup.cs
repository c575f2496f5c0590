namespace Zandrovix.Game.Services;

/// <summary>
/// The take-over popup: upload the save and get a code to write down, or type an id and a code from another
/// device and load its save. The popup stays open under the result dialog, so a mistyped code can be fixed.
/// </summary>
public sealed class TakeOverPopup : PopupBase
{
    /// <summary>Upload.</summary>
    public Button? button;

    /// <summary>Load.</summary>
    public Button? button2;

    /// <summary>The id typed on the new device.</summary>
    public TextField? user_id;

    /// <summary>The take-over code typed on the new device.</summary>
    public TextField? passward;

    /// <summary>The record a load brings back; only <see cref="data"/>, the take-over data text, is used.</summary>
    public sealed record UserData(int id, string? user_id, string? data);

    public override void Initialize()
    {
        base.Initialize();
        if (button is not null)
            button.Clicked += () => TakeOver.Upload();
        if (button2 is not null)
            button2.Clicked += Load;
    }

    void Load() => TakeOver.Load(user_id?.Value ?? "", passward?.Value ?? "");
}
