/*
 * Exercises the pools of hit point bars, debris views and speech bubbles that HpBarManager lends
 * to objects in play. Each test wraps a BreakFixture run with a camera, then drives the pools by
 * damaging objects or by calling the manager directly. What was lent is read back from the
 * objects' own references, hpBar and speakPop, and from the pools' arrays. Hiding and scaling
 * happen as frames pass, so those tests step the run before they look.
 */
using Zandrovix.Tests.Game.Play.Objects;
using Zandrovix.Tests.Support;
using static Zandrovix.Game.ObjectBase.ObjectKind;

namespace Zandrovix.Tests.Game.Play.Hud;

public class HpBarTests
{
    /// <summary>
    /// Hands the same run back so that a test can own it in one using declaration. The eye's place,
    /// (0, 2, -4), is what the distance test measures from.
    /// </summary>
    static TestRun WithCamera(TestRun run)
    {
        var eye = new GameObject("Camera") { Tag = "MainCamera" };
        eye.Transform.LocalPosition = new Vector3(0, 2, -4);
        eye.AddComponent<Camera>();
        run.Spawn(eye);
        return run;
    }

    [Fact]
    public void Eleven_objects_hit_in_turn_give_the_eleventh_the_first_ones_bar_and_the_first_a_fresh_one()
    {
        using var run = WithCamera(BreakFixture.Run());
        var player = run.Fighter();
        var desks = Enumerable.Range(0, 11).Select(i => run.Thing("desk", new Vector3(i, 0, 0))).ToArray();
        var pools = HpBarManager.Instance;

        foreach (var desk in desks)
            desk.Damage(10, player);
        Assert.Equal(10, desks.Take(10).Select(d => d.hpBar).Distinct().Count());
        Assert.Same(desks[0].hpBar, desks[10].hpBar);
        // The old owner is not told when its bar is taken: desks[0] still refers to the bar that
        // now serves desks[10]. Whose bar it is must be read from the bar's objectBase.
        Assert.Same(desks[10], desks[10].hpBar!.objectBase);

        // The first desk's reference is stale by now, so its next hit takes the next bar in turn,
        // bars[1]. The eleventh desk still owns bars[0] and keeps it when hit again.
        desks[0].Damage(10, player);
        Assert.Same(pools.bars[1], desks[0].hpBar);
        desks[10].Damage(10, player);
        Assert.Same(pools.bars[0], desks[10].hpBar);
    }

