namespace Zandrovix.Platform;

/// <summary>Short ways to start a clip: <c>Clip.Loop("walk", 0.8f).Swing("leg_l", x: 30)</c>.</summary>
public static class Clip
{
    public static AnimationClip Loop(string name, float seconds) => new(name, seconds, loop: true);

    public static AnimationClip Once(string name, float seconds) => new(name, seconds, loop: false);
}
