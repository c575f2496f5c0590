/*
 * Checks the last stages a sound goes through: limiting its peaks, turning samples into 16-bit
 * values and writing them as wave files. The limiter and the conversion are tried on made-up
 * values, the files on the shared bank's real clips. File contents are read back byte by byte in
 * header order, so the order of the reads is part of the test.
 */
using Zandrovix.Content.Sound;
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Content.Sound;

public class LevelAndFileTests
{
    [Fact]
    public void The_limiter_takes_a_spike_under_the_ceiling_and_leaves_the_sound_away_from_it_alone()
    {
        // One second of a quiet sine, with a spike of 3 at half a second. The sample used for
        // comparison lies at a tenth of a second, 0.4 s before the spike.
        var samples = Enumerable.Range(0, Synth.Rate).Select(i => 0.3f * MathF.Sin(i * 0.05f)).ToArray();
        samples[Synth.Rate / 2] = 3f;
        // Saved beforehand because Limit changes the array in place.
        var before = samples[Synth.Rate / 10];

        Dynamics.Limit(samples);

        Assert.True(samples.Max(MathF.Abs) <= Dynamics.ToGain(Dynamics.CeilingDb));
        Assert.Equal(before, samples[Synth.Rate / 10], tolerance: 1e-6f);
        Assert.True(samples[Synth.Rate / 2] > 0.8f, "the spike should be turned down, not removed");
    }

    /// <summary>
    /// Full scale is 32767 on both sides: 0.5 gives 16383.5, which rounds to 16384, and -1 gives
    /// -32767 rather than -32768. Values beyond full scale are held there, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-4f, -32767)]
    [InlineData(float.NaN, 0)]
    public void Samples_become_16_bit_values_held_at_the_limits(float sample, short pcm) =>
        Assert.Equal(pcm, WavFile.ToPcm(sample));

    [Fact]
    public void Every_sound_is_written_as_a_wave_file_that_reads_back_the_same()
    {
        var folder = TestRun.NewFolder();
        try
        {
            var paths = SoundBank.Shared.WriteAll(folder);

            // The sequences are compared in order, so the paths must follow the bank's order of
            // names.
            Assert.Equal(SoundBank.Shared.Names.Select(n => n + ".wav"), paths.Select(Path.GetFileName));
            foreach (var path in paths)
            {
                var clip = SoundBank.Shared.Get(Path.GetFileNameWithoutExtension(path))!;
                using var reader = new BinaryReader(File.OpenRead(path));
                Assert.Equal("RIFF", new string(reader.ReadChars(4)));
                // The size field leaves out the RIFF tag and itself, which is 8 bytes.
                Assert.Equal(reader.BaseStream.Length - 8, reader.ReadInt32());
                Assert.Equal("WAVEfmt ", new string(reader.ReadChars(8)));
                // Tuple elements are evaluated from left to right, so the reads consume the header
                // in order: format size, PCM tag, channels, sample rate.
                Assert.Equal((16, (short)1, (short)clip.Channels, clip.SampleRate),
                    (reader.ReadInt32(), reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32()));
                // Bytes per second, bytes per frame and bits per sample: a stereo frame takes 2 *
                // 2 = 4 bytes.
                Assert.Equal((clip.SampleRate * clip.Channels * 2, (short)(clip.Channels * 2), (short)16),
                    (reader.ReadInt32(), reader.ReadInt16(), reader.ReadInt16()));
                Assert.Equal("data", new string(reader.ReadChars(4)));
                Assert.Equal(clip.Samples.Length * 2, reader.ReadInt32());
                var middle = clip.Samples.Length / 2;
                // Skips two bytes per sample, then compares one value from the middle of the data,
                // allowing one 16-bit step for rounding.
                reader.BaseStream.Seek(middle * 2, SeekOrigin.Current);
                Assert.Equal(clip.Samples[middle], reader.ReadInt16() / 32767f, tolerance: 1f / 32767);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
