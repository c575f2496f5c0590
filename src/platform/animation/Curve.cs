namespace Zandrovix.Platform;

/// <summary>
/// Keys of one channel of a joint (a position, a scale, a rotation or one Euler angle) joined by smooth cubic
/// segments. A looping curve wraps round from its last key to its first; a one-shot curve eases in and out of its ends.
/// </summary>
internal sealed class Curve(bool isRotation)
{
    const float SameTime = 1e-5f;

    readonly List<(float Time, Vector4 Value)> authored = [];
    float[] times = [];
    Vector4[] values = [];
    Vector4[] slopes = [];
    float period;
    bool loops;

    public bool IsRotation { get; } = isRotation;
    public bool IsSealed { get; private set; }

    public void Add(float time, Vector4 value)
    {
        foreach (var key in authored)
            if (MathF.Abs(key.Time - time) < SameTime)
                throw new ArgumentException($"Two keys at {time} s on one channel");
        authored.Add((time, value));
    }

    /// <summary>Sorts the keys and works out the slopes, once, before the first play.</summary>
    public void Seal(float length, bool loop)
    {
        if (IsSealed)
            return;
        IsSealed = true;
        period = length;
        loops = loop;
        authored.Sort((a, b) => a.Time.CompareTo(b.Time));
        // In a loop the end is the start again: a key at the very end stands for the start when there is none.
        if (loop && authored.Count > 1 && authored[^1].Time >= length - SameTime)
        {
            var last = authored[^1];
            authored.RemoveAt(authored.Count - 1);
            if (authored[0].Time > SameTime)
                authored.Insert(0, (0f, last.Value));
        }
        var count = authored.Count;
        times = new float[count];
        values = new Vector4[count];
        slopes = new Vector4[count];
        for (var i = 0; i < count; i++)
        {
            times[i] = authored[i].Time;
            values[i] = authored[i].Value;
            // Neighbouring rotations on the same side of the sphere, so a segment takes the short way round.
            if (IsRotation && i > 0 && Vector4.Dot(values[i], values[i - 1]) < 0)
                values[i] = -values[i];
        }
        for (var i = 0; i < count; i++)
            slopes[i] = Slope(i);
        authored.Clear();
    }

    /// <summary>Catmull-Rom slopes per second; the ends of a one-shot are flat so it settles into its poses.</summary>
    Vector4 Slope(int i)
    {
        var count = times.Length;
        if (count < 2)
            return Vector4.Zero;
        if (!loops && (i == 0 || i == count - 1))
            return Vector4.Zero;
        var (beforeTime, before) = Neighbour(i, -1);
        var (afterTime, after) = Neighbour(i, +1);
        var span = afterTime - beforeTime;
        return span <= 0 ? Vector4.Zero : (after - before) / span;
    }

    (float Time, Vector4 Value) Neighbour(int i, int step)
    {
        var count = times.Length;
        var j = i + step;
        var time = j < 0 ? times[j + count] - period : j >= count ? times[j - count] + period : times[j];
        var value = values[(j + count) % count];
        if (IsRotation && Vector4.Dot(value, values[i]) < 0)
            value = -value;
        return (time, value);
    }

    public Vector4 Sample(float time)
    {
        var count = times.Length;
        if (count == 1)
            return values[0];
        if (!loops)
        {
            if (time <= times[0])
                return values[0];
            if (time >= times[count - 1])
                return values[count - 1];
        }
        else if (time < times[0] || time >= times[count - 1])
        {
            // The wrapping segment runs from the last key over the loop point to the first.
            var from = times[count - 1];
            var wrapped = time < times[0] ? time + period : time;
            return Segment(count - 1, 0, from, times[0] + period, wrapped);
        }
        var low = 0;
        var high = count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (times[middle] <= time)
                low = middle;
            else
                high = middle;
        }
        return Segment(low, high, times[low], times[high], time);
    }

    Vector4 Segment(int a, int b, float startTime, float endTime, float time)
    {
        var span = endTime - startTime;
        var s = span <= 0 ? 0 : Math.Clamp((time - startTime) / span, 0f, 1f);
        var end = values[b];
        var endSlope = slopes[b];
        if (IsRotation && Vector4.Dot(end, values[a]) < 0)
        {
            end = -end;
            endSlope = -endSlope;
        }
        var s2 = s * s;
        var s3 = s2 * s;
        var result = (2 * s3 - 3 * s2 + 1) * values[a] + (s3 - 2 * s2 + s) * span * slopes[a]
            + (-2 * s3 + 3 * s2) * end + (s3 - s2) * span * endSlope;
        return IsRotation ? Vector4.Normalize(result) : result;
    }
}
