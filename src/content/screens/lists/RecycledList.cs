namespace Zandrovix.Content;

/// <summary>
/// Makes a scroll view a recycled list: a few row views that the list refills as it scrolls, a little padding at
/// its ends, and, where the screen gives one, the muted line that stands in for an empty list. The screen sets the
/// rows' count when it fills the list.
/// </summary>
public static class RecycledList
{
    /// <summary>Room above the first row and below the last (px).</summary>
    const float EndPadding = 4;

    /// <summary>
    /// <paramref name="views"/> row views built by <paramref name="row"/>, <paramref name="visibleRows"/> of them in
    /// sight; <paramref name="up"/> and <paramref name="down"/> say that the screen has controls on that side for the
    /// pad to step onto.
    /// </summary>
    public static ScrollItemPool Make(GameObject scroll, int views, int visibleRows, Func<GameObject> row,
        string? emptyKey = null, bool up = false, bool down = false)
    {
        GameObject? empty = null;
        if (emptyKey is not null)
        {
            var label = Ui.Label(scroll, "NonItemText", Localizer.Localize(emptyKey), Theme.TextSize, Theme.MutedText);
            label.Rect.Stretch();
            label.GameObject.SetActive(false);
            empty = label.GameObject;
        }
        return scroll.AddComponent<ScrollItemPool>(p =>
        {
            p.isInitRun = false;
            p.viewCount = views;
            p.itemCount = 0;
            p.viewItemCount = visibleRows;
            p.paddingUp = EndPadding;
            p.paddingDown = EndPadding;
            p._nonItemText = empty;
            p.up = up;
            p.down = down;
            p.scrollItem = row;
        });
    }
}
