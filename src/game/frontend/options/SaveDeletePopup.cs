using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The save wipe's question. Its button clears the settings and the save, gives back the starter equipment, saves
/// and goes to the title; the next start then routes as for a new player.
/// </summary>
public sealed class SaveDeletePopup : PopupBase
{
    public Button? button;

    public override void Initialize()
    {
        base.Initialize();
        if (button is not null)
            button.Clicked += () =>
            {
                if (closing)
                    return;
                onClose = static () => { };
                Close();
                Wipe();
            };
    }

    public static void Wipe()
    {
        SaveManager.Instance.DeleteAll();
        PlayerPrefsEx.DeleteAll();
        // Whatever holds parts of the old save in memory follows the empty one; the player store gives back the
        // equipped weapon and the first armour.
        SaveReplaced.Announce();
        _ = PlayerData.Instance;
        PlayerPrefsEx.Save(false);
        SceneManagerEx.LoadScene(SceneName.Title);
    }
}
