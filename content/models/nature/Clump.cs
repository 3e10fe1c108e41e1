namespace Kavo.Content;

/// <summary>One ball of leaves in a crown or a bush.</summary>
internal readonly record struct Clump(Vector3 Center, float Radius);
