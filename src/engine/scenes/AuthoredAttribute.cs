namespace Kavo.Engine;

/// <summary>
/// Marks a field or property whose value comes from the content: it is stored in bundles and copied with a template.
/// Everything else is run-time state and starts fresh in a copy.
/// </summary>
/// <remarks>
/// A value may be a number, text, enum, vector, colour or other plain struct; an <see cref="Asset"/>; a scene object,
/// transform or component; a class with authored members of its own; or an array or list of these.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
