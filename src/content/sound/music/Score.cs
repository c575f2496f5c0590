namespace Zandrovix.Content.Sound;

/// <summary>
/// A compact way to write music down. Melodies are tokens such as "E5 G5:1 r:0.5 C6+E6:2 -": a pitch or a chord of
/// pitches joined by '+', an optional length in beats after ':', 'r' for a rest, '-' to hold the last note longer,
/// '!' before a note to accent it, and '|' as a bar line for the reader. Chord progressions are symbols such as
/// "C G/B Am7 Fmaj7", one a bar.
/// </summary>
public static class Score
{
    const float Normal = 0.75f;
    const float Accent = 0.95f;

    /// <summary>The middle of the chord voicings: chords stay close around it, so they move smoothly.</summary>
    const int ChordCentre = 65;

    public static List<Note> Melody(string text, double startBeat = 0, double defaultBeats = 0.5, int transpose = 0)
    {
        var notes = new List<Note>();
        var beat = startBeat;
        var last = new List<int>();
        foreach (var raw in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|")
                continue;
            var token = raw;
            var velocity = Normal;
            if (token.StartsWith('!'))
            {
                velocity = Accent;
                token = token[1..];
            }
            var beats = defaultBeats;
            var colon = token.IndexOf(':');
            if (colon >= 0)
            {
                beats = double.Parse(token[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                token = token[..colon];
            }
            if (token == "-")
            {
                for (var k = 0; k < last.Count; k++)
                {
                    var held = notes[last[k]];
                    notes[last[k]] = held with { Beats = held.Beats + beats };
                }
            }
            else if (token != "r")
            {
                last.Clear();
                foreach (var pitch in token.Split('+'))
                {
                    last.Add(notes.Count);
                    notes.Add(new Note(beat, beats, Pitch(pitch) + transpose, velocity));
                }
            }
            else
                last.Clear();
            beat += beats;
        }
        return notes;
    }

    /// <summary>A MIDI number from a name such as "C4" (middle C, 60), "F#3" or "Bb5".</summary>
    public static int Pitch(string name)
    {
        var pitchClass = Letter(name[0]);
        var at = 1;
        while (at < name.Length && name[at] is '#' or 'b')
            pitchClass += name[at++] == '#' ? 1 : -1;
        var octave = int.Parse(name[at..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>One chord a bar: its pitch classes from the root up, and the bass note's pitch class.</summary>
    public readonly record struct Chord(int[] Tones, int Bass);

    public static Chord[] Progression(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").Select(ParseChord)];

    /// <summary>Chords struck in a rhythm: one character a step, 'x' a hit, 'X' an accented one, else silence.</summary>
    public static IEnumerable<Note> Comp(Chord[] chords, string rhythm, double stepBeats, double hitBeats,
        int beatsPerBar = 4)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var voicing = Voice(chords[bar]);
            for (var step = 0; step < rhythm.Length; step++)
            {
                if (rhythm[step] is not ('x' or 'X'))
                    continue;
                var velocity = rhythm[step] == 'X' ? Accent : Normal;
                foreach (var midi in voicing)
                    yield return new Note(bar * beatsPerBar + step * stepBeats, hitBeats, midi, velocity * 0.8f);
            }
        }
    }

    /// <summary>
    /// A bass line from the chords: one character a step, 'R' the bass note, '5' its fifth, '3' the chord's third,
    /// 'O' the octave above, '_' holds the step before, anything else rests.
    /// </summary>
    public static IEnumerable<Note> Bass(Chord[] chords, string pattern, double stepBeats, int lowest = 33,
        int beatsPerBar = 4)
    {
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            var root = lowest + ((chord.Bass - lowest) % 12 + 12) % 12;
            var third = chord.Tones.Length > 1 ? ((chord.Tones[1] - chord.Bass) % 12 + 12) % 12 : 4;
            for (var step = 0; step < pattern.Length; step++)
            {
                int? midi = pattern[step] switch
                {
                    'R' => root,
                    '5' => root + 7,
                    '3' => root + third,
                    'O' => root + 12,
                    _ => null,
                };
                if (midi is null)
                    continue;
                var length = 1;
                while (step + length < pattern.Length && pattern[step + length] == '_')
                    length++;
                yield return new Note(bar * beatsPerBar + step * stepBeats, length * stepBeats, midi.Value,
                    step % 4 == 0 ? Accent : Normal);
            }
        }
    }

    /// <summary>A drum part: one character a step, 'X' loud, 'x' normal, 'o' soft, anything else silence.</summary>
    public static IEnumerable<Note> Beat(string pattern, int fromBar, int bars, double stepBeats = 0.25, int beatsPerBar = 4)
    {
        for (var bar = fromBar; bar < fromBar + bars; bar++)
            for (var step = 0; step < pattern.Length; step++)
            {
                float? velocity = pattern[step] switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.45f, _ => null };
                if (velocity is not null)
                    yield return new Note(bar * beatsPerBar + step * stepBeats, stepBeats, 60, velocity.Value);
            }
    }

    static int[] Voice(Chord chord)
    {
        // Of the chord's inversions, take the one whose middle sits nearest the centre.
        int[]? best = null;
        var bestDistance = double.MaxValue;
        for (var inversion = 0; inversion < chord.Tones.Length; inversion++)
        {
            var stack = new int[chord.Tones.Length];
            var previous = ChordCentre - 10;
            for (var k = 0; k < stack.Length; k++)
            {
                var pitchClass = chord.Tones[(inversion + k) % stack.Length];
                var midi = previous + ((pitchClass - previous) % 12 + 12) % 12;
                stack[k] = midi;
                previous = stack[k] + 1;
            }
            var distance = Math.Abs(stack.Average() - ChordCentre);
            if (distance < bestDistance)
                (best, bestDistance) = (stack, distance);
        }
        return best!;
    }

    static Chord ParseChord(string symbol)
    {
        var slash = symbol.IndexOf('/');
        var main = slash >= 0 ? symbol[..slash] : symbol;
        var root = Letter(main[0]);
        var at = 1;
        if (at < main.Length && main[at] is '#' or 'b')
            root += main[at++] == '#' ? 1 : -1;
        int[] intervals = main[at..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "6" => [0, 4, 7, 9],
            var other => throw new FormatException($"Unknown chord quality '{other}' in '{symbol}'"),
        };
        var bass = root;
        if (slash >= 0)
        {
            var name = symbol[(slash + 1)..];
            bass = Letter(name[0]) + (name.Length > 1 ? name[1] == '#' ? 1 : -1 : 0);
        }
        return new Chord([.. intervals.Select(i => ((root + i) % 12 + 12) % 12)], ((bass % 12) + 12) % 12);
    }

    static int Letter(char c) => c switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"Not a note letter: '{c}'"),
    };
}
