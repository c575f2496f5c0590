namespace Zandrovix.Content.Sound;

/// <summary>Writes a clip as a 16-bit PCM wave file, the form every sound tool opens.</summary>
public static class WavFile
{
    const short PcmFormat = 1;
    const short BitsPerSample = 16;

    public static void Save(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        var blockAlign = (short)(clip.Channels * BitsPerSample / 8);
        var dataBytes = clip.Samples.Length * BitsPerSample / 8;
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
            writer.Write(ToPcm(sample));
    }

    /// <summary>A sample as a 16-bit value: out of range is held at the limits, never wrapped; not a number is silence.</summary>
    public static short ToPcm(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
