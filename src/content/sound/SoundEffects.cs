namespace Zandrovix.Content.Sound;

/// <summary>
/// Every sound effect of the game as a recipe: how long it lasts, how loud it should feel, and the voices it is built
/// from. The recipes live in the topic files beside this one.
/// </summary>
public static partial class SoundEffects
{
    /// <summary>Writes a sound into a silent buffer of the effect's length.</summary>
    public delegate void Recipe(Span<float> into, ref Noise noise);

    /// <summary>One effect: its name, its length in seconds, its short-term loudness in dBFS and its recipe.</summary>
    public readonly record struct Effect(string Name, double Seconds, float LoudnessDb, Recipe Make);

    // Short-term loudness targets in dBFS, so effects of one kind sit together and no kind drowns another.
    const float UiDb = -17;
    const float HitDb = -14;
    const float BreakDb = -13;
    const float BlastDb = -11;
    const float JingleDb = -16;
    const float VoiceDb = -21;

    /// <summary>Below this the tail is inaudible and is trimmed away.</summary>
    const float SilenceDb = -72;
    const double FadeOutSeconds = 0.008;

    /// <summary>A high-pass this low removes only the offset that a decaying low sweep leaves behind.</summary>
    const double DcBlockHz = 15;

    public static readonly IReadOnlyList<Effect> All =
    [
        new(SoundNames.Ok, 0.35, UiDb, Ok),
        new(SoundNames.Close, 0.3, UiDb, Close),
        new(SoundNames.ClickOk, 0.15, UiDb, ClickOk),
        new(SoundNames.ClickCancel, 0.25, UiDb, ClickCancel),
        new(SoundNames.ClickEnd, 0.7, UiDb, ClickEnd),
        new(SoundNames.ClickAnswer, 1.0, UiDb, ClickAnswer),
        new(SoundNames.Clack, 0.4, HitDb, Clack),
        new(SoundNames.Shine, 1.6, JingleDb, Shine),
        new(SoundNames.SchoolChime, 6.0, JingleDb, SchoolChime),
        new(SoundNames.ChairSit, 0.55, HitDb, ChairSit),
        new(SoundNames.LevelUp, 2.0, JingleDb, LevelUp),
        new(SoundNames.MissionClear, 1.2, JingleDb, MissionClear),
        new(SoundNames.ChestOpen, 1.5, JingleDb, ChestOpen),
        new(SoundNames.NormalHit, 0.3, HitDb, NormalHit),
        new(SoundNames.StoneHit, 0.35, HitDb, StoneHit),
        new(SoundNames.GlassHit, 0.45, HitDb, GlassHit),
        new(SoundNames.MetalHit, 0.9, HitDb, MetalHit),
        new(SoundNames.NormalBreak, 0.7, BreakDb, NormalBreak),
        new(SoundNames.Wood, 0.8, BreakDb, Wood),
        new(SoundNames.Glass, 1.3, BreakDb, Glass),
        new(SoundNames.Metal, 3.0, BreakDb, Metal),
        new(SoundNames.Stone, 0.9, BreakDb, Stone),
        new(SoundNames.Plastic, 0.8, BreakDb, Plastic),
        new(SoundNames.Paper, 0.6, BreakDb, Paper),
        new(SoundNames.Cloth, 0.6, BreakDb, Cloth),
        new(SoundNames.Bomb, 2.4, BlastDb, Bomb),
        new(SoundNames.Jump, 0.3, VoiceDb + 3, Jump),
        new(SoundNames.Land, 0.25, VoiceDb + 3, Land),
        new(SoundNames.Step, 0.08, VoiceDb, Step),
        new(SoundNames.Talk, 0.06, VoiceDb, Talk),
        new(SoundNames.TalkDeep, 0.07, VoiceDb, TalkDeep),
    ];

    /// <summary>Renders an effect: the recipe, then the silent tail trimmed, the end faded, and the level set.</summary>
    public static AudioClip Render(Effect effect)
    {
        var samples = new float[Synth.Samples(effect.Seconds)];
        var noise = Noise.From(effect.Name);
        effect.Make(samples, ref noise);
        var settle = new OnePole(DcBlockHz);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = settle.HighPass(samples[i]);
        samples = TrimTail(samples);
        Dynamics.Normalise(samples, effect.LoudnessDb);
        return new AudioClip(effect.Name, samples);
    }

    static float[] TrimTail(float[] samples)
    {
        var quiet = Dynamics.ToGain(SilenceDb) * Dynamics.Peak(samples);
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) <= quiet)
            end--;
        var fade = Math.Min(end, Synth.Samples(FadeOutSeconds));
        end = Math.Min(samples.Length, end + fade);
        var trimmed = samples[..end];
        for (var i = 0; i < fade; i++)
            trimmed[end - 1 - i] *= Envelope.Ramp(i / (double)Synth.Rate, FadeOutSeconds);
        return trimmed;
    }

    /// <summary>Scatters small events over a span, thick at first and thinning out, like debris settling.</summary>
    static void Scatter(Span<float> into, ref Noise noise, int count, double from, double span, Grain grain)
    {
        for (var k = 0; k < count; k++)
        {
            // The square of a uniform value crowds the grains towards the start.
            var u = noise.Unit();
            var at = from + span * u * u;
            var level = 1 - 0.8f * u;
            grain(into, at, level, ref noise);
        }
    }

    delegate void Grain(Span<float> into, double at, float level, ref Noise noise);
}
