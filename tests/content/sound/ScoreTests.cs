/*
 * Pins down the small text notation for music: pitch names, melodies, chord symbols and rhythm
 * patterns. Expected notes are written out by hand as beat, length and MIDI number, so a change in
 * how the text is read shows up as a different note.
 */
using Zandrovix.Content.Sound;

namespace Zandrovix.Tests.Content.Sound;

public class ScoreTests
{
    /// <summary>
    /// Twelve numbers per octave with C4 at 60: Bb5 is 60 + 12 + 10 = 82, and C-1 is 60 - 5 * 12 =
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    public void Pitch_names_give_midi_numbers(string name, int midi) => Assert.Equal(midi, Score.Pitch(name));

    [Fact]
    public void A_melody_reads_lengths_rests_ties_chords_and_accents()
    {
        // An entry without a length lasts half a beat, and the bar line takes no time. The rest
        // and the tie after it fill 5.5 to 6.5; the accented chord then lasts 2 beats plus the
        // tied 0.5, so A5 starts at 9.
        var notes = Score.Melody("C5 E5:1 | r - !G5+B5:2 -:0.5 A5", startBeat: 4);

        Assert.Equal(
        [
            new Note(4, 0.5, 72, 0.75f), new Note(4.5, 1, 76, 0.75f),
            new Note(6.5, 2.5, 79, 0.95f), new Note(6.5, 2.5, 83, 0.95f), new Note(9, 0.5, 81, 0.75f),
        ], notes);
    }

    [Fact]
    public void Chords_are_voiced_close_together_and_the_bass_follows_their_roots()
    {
        var chords = Score.Progression("C G/B Am7");
        var comp = Score.Comp(chords, "x", stepBeats: 4, hitBeats: 4).ToList();

        Assert.Equal([3, 3, 4], comp.GroupBy(n => n.Beat).Select(g => g.Count()));
        Assert.All(comp.GroupBy(n => n.Beat), g => Assert.True(g.Max(n => n.Midi) - g.Min(n => n.Midi) < 12));
        // The slash chord gives its written bass, B (47), not its root G.
        Assert.Equal([36, 47, 45], Score.Bass(chords, "R", stepBeats: 4, lowest: 36).Select(n => (int)n.Midi));
        // The underscore holds the root for a second step, 2 * 0.5 = 1 beat; the fifth follows
        // seven semitones up, 36 + 7 = 43.
        Assert.Equal([(0.0, 1.0, 36.0), (1.0, 0.5, 43.0)],
            Score.Bass(chords[..1], "R_5", stepBeats: 0.5, lowest: 36).Select(n => (n.Beat, n.Beats, n.Midi)));
    }

    [Theory]
    [InlineData("Cadd11")]
    [InlineData("H")]
    public void A_chord_the_score_cannot_read_is_an_error_not_a_wrong_note(string symbol) =>
        Assert.Throws<FormatException>(() => Score.Progression(symbol));
}
