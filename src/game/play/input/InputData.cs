namespace Zandrovix.Game;

/// <summary>
/// The state of every kind of the virtual game pad as of the last rebuild: held, pressed in this rebuild, and
/// its stick value. A kind is held only in rebuilds in which something fed it.
/// </summary>
public sealed class InputData
{
    /// <summary>One kind's state.</summary>
    public struct Data
    {
        /// <summary>Frame time of the latest press of this kind.</summary>
        public float time;

        /// <summary>The press began in this rebuild.</summary>
        public bool isInput;

        /// <summary>Stick value of this rebuild; zero for buttons and when idle.</summary>
        public Vector2 value;

        /// <summary>Held in this rebuild.</summary>
        public bool active;

        /// <summary>Not held at the end of the previous rebuild.</summary>
        public bool preNonActive;
    }

    static readonly InputKind[] AllKinds = Enum.GetValues<InputKind>();

    /// <summary>Every kind in declaration order; every loop runs over it, an array so that a loop allocates nothing.</summary>
    InputKind[] kinds = [];

    public IReadOnlyList<InputKind> inputKinds => kinds;

    /// <summary>The records, indexed by the kind's value.</summary>
    public Data[] inputList = [];

    public void Initialize()
    {
        kinds = AllKinds;
        inputList = new Data[AllKinds.Length];
        foreach (var kind in AllKinds)
            inputList[(int)kind] = new Data { isInput = true };
    }

    /// <summary>Releases every kind; when each was last pressed, and whether it was held before, are kept.</summary>
    public void Reset()
    {
        foreach (var kind in kinds)
        {
            ref var data = ref inputList[(int)kind];
            data.isInput = false;
            data.value = Vector2.Zero;
            data.active = false;
        }
    }

    /// <summary>Marks every kind that nothing fed in this rebuild, so that its next feed counts as a press.</summary>
    public void NonActiveCheck()
    {
        foreach (var kind in kinds)
        {
            ref var data = ref inputList[(int)kind];
            if (!data.active)
                data.preNonActive = true;
        }
    }

    /// <summary>Holds a kind in this rebuild; fed twice, it stays pressed and takes the later value.</summary>
    public void AddButton(InputKind kind, Vector2 value)
    {
        ref var data = ref inputList[(int)kind];
        data.time = Time.Now;
        data.isInput = data.isInput || data.preNonActive;
        data.value = value;
        data.active = true;
        data.preNonActive = false;
    }

    /// <summary>The kind's press began in this rebuild.</summary>
    /// <summary>
    /// Hides a held kind in this rebuild, so that neither this hold nor its continuation reads as a press; false when
    /// the kind is not held.
    /// </summary>
    public bool Swallow(InputKind kind)
    {
        ref var data = ref inputList[(int)kind];
        if (!data.active)
            return false;
        data.active = false;
        data.isInput = false;
        return true;
    }

    public bool GetButtonDown(InputKind kind) => inputList[(int)kind] is { isInput: true, active: true };

    public bool GetButton(InputKind kind) => inputList[(int)kind].active;

    public Vector2 GetStick(InputKind kind) => inputList[(int)kind].value;

    /// <summary>The kind's whole record, as the developer tools show it.</summary>
    public Data Get(InputKind kind) => inputList[(int)kind];
}
