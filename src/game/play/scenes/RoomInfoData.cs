namespace Zandrovix.Game;

/// <summary>
/// The information panel of the room the player is in: it fades in while any room zone holds the player and out
/// when none does, and catches touches only while shown.
/// </summary>
public sealed class RoomInfoData : SceneSingleton<RoomInfoData>
{
    /// <summary>Opacity change per second.</summary>
    const float FadePerSecond = 3f;

    public CanvasGroup? canvasGroup;
    public Text? text;
    public Button? button;
    public readonly List<RoomInfo> roomInfos = [];

    /// <summary>The zone entered last that still holds the player; the one the panel names.</summary>
    public RoomInfo? Current => roomInfos.Count > 0 ? roomInfos[^1] : null;

    public void AddRoomData(RoomInfo room)
    {
        if (!roomInfos.Contains(room))
            roomInfos.Add(room);
        if (canvasGroup is not null)
            canvasGroup.BlocksRaycasts = true;
        ShowName();
    }

    public void RemoveRoomData(RoomInfo room)
    {
        roomInfos.Remove(room);
        if (roomInfos.Count == 0 && canvasGroup is not null)
            canvasGroup.BlocksRaycasts = false;
        ShowName();
    }

    protected override void OnFrame()
    {
        if (canvasGroup is null)
            return;
        var target = roomInfos.Count > 0 ? 1f : 0f;
        if (canvasGroup.Alpha == target)
            return;
        var step = FadePerSecond * Time.DeltaTime;
        canvasGroup.Alpha = Math.Clamp(target > canvasGroup.Alpha ? canvasGroup.Alpha + step : canvasGroup.Alpha - step, 0f, 1f);
    }

    void ShowName()
    {
        roomInfos.RemoveAll(static room => room.GameObject.IsDestroyed);
        if (Current is { roomKey.Length: > 0 } room)
            PopupManager.SetText(text, Localizer.Localize(room.roomKey));
    }
}
