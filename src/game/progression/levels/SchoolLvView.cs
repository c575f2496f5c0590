namespace Zandrovix.Game;

/// <summary>A small label that shows the school level in play, or the highest reached, as "Lv 7".</summary>
public sealed class SchoolLvView : Component
{
    public Text? text;

    /// <summary>Shows the highest level reached instead of the level in play.</summary>
    public bool isMaxLvView;

    protected override void OnCreate() => View();

    public void View()
    {
        if (text is not null)
            text.Content = SchoolLevel.LvText(isMaxLvView ? SchoolLevel.MaxMap : SchoolLevel.MapLv);
    }
}
