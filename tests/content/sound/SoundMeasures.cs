using Zandrovix.Content.Sound;

namespace Zandrovix.Tests.Content.Sound;

/// <summary>Measurements that stand in for an ear: brightness, ring time, and how a loop joins.</summary>
static class SoundMeasures
{
    /// <summary>The power-weighted mean frequency of a mono clip, in hertz: low for a thud, high for a tinkle.</summary>
    public static double CentroidHz(float[] samples)
    {
        var size = 1;
        while (size < samples.Length)
            size *= 2;
        var re = new double[size];
        var im = new double[size];
        for (var i = 0; i < samples.Length; i++)
            re[i] = samples[i];
        Fft(re, im);
        double weighted = 0, total = 0;
        for (var k = 1; k < size / 2; k++)
        {
            var power = re[k] * re[k] + im[k] * im[k];
            weighted += power * k * (double)Synth.Rate / size;
            total += power;
        }
        return weighted / total;
    }

    /// <summary>Seconds from the loudest 10 ms of a clip until its level has fallen 30 dB below that for good.</summary>
    public static double RingSeconds(float[] samples)
    {
        var window = Synth.Samples(0.01);
        var levels = new List<double>();
        for (var start = 0; start + window <= samples.Length; start += window)
        {
            double sum = 0;
            for (var i = start; i < start + window; i++)
                sum += samples[i] * (double)samples[i];
            levels.Add(Math.Sqrt(sum / window));
        }
        var loudest = levels.IndexOf(levels.Max());
        var floor = levels[loudest] * Math.Pow(10, -30 / 20.0);
        var last = levels.FindLastIndex(l => l > floor);
        return (last - loudest + 1) * 0.01;
    }

    /// <summary>One channel of an interleaved clip.</summary>
    public static float[] Channel(AudioClip clip, int channel) =>
        [.. clip.Samples.Where((_, i) => i % clip.Channels == channel)];

    /// <summary>
    /// How much the jump from a loop's last sample to its first stands out from the steps around it: the seam's step
    /// over the RMS step of the 50 ms on either side. A clean join is about 1; a click or a gap is many times that.
    /// </summary>
    public static double SeamRoughness(float[] loop)
    {
        var near = Synth.Samples(0.05);
        var joined = loop[^near..].Concat(loop[..near]).ToArray();
        double sum = 0;
        for (var i = 1; i < joined.Length; i++)
            if (i != near)
                sum += Math.Pow(joined[i] - joined[i - 1], 2);
        var typical = Math.Sqrt(sum / (joined.Length - 2));
        return Math.Abs(joined[near] - joined[near - 1]) / Math.Max(typical, 1e-9);
    }

    /// <summary>RMS level in dB of a stretch of samples.</summary>
    public static double LevelDb(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s * (double)s;
        return 10 * Math.Log10(Math.Max(sum / samples.Length, 1e-20));
    }

    static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var i = 0; i < n; i += length)
                for (var k = 0; k < length / 2; k++)
                {
                    var (cos, sin) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var a = i + k;
                    var b = a + length / 2;
                    var tr = re[b] * cos - im[b] * sin;
                    var ti = re[b] * sin + im[b] * cos;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
        }
    }
}
