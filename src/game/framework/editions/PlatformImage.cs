namespace Zandrovix.Game;

/// <summary>Swaps a picture for the one authored for the build's edition; without one it keeps its own.</summary>
public sealed class PlatformImage : Component
{
    /// <summary>The picture for one edition.</summary>
    public sealed class Setting
    {
        public ConfigAsset.Mode mode;
        public string? sprite;
    }

    /// <summary>The picture element; by default the one on this object.</summary>
    public IPictureElement? image;

    public List<Setting> settingList = [];

    protected override void OnCreate() => ViewChange(ConfigAsset.Instance.mode);

    /// <summary>The last setting for the edition wins.</summary>
    public void ViewChange(ConfigAsset.Mode mode)
    {
        image ??= GetComponent<IPictureElement>();
        if (image is null)
            return;
        foreach (var setting in settingList)
            if (setting.mode == mode)
                image.Picture = setting.sprite;
    }

    /// <summary>
    /// For laying out a screen: an empty list gets the phone picture as it is shown now and an empty console one,
    /// for the author to fill in.
    /// </summary>
    public void FillSettings()
    {
        image ??= GetComponent<IPictureElement>();
        if (settingList.Count > 0)
            return;
        settingList.Add(new Setting { mode = ConfigAsset.Mode.NORMAL, sprite = image?.Picture });
        settingList.Add(new Setting { mode = ConfigAsset.Mode.SWITCH });
    }
}
