namespace Zandrovix.Game;

/// <summary>Sets triggers on its object's animator, and runs a one-time action when a clip's end event arrives.</summary>
public sealed class AnimationController : Component
{
    Animator? animator;

    public Action onComplete = () => { };

    public void SetTrigger(string trigger) => (animator ??= GetComponent<Animator>())?.SetTrigger(trigger);

    /// <summary>Called by the clip's end event: the stored action runs once.</summary>
    public void OnComplete()
    {
        var action = onComplete;
        onComplete = () => { };
        action();
    }
}
