namespace Zandrovix.Game;

/// <summary>A speech bubble over a character who talks as the player passes; it hides out of reach and near the eye.</summary>
public sealed class SpeakPop : Component
{
    /// <summary>Beyond this distance from the player the bubble hides, in metres; nearer, it grows as the player comes.</summary>
    public const float Range = 7f;
    const float ScalePerMetre = 0.25f;

    /// <summary>
    /// However near the player, the bubble is at most this scale per metre from the camera, about a quarter of the
    /// view across, so a speaker beside the lens never blots out the play.
    /// </summary>
    const float ScalePerMetreFromEye = 0.3f;

    /// <summary>Closer to the camera than this (as a squared distance) the bubble would fill the view, so it hides.</summary>
    const float NearEyeSquared = 7f;

    public int id;
    public Text? text;

    /// <summary>The visible part, hidden while the camera is very near.</summary>
    public GameObject? canvas;

    public ISpeaker? lifeBase;

    public void Set(ISpeaker speaker)
    {
        lifeBase = speaker;
        var line = speaker.SpeakUpdate();
        GameObject.SetActive(true);
        canvas?.SetActive(true);
        speaker.speakPop = this;
        speaker.spaekID = id;
        if (text is not null)
            text.Content = line;
    }

    protected override void OnFrame()
    {
        if (lifeBase is null || lifeBase.GameObject.IsDestroyed)
        {
            lifeBase = null;
            GameObject.SetActive(false);
            return;
        }
        var camera = Camera.Main;
        if (camera is not null)
        {
            var euler = camera.Transform.EulerAngles;
            Transform.Rotation = Rotation3.Euler(euler.X, euler.Y, 0);
        }
        Transform.Position = lifeBase.Transform.Position + lifeBase.hpBarPosition;
        if (PlayHooks.Current.PlayerTransform is { } player)
        {
            var distance = Vector3.Distance(player.Position, Transform.Position);
            if (distance > Range)
            {
                GameObject.SetActive(false);
                return;
            }
            var scale = NearEyeCap.Scale((Range - distance) * ScalePerMetre, Transform.Position, ScalePerMetreFromEye);
            Transform.LocalScale = new Vector3(scale);
        }
        if (camera is not null)
            canvas?.SetActive(Vector3.DistanceSquared(camera.Transform.Position, Transform.Position) >= NearEyeSquared);
    }
}
