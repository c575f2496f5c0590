using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// Builds stage texts into placed parts under its own stage root, for editing (still, no bodies) or for play
/// (breakable, scaled strength and drops), and fetches published stages by id. One sits in the stage scene and one
/// in each stage preview.
/// </summary>
public sealed class ShareStageView : Component
{
    public const string RootName = "ShareStageView";
    public const string CreatedSuffix = "_create";

    /// <summary>Pieces tagged so only serve editing and are dropped from a play build.</summary>
    public const string DeleteTag = "delete";

    public const string LoadPath = "share_stage_load.php";

    /// <summary>The most parts a stage holds; a downloaded text is cut there.</summary>
    public const int MaxParts = 130;

    /// <summary>Every build lifts or lowers each part by up to this much, so coplanar faces never fight.</summary>
    const float HeightJitter = 0.005f;

    public ShareStage? shareStage;
    public Transform parent = null!;

    protected override void OnCreate()
    {
        var root = new GameObject(RootName);
        if (GameObject.Scene is { } scene)
            scene.Add(root);
        parent = root.Transform;
    }

    protected override void OnDestroy()
    {
        if (parent is { GameObject.IsDestroyed: false })
            parent.GameObject.Destroy();
    }

    /// <summary>The parts now under the root, in stage order, leaving out those being destroyed this frame.</summary>
    public IEnumerable<Transform> Parts() => parent.Children.Where(child => !child.GameObject.IsDestroying);

    /// <summary>Replaces the stage with <paramref name="a"/>; <paramref name="isStop"/> true is an edit build.</summary>
    public void StageCreate(string? a, bool isStop)
    {
        foreach (var child in parent.Children.ToArray())
            child.GameObject.Destroy();
        var built = 0;
        foreach (var record in StageFormat.Read(a))
        {
            if (built >= MaxParts)
            {
                Log.Warning($"A stage holds more than {MaxParts} parts; the rest were not built");
                break;
            }
            var made = Build(record.Name, wrapper => Place(wrapper, record, isStop), isStop);
            if (made is not null)
                built++;
        }
        StartSequence(CountAfterAFrame());
    }

    IEnumerator CountAfterAFrame()
    {
        yield return null;
        shareStage?.SetNumUpdate(0);
    }

    void Place(GameObject wrapper, StageFormat.Record record, bool isStop)
    {
        var position = record.Position;
        position.Y += Rand.Range(-HeightJitter, HeightJitter);
        wrapper.Transform.SetPositionAndRotation(position, Rotation3.Euler(record.Euler));
        var scale = record.Scale;
        wrapper.Transform.LocalScale = scale;
        wrapper.GetOrAddComponent<StagePart>().Placed(record.Fields);
        if (isStop)
            return;
        var multi = scale.X * scale.Y * scale.Z;
        foreach (var item in Hierarchy(wrapper.Transform).ToArray())
            if (item.GameObject.GetComponent<ObjectBase>() is { } breakable)
            {
                breakable.stateMulti = multi;
                breakable.dropMulti = multi;
                item.SetParent(parent, keepWorld: true);
            }
    }

    /// <summary>Builds one part by template name at the root's origin and refreshes the counter.</summary>
    public GameObject? CreateObject(string name, Action<GameObject>? onComplete, bool isStop)
    {
        var made = Build(name, onComplete, isStop);
        shareStage?.SetNumUpdate(0);
        return made;
    }

    GameObject? Build(string name, Action<GameObject>? onComplete, bool isStop)
    {
        var template = BuildList.Instance?.GetDic(name);
        if (template is null)
            return null;
        return Load(template, onComplete, isStop);
    }

    /// <summary>Makes a wrapper named as the template with one instance of it inside, then hands the wrapper over.</summary>
    public GameObject? Load(BuildList.Template? template, Action<GameObject>? p, bool isStop)
    {
        if (template is null)
            return null;
        var wrapper = new GameObject(template.Name);
        var instance = template.Build();
        instance.Transform.SetParent(wrapper.Transform, keepWorld: false);
        instance.Name = template.Name + CreatedSuffix;
        instance.Transform.LocalPosition = new Vector3(0, instance.Transform.LocalPosition.Y, 0);
        foreach (var renderer in instance.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Enabled = true;
        foreach (var item in Hierarchy(instance.Transform).ToArray())
        {
            var obj = item.GameObject;
            if (!isStop && obj.CompareTag(DeleteTag))
            {
                obj.Destroy();
                continue;
            }
            if (obj.GetComponent<ObjectBase>() is { } breakable)
                breakable.isShareEdit = false;
            if (obj.GetComponent<LodGroup>() is { } lod)
                lod.TransitionHeights = LodHeights(lod.Levels.Count);
            if (isStop && obj.GetComponent<Rigidbody>() is { } body)
                obj.RemoveComponent(body);
        }
        wrapper.Transform.SetParent(parent, keepWorld: false);
        p?.Invoke(wrapper);
        return wrapper;
    }

    /// <summary>Near level at 1 % of the screen, the far ones at tiny steps, so parts never vanish in the editor.</summary>
    static float[] LodHeights(int levels)
    {
        var heights = new float[levels];
        for (var i = 0; i < levels; i++)
            heights[i] = i == 0 ? 0.01f : (levels - i) * 0.0001f;
        return heights;
    }

    /// <summary>Every object under <paramref name="top"/>, depth first, then <paramref name="top"/> itself.</summary>
    static IEnumerable<Transform> Hierarchy(Transform top)
    {
        foreach (var child in top.Children.ToArray())
            foreach (var item in Hierarchy(child))
                yield return item;
        yield return top;
    }

    /// <summary>
    /// Loads the published stage <paramref name="id"/> (from the cache while it is fresh) and builds it: a play build
    /// in a preview, or named and started for play in the stage scene. A reply that holds no stage runs the failure
    /// action. The console edition asks no server: it plays its own published stages, kept on the device.
    /// </summary>
    public void StageLoad(int id, Action? onSuccess, Action? onFailed)
    {
        if (ConfigMode.IsSwitch())
        {
            if (LocalStages.Load(id) is { } local)
                Show(local, onSuccess);
            else
                onFailed?.Invoke();
            return;
        }
        var cache = DownloadCash.Instance;
        if (cache.stageDataDic.TryGetValue(id, out var entry) && !entry.IsOldData() && entry.stageData is { } cached)
        {
            Show(cached, onSuccess);
            return;
        }
        Server.Connect(LoadPath + "?id=" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), reply =>
        {
            if (GameObject.IsDestroyed)
                return;
            if (StageData.Parse(reply) is not { } record)
            {
                Log.Warning("The stage reply held no stage");
                Dialogs.Instance.ShowMessage(Dialogs.Dialog, Localizer.Localize(ShareStage.TitleKey),
                    Localizer.Localize(ShareStage.NetFailedKey), onFailed);
                return;
            }
            if (!cache.stageDataDic.TryGetValue(id, out var slot))
                cache.stageDataDic[id] = slot = new DownloadCash.DownloadStageData();
            slot.stageData = record;
            slot.UpdateTime();
            Show(record, onSuccess);
        }, true, onFailed);
    }

    void Show(StageData record, Action? onSuccess)
    {
        if (shareStage is null)
            StageCreate(record.data, false);
        else
        {
            shareStage.SetName(record.stage_name);
            shareStage.SetEditPlay(record.data);
        }
        onSuccess?.Invoke();
    }
}
