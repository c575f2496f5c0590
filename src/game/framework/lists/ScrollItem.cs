namespace Zandrovix.Game;

/// <summary>
/// One pooled row view of a recycled list. The list points it at a row index and asks it to fill itself; a view
/// past the data's end is refreshed too while hidden, so <see cref="onUpdate"/> must ignore such an index.
/// </summary>
public abstract class ScrollItem : Component
{
    public int id;
    public bool updateFlg = true;

    /// <summary>The button that the game-pad selection rests on when this row is chosen.</summary>
    public Button? itemButton;

    public UiRect Rect => GameObject.GetOrAddComponent<UiRect>();

    /// <summary>Fills the view for row <paramref name="id"/>.</summary>
    public abstract void onUpdate(int id);

    /// <summary>Refreshes the view when it was marked for it.</summary>
    public void OnUpdate()
    {
        if (!updateFlg)
            return;
        updateFlg = false;
        onUpdate(id);
    }

    public virtual void SelectCursor() => itemButton?.Select();
}
