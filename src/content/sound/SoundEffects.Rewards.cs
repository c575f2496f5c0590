namespace Zandrovix.Content.Sound;

// Fanfares and surprises: levels, missions and chests.
public static partial class SoundEffects
{
    // Up the major chord on a bright square and bells, then the chord rings with a sparkle on top.
    static void LevelUp(Span<float> into, ref Noise noise)
    {
        double[] run = [72, 76, 79, 84];
        for (var k = 0; k < run.Length; k++)
        {
            Blip(into, k * 0.09, 0.45f, Synth.Hz(run[k]), Synth.Hz(run[k]) * 1.01, 0.12, Wave.Square, 0.25);
            Synth.Bell(into, k * 0.09, 0.35f, Synth.Hz(run[k] + 12), 0.4, ratio: 3.5, index: 1.2);
        }
        foreach (var midi in new double[] { 72, 76, 79, 84, 88 })
        {
            Blip(into, 0.38, 0.22f, Synth.Hz(midi), Synth.Hz(midi), 0.9, Wave.Square, 0.4);
            Synth.Bell(into, 0.38, 0.25f, Synth.Hz(midi + 12), 1.4, ratio: 2, index: 1.5);
        }
        foreach (var (midi, at) in new[] { (103.0, 0.5), (108.0, 0.6), (100.0, 0.7), (105.0, 0.8) })
            Synth.Bell(into, at, 0.2f, Synth.Hz(midi), 0.5, ratio: 3.5, index: 1);
        new Reverb(0.7f, 0.3f).ProcessMono(into, 0.5f);
    }

    // A toast that pops in: three quick bells up to the fifth.
    static void MissionClear(Span<float> into, ref Noise noise)
    {
        (double Midi, double At)[] notes = [(79, 0), (84, 0.08), (88, 0.16), (91, 0.24)];
        foreach (var (midi, at) in notes)
        {
            Synth.Bell(into, at, 0.6f, Synth.Hz(midi), at > 0.2 ? 0.8 : 0.35, ratio: 2, index: 1.4);
            Blip(into, at, 0.25f, Synth.Hz(midi), Synth.Hz(midi), 0.08, Wave.Triangle);
        }
        new Reverb(0.6f, 0.3f).ProcessMono(into, 0.4f);
    }

    // A lid creaks up, pops open, and the treasure glitters.
    static void ChestOpen(Span<float> into, ref Noise noise)
    {
        var creak = Synth.Samples(0.35);
        var osc = new Oscillator();
        var body = Biquad.BandPass(900, 2.5);
        for (var i = 0; i < creak && i < into.Length; i++)
        {
            var t = i / (double)Synth.Rate;
            into[i] += 0.6f * body.Process(osc.Saw(70 + 120 * t / 0.35)) * Envelope.Ramp(t, 0.05) * Envelope.Ramp(0.35 - t, 0.05);
        }
        Synth.Sweep(into, 0.33, 0.9f, 500, 180, 0.02, 0.12);
        Synth.Modes(into, 0.33, 0.4f, [new(640, 1, 0.09), new(1500, 0.5, 0.05)]);
        double[] sparkle = [88, 91, 96, 100, 103, 108];
        for (var k = 0; k < sparkle.Length; k++)
            Synth.Bell(into, 0.4 + k * 0.06, 0.35f, Synth.Hz(sparkle[k]), 0.7, ratio: 3.5, index: 1.3);
        new Reverb(0.6f, 0.3f).ProcessMono(into, 0.45f);
    }
}
