namespace Kavo.Engine;

/// <summary>Curves that drive values of the objects in a tree: a tree's shudder, a propeller, a flash on the screen.</summary>
public sealed class PropertyClip : Asset
{
    [Authored] public PropertyTrack[] Tracks { get; set; } = [];
    [Authored] public bool Loop { get; set; }

    /// <summary>The time of the last key.</summary>
    public float Seconds => Tracks.SelectMany(track => track.Curves).Select(curve => curve.EndTime).DefaultIfEmpty().Max();

    /// <summary>Sets the values of a tree, on the stage or off it, to those at a time.</summary>
    public void Pose(Transform root, float seconds) => new BoundClip(this, root).Apply(seconds);
}
