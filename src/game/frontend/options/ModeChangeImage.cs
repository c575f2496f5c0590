namespace Zandrovix.Game;

/// <summary>An image with one sprite per kind of device; it shows the phone's.</summary>
public sealed class ModeChangeImage : Component
{
    public enum Kind { SmartPhone = 0, SWITCH = 1 }

    /// <summary>One sprite for one kind of device.</summary>
    public sealed record ChangeImage(Kind name, Sprite image);

    public Image? _image;
    public List<ChangeImage> list = [];

    protected override void OnCreate()
    {
        if (_image is not null && list.Find(static entry => entry.name == Kind.SmartPhone) is { } phone)
            _image.Sprite = phone.image;
    }
}
