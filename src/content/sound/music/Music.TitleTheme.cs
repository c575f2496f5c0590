/*
 * Writes the notes of a 40-second loop (64 beats of 0.625 seconds) for Song.Render to play. One
 * chord list feeds harp, pad and bass, so a changed chord reaches all three, while the celesta
 * tune is spelled out and must be matched by hand.
 */
namespace Zandrovix.Content.Sound;

// The title: a warm, unhurried welcome in F. Celesta tune over harp arpeggios and a soft pad, round bass and brushed
// time. Sixteen bars; the last chord turns back home to the first.
public static partial class Music
{
    static Song TitleTheme()
    {
        var song = new Song(SoundNames.TitleMusic, beatsPerMinute: 96, bars: 16);
        var chords = Score.Progression("F C Dm Bb | F C Bb C | Bb C Am Dm | Gm C7 F C");

        song.Add(Instruments.Celesta, 0.4f, pan: 0.05f, reverb: 0.45f, gate: 0.95f).Add(Score.Melody(
            "A5:1.5 G5 F5:1 C5:1 | E5:1 G5:1 C6:2 | D6:1.5 C6 A5:1 F5:1 | D5:1 F5:1 Bb5:2 | " +
            "A5:1 C6:1 F6:1 E6 D6 | C6:1.5 G5 E5:2 | F5:1 G5:1 A5:1 Bb5:1 | G5:3 r:1 | " +
            "F5 G5 A5 Bb5 D6:2 | C6:1 Bb5:1 A5:1 G5:1 | E5:1 A5:1 C6:2 | D6:1.5 E6 F6:2 | " +
            "D6:1 Bb5:1 G5:1 Bb5:1 | C6:1 Bb5:1 G5:1 E5:1 | F5:1 A5:1 C6:1 A5:1 | G5:2 E5:1 G5:1"));

        // Harp arpeggios climb each chord in eighths.
        var arpeggios = new List<Note>();
        foreach (var note in Score.Comp(chords, "x", stepBeats: 4, hitBeats: 0.5))
            arpeggios.Add(note);
        var harp = song.Add(Instruments.Harp, 0.28f, pan: -0.3f, reverb: 0.35f, gate: 1);
        // A chord's notes share exactly one start beat, so each group is one bar, keyed by its
        // first beat.
        foreach (var bar in arpeggios.GroupBy(n => n.Beat))
        {
            var tones = bar.Select(n => n.Midi).Order().ToArray();
            // F, voiced 60 65 69, becomes 60 65 69 72 77 81 72 69. At least three tones are
            // needed; C7 has four (60 64 67 70), and its top one is left to the pad.
            double[] climb = [tones[0], tones[1], tones[2], tones[0] + 12, tones[1] + 12, tones[2] + 12, tones[0] + 12, tones[2]];
            harp.Add(climb.Select((midi, k) => new Note(bar.Key + k * 0.5, 0.5, midi, k == 0 ? 0.8f : 0.6f)));
        }

        song.Add(Instruments.Pad, 0.17f, pan: 0.25f, reverb: 0.5f, gate: 1)
            .Add(Score.Comp(chords, "x", stepBeats: 4, hitBeats: 4));
        // Each '_' lengthens the note before it: the root lasts 2 beats, then fifth and root 1
        // beat each, before the gate shortens them.
        song.Add(Instruments.RoundBass, 0.5f, reverb: 0.05f, gate: 0.92f)
            .Add(Score.Bass(chords, "R___5_R_", stepBeats: 0.5, lowest: 33));

        song.Add(Instruments.Kick, 0.42f, reverb: 0.05f).Add(Score.Beat("x.......x.....o.", 0, 16));
        song.Add(Instruments.WoodBlock, 0.12f, pan: 0.4f, reverb: 0.25f).Add(Score.Beat("....x.......x...", 0, 16));
        song.Add(Instruments.Shaker, 0.16f, pan: -0.4f, reverb: 0.15f).Add(Score.Beat("o.x.o.x.o.x.o.x.", 4, 12));
        return song;
    }
}
