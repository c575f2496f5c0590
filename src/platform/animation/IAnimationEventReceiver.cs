namespace Zandrovix.Platform;

/// <summary>A component that hears the events of the clips that the animator on its own object plays.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
