namespace Vardok.LocalServer;

/// <summary>Marks a stored member of the player that no cached list of records reads, only the player's own record:
/// a change to such members alone builds and compares no list but the player's record.</summary>
/// <remarks>Every stored member of the player is read by a cached list or carries this mark, and a marked one is read
/// by no list but <see cref="Except"/>; a test holds both. A list that comes to show a marked member names it here or
/// takes the mark off.</remarks>
[AttributeUsage(AttributeTargets.Property)]
public sealed class UnlistedAttribute : Attribute
{
    /// <summary>The records of the one list that does read the member, if any.</summary>
    public Type? Except { get; set; }
}
