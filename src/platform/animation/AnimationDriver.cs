namespace Zandrovix.Platform;

/// <summary>
/// Steps the animators that are playing, once a frame after the game's own frame hooks, so parameters set this
/// frame show at once. An animator that has settled, is disabled or is inactive leaves the list, and with an empty
/// list the driver itself is visited no more.
/// </summary>
internal sealed class AnimationDriver : Component
{
    readonly List<Animator?> playing = [];
    bool stepping;

    public int Playing { get; private set; }

    public static AnimationDriver Of(App app) => app.Service(() =>
    {
        var holder = new GameObject("Animation");
        var driver = holder.AddComponent<AnimationDriver>();
        app.Scenes.Persistent.Add(holder);
        return driver;
    });

    public void Wake(Animator animator)
    {
        if (animator.DriverSlot >= 0)
            return;
        animator.DriverSlot = playing.Count;
        playing.Add(animator);
        Playing++;
        Enabled = true;
    }

    public void Sleep(Animator animator)
    {
        var slot = animator.DriverSlot;
        if (slot < 0)
            return;
        animator.DriverSlot = -1;
        playing[slot] = null;
        Playing--;
        if (!stepping)
            Compact();
    }

    protected internal override void OnLateFrame()
    {
        var seconds = App.Clock.DeltaTime;
        stepping = true;
        // Animators woken during the walk (by an event, say) join it at the end.
        for (var i = 0; i < playing.Count; i++)
        {
            var animator = playing[i];
            if (animator is null)
                continue;
            var keep = false;
            try
            {
                keep = animator.Step(seconds);
            }
            catch (Exception exception) when (!App.Options.RethrowExceptions)
            {
                Log.Exception(exception);
            }
            if (!keep && animator.DriverSlot == i)
                Sleep(animator);
        }
        stepping = false;
        Compact();
    }

    void Compact()
    {
        var kept = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i] is not { } animator)
                continue;
            animator.DriverSlot = kept;
            playing[kept++] = animator;
        }
        playing.RemoveRange(kept, playing.Count - kept);
        if (kept == 0)
            Enabled = false;
    }
}
