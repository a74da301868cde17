namespace Vardok.Platform;

/// <summary>Marks a plain class, or one field, whose value the copies of an object share instead of copying.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;