    [Fact]
    public void With_bars_off_nothing_shows_and_hits_still_count()
    {
        using var run = WithCamera(BreakFixture.Run());
        PlayerPrefsEx.SetInt(HpBarManager.HpBarStateKey, 0);
        var desk = run.Thing("desk");

        desk.Damage(50, run.Fighter());

        Assert.Null(desk.hpBar);
        Assert.True(desk.hp < desk.hpMax);
        Assert.All(HpBarManager.Instance.bars, bar => Assert.False(bar.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_bar_left_alone_hides_after_ten_seconds_and_a_full_one_after_about_three()
    {
        using var run = WithCamera(BreakFixture.Run());
        var hurt = run.Thing("desk");
        var healed = run.Thing("desk", new Vector3(2, 0, 0));
        hurt.Damage(50, run.Fighter());
        healed.Damage(50, run.Fighter());
        // Full hp is written straight to the object with no new hit, so the bar has to notice it
        // while the frames pass.
        healed.hp = healed.hpMax;

        run.Seconds(3f);
        Assert.True(healed.hpBar!.barObject!.ActiveSelf);
        run.Seconds(0.5f);
        Assert.False(healed.hpBar.barObject.ActiveSelf);
        // This takes the clock from 3.5 to 9.3 seconds, just short of the ten, and the last second
        // takes it to 10.3.
        run.Seconds(5.8f);
        Assert.True(hurt.hpBar!.barObject!.ActiveSelf);
        Assert.Equal(hurt.GetHpBarPos(), hurt.hpBar.Transform.Position);
        run.Seconds(1f);
        Assert.False(hurt.hpBar.barObject.ActiveSelf);
    }

    [Fact]
    public void Damage_floats_in_the_bars_colour_healing_floats_green_and_only_school_people_show_their_power()
    {
        using var run = WithCamera(BreakFixture.Run());
        var pools = HpBarManager.Instance;
        var desk = run.Thing("desk");
        var teacher = run.Thing("teacher", kind: ObjectBase.ObjectKind.NPC);

        pools.UpdateHpBar(desk, 1234, true);
        var bar = desk.hpBar!;
        Assert.Equal(("1234", bar.initTextColor), (bar.fadeText!.GetComponent<Text>()!.Content, bar.fadeText.TextColor));
        Assert.True(bar.fadeText.IsShowing);
        Assert.Equal("", bar.subText!.Content);

        // A negative amount is healing: the sign is dropped from the text, and the colour alone
        // tells it from damage.
        pools.UpdateHpBar(desk, -25, true);
        Assert.Equal("25", bar.fadeText.GetComponent<Text>()!.Content);
        Assert.Equal(new Color(0, 1, 0), bar.fadeText.TextColor);

        pools.UpdateHpBar(teacher, 5, true);
        Assert.EndsWith(":0", teacher.hpBar!.subText!.Content);
    }

    [Fact]
    public void Debris_reuses_its_oldest_view_when_all_are_busy()
    {
        using var run = WithCamera(BreakFixture.Run());
        var pools = HpBarManager.Instance;
        var desk = run.Thing("desk");
        foreach (var _ in pools.destoryParticle)
            pools.ParticleRun(desk);
        Assert.All(pools.destoryParticle, view => Assert.True(view.IsBusy));

        // The first view is not the oldest, and a younger one comes before the oldest.
        pools.particleID = [5, 9, 7, 4, 8, 1, 6, 3, 2, 10];
        pools.ParticleRun(desk);

        // Stamp 1 at index 5 is the lowest, so that view is reused and stamped with countID before
        // the counter moves on. Index 3 holds 4, lower than the first view's 5, and would be taken
        // by a search that stopped at the first lower stamp.
        Assert.Equal(pools.countID - 1, pools.particleID[5]);
        Assert.Equal(4, pools.particleID[3]);
    }

    [Fact]
    public void Speech_bubbles_are_handed_out_once_per_speaker_and_not_at_all_when_all_ten_are_busy()
    {
        using var run = WithCamera(BreakFixture.Run());
        var pools = HpBarManager.Instance;
        var speakers = Enumerable.Range(0, 11).Select(i => new Speaker(run, i)).ToArray();

        foreach (var speaker in speakers)
            pools.SpeakRun(speaker);
        // Speaker 0 already has a bubble, so this second call must neither lend another nor ask
        // for the line again, which is why Asked stays at 1.
        pools.SpeakRun(speakers[0]);

        Assert.Equal(10, speakers.Take(10).Select(s => s.speakPop).Distinct().Count());
        Assert.Null(speakers[10].speakPop);
        Assert.Equal("line 0", speakers[0].speakPop!.text!.Content);
        Assert.Equal(1, speakers[0].Asked);
    }

    [Fact]
    public void Near_the_camera_bars_and_bubbles_shrink_with_the_distance_and_stay_on_their_owner()
    {
        using var run = WithCamera(BreakFixture.Run());
        var eye = Camera.Main!.Transform.Position;
        var player = run.Fighter();
        player.Transform.Position = Vector3.Zero;
        PlayHooks.Current.Player = () => player.Transform;
        // Straight ahead of the lens at about 1 m, 2 m and 8 m.
        var desks = new[] { -3f, -2f, 4f }.Select(z => run.Thing("desk", new Vector3(0, 0.5f, z))).ToArray();
        foreach (var desk in desks)
            desk.Damage(10, player);
        run.Step();

        // Scale divided by distance stands for the size on screen. It is equal for the two near
        // desks because their scale grows with distance; at about 8 m the scale is 1.
        float OnScreen(Transform view) => view.LocalScale.X / Vector3.Distance(eye, view.Position);
        var bars = desks.Select(d => d.hpBar!.Transform).ToArray();
        Assert.All(desks, d => Assert.Equal(d.GetHpBarPos(), d.hpBar!.Transform.Position));
        Assert.Equal(OnScreen(bars[0]), OnScreen(bars[1]), 3);
        Assert.Equal(1f, bars[2].LocalScale.X);

        // A speaker right under the lens, with the player beside it, would grow to 1.75 without the cap.
        var speaker = new Speaker(run, 0);
        // The speaker stands at (0, 0, -1) and its bubble two metres higher, at (0, 2, -1), which
        // is 3 m from the lens.
        speaker.Transform.Position = eye + new Vector3(0, -2, 3);
        player.Transform.Position = speaker.Transform.Position;
        HpBarManager.Instance.SpeakRun(speaker);
        run.Step();
        var bubble = speaker.speakPop!.Transform;
        Assert.Equal(speaker.Transform.Position + speaker.hpBarPosition, bubble.Position);
        Assert.InRange(bubble.LocalScale.X, 0.1f, 1f);
    }

    sealed class Speaker : ISpeaker
    {
        public Speaker(TestRun run, int index)
        {
            GameObject = run.Spawn(new GameObject("Speaker" + index));
            Index = index;
        }

        public int Index { get; }
        public int Asked { get; private set; }
        public GameObject GameObject { get; }
        public Transform Transform => GameObject.Transform;
        public Vector3 hpBarPosition => new(0, 2, 0);
        public SpeakPop? speakPop { get; set; }
        public int spaekID { get; set; }

        public string SpeakUpdate()
        {
            Asked++;
            return "line " + Index;
        }
    }
}
