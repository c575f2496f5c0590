namespace Zandrovix.Game.Serialize;

/// <summary>One authored pair of a <see cref="TableBase{TKey, TValue, TPair}"/>.</summary>
public class KeyAndValue<TKey, TValue>
{
    public KeyAndValue(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public KeyAndValue(KeyValuePair<TKey, TValue> pair) : this(pair.Key, pair.Value) { }

    public TKey Key { get; set; }
    public TValue Value { get; set; }
}
