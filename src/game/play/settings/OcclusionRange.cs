namespace Zandrovix.Game;

/// <summary>
/// Turns the view distance into the follow camera's far clip and the size of a range object whose far plane marks
/// the end of the view.
/// </summary>
public sealed class OcclusionRange : Component
{
    /// <summary>Metres of view per unit of the squared view distance.</summary>
    public const float MetresPerUnit = 30f;

    /// <summary>The console edition always sees this far.</summary>
    public const float SwitchFarClip = 300f;
    public const float SwitchOcclusionDistance = 50f;

    /// <summary>On phones a squared distance above this is taken for a damaged value and replaced.</summary>
    const float PhoneMostSquared = 10f;
    const float PhoneReplacement = 0.75f;

    public GameObject? plane;

    /// <summary>The camera whose far clip follows the view distance; found on the follow camera when unset.</summary>
    public Camera? lens;

    protected override void OnCreate()
    {
        lens ??= FindLens();
        if (ConfigMode.IsSwitch())
        {
            if (lens is not null)
                lens.Far = SwitchFarClip;
            plane?.SetActive(false);
            PlayerSetting.OcclusionDistance = SwitchOcclusionDistance;
            GameObject.SetActive(false);
            return;
        }
        if (GameObject.Scene?.Name == nameof(SceneName.ShareStage))
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    protected override void OnFrame()
    {
        // The scale holds the squared distance, so this reapplies each frame except after a replaced value; applying
        // is a few assignments.
        if (Transform.LocalScale.X != PlayerSetting.OcclusionDistance)
            Apply();
    }

    /// <summary>Sets the range object's size, its far plane and the camera's far clip from the view distance.</summary>
    public void Apply()
    {
        var distance = PlayerSetting.OcclusionDistance;
        var squared = distance * distance;
        if (squared > PhoneMostSquared)
        {
            PlayerSetting.OcclusionDistance = PhoneReplacement;
            squared = PhoneReplacement;
        }
        Transform.LocalScale = new Vector3(squared);
        if (plane is not null)
            plane.Transform.LocalPosition = new Vector3(0, 0, MetresPerUnit * squared);
        lens ??= FindLens();
        if (lens is not null)
            lens.Far = MetresPerUnit * squared;
    }

    Camera? FindLens()
    {
        foreach (var camera in App.Current.Graphics.Cameras)
            if (camera.GetComponent<FollowCamera>() is not null)
                return camera;
        return Camera.Main;
    }
}
