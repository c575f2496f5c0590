namespace Zandrovix.Content.Sound;

/// <summary>
/// A small room: parallel damped feedback delays, then diffusing all-passes, with the right side tuned a little apart
/// from the left so the space opens up in stereo.
/// </summary>
public sealed class Reverb
{
    // Delay lengths in samples at 44.1 kHz, chosen with no common factors so the echoes never line up into a buzz.
    static readonly int[] CombLengths = [1123, 1201, 1291, 1367, 1433, 1499, 1567, 1621];
    static readonly int[] AllPassLengths = [563, 443, 347, 227];
    const int StereoSpread = 29;
    const float AllPassFeedback = 0.5f;

    readonly Side left, right;

    /// <param name="size">0..1: how long the room rings.</param>
    /// <param name="damping">0..1: how quickly the highs die in the tail.</param>
    public Reverb(float size = 0.75f, float damping = 0.4f)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        left = new Side(0, feedback, damping);
        right = new Side(StereoSpread, feedback, damping);
    }

    /// <summary>Feeds one sample of dry sound in and returns the wet left and right.</summary>
    public (float Left, float Right) Process(float input) => (left.Process(input), right.Process(input));

    /// <summary>The wet sound of a mono buffer, in place, keeping only the left side: for effects.</summary>
    public void ProcessMono(Span<float> samples, float wet)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet * left.Process(samples[i]);
    }

    sealed class Side
    {
        readonly float[][] combs;
        readonly float[] combStore;
        readonly int[] combAt;
        readonly float[][] allPasses;
        readonly int[] allPassAt;
        readonly float feedback, damping;

        public Side(int spread, float feedback, float damping)
        {
            this.feedback = feedback;
            this.damping = damping;
            combs = [.. CombLengths.Select(n => new float[n + spread])];
            combStore = new float[combs.Length];
            combAt = new int[combs.Length];
            allPasses = [.. AllPassLengths.Select(n => new float[n + spread])];
            allPassAt = new int[allPasses.Length];
        }

        public float Process(float input)
        {
            var x = input * 0.015f;
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var at = combAt[c];
                var delayed = line[at];
                combStore[c] = delayed * (1 - damping) + combStore[c] * damping;
                line[at] = x + combStore[c] * feedback;
                combAt[c] = at + 1 == line.Length ? 0 : at + 1;
                sum += delayed;
            }
            for (var a = 0; a < allPasses.Length; a++)
            {
                var line = allPasses[a];
                var at = allPassAt[a];
                var delayed = line[at];
                line[at] = sum + delayed * AllPassFeedback;
                allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
                sum = delayed - sum;
            }
            return sum;
        }
    }
}
