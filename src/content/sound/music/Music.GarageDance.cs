/*
 * Builds one looping piece as note data; Music.All holds the method as a factory, and Song.Render
 * later makes the sound. Score turns strings into notes timed in beats, and song.Add gives each
 * part its own track. The order of those calls matters, because Render seeds a part's noise from
 * the song's name and the track's index.
 */
namespace Zandrovix.Content.Sound;

// The level-up test: quicker and in A minor, tense but still a game. Four-on-the-floor kick, claps, a driving octave
// bass, saw stabs and a saw lead; a four-bar breakdown at the end winds up again into the top.
public static partial class Music
{
    static Song GarageDance()
    {
        var song = new Song(SoundNames.LevelUpTestMusic, beatsPerMinute: 140, bars: 20);
        var chords = Score.Progression("Am F G Am | Am F G E | Dm Am Dm E | F G Am E | Am Am F E");

        song.Add(Instruments.SawLead, 0.27f, pan: 0.1f, reverb: 0.2f, gate: 0.85f).Add(Score.Melody(
            "A5 C6 E6 C6 A5:1 G5 A5 | F5 A5 C6 A5 F6:1 E6:1 | D6 B5 G5 B5 D6:1 G6:1 | E6:1.5 D6 C6 B5 A5:1 | " +
            "A5 C6 E6 C6 A6:1 G6 E6 | F6 E6 D6 C6 A5:2 | B5 C6 D6 E6 G6:1 F6 D6 | E6:1 D6 C6 B5:1 G#5:1 | " +
            "D6:1 F6:1 A6:1 F6:1 | E6:1 C6:1 A5:2 | D6 E6 F6 E6 D6:1 A5:1 | G#5:1 B5:1 E6:2 | " +
            "A5 C6 F6 C6 A5 C6 F6 A6 | G6 D6 B5 D6 G6 D6 B5 D6 | A6:1 E6 C6 A5:1 C6 E6 | G#6:1 E6:1 B5:1 G#5:1 | " +
            "E6 r E6 r A6:2 | G6 r G6 r E6:2 | F6:1 E6:1 D6:1 C6:1 | B5:1 C6:1 D6:1 G#5:1", transpose: -12));

        song.Add(Instruments.Stab, 0.2f, pan: -0.25f, reverb: 0.25f, gate: 1)
            .Add(Score.Comp(chords[..16], "x..x..x...x..x..", stepBeats: 0.25, hitBeats: 0.2));
        // Comp counts bars from the start of the slice, so these four chords would begin at beat
        // 0; adding 64 (16 bars of 4 beats) moves them to the breakdown.
        song.Add(Instruments.Pad, 0.16f, pan: 0.3f, reverb: 0.4f, gate: 1)
            .Add(Score.Comp(chords[16..], "x", stepBeats: 4, hitBeats: 4).Select(n => n with { Beat = n.Beat + 64 }));
        // Roots land in 33..44: Am gives 33 and E gives 40, alternating with 45 and 52.
        song.Add(Instruments.SawBass, 0.45f, reverb: 0.02f, gate: 0.75f)
            .Add(Score.Bass(chords, "RORORORO", stepBeats: 0.5, lowest: 33));

        song.Add(Instruments.Kick, 0.62f, reverb: 0.03f).Add(Score.Beat("X...x...X...x...", 0, 20));
        song.Add(Instruments.Clap, 0.36f, reverb: 0.2f).Add(Score.Beat("....X.......X...", 0, 16));
        // Bars count from 0: fills close bars 7 and 15, bars 16 to 18 have no snare, and bar 19
        // rolls from 0.45 up to 1.
        song.Add(Instruments.Snare, 0.34f, reverb: 0.15f)
            .Add(Score.Beat("...............x", 0, 7))
            .Add(Score.Beat("..........x.xxXX", 7, 1))
            .Add(Score.Beat("...............x", 8, 7))
            .Add(Score.Beat("............oxxX", 15, 1))
            .Add(Score.Beat("oooooooooxxxxXXX", 19, 1));
        song.Add(Instruments.ClosedHat, 0.2f, pan: 0.35f, reverb: 0.05f).Add(Score.Beat("xoxoxoxoxoxoxoxo", 0, 20));
        song.Add(Instruments.OpenHat, 0.14f, pan: -0.3f, reverb: 0.1f).Add(Score.Beat("..x...x...x...x.", 0, 16));
        return song;
    }
}
