namespace FrameWork.BehaviorTree;

/// <summary>
/// A tree's blackboard: named values, each reached by the id that its name was registered under. Nodes resolve their
/// ids once at activation and read by id afterwards; <see cref="Clear"/> makes every id handed out invalid.
/// </summary>
public sealed class BTDatabase : Component
{
    private readonly List<string> _dataNames = [];
    private readonly List<object?> _database = [];

    /// <summary>The id of a name, registering it with no value when it is new.</summary>
    public int GetDataId(string name)
    {
        int id = IndexOfDataId(name);
        if (id >= 0)
            return id;

        _dataNames.Add(name);
        _database.Add(null);
        return _dataNames.Count - 1;
    }

    /// <summary>-1 for a name that is not registered.</summary>
    public int IndexOfDataId(string name)
    {
        for (int i = 0; i < _dataNames.Count; i++)
        {
            if (string.Equals(_dataNames[i], name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    public bool ContainsData(string name) => IndexOfDataId(name) != -1;

    public void Clear()
    {
        _dataNames.Clear();
        _database.Clear();
    }

    /// <summary>A value type is boxed only when it changes, so a node that writes the same number each frame allocates nothing.</summary>
    public void SetData<T>(int id, T value)
    {
        if (typeof(T).IsValueType && _database[id] is T held && EqualityComparer<T>.Default.Equals(held, value))
            return;

        _database[id] = value;
    }

    public void SetData<T>(string name, T value) => SetData(GetDataId(name), value);

    /// <summary>A value entry must hold a value of its type; a reference entry that holds nothing reads as absent.</summary>
    public T GetData<T>(int id) => (T)_database[id]!;

    /// <summary>A name that was never registered is an error, and reads as the type's default.</summary>
    public T GetData<T>(string name)
    {
        int id = IndexOfDataId(name);
        if (id >= 0)
            return GetData<T>(id);

        EngineLog.Error("Database: Data for " + name + " does not exist!");
        return default!;
    }
}
