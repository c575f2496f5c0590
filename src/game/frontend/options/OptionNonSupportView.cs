namespace Zandrovix.Game;

/// <summary>
/// The low-spec switch: on a device that could run the fuller renderer, a press flips the low-spec mode and reloads
/// the scene, so that everything is set up again in the new mode.
/// </summary>
public sealed class OptionNonSupportView : Component
{
    public Button? button;
    public Text? text;

    protected override void OnStart()
    {
        if (!FrontLinks.Current.SupportsComputeShaders)
        {
            GameObject.SetActive(false);
            return;
        }
        if (text is not null)
            PopupManager.SetText(text, Localizer.Localize(PlayerSetting.NonSupportComputeShaders
                ? "option_non_support_button1" : "option_non_support_button2"));
        if (button is not null)
            button.Clicked += Press;
    }

    public static void Press()
    {
        PlayerSetting.NonSupportComputeShaders = !PlayerSetting.NonSupportComputeShaders;
        SceneManagerEx.LoadScene(App.Current.Scenes.Active.Name == nameof(SceneName.GameScene)
            ? SceneName.GameScene : SceneName.Title);
    }
}
