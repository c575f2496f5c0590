namespace Zandrovix.Game;

/// <summary>
/// An authoring aid: edited transition heights for the object's level-of-detail group, one per level. Nothing
/// happens at run time.
/// </summary>
public sealed class LODGroupDetail : Component
{
    public float[] datas = [];

    /// <summary>Run by the authoring tool when <see cref="datas"/> changes.</summary>
    public void OnValidate()
    {
        if (GetComponent<LodGroup>() is not { } group)
            return;
        if (datas.Length == group.Levels.Count)
            group.TransitionHeights = datas;
        else
            datas = group.TransitionHeights;
    }
}
