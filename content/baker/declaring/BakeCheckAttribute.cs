namespace Kavo.Content;

/// <summary>
/// Marks a method <c>static IEnumerable&lt;string&gt; Check(BakedData data)</c> that runs after baking and returns the
/// faults that it finds, each saying where it is. A fault fails the bake.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BakeCheckAttribute : Attribute;
