namespace Vardok.Platform;

/// <summary>Marks run-time state: in a copy of a component the field keeps the value that its constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
