namespace Zandrovix.Game;

/// <summary>Shows the screen objects authored for the build's edition and hides those of the others.</summary>
public sealed class PlatformChange : Component
{
    /// <summary>The objects that belong to one edition.</summary>
    public sealed class Setting
    {
        public ConfigAsset.Mode mode;
        public List<GameObject> objs = [];
    }

    public List<Setting> settingList = [];

    protected override void OnCreate() => ViewChange(ConfigAsset.Instance.mode);

    /// <summary>An object listed under several settings ends as the last of them says.</summary>
    public void ViewChange(ConfigAsset.Mode mode)
    {
        foreach (var setting in settingList)
            foreach (var obj in setting.objs)
                obj.SetActive(setting.mode == mode);
    }

    /// <summary>Shows every edition's objects at once, to lay a screen out.</summary>
    public void ViewAll()
    {
        foreach (var setting in settingList)
            foreach (var obj in setting.objs)
                obj.SetActive(true);
    }
}
