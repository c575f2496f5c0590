namespace Zandrovix.Game;

public sealed partial class DebugMenu
{
    /// <summary>The label of each of the mission panel's buttons.</summary>
    public const string IncreaseLabel = "増加";

    /// <summary>The counters the mission panel's buttons report to, in the order of <see cref="Mission(int)"/>.</summary>
    static readonly string[] MissionCounters = ["Breaks", "Crafts", "Play time", "Videos", "Logins"];

    static readonly Vector2 MissionPanelSize = new(420, 590);

    /// <summary>Room for the longest counter's name, so that the five buttons stand in one column.</summary>
    const float MissionLabelWidth = 120;

    /// <summary>Left of the menu's own panel, so that both can be used at once, pixels of the reference canvas.</summary>
    const float MissionPanelInset = 24;

    GameObject? missionPanel;
    long missionDrawnFrame = -1;

    /// <summary>Whether the mission panel is on screen now.</summary>
    public bool IsMissionPanelShown => missionPanel is { ActiveSelf: true };

    /// <summary>
    /// Draws the mission panel for this frame: five "増加" buttons that report a zero to the mission tracker's break,
    /// craft, play-time, video and login counters, so that each looks again at what it has already counted. Like any
    /// immediate-mode panel it is there only on the frames it is drawn, so a scene that binds it calls this from a
    /// frame hook every frame; no scene of the game does.
    /// </summary>
    public void Mission()
    {
        missionPanel ??= BuildMissionPanel();
        missionPanel.SetActive(true);
        missionDrawnFrame = Time.FrameCount;
    }

    protected override void OnLateFrame()
    {
        if (missionPanel is { ActiveSelf: true } && missionDrawnFrame != Time.FrameCount)
            missionPanel.SetActive(false);
    }

    GameObject BuildMissionPanel()
    {
        var panel = Ui.Panel(GameObject, "MissionPanel", MissionPanelSize, "Missions");
        panel.Root.GetComponent<UiRect>()!.Place(new Vector2(0, 0.5f), MissionPanelSize, new Vector2(MissionPanelInset, 0));
        for (var i = 0; i < MissionCounters.Length; i++)
        {
            var counter = i;
            panel.Row(row => row
                .Label("MissionLabel" + counter, MissionCounters[counter], Theme.SmallTextSize + 2)
                .With(label => label.GetComponent<LayoutSize>()!.Preferred = new Vector2(MissionLabelWidth, -1))
                .Button("MissionButton" + counter, IncreaseLabel, "plus", () => Mission(counter)));
        }
        return panel.Root;
    }
}
