namespace KavoGame;

/// <summary>Marks a type that may be in a save file, with all its fields. No other type can be written or come out of one.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SavedAttribute : Attribute;

/// <summary>Marks a field that is left out of saves. It is null or zero after loading, until it is rebuilt.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;
