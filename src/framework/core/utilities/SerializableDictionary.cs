using System.Globalization;

namespace FrameWork;

/// <summary>A dictionary that can be authored. It is stored as its keys and then its values, in its own order.</summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private List<TKey> keysRead = [];

    [Authored]
    private List<TKey> _keys { get => [.. Keys]; set => keysRead = value; }

    [Authored]
    private List<TValue> _values
    {
        get => [.. Values];
        set
        {
            Clear();
            foreach ((TKey key, TValue item) in keysRead.Zip(value))
                Add(key, item);
            keysRead = [];
        }
    }

    public override string ToString() =>
        $"count:{Count}\n" + string.Concat(this.Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}:{entry.Value}\n")));
}
