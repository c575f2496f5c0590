/*
 * Checks the sound bank as a whole: which names it knows, the level and character of its clips,
 * and when they are rendered. Most tests read the shared bank, whose clips are kept after the
 * first request, so the cost of rendering is paid once. Tests about rendering itself create a
 * fresh bank, because the shared one may already hold clips requested elsewhere. The character
 * tests reduce a sound to brightness and ring time through Features and compare those numbers.
 */
using Zandrovix.Content.Sound;

namespace Zandrovix.Tests.Content.Sound;

public class SoundBankTests
{
    /// <summary>
    /// One decibel below full scale, about 0.891, worked out here independently of the constant in
    /// Dynamics.
    /// </summary>
    static readonly float Ceiling = MathF.Pow(10, -1 / 20f);
    static SoundBank Bank => SoundBank.Shared;

    public static TheoryData<string> Names => [.. SoundBank.Shared.Names];

    public static TheoryData<string> Materials => [.. SoundNames.Materials];

    [Fact]
    public void Every_sound_the_game_asks_for_by_name_is_in_the_bank_and_an_unknown_name_has_none()
    {
        string[] played =
        [
            "BGM005", "Garage_Dance", SoundNames.TitleMusic, "ok", "close", "landing-geta1", "shine1", "school-chime1",
            "soccer-ball2", "stone_attack", "glass_attack", "metal_attack", "bomb", "break_normal", "chair-sit1",
            "se1", "se2", "se3", "se4", "glass", "metal", "stone", "wood",
        ];
        Assert.All(played, name => Assert.True(Bank.Contains(name), name));
        // Equal counts mean that no name occurs twice.
        Assert.Equal(Bank.Names.Count(), Bank.Names.Distinct().Count());
        Assert.Null(Bank.Get("no_such_sound"));
        Assert.Null(Bank.Get(""));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_renders_finite_samples_under_the_ceiling_and_effects_start_and_end_in_silence(string name)
    {
        var clip = Bank.Get(name)!;

        Assert.Equal(name, clip.Name);
        // The second request must return the same object, which shows that the clip is kept and
        // not rendered again.
        Assert.Same(clip, Bank.Get(name));
        Assert.True(clip.Samples.Length > clip.Channels * 100, $"{name} is empty");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.True(peak <= Ceiling, $"{name} peaks at {Dynamics.ToDb(peak):F2} dBFS");
        // An eighth of the ceiling is about 18 dB below it, so a clip has to peak above roughly
        // -19 dBFS.
        Assert.True(peak >= Ceiling / 8, $"{name} is nearly silent: {Dynamics.ToDb(peak):F2} dBFS");
        // The average should be close to zero; an offset would waste headroom and can click when
        // the clip starts or stops.
        Assert.True(Math.Abs(clip.Samples.Average()) < 2e-3, $"{name} sits off zero");
        // Music stops here: it is stereo and has to carry sound at both ends to loop, so the
        // checks below do not suit it.
        if (Bank.MusicNames.Contains(name))
            return;
        Assert.Equal(1, clip.Channels);
        Assert.True(Math.Abs(clip.Samples[0]) < 1e-3 && Math.Abs(clip.Samples[^1]) < 1e-3, $"{name} clicks on or off");
    }

    [Fact]
    public void Effects_reach_the_loudness_of_their_kind_so_none_drowns_another()
    {
        Assert.All(SoundEffects.All, effect =>
        {
            // Measured against the loudness that the effect itself declares, to within 1 dB.
            var loudness = Dynamics.ShortTermLoudnessDb(Bank.Get(effect.Name)!.Samples);
            Assert.True(Math.Abs(loudness - effect.LoudnessDb) < 1, $"{effect.Name}: {loudness:F1} dB for {effect.LoudnessDb}");
        });
        var hits = new[] { "soccer-ball2", "stone_attack", "glass_attack", "metal_attack" }
            .Select(n => Dynamics.ShortTermLoudnessDb(Bank.Get(n)!.Samples)).ToArray();
        // A tighter limit than the one above, which would let two effects with the same target lie
        // almost 2 dB apart.
        Assert.True(hits.Max() - hits.Min() < 1.5, "the material hits differ in loudness");
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void Each_material_sounds_unlike_every_other(string material)
    {
        var (centroid, ring) = Features(material);
        Assert.All(SoundNames.Materials.Where(m => m != material), other =>
        {
            var (otherCentroid, otherRing) = Features(other);
            // Distance in brightness and ring time together; two materials from one generator would sit near zero.
            var distance = Math.Abs(Math.Log(centroid / otherCentroid)) + Math.Abs(Math.Log(ring / otherRing));
            Assert.True(distance > 0.5, $"{material} and {other} are too alike ({distance:F2})");
        });
    }

    [Fact]
    public void Glass_is_brightest_stone_dullest_and_metal_rings_longest_of_the_four_materials()
    {
        var four = new[] { "wood", "glass", "metal", "stone" }.ToDictionary(m => m, Features);

        Assert.Equal("glass", four.MaxBy(f => f.Value.Centroid).Key);
        Assert.Equal("stone", four.MinBy(f => f.Value.Centroid).Key);
        // Metal has to ring more than a fifth longer than the longest of the other three, not
        // merely come first.
        Assert.True(four["metal"].Ring > 1.2 * four.Where(f => f.Key != "metal").Max(f => f.Value.Ring));
        // A hit is a short version of its material's sound; the break is the longer, fuller one.
        Assert.All(new[] { "glass", "metal", "stone" }, m =>
            Assert.True(Bank.Get(m + "_attack")!.Seconds < Bank.Get(m)!.Seconds, m));
    }

    [Fact]
    public void Rendering_is_the_same_every_time()
    {
        // A new bank has to render from scratch; asking the shared one twice would compare a clip
        // with itself.
        var fresh = new SoundBank();
        Assert.All(new[] { "glass", "stone", "bomb", "talk", SoundNames.LevelUpTestMusic }, name =>
            Assert.Equal(Bank.Get(name)!.Samples, fresh.Get(name)!.Samples));
        // Shows that the equality above means something: two different sounds do differ in their
        // first samples.
        Assert.NotEqual(Bank.Get("glass")!.Samples.Take(2000), Bank.Get("glass_attack")!.Samples.Take(2000));
    }

    [Fact]
    public async Task Background_rendering_makes_every_effect_once_and_music_only_when_it_is_asked_for()
    {
        var bank = new SoundBank();
        // Runs before the first Get, and so also shows that creating a bank renders nothing.
        Assert.DoesNotContain(bank.Names, bank.IsReady);

        // Rendered ahead of the background work, so that the later Same check can show that the
        // work keeps existing clips.
        var ok = bank.Get("ok");
        Assert.True(bank.IsReady("ok"));
        Assert.False(bank.IsReady(SoundNames.TitleMusic));

        var work = bank.RenderEffectsInBackground();
        // A second call while the work is under way, or after it, must return the same task and
        // not start another.
        Assert.Same(work, bank.RenderEffectsInBackground());
        await work;
        Assert.All(SoundEffects.All, effect => Assert.True(bank.IsReady(effect.Name), effect.Name));
        // Has to come before the music request below, which makes one of these names ready.
        Assert.DoesNotContain(bank.MusicNames, bank.IsReady);
        Assert.Same(ok, bank.Get("ok"));
        // Get runs first and renders the piece; GetAsync must then hand back that same clip.
        Assert.Same(bank.Get(SoundNames.MainMusic), await bank.GetAsync(SoundNames.MainMusic));
        Assert.Null(await bank.GetAsync("no_such_sound"));
    }

    /// <summary>
    /// Rests on the clip existing: an unknown name makes Get return null, and the test fails here.
    /// </summary>
    static (double Centroid, double Ring) Features(string name)
    {
        var samples = Bank.Get(name)!.Samples;
        return (SoundMeasures.CentroidHz(samples), SoundMeasures.RingSeconds(samples));
    }
}
