namespace Zandrovix.Game;

/// <summary>
/// A background person: a random look from its list, walking its route when asked. It builds no dressed model and
/// takes its hit points from the object table at its first hit, like any object.
/// </summary>
public sealed class OtherHuman : LifeBase
{
    /// <summary>One look a background person may wear: a maker of its detached model.</summary>
    public sealed class CharaData
    {
        public Func<GameObject>? skin;
    }

    public List<CharaData> kindChara = [];

    /// <summary>The holder of the model worn now.</summary>
    public GameObject? skin;

    protected override void OnCreate()
    {
        if (kindChara.Count > 0 && kindChara[Rand.Range(0, kindChara.Count)].skin?.Invoke() is { } look)
        {
            var holder = skin ?? GameObject;
            foreach (var old in holder.Transform.Children.ToArray())
                old.GameObject.Destroy();
            look.Transform.SetParent(holder.Transform, keepWorld: false);
            look.Transform.SetLocal(Vector3.Zero, Quaternion.Identity);
        }
        // No creation step runs, yet a walker starts from the route point nearest to it, or it would never set off.
        if (rootList is { Count: > 0 } route && nowRoot == -1)
            nowRoot = route.Nearest(Transform.Position);
    }

    protected override void OnFrame()
    {
        if (!isDestroy)
            GameUpdate();
    }

    public override void GameUpdate()
    {
        base.GameUpdate();
        SpeechReach.Update(this);
    }
}
