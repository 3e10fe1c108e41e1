namespace Kavo.Content;

/// <summary>
/// Bakes what a static method without parameters returns into a bundle (see <see cref="Product.Bundle"/>), which is
/// named for the method unless a name is given. On a class it makes a catalogue: a bundle of each such public method.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class BundledAttribute(BundleKind kind, string? name = null) : Attribute
{
    public BundleKind Kind { get; } = kind;
    public string? Name { get; } = name;
}
