/*
 * Counts the seconds given to setText down frame by frame and blanks the label once they drop
 * below zero.
 */
namespace Zandrovix.Game;

/// <summary>Shows a text for a while, then clears it.</summary>
public sealed class OnOffText : Component
{
    public float viewTime;
    public Text? text;

    public void setText(string content, float seconds)
    {
        (text ??= GetComponent<Text>())!.Content = content;
        viewTime = seconds;
    }

    protected override void OnFrame()
    {
        // An empty text pauses the countdown, leaving viewTime as it is.
        if (text is null || text.Content.Length == 0)
            return;
        viewTime -= Time.DeltaTime;
        if (viewTime < 0)
            text.Content = "";
    }
}
