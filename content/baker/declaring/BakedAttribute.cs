namespace Kavo.Content;

/// <summary>
/// Marks a static method that returns a <see cref="Product"/> or a sequence of them, such as one for each row of a
/// table.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BakedAttribute : Attribute;
