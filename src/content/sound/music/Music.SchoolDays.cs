namespace Zandrovix.Content.Sound;

// The music of play: a bouncy, sunny tune in C at a walking-to-running tempo, toy keyboard on top, off-beat piano,
// a springy bass and a light kit. Sixteen bars, the last leading back into the first.
public static partial class Music
{
    static Song SchoolDays()
    {
        var song = new Song(SoundNames.MainMusic, beatsPerMinute: 120, bars: 16);
        var chords = Score.Progression("C G Am F | C G F G | F G Em Am | Dm G C G7");

        song.Add(Instruments.ToyLead, 0.36f, pan: 0.1f, reverb: 0.25f, gate: 0.85f).Add(Score.Melody(
            "E5 G5 C6:1 G5 E5 G5:1 | D5 G5 B5:1 A5 G5 D5:1 | E5 A5 C6:1 B5 A5 E5:1 | F5:1 A5 G5 F5:1 C5:1 | " +
            "E5 G5 C6:1 D6 C6 G5:1 | B5:1 D6 B5 G5:2 | A5 G5 F5 A5 C6:1 A5:1 | B5:1.5 A5 G5:1 r:1 | " +
            "C6:1 A5 C6 F6:1 C6:1 | B5:1 G5 B5 D6:2 | G5 E5 G5 B5 E6:1 B5:1 | C6 B5 A5 G5 A5:2 | " +
            "F5 A5 D6:1 C6 A5 F5:1 | G5 B5 D6:1 F6:1 D6:1 | E6:1 D6 C6 G5:1 E5:1 | D6:1 B5 G5 F5:1 D5:1"));

        // The glockenspiel doubles the tune an octave up in the second half, where it lifts.
        song.Add(Instruments.Glockenspiel, 0.16f, pan: -0.35f, reverb: 0.35f).Add(Score.Melody(
            "C6:1 A5 C6 F6:1 C6:1 | B5:1 G5 B5 D6:2 | G5 E5 G5 B5 E6:1 B5:1 | C6 B5 A5 G5 A5:2 | " +
            "F5 A5 D6:1 C6 A5 F5:1 | G5 B5 D6:1 F6:1 D6:1 | E6:1 D6 C6 G5:1 E5:1 | D6:1 B5 G5 F5:1 D5:1",
            startBeat: 32, transpose: 12));

        song.Add(Instruments.ElectricPiano, 0.2f, pan: -0.2f, reverb: 0.2f, gate: 1)
            .Add(Score.Comp(chords, ".x.x.x.x", stepBeats: 0.5, hitBeats: 0.3));
        song.Add(Instruments.ToyBass, 0.5f, reverb: 0.02f, gate: 0.8f)
            .Add(Score.Bass(chords, "R_O-5_O3", stepBeats: 0.5, lowest: 36));

        song.Add(Instruments.Kick, 0.62f, reverb: 0.03f).Add(Score.Beat("X.....x.X.x.....", 0, 16));
        song.Add(Instruments.Snare, 0.4f, pan: 0.05f, reverb: 0.15f)
            .Add(Score.Beat("....X.......X...", 0, 7))
            .Add(Score.Beat("....X.......X.xx", 7, 1))
            .Add(Score.Beat("....X.......X...", 8, 7))
            .Add(Score.Beat("....X...X.x.xxXX", 15, 1));
        song.Add(Instruments.ClosedHat, 0.22f, pan: 0.3f, reverb: 0.05f).Add(Score.Beat("x.o.x.o.x.o.x.oo", 0, 16));
        song.Add(Instruments.Tambourine, 0.16f, pan: -0.4f, reverb: 0.1f).Add(Score.Beat("....x.......x...", 8, 8));
        song.Add(Instruments.WoodBlock, 0.14f, pan: 0.45f, reverb: 0.15f).Add(Score.Beat("..........x..x..", 0, 8));
        return song;
    }
}
