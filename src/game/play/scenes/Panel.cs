namespace Zandrovix.Game;

/// <summary>The play HUD's parts that scene controllers switch: the game-pad hint marks and the bomb meter and slots.</summary>
public sealed class Panel : Component
{
    public GameObject? manualL1;
    public GameObject? manualR1;
    public GameObject? manualMinus;
    public GameObject? manualPlus;
    public GameObject? bombImage;
    public GameObject? bombChanger;

    sealed class State
    {
        public Panel? data;
    }

    static State Shared => App.Current.Service(() => new State());

    /// <summary>The HUD of this scene: the one created last, else the first found in the loaded scenes.</summary>
    public static Panel? Data
    {
        get
        {
            var state = Shared;
            if (state.data is { GameObject.IsDestroyed: false } live)
                return live;
            return state.data = SceneQuery.FindFirst<Panel>();
        }
    }

    protected override void OnCreate() => Shared.data = this;
}
