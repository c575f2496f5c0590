/*
 * Exercises the music and effect player and the options screen that drives it, on a silent audio
 * device with clips made in memory. A test builds a run, hands AudioMgr a lookup from name to
 * clip, then acts through AudioMgr.Instance or the sliders and moves game time on with Step and
 * Seconds. Results are read from the volumes, the log and the device's Played list, which shows
 * what was really started. The run has to exist before the singletons are used, and the library
 * has to be installed before anything is played.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Game.Framework.Audio;

public class AudioMgrTests
{
    /// <summary>A run whose sound library holds two tunes and two effects of silence of the given length.</summary>
    static TestRun WithLibrary(float effectSeconds = 10f)
    {
        var run = new TestRun();
        var clips = new Dictionary<string, AudioClip>
        {
            ["tune_a"] = Silence("tune_a", 30),
            ["tune_b"] = Silence("tune_b", 30),
            ["ok"] = Silence("ok", effectSeconds),
            ["se1"] = Silence("se1", effectSeconds),
        };
        // A name outside the dictionary comes back as null, and that null is how the tests for
        // missing sounds get their case. The caller owns the returned run and disposes it.
        AudioMgr.UseLibrary(run.App, name => clips.GetValueOrDefault(name));
        return run;
    }

    /// <summary>
    /// The length becomes a sample count at 8000 per second: 30 s gives 240000 zeros, and 0.001 s
    /// still gives 8, so even the shortest effect here is not an empty clip.
    /// </summary>
    static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    static SilentAudio Speaker(TestRun run) => (SilentAudio)run.App.Devices.Audio;

    /// <summary>
    /// Destroyed objects are left out, so equal counts before and after an action mean that it left
    /// no live object in the scene.
    /// </summary>
    static int Objects(TestRun run) => run.Scene.AllObjects().Count(o => !o.IsDestroyed);

    [Fact]
    public void A_music_change_fades_out_then_in_and_asking_again_by_the_same_name_does_nothing()
    {
        using var run = WithLibrary();
        var audio = AudioMgr.Instance;
        audio.SetBGMVolume(0.8f);
        audio.ChangeBGM("tune_a");
        // A change takes about one second of fading out and one of fading in, so 2.1 s ends just
        // after the new tune has reached full volume.
        run.Seconds(2.1f);
        var music = audio.audio_bgm!;
        Assert.Equal(("tune_a", 0.8f), (music.Clip!.Name, music.Volume));

        audio.ChangeBGM("tune_b");
        // Halfway through the fade-out the old tune should be near 0.8 × 0.5 = 0.4, and the range
        // leaves room for frame rounding.
        run.Seconds(0.5f);
        Assert.Equal("tune_a", music.Clip.Name);
        Assert.InRange(music.Volume, 0.3f, 0.5f);
        // Now 1.05 s have passed: the clip has been swapped and the fade-in has run for about 0.05
        // s, so the volume is near 0.04.
        run.Seconds(0.55f);
        Assert.Equal("tune_b", music.Clip.Name);
        Assert.True(music.Volume < 0.1f, $"{music.Volume}");
        run.Seconds(1.1f);
        Assert.Equal(0.8f, music.Volume);

        // The count of started clips is compared as well as the volume, because a restart of the
        // same tune would end at 0.8 too and go unnoticed.
        var started = Speaker(run).Played.Count;
        audio.ChangeBGM("tune_b");
        run.Seconds(2.5f);
        Assert.Equal((started, 0.8f), (Speaker(run).Played.Count, music.Volume));
    }

    [Fact]
    public void A_tune_still_being_made_when_a_later_one_is_asked_for_does_not_replace_it()
    {
        using var run = new TestRun();
        var tunes = new Dictionary<string, AudioClip> { ["quick"] = Silence("quick", 30), ["slow"] = Silence("slow", 30) };
        // This task stays pending until the test completes it, which fixes the order: the slow
        // tune arrives only after the quick one was requested.
        var slow = new TaskCompletionSource<AudioClip?>();
        AudioMgr.UseLibrary(run.App, name => tunes.GetValueOrDefault(name),
            name => name == "slow" ? slow.Task : Task.FromResult(tunes.GetValueOrDefault(name)));
        var audio = AudioMgr.Instance;

        audio.ChangeBGM("slow");
        run.Seconds(0.2f);
        audio.ChangeBGM("quick");
        run.Seconds(0.5f);
        slow.SetResult(tunes["slow"]);
        // Four seconds are longer than a full fade out and in, so a late switch to the slow tune
        // would have shown by now.
        run.Seconds(4f);

        Assert.Equal(("quick", 1f), (audio.audio_bgm!.Clip!.Name, audio.audio_bgm.Volume));
    }

    [Fact]
    public void A_missing_tune_keeps_the_music_and_is_not_looked_up_twice()
    {
        using var run = WithLibrary();
        var audio = AudioMgr.Instance;
        audio.ChangeBGM("tune_a");
        run.Seconds(2.1f);
        // Taken before the bad requests and compared after them, so it has to collect the error
        // lines as they are logged.
        var errors = run.Lines(LogLevel.Error);

        audio.ChangeBGM("no_such_tune");
        run.Seconds(2.5f);
        // The second request must add no line. A repeated lookup would log the name again and make
        // the list two long.
        audio.ChangeBGM("no_such_tune");
        run.Seconds(0.5f);

        Assert.Equal(("tune_a", 1f), (audio.audio_bgm!.Clip!.Name, audio.audio_bgm.Volume));
        Assert.Equal(["no_such_tune"], errors);
    }

    [Fact]
    public void An_effect_plays_at_the_effect_volume_and_removes_itself_when_it_ends()
    {
        using var run = WithLibrary(effectSeconds: 0.01f);
        var audio = AudioMgr.Instance;
        audio.SetSEVolume(0.5f);
        var before = Objects(run);

        var index = audio.PlaySE("ok");
        // The volume given here multiplies the effect volume: 0.5 × 0.5 = 0.25. The next two calls
        // use indexes with no effect behind them, and they must neither throw nor change this one.
        audio.SetVolume(index, 0.5f);
        audio.SetVolume(-1, 0f);
        audio.SetVolume(index + 1, 0f);

        Assert.Equal(0.25f, audio.audios[index].Volume);
        Assert.Equal("ok", Speaker(run).Played[^1]);
        // The clip lasts 10 ms and the sleep lets 30 ms of real time go by. The frames stepped
        // afterwards give the manager its chance to notice the end and remove the object.
        Thread.Sleep(30);
        run.Step(2);
        Assert.Equal(before, Objects(run));
    }

    [Fact]
    public void Playing_a_name_with_no_sound_returns_minus_one_and_leaves_nothing_behind()
    {
        using var run = WithLibrary();
        var audio = AudioMgr.Instance;
        run.Step();
        var before = Objects(run);

        Assert.Equal(-1, audio.PlaySE("no_such_sound"));
        run.Step();

        Assert.Equal(before, Objects(run));
        Assert.Empty(audio.audios);
    }

    [Fact]
    public void Ended_effects_leave_the_list_so_it_does_not_grow_over_a_run()
    {
        using var run = WithLibrary(effectSeconds: 0.001f);
        for (var i = 0; i < 50; i++)
        {
            AudioMgr.Instance.PlaySE("ok");
            Thread.Sleep(2);
            run.Step();
        }
        // The newest effect may still be listed, hence a lower bound of 1. If ended effects
        // stayed, the count would be 50.
        Assert.InRange(AudioMgr.Instance.audios.Count, 1, 3);
    }

    [Fact]
    public void Volumes_are_kept_in_the_save_store_and_one_manager_outlives_scene_loads()
    {
        using var run = WithLibrary();
        AudioMgr.Instance.SetBGMVolume(0.3f);
        AudioMgr.Instance.SetSEVolume(0.6f);
        // The fallback of 1 differs from both stored values, so a key that was never written
        // cannot pass for a saved one.
        Assert.Equal((0.3f, 0.6f), (PlayerPrefsEx.GetFloat("BGM_Volume", 1), PlayerPrefsEx.GetFloat("SE_Volume", 1)));
        var first = AudioMgr.Instance;
        run.App.Scenes.Register("Other", _ => { });
        run.App.Scenes.LoadNow("Other");
        run.Step();

        Assert.Same(first, AudioMgr.Instance);
        // A second manager must give way: it is destroyed within a frame, and Instance keeps
        // pointing at the first.
        var second = GameObject.Create("Second").AddComponent<AudioMgr>();
        run.Step();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, AudioMgr.Instance);
    }

    /// <summary>
    /// The last case casts 7 to the enum to show that a value without a clip yields an empty path
    /// and does not throw.
    /// </summary>
    [Theory]
    [InlineData(SEPlayer.SE.Ok, "se1")]
    [InlineData(SEPlayer.SE.Cancel, "se2")]
    [InlineData(SEPlayer.SE.End, "se3")]
    [InlineData(SEPlayer.SE.Answer, "se4")]
    [InlineData((SEPlayer.SE)7, "")]
    public void Each_click_sound_has_its_clip(SEPlayer.SE se, string clip)
    {
        using var run = new TestRun();
        Assert.Equal(clip, SEPlayer.getSEPath(se));
    }
}

public class AudioSettingTests
{
    /// <summary>
    /// Builds an options canvas with both sliders wired to the setting. Passing the data folder of
    /// an earlier run makes this one start from the volumes saved there. The caller disposes the
    /// run.
    /// </summary>
    static (TestRun Run, AudioSetting Setting) Options(string? dataFolder = null)
    {
        var run = new TestRun(dataFolder);
        var clips = new Dictionary<string, AudioClip>
        {
            ["tune"] = new("tune", new float[8000 * 30], 8000),
            ["ok"] = new("ok", new float[800], 8000),
        };
        AudioMgr.UseLibrary(run.App, name => clips.GetValueOrDefault(name));
        var canvas = Ui.Canvas("Options", scene: run.Scene);
        var panel = Ui.Panel(canvas, "Panel", new Vector2(700, 400))
            .Slider("MusicSlider").Slider("EffectSlider");
        // The setting knows its sound by the id "preview", which this table maps to the clip "ok".
        // Previews are therefore counted under "ok" in the device's list.
        canvas.AddComponent<AudioClipSetting>(s => s.settingList.Add(new() { id = "preview", clipName = "ok" }));
        var setting = canvas.AddComponent<AudioSetting>(s =>
        {
            s.bgmSlider = run.Widget<Slider>("MusicSlider");
            s.seSlider = run.Widget<Slider>("EffectSlider");
            s.se = "preview";
        });
        _ = panel;
        run.Seconds(0.6f);
        return (run, setting);
    }

    static int Previews(TestRun run) => ((SilentAudio)run.App.Devices.Audio).Played.Count(n => n == "ok");

    [Fact]
    public void The_music_slider_turns_the_playing_music_down_at_once_and_the_effect_slider_only_later_effects()
    {
        var (run, _) = Options();
        using var _run = run;
        var audio = AudioMgr.Instance;
        audio.SetBGM("tune");
        var playing = audio.PlaySE("ok");
        // The effect is held by reference, so its own volume can be read again after the slider
        // has moved.
        var effect = audio.audios[playing];

        run.Drag("MusicSlider", to: 0.25f).Drag("EffectSlider", to: 0.5f);

        Assert.Equal(0.25f, audio.audio_bgm!.Volume, 2);
        Assert.Equal(1f, effect.Volume);
        var later = audio.audios[audio.PlaySE("ok")];
        Assert.Equal(0.5f, later.Volume, 2);
        Assert.Equal(0.5f, PlayerPrefsEx.GetFloat("SE_Volume", 1), 2);
    }

    /// <summary>
    /// Both changes fall 0.1 s or 0.3 s apart. Within the quarter second the second one is silent,
    /// and the further 0.5 s of waiting shows that its preview is dropped and not merely delayed.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 2)]
    public void The_effect_slider_previews_at_most_every_quarter_second(float gap, int previews)
    {
        var (run, _) = Options();
        using var _run = run;
        var slider = run.Widget<Slider>("EffectSlider");
        var before = Previews(run);

        slider.Value = 0.4f;
        run.Seconds(gap);
        slider.Value = 0.7f;
        run.Seconds(0.5f);

        Assert.Equal(previews, Previews(run) - before);
    }

    [Fact]
    public void Sliders_start_at_the_stored_volumes()
    {
        using var first = new TestRun();
        AudioMgr.Instance.SetBGMVolume(0.2f);
        AudioMgr.Instance.SetSEVolume(0.9f);
        // The volumes must be on disk and the first run closed before another opens the same
        // folder. The using statement disposes the run once more at the end, so Dispose has to
        // bear a second call.
        PlayerPrefsEx.Save(true);
        first.Step();
        first.Dispose();

        var (run, setting) = Options(first.DataFolder);
        using var _run = run;
        Assert.Equal((0.2f, 0.9f), (setting.bgmSlider!.Value, setting.seSlider!.Value));
    }
}
