namespace Zandrovix.Game;

/// <summary>
/// A level part that appears the first time the player walks into its trigger: one template, picked at random from
/// <see cref="paths"/>, placed here and then left standing beside it. It spawns at most once a scene.
/// </summary>
public sealed class ObjectInstance : Component
{
    public const string PlayerName = "Player";

    public string[] paths = [];
    public ColliderAction? colliderAction;
    public GameObject? instanceObj;
    public bool isInstance;

    /// <summary><see cref="Hide"/> is refused.</summary>
    public bool isLock;

    protected override void OnCreate()
    {
        colliderAction ??= GetComponent<ColliderAction>();
        if (colliderAction is not null)
            colliderAction.onTriggerEnter += Entered;
    }

    void Entered(Collider other)
    {
        if (!isInstance && IsPlayer(other))
            Instance();
    }

    static bool IsPlayer(Collider other) =>
        other.GameObject.Name == PlayerName || other.AttachedRigidbody?.GameObject.Name == PlayerName;

    /// <summary>Spawns one random template; an unknown name is logged and the point stays spent.</summary>
    public void Instance()
    {
        isInstance = true;
        if (paths.Length == 0)
            return;
        var name = paths[Rand.Range(0, paths.Length)];
        var made = StageList.Instance?.Build(name);
        if (made is null)
        {
            Log.Error("ObjectInstance " + name);
            return;
        }
        made.Transform.SetParent(Transform, keepWorld: false);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.SetParent(Transform.Parent, keepWorld: true);
        if (made.Scene is null)
            GameObject.Scene?.Add(made);
        instanceObj = made;
    }

    /// <summary>Removes the spawned part unless locked; it does not come back.</summary>
    public void Hide()
    {
        if (isLock)
            return;
        try
        {
            instanceObj?.Destroy();
        }
        catch (Exception exception)
        {
            Log.Error(GameObject + " " + exception.Message);
        }
        instanceObj = null;
    }
}
