/*
 * Checks the music both as written and as heard. Scores are inspected note by note without
 * rendering, while finished clips are measured for level and for how smoothly their end meets
 * their start. The seam measure is itself tested on two sines, which gives meaning to the limit of
 * 3 used for real loops.
 */
using Zandrovix.Content.Sound;

namespace Zandrovix.Tests.Content.Sound;

public class MusicTests
{
    /// <summary>
    /// Taken from the bank, so a piece added there goes through these tests without being listed
    /// here.
    /// </summary>
    public static TheoryData<string> Pieces => [.. SoundBank.Shared.MusicNames];

    [Fact]
    public void There_are_three_pieces_and_the_title_music_is_one_of_them()
    {
        // The names are sorted by ordinal value before the comparison, so the expected list has to
        // stand in that order too.
        Assert.Equal([SoundNames.MainMusic, SoundNames.LevelUpTestMusic, SoundNames.TitleMusic],
            SoundBank.Shared.MusicNames.Order(StringComparer.Ordinal).ToArray());
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_is_a_stereo_loop_of_half_a_minute_or_more_that_joins_without_click_or_gap(string name)
    {
        var clip = SoundBank.Shared.Get(name)!;
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Seconds >= 30, $"{name} lasts {clip.Seconds:F1} s");

        for (var channel = 0; channel < 2; channel++)
        {
            // The channels are measured separately, so a click in one cannot be hidden by the
            // other.
            var loop = SoundMeasures.Channel(clip, channel);
            Assert.True(SoundMeasures.SeamRoughness(loop) < 3, $"{name} clicks at the loop point");
            // No gap: both ends carry sound at about the piece's own level, as the middle does.
            var whole = SoundMeasures.LevelDb(loop);
            // The first and last hundredth of a second may be at most 20 dB below the whole
            // channel, which is a tenth of its amplitude.
            var edge = Synth.Samples(0.01);
            Assert.True(SoundMeasures.LevelDb(loop.AsSpan(0, edge)) > whole - 20, $"{name} starts from silence");
            Assert.True(SoundMeasures.LevelDb(loop.AsSpan(loop.Length - edge)) > whole - 20, $"{name} fades out before the loop");
        }
    }

    [Fact]
    public void The_seam_measure_tells_a_clean_loop_from_a_clicking_one()
    {
        // One second of sine. With 100 cycles the end meets the start; with 100.25 it stops a
        // quarter cycle later, near the peak of 0.5, and jumps back to 0.
        static float[] Sine(double cycles) =>
            [.. Enumerable.Range(0, Synth.Rate).Select(i => 0.5f * MathF.Sin((float)(Math.Tau * cycles * i / Synth.Rate)))];

        Assert.True(SoundMeasures.SeamRoughness(Sine(100)) < 1.5);
        Assert.True(SoundMeasures.SeamRoughness(Sine(100.25)) > 20);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_has_bass_chords_melody_and_drums_and_no_note_spills_past_the_last_bar(string name)
    {
        var song = Music.All[name]();
        var drums = new[] { Instruments.Kick, Instruments.Snare, Instruments.Clap, Instruments.ClosedHat };
        var basses = new[] { Instruments.ToyBass, Instruments.RoundBass, Instruments.SawBass };

        // A track counts as drums or bass when it has on average at least one note per bar.
        Assert.Contains(song.Tracks, t => drums.Contains(t.Instrument) && t.Notes.Count >= song.Bars);
        Assert.Contains(song.Tracks, t => basses.Contains(t.Instrument) && t.Notes.Count >= song.Bars);
        // Chords: some track sounds three or more notes at once; melody: a track of single notes that moves.
        Assert.Contains(song.Tracks, t => t.Notes.GroupBy(n => n.Beat).Any(g => g.Count() >= 3));
        // The melody needs an average of four notes per bar, seven different pitches and no two
        // notes starting on the same beat; drum tracks are excluded.
        Assert.Contains(song.Tracks, t => t.Notes.Count >= 4 * song.Bars && t.Notes.Select(n => n.Midi).Distinct().Count() >= 7
            && t.Notes.GroupBy(n => n.Beat).All(g => g.Count() == 1) && !drums.Contains(t.Instrument));
        // The small allowance absorbs rounding when a beat and a length are added.
        Assert.All(song.Tracks.SelectMany(t => t.Notes), n =>
            Assert.True(n.Beat >= 0 && n.Beat + n.Beats <= song.Beats + 1e-9, $"note at beat {n.Beat} runs past the end"));
    }

    [Fact]
    public void A_note_ringing_past_the_last_bar_is_heard_again_at_the_start_of_the_loop()
    {
        // At 120 beats per minute a beat lasts half a second. The note starts at 1.75 s and ends
        // at 2 s, where the bar ends, so its ringing has to wrap to the start. Reverb is 0 to
        // leave just the instrument's own tail.
        var song = new Song("wrap", beatsPerMinute: 120, bars: 1);
        song.Add(Instruments.Celesta, 1, reverb: 0).Add([new Note(3.5, 0.5, 72)]);

        var loop = SoundMeasures.Channel(song.Render(), 0);
        var start = loop.AsSpan(0, Synth.Samples(0.2));
        // From 0.8 s to 1 s the wrapped tail should have faded and the note not yet begun, so this
        // is the quiet reference.
        var middle = loop.AsSpan(Synth.Samples(0.8), Synth.Samples(0.2));

        Assert.True(SoundMeasures.LevelDb(start) > SoundMeasures.LevelDb(middle) + 20);
        Assert.True(SoundMeasures.SeamRoughness(loop) < 3);
    }
}
