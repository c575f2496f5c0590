namespace Zandrovix.Content.Sound;

/// <summary>One note: when it starts and how long it is held, in beats; its pitch as a MIDI number; and how hard.</summary>
public readonly record struct Note(double Beat, double Beats, double Midi, float Velocity = 0.8f);

/// <summary>How an instrument sounds one note, and how long it may ring on after the note is let go.</summary>
public sealed class Instrument(double tailSeconds, Instrument.Voice voice)
{
    /// <summary>Writes one note into a silent buffer that is as long as the held time plus the tail.</summary>
    public delegate void Voice(Span<float> into, double hz, double heldSeconds, float velocity, ref Noise noise);

    public double TailSeconds { get; } = tailSeconds;

    public void Play(Span<float> into, double hz, double heldSeconds, float velocity, ref Noise noise) =>
        voice(into, hz, heldSeconds, velocity, ref noise);
}

/// <summary>One part of a song: an instrument, its notes, and where it sits in the mix.</summary>
public sealed class Track(Instrument instrument, float gain, float pan, float reverb, float gate)
{
    public Instrument Instrument { get; } = instrument;
    public List<Note> Notes { get; } = [];

    /// <summary>Level in the mix, 0..1.</summary>
    public float Gain { get; } = gain;

    /// <summary>-1 is hard left, 1 hard right.</summary>
    public float Pan { get; } = pan;

    /// <summary>How much of the track is sent to the room.</summary>
    public float Reverb { get; } = reverb;

    /// <summary>The share of each note's length that is held before its release: short for bouncy, one for legato.</summary>
    public float Gate { get; } = gate;

    public Track Add(IEnumerable<Note> notes)
    {
        Notes.AddRange(notes);
        return this;
    }
}

/// <summary>
/// A piece of music as note data, rendered into a seamless stereo loop. Whatever rings past the last bar (the release
/// of a note, the room's tail) wraps round into the first, so the end runs into the start as if the song went on.
/// </summary>
public sealed class Song(string name, double beatsPerMinute, int bars, int beatsPerBar = 4)
{
    const float RoomLevel = 0.9f;
    /// <summary>Short-term loudness of the mix in dBFS: a little over the effects, since the player turns music down.</summary>
    const float LoudnessDb = -11;
    const double NoteEdgeSeconds = 0.002;

    /// <summary>The longest a note may ring, its tail included, in seconds; past it the note is cut (with a fade).</summary>
    const double MaxNoteSeconds = 12;

    readonly List<Track> tracks = [];

    public string Name { get; } = name;
    public double BeatSeconds => 60 / beatsPerMinute;
    public int BeatsPerBar { get; } = beatsPerBar;
    public int Bars { get; } = bars;
    public double Beats => Bars * BeatsPerBar;
    public double Seconds => Beats * BeatSeconds;
    public IReadOnlyList<Track> Tracks => tracks;

    public Track Add(Instrument instrument, float gain, float pan = 0, float reverb = 0.2f, float gate = 0.9f)
    {
        var track = new Track(instrument, gain, pan, reverb, gate);
        tracks.Add(track);
        return track;
    }

    public AudioClip Render()
    {
        var length = Synth.Samples(Seconds);
        // Each part is mixed straight into the finished clip's interleaved samples and the reverb send, note by note.
        // The send and the note scratch are made for this piece and left to the collector afterwards: megabytes each,
        // they would otherwise stay in a shared pool for the rest of the run, long after the music is made.
        var stereo = new float[length * 2];
        var send = new float[length];
        var scratch = new float[Synth.Samples(MaxNoteSeconds)];
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            // Constant-power pan: a centred part is as loud as one off to a side.
            var angle = (track.Pan + 1) * MathF.PI / 4;
            var gains = new PartGains(MathF.Cos(angle) * track.Gain, MathF.Sin(angle) * track.Gain, track.Gain * track.Reverb);
            RenderTrack(track, stereo, send, scratch, gains, Noise.From($"{Name}/{t}"));
        }
        AddRoom(send, stereo);
        Master(stereo);
        return new AudioClip(Name, stereo, Synth.Rate, 2);
    }

    /// <summary>How much of a part goes to the left, to the right and to the room.</summary>
    readonly record struct PartGains(float Left, float Right, float Room);

    void RenderTrack(Track track, float[] stereo, float[] send, Span<float> scratch, PartGains gains, Noise noise)
    {
        var length = send.Length;
        foreach (var note in track.Notes)
        {
            var held = note.Beats * BeatSeconds * track.Gate;
            var count = Math.Min(scratch.Length, Synth.Samples(held + track.Instrument.TailSeconds));
            var into = scratch[..count];
            into.Clear();
            // A touch of unevenness in the playing, the same on every rendering.
            var velocity = Math.Clamp(note.Velocity * (1 + 0.06f * noise.White()), 0, 1);
            track.Instrument.Play(into, Synth.Hz(note.Midi), held, velocity, ref noise);
            var edge = Math.Min(count, Synth.Samples(NoteEdgeSeconds));
            for (var i = 0; i < edge; i++)
                into[count - 1 - i] *= i / (float)edge;
            var start = Synth.Samples(note.Beat % Beats * BeatSeconds);
            for (var i = 0; i < count; i++)
            {
                var at = (start + i) % length;
                var sample = into[i];
                stereo[2 * at] += sample * gains.Left;
                stereo[2 * at + 1] += sample * gains.Right;
                send[at] += sample * gains.Room;
            }
        }
    }

    // The room runs twice round the loop and only the second lap is kept: by then its echoes of the loop's end have
    // wrapped into the start, exactly as they would on a second play-through.
    static void AddRoom(ReadOnlySpan<float> send, float[] stereo)
    {
        var room = new Reverb(0.78f, 0.45f);
        var length = send.Length;
        for (var i = 0; i < 2 * length; i++)
        {
            var (wetLeft, wetRight) = room.Process(send[i % length]);
            if (i < length)
                continue;
            stereo[2 * (i - length)] += wetLeft * RoomLevel;
            stereo[2 * (i - length) + 1] += wetRight * RoomLevel;
        }
    }

    // Set the loudness, round off the few drum peaks in a soft clipper (it has no memory, so it keeps the loop
    // seamless), and keep everything under the ceiling.
    static void Master(float[] stereo)
    {
        // Any offset from zero is taken out exactly: the same constant at every sample cannot mark the seam.
        double leftSum = 0, rightSum = 0;
        for (var i = 0; i < stereo.Length; i += 2)
            (leftSum, rightSum) = (leftSum + stereo[i], rightSum + stereo[i + 1]);
        var frames = stereo.Length / 2;
        var (leftMean, rightMean) = ((float)(leftSum / frames), (float)(rightSum / frames));
        for (var i = 0; i < stereo.Length; i += 2)
            (stereo[i], stereo[i + 1]) = (stereo[i] - leftMean, stereo[i + 1] - rightMean);
        var gain = Dynamics.ToGain(LoudnessDb - Dynamics.ShortTermLoudnessDb(stereo));
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Dynamics.SoftClip(stereo[i] * gain, knee: 0.7f);
        Dynamics.EnforceCeiling(stereo);
    }
}
