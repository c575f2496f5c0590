namespace Zandrovix.Game;

/// <summary>
/// Remembers, on a placed part's wrapper, the numbers it was built from and the values they gave. Writing the stage
/// again gives back the number of every value the player left alone, so store-and-build cycles never creep.
/// </summary>
public sealed class StagePart : Component
{
    public int[] fields = new int[StageFormat.Numbers];
    public Vector3 placedPosition;
    public Quaternion placedRotation = Quaternion.Identity;
    public Vector3 placedScale = Vector3.One;

    /// <summary>Takes note of the values just given to the wrapper from <paramref name="read"/>.</summary>
    public void Placed(int[] read)
    {
        fields = (int[])read.Clone();
        placedPosition = Transform.Position;
        placedRotation = Transform.Rotation;
        placedScale = Transform.LocalScale;
        // A value held to the bounds is stored as what it became.
        for (var i = 0; i < 3; i++)
        {
            Keep(i, Get(placedPosition, i));
            Keep(6 + i, Get(placedScale, i));
        }
    }

    void Keep(int index, float value)
    {
        if (MathF.Abs(fields[index] / StageFormat.Unit - value) > 0.5f / StageFormat.Unit + 0.01f)
            fields[index] = StageFormat.Field(value);
    }

    /// <summary>The record of a wrapper as it stands: fresh numbers for what changed, the read ones for the rest.</summary>
    public static StageFormat.Record RecordOf(Transform wrapper)
    {
        var part = wrapper.GameObject.GetComponent<StagePart>();
        var position = wrapper.Position;
        var rotation = wrapper.Rotation;
        var scale = wrapper.LocalScale;
        var euler = Rotation3.ToEuler(rotation);
        var numbers = new int[StageFormat.Numbers];
        for (var i = 0; i < 3; i++)
        {
            numbers[i] = part is not null && Get(position, i) == Get(part.placedPosition, i)
                ? part.fields[i] : StageFormat.Field(Get(position, i));
            numbers[3 + i] = part is not null && rotation == part.placedRotation
                ? part.fields[3 + i] : StageFormat.Field(Get(euler, i));
            numbers[6 + i] = part is not null && Get(scale, i) == Get(part.placedScale, i)
                ? part.fields[6 + i] : StageFormat.Field(Get(scale, i));
        }
        return new StageFormat.Record(wrapper.GameObject.Name, numbers);
    }

    static float Get(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
