namespace Zandrovix.Game;

/// <summary>Lets an edition switch show its picture on the interface image of the same object.</summary>
public sealed class ImagePicture : Component, IPictureElement
{
    public string? Picture
    {
        get => GetComponent<Image>()?.Sprite?.Name;
        set
        {
            if (GetComponent<Image>() is not { } image)
                return;
            image.Sprite = value is null ? null : image.Sprite is { } shown && shown.Name == value ? shown
                : new Sprite(value, image.Sprite?.Size ?? new Vector2(64));
        }
    }
}
