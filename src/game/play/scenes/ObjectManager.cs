namespace Zandrovix.Game;

/// <summary>
/// Groups objects into grid cells, each under an empty parent, and shows only the cells near the point the camera
/// looks past the player; far cells cost nothing to draw.
/// </summary>
public sealed class ObjectManager
{
    /// <summary>The grid's parent object of one cell.</summary>
    public sealed class ParentData
    {
        public required Transform transform;
    }

    /// <summary>One cell: its index, its corner in the world and its key.</summary>
    public sealed class ObjData
    {
        public (int X, int Y, int Z) pos;
        public (int X, int Y, int Z) vecPos;
        public string key = "";
        public ParentData? parent;

        /// <summary>Whether the cell's parent is shown now, so it is switched only on a change.</summary>
        public bool? shown;
    }

    const int KeysCapacity = 128;

    /// <summary>Height differences count three times, so floors above and below drop out first.</summary>
    const float HeightWeight = 3f;

    public readonly (int X, int Y, int Z) posMulti = (1, 2, 1);
    public const string keybase = "{0},{1},{2}";
    public Dictionary<string, ParentData> objectParentDic = [];
    public Dictionary<string, ObjData> posDic = [];
    public List<ObjData> keys = new(KeysCapacity);

    public static ObjectManager Instance => App.Current.Service(() => new ObjectManager());

    ObjectManager()
    {
        Reset();
        // The player asks for this every third of a second or so, with where it stands and where the camera looks.
        PlayerHooks.Current.Occlusion = Occlusion;
    }

    public void Reset()
    {
        objectParentDic = [];
        posDic = [];
        keys = new List<ObjData>(KeysCapacity);
    }

    /// <summary>Moves an object under the parent of its cell, making the cell on first use.</summary>
    public void AddObject(GameObject gameObject)
    {
        var at = gameObject.Transform.Position;
        var cell = ((int)(at.X / posMulti.X), (int)(at.Y / posMulti.Y), (int)(at.Z / posMulti.Z));
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, keybase, cell.Item1, cell.Item2, cell.Item3);
        if (!posDic.TryGetValue(key, out var data))
        {
            var parent = new ParentData { transform = MakeParent(key, gameObject.Scene) };
            objectParentDic[key] = parent;
            data = new ObjData
            {
                pos = cell,
                vecPos = (cell.Item1 * posMulti.X, cell.Item2 * posMulti.Y, cell.Item3 * posMulti.Z),
                key = key,
                parent = parent,
            };
            posDic[key] = data;
            keys.Add(data);
        }
        gameObject.Transform.SetParent(data.parent!.transform, keepWorld: true);
    }

    /// <summary>Shows exactly the cells whose corner is within the occlusion distance of the point past the player.</summary>
    public void Occlusion(Vector3 player, Vector3 cameraToPlayer)
    {
        var q = player + cameraToPlayer;
        var range = PlayerSetting.OcclusionDistance;
        foreach (var cell in keys)
        {
            if (cell.parent is null || cell.parent.transform.GameObject.IsDestroyed)
            {
                cell.parent = new ParentData { transform = MakeParent(cell.key, null) };
                objectParentDic[cell.key] = cell.parent;
                cell.shown = null;
            }
            var dx = cell.vecPos.X - q.X;
            var dy = HeightWeight * (cell.vecPos.Y - q.Y);
            var dz = cell.vecPos.Z - q.Z;
            var near = dx * dx + dy * dy + dz * dz < range;
            if (cell.shown == near)
                continue;
            cell.shown = near;
            cell.parent.transform.GameObject.SetActive(near);
        }
    }

    static Transform MakeParent(string key, Scene? scene)
    {
        var made = new GameObject(key);
        (scene ?? App.Current.Scenes.Active).Add(made);
        return made.Transform;
    }
}
