/*
 * Shows a scale factor by sliding handles and stretching lines along the gizmo's local axes.
 * SetSelectObject stores a target and shows the gizmo, OnLateFrame then copies the target's
 * position and rotation, and Hide drops it. The target's own scale is neither read nor written
 * here.
 */
namespace Zandrovix.Game;

/// <summary>The scale gizmo: a handle and a line per axis and one handle for all three, riding on
/// the first selected part.</summary>
public sealed class Scaler : Component
{
    public const int Handles = 4;

    public float[] scaleValue = [1, 1, 1];
    public GameObject[] scaleBox = [];
    public GameObject[] scaleLine = [];
    public Transform? selectObject;

    protected override void OnLateFrame()
    {
        // With a destroyed target the gizmo keeps its last pose.
        if (selectObject is { GameObject.IsDestroyed: false } target)
            Transform.SetPositionAndRotation(target.Position, target.Rotation);
    }

    public void SetSelectObject(Transform t)
    {
        selectObject = t;
        Transform.SetPositionAndRotation(t.Position, t.Rotation);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        selectObject = null;
        GameObject.SetActive(false);
    }

    public void SetValue(int id, float v)
    {
        // Id 3 sets axes 0 to 2 alike; the fourth handle stays put.
        if (id == 3)
        {
            for (var i = 0; i < 3; i++)
                SetValue(i, v);
            return;
        }
        if (id < 0 || id >= scaleBox.Length)
            return;
        // At v = 2 the handle sits at 6.5, the line's centre at 3.25 and its scale is 6.
        var reach = 3 * v + 0.5f;
        scaleBox[id].Transform.LocalPosition = Along(scaleBox[id].Transform.LocalPosition, id, reach);
        if (id < scaleLine.Length)
        {
            var line = scaleLine[id].Transform;
            line.LocalPosition = Along(line.LocalPosition, id, reach / 2);
            line.LocalScale = Along(line.LocalScale, id, 3 * v);
        }
    }

    public void Reset()
    {
        for (var i = 0; i < scaleValue.Length; i++)
            SetValue(i, 1);
    }

    public GameObject? GetPointer(int v) => v >= 0 && v < scaleBox.Length ? scaleBox[v] : null;

    /// <summary>
    /// Replaces one component, so offsets on the other two survive.
    /// </summary>
    static Vector3 Along(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
