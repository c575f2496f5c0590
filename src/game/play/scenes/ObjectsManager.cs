namespace Zandrovix.Game;

/// <summary>
/// The per-frame scheduler of play: each registered object takes its game step once every its own period in frames,
/// and objects that wait cost one count a frame. While a popup is open only the player steps, so play pauses around
/// it.
/// </summary>
public sealed class ObjectsManager : SceneSingleton<ObjectsManager>
{
    const int Capacity = 2048;

    /// <summary>One scheduled object.</summary>
    public sealed class ObjctBasePack
    {
        public required ObjectBase objectBase;

        /// <summary>The period in frames.</summary>
        public int time;

        /// <summary>Frames since the last step.</summary>
        public int count;
    }

    public readonly List<ObjctBasePack> objs = new(Capacity);

    /// <summary>Registers an object; its first step comes at a random point of its period, so steps spread out.</summary>
    public void Add(ObjectBase objectBase)
    {
        var period = Math.Max(0, objectBase.gameUpdateTime);
        objs.Add(new ObjctBasePack { objectBase = objectBase, time = period, count = Rand.Range(0, period) });
    }

    protected override void OnFrame()
    {
        if (PopupManager.PopupCount() > 0 && ScenePlayer.Current.Transform is not null)
        {
            ScenePlayer.Current.GameStep?.Invoke();
            return;
        }
        for (var i = 0; i < objs.Count; i++)
        {
            var pack = objs[i];
            if (pack.objectBase.GameObject.IsDestroyed)
            {
                objs.RemoveAt(i--);
                continue;
            }
            // Counting up before the test makes the period exactly time frames, not one more.
            if (++pack.count < pack.time)
                continue;
            pack.count = 0;
            if (pack.objectBase.isActive && pack.objectBase.IsActiveAndEnabled)
                pack.objectBase.GameUpdate();
        }
    }
}
