namespace Zandrovix.Game;

/// <summary>A scene object that a hit swaps for another: a window that becomes a broken frame.</summary>
public sealed class AttackChangeObj : Component
{
    /// <summary>The replacement's template.</summary>
    public Func<GameObject>? instanceObj;

    public GameObject? viewObj;
    public GameObject? hideObj;
    public Transform? instanceParent;

    /// <summary>Puts the replacement in place, shows and hides what it names, and hides this object.</summary>
    public void Change()
    {
        if (instanceObj is not null)
        {
            var made = instanceObj();
            made.SetActive(false);
            if (instanceParent is { GameObject.IsDestroyed: false })
                made.Transform.SetParent(instanceParent, keepWorld: false);
            else
                GameObject.Scene?.Add(made);
            made.Transform.LocalScale = Vector3.One;
            made.SetActive(true);
        }
        viewObj?.SetActive(true);
        hideObj?.SetActive(false);
        GameObject.SetActive(false);
    }
}
