namespace Zandrovix.Game;

public sealed partial class Player
{
    /// <summary>
    /// Camera to head distances (m) at which the figure is hidden and shown again. Pulled in by a wall behind the
    /// player, the lens would sit inside the head and the figure would fill the screen; the gap between the two keeps
    /// it from flickering at the edge.
    /// </summary>
    const float HideFigureWithin = 0.75f, ShowFigureBeyond = 0.95f;

    /// <summary>While hidden, parts built since (a new weapon, worn gear) are looked for this often, in frames.</summary>
    const int HiddenRecheckFrames = 10;

    bool figureHidden;
    int hiddenFrames;

    /// <summary>The figure is hidden because the camera is inside or right behind it.</summary>
    public bool IsFigureHidden => figureHidden;

    protected override void OnLateFrame()
    {
        if (virtualCamera is null || headPos is null || HumanParent is null)
            return;
        var near = Vector3.Distance(virtualCamera.Transform.Position, headPos.Position);
        var hide = figureHidden ? near < ShowFigureBeyond : near < HideFigureWithin;
        if (hide != figureHidden)
        {
            figureHidden = hide;
            hiddenFrames = 0;
            ShowFigure(!hide);
        }
        else if (hide && ++hiddenFrames % HiddenRecheckFrames == 0)
            ShowFigure(false);
    }

    /// <summary>Switches the figure's drawing only: its colliders, the weapon's trigger included, keep working.</summary>
    void ShowFigure(bool shown)
    {
        foreach (var part in HumanParent!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            part.Enabled = shown;
    }
}
