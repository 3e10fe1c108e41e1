namespace Kavo.Engine;

/// <summary>Data that comes from a bundle and is shared, never copied, by the objects that use it.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";
}
