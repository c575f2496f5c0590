/*
 * Checks the audio mixer by the samples it produces, with no sound hardware. Tests play flat, sine
 * or square clips and pull buffers through Render, which calls Mix. A voice moves on only by the
 * frames mixed, so lengths, fades and endings are checked by frame count. The last two tests give
 * an App the mixer as its audio device and reach it through AudioSource, where playing on start
 * and destruction also need App.Frame.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform;

public class AudioTests
{
    const int Rate = AudioClip.DefaultRate;

    static AudioClip Constant(float level, int frames) => new("flat", Enumerable.Repeat(level, frames).ToArray());

    /// <summary>
    /// Whole cycles fill the clip, so a loop runs from its end into its start without a step. The
    /// phase comes from cycles and the rounded-down frame count, not from hz, so rounding shifts
    /// the pitch slightly instead of cutting the last cycle short.
    /// </summary>
    static AudioClip Sine(float hz, int cycles)
    {
        var frames = (int)(cycles * Rate / hz);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
            samples[i] = 0.5f * MathF.Sin(2 * MathF.PI * cycles * i / frames);
        return new AudioClip("sine", samples);
    }

    static AudioClip Square(float hz, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        // The fraction of i * hz / Rate is the place within one period: below one half gives 0.5,
        // the rest -0.5.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (i * hz / Rate) % 1f < 0.5f ? 0.5f : -0.5f;
        return new AudioClip("buzz", samples);
    }

    /// <summary>Mixes until the voice ends (or a limit), returning the left channel.</summary>
    static float[] Render(AudioMixer mixer, int frames)
    {
        // Two floats per frame, left before right, so the even indices are the left channel.
        var stereo = new float[frames * 2];
        mixer.Mix(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Pitch_changes_how_long_a_clip_lasts(float pitch)
    {
        using var mixer = new AudioMixer();
        var voice = mixer.Play(Constant(0.5f, 4410), 1f, pitch, loop: false);
        // At pitch 2 the 4410 frames last 2205: after 2185 the voice must still play, and 40 more
        // carry it 20 past its end.
        var expected = (int)(4410 / pitch);

        Render(mixer, expected - 20);
        Assert.True(mixer.IsPlaying(voice));
        Render(mixer, 40);
        Assert.False(mixer.IsPlaying(voice));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_runs_across_its_seam_as_smoothly_as_within_it()
    {
        using var mixer = new AudioMixer();
        var clip = Sine(441f, cycles: 10);
        // The largest step between neighbouring samples. At pitch 1.37 one output frame covers
        // 1.37 samples, so a heard step may be that much larger, plus 5 percent slack; a click at
        // the seam would exceed it.
        var steepestInside = clip.Samples.Zip(clip.Samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        var voice = mixer.Play(clip, 1f, 1.37f, loop: true);

        // Five clip lengths at pitch 1.37 read 6.85 passes, so six seams are crossed.
        var heard = Render(mixer, clip.Samples.Length * 5);

        Assert.True(mixer.IsPlaying(voice));
        var steepest = heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(steepest <= steepestInside * 1.37f * 1.05f, $"a jump of {steepest} at the loop seam");
    }

    [Fact]
    public void A_pile_of_loud_voices_never_clips_while_a_quiet_one_passes_untouched()
    {
        using var loud = new AudioMixer();
        // The squares all start on their high half, so the first sum is 12 * 0.5 = 6 before
        // limiting.
        for (var i = 0; i < 12; i++)
            loud.Play(Square(220f + i * 7, 0.1f), 1f, 1f, loop: false);
        Assert.All(Render(loud, 2000), s => Assert.InRange(s, -1f, 1f));

        using var quiet = new AudioMixer();
        quiet.Play(Constant(0.5f, 1000), 1f, 1f, loop: false);
        Assert.All(Render(quiet, 500), s => Assert.Equal(0.5f, s));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.8f, 0.9f)]
    [InlineData(5f, 0.95f, 1f)]
    [InlineData(-5f, -1f, -0.95f)]
    [InlineData(1000f, 0.99f, 1f)]
    public void The_limiter_bends_only_what_is_too_loud(float input, float low, float high) =>
        Assert.InRange(AudioMixer.Limit(input), low, high);

    [Fact]
    public void Stopping_and_turning_down_glide_instead_of_cutting()
    {
        using var mixer = new AudioMixer();
        var voice = mixer.Play(Constant(0.8f, Rate), 1f, 1f, loop: true);
        Render(mixer, 100);

        mixer.SetVolume(voice, 0f);
        var turnedDown = Render(mixer, 2000);
        Assert.True(turnedDown[0] > 0.7f, "a volume change must not jump");
        Assert.Equal(0f, turnedDown[^1]);

        mixer.SetVolume(voice, 1f);
        // The volume needs these frames to climb back; without them the stop would begin near
        // silence and the first sample could not exceed 0.7.
        Render(mixer, 2000);
        mixer.Stop(voice);
        // IsPlaying turns false at the stop itself, though the voice still sounds its fade in the
        // buffer mixed next.
        Assert.False(mixer.IsPlaying(voice));
        var stopping = Render(mixer, 1000);
        Assert.True(stopping[0] > 0.7f, "a stop must fade, not cut");
        Assert.True(stopping.Zip(stopping.Skip(1), (a, b) => b <= a).All(x => x), "the fade only falls");
        Assert.Equal(0f, stopping[^1]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    /// <summary>An object's sound goes through the app's audio out: here the mixer itself, so it can be heard.</summary>
    static (App App, AudioMixer Mixer) RunWithMixer()
    {
        var folder = TestRun.NewFolder();
        var headless = Devices.Headless(folder);
        var mixer = new AudioMixer();
        var devices = new Devices
        {
            Input = headless.Input,
            Audio = mixer,
            Text = headless.Text,
            Files = headless.Files,
            Preferences = headless.Preferences,
            Http = headless.Http,
            System = headless.System,
        };
        var app = new App(new AppOptions { DataFolder = folder, RethrowExceptions = true, Devices = devices });
        // An active scene must exist before the tests add objects to Scenes.Active.
        app.Scenes.Register("Empty", _ => { });
        app.Scenes.LoadNow("Empty");
        return (app, mixer);
    }

    [Fact]
    public void The_ok_click_played_from_an_object_reaches_the_speakers_and_then_ends()
    {
        var (app, mixer) = RunWithMixer();
        using var _ = app;
        var button = app.Scenes.Active.Add(new GameObject("OkButton"));
        var source = button.AddComponent<AudioSource>();
        var ok = Zandrovix.Content.Sound.SoundBank.Shared.Get("ok")!;

        source.PlayOneShot(ok, 0.5f);
        var heard = Render(mixer, (int)(ok.Seconds * Rate) + 100);

        var peak = ok.Samples.Max(MathF.Abs);
        // Volume 0.5 should halve the clip's own peak; the range allows a tenth either way.
        Assert.InRange(heard.Max(MathF.Abs), peak * 0.45f, peak * 0.55f);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_source_plays_on_start_follows_its_volume_and_falls_silent_with_its_object()
    {
        var (app, mixer) = RunWithMixer();
        using var _ = app;
        var hum = new GameObject("Fridge");
        var source = hum.AddComponent<AudioSource>();
        source.Clip = Constant(0.5f, 1000);
        source.Loop = true;
        source.PlayOnStart = true;
        app.Scenes.Active.Add(hum);
        // Being placed in the scene is not enough: PlayOnStart acts in the first frame.
        Assert.False(source.IsPlaying);

        app.Frame(1f / 60);
        Assert.True(source.IsPlaying);
        Render(mixer, 100);

        source.Volume = 0.5f;
        // 0.5 of clip level times 0.5 of volume; the last sample is read, once the glide is over.
        Assert.Equal(0.25f, Render(mixer, 2000)[^1], 3);

        hum.Destroy();
        // Destruction takes effect within this frame, and the mixing after it lets the voice fade
        // out and be dropped.
        app.Frame(1f / 60);
        Assert.False(source.IsPlaying);
        Render(mixer, 1000);
        Assert.Equal(0, mixer.VoiceCount);
    }
}
