/*
 * Wires a button to open openURL, logging an error at creation and at each press while the address
 * is empty.
 */
namespace Zandrovix.Game;

/// <summary>A button that opens a web page in the player's browser.</summary>
public sealed class OpenURL : Component
{
    const string Missing = "OpenURL : openURLが未指定です。";

    public string openURL = "";
    public Button? button;

    protected override void OnCreate()
    {
        // Only logs: the button is still wired, so an address set later works.
        if (openURL.Length == 0)
            Log.Error(Missing);
        button ??= GetComponent<Button>();
        if (button is not null)
            button.Clicked += Open;
    }

    public void Open()
    {
        if (openURL.Length == 0)
        {
            Log.Error(Missing);
            return;
        }
        App.Devices.System.OpenUrl(openURL);
    }
}
