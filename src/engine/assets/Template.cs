namespace Kavo.Engine;

/// <summary>A tree of scene objects that stays off the stage, to be copied.</summary>
public sealed class Template : Asset
{
    public Template(SceneObject root) => (Root, Name) = (root, root.Name);

    public SceneObject Root { get; }

    /// <summary>Puts a copy at the top of the stage, or under a parent with the template's pose as its local one.</summary>
    public SceneObject Spawn(Transform? parent = null) => Root.Spawn(parent);
}
