namespace Vardok.Structs.Helper;

/// <summary>The comparison behind the records' equality operators.</summary>
public static class StructHelper
{
    /// <summary>True for one and the same object, and for an empty record on the left with null on the right.</summary>
    public static bool NullCompare<T>(T? a, T? b, Predicate<T> nullCompare)
        where T : class => a is not null && b is null ? nullCompare(a) : ReferenceEquals(a, b);

    public static bool NotNullCompare<T>(T? a, T? b, Predicate<T> nullCompare)
        where T : class => !NullCompare(a, b, nullCompare);
}
