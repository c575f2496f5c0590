using Zandrovix.Game.BrenquitSave;

namespace Zandrovix.Game;

/// <summary>Placed in the start scene: points the save store at the right place for the edition before it is used.</summary>
public sealed class SaveConfig : Component
{
    protected override void OnCreate()
    {
        if (ConfigMode.IsSwitch())
            PlayerPrefsEx.Store.isSwitch = true;
        _ = SaveManager.Instance;
    }
}
