namespace Zandrovix.Platform;

/// <summary>Sounds the platform itself can make without any content, such as the interface's confirming click.</summary>
public static class StockSounds
{
    /// <summary>A short, bright "ok" tick: a falling sine with a breath of filtered noise at its front.</summary>
    public static AudioClip Ok()
    {
        const float length = 0.09f;
        var body = Synth.Tone(Wave.Sine, 1900f, length, toHz: 1150f).Pluck(attack: 0.0015f, halfLife: 0.012f);
        var tick = Synth.Noise(0.012f, seed: 7).HighPass(2500f).Pluck(attack: 0.0005f, halfLife: 0.002f).Gain(0.35f);
        var sparkle = Synth.Tone(Wave.Triangle, 3800f, length, toHz: 2300f).Pluck(attack: 0.001f, halfLife: 0.008f).Gain(0.2f);
        return body.Mix(tick).Mix(sparkle).LowPass(9000f).Normalize(0.7f).FadeEdges().ToClip("ok");
    }
}
