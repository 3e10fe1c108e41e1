namespace Kavo.Engine;

/// <summary>Hides whatever of its object's descendants lies outside its frame, from the eye and from the pointer.</summary>
public sealed class Clipper : Component;
