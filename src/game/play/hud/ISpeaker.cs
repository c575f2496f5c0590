namespace Zandrovix.Game;

/// <summary>A character with something to say when the player comes near: the speech bubble's side of it.</summary>
public interface ISpeaker
{
    Transform Transform { get; }
    GameObject GameObject { get; }

    /// <summary>Where the bubble stands, from the speaker's position.</summary>
    Vector3 hpBarPosition { get; }

    /// <summary>The bubble last given to the speaker and the stamp it carried then.</summary>
    SpeakPop? speakPop { get; set; }
    int spaekID { get; set; }

    /// <summary>Picks the line to say now and returns it.</summary>
    string SpeakUpdate();
}
