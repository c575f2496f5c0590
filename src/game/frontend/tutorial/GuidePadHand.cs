namespace Zandrovix.Game;

/// <summary>
/// The game-pad edition's guiding hand: it points at the menu while the guide lets the menu open, and otherwise at
/// the school-level control, whose shortcut is then the only way on; beside it stands the cap of the key that opens
/// the control pointed at.
/// </summary>
public sealed class GuidePadHand : Component
{
    public PointingHand? hand;
    public string menuTarget = "", schoolLvTarget = "";
    public GameObject? menuCap, schoolLvCap;

    /// <summary>Whether the hand points at the menu; with no guide in the scene the menu is open to all.</summary>
    public bool AtMenu => TutorialMain.Instance?.isActiveMenu ?? true;

    // Before the hand places itself this frame, so that a change of goal moves it at once.
    protected override void OnFrame()
    {
        if (hand is null)
            return;
        var atMenu = AtMenu;
        var target = atMenu ? menuTarget : schoolLvTarget;
        if (hand.targetName != target)
            hand.Aim(target);
        var shown = hand.hand is { GameObject.ActiveSelf: true };
        menuCap?.SetActive(shown && atMenu);
        schoolLvCap?.SetActive(shown && !atMenu);
    }
}
