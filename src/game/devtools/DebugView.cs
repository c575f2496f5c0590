using System.Globalization;

namespace Zandrovix.Game;

/// <summary>The developer overlay: the date and time and, in play, the player's attack, in a corner of the screen.</summary>
public sealed class DebugView : Component
{
    public const string AttackKey = "devtools.attack";

    public Text? text;

    /// <summary>What the text shows now, so that it is rebuilt only when the second or the attack changes.</summary>
    (long Second, float Attack) shown = (-1, -1);

    protected override void OnStart()
    {
        if (!DebugMenu.IsEnable)
        {
            GameObject.Destroy();
            return;
        }
        if (GameObject.Scene != App.Scenes.Persistent)
            GameObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (text is null)
            return;
        var now = DateTime.Now;
        var player = Player.Data;
        var showing = (now.Ticks / TimeSpan.TicksPerSecond, player?.attackPower ?? -1);
        if (showing == shown)
            return;
        shown = showing;
        var line = now.ToString(CultureInfo.CurrentCulture) + "\n";
        if (player is not null)
            line += string.Format(CultureInfo.InvariantCulture, Localizer.Localize(AttackKey), player.attackPower) + "\n";
        PopupManager.SetText(text, line);
    }
}
