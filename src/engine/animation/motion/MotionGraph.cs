namespace Kavo.Engine;

/// <summary>All that a body can do: layers of named states, each layer drawn over those before it.</summary>
public sealed class MotionGraph : Asset
{
    private MotionChannels? channels;

    [Authored] public MotionLayer[] Layers { get; set; } = [];

    /// <summary>The parameters that don't start at 0.</summary>
    [Authored] public MotionParameter[] Parameters { get; set; } = [];

    internal MotionChannels Channels => channels ??= new MotionChannels(this);

    /// <summary>The first state with a name, on any layer.</summary>
    public MotionState? Find(string state)
    {
        foreach (MotionLayer layer in Layers)
        {
            if (layer.Find(state) is { } found)
                return found;
        }
        return null;
    }
}

/// <summary>A parameter's value in a fresh player. A flag is 0 or 1.</summary>
public sealed class MotionParameter
{
    [Authored] public string Name { get; set; } = "";
    [Authored] public float Value { get; set; }
}
