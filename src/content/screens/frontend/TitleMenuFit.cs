namespace Zandrovix.Content;

/// <summary>
/// Closes up the title menu while its row of the small room and the shared stages waits for the second school level:
/// the panel loses that row's height, and the play button and the hint move up to the heading, instead of standing
/// over a hole in the middle of the panel.
/// </summary>
public sealed class TitleMenuFit : Component
{
    public PopupBase? Popup { get; set; }
    public GameObject? SideRow { get; set; }
    public UiRect? Play { get; set; }
    public UiRect? Hint { get; set; }

    /// <summary>The panel's height without the row, and where the play button and the hint then stand, in canvas units.</summary>
    public float CompactHeight { get; set; }
    public Vector2 CompactPlay { get; set; }
    public Vector2 CompactHint { get; set; }

    protected override void OnStart()
    {
        if (Popup is null || SideRow is null || SideRow.ActiveSelf)
            return;
        Popup.FrameSize = new Vector2(Popup.FrameSize.X, CompactHeight);
        if (Play is not null)
            Play.AnchoredPosition = CompactPlay;
        if (Hint is not null)
            Hint.AnchoredPosition = CompactHint;
    }
}
