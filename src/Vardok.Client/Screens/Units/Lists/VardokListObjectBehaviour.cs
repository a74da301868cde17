namespace Vardok.Client;

/// <summary>A cell of a tank list.</summary>
public abstract class VardokListObjectBehaviour : UnitListObjectBehaviour<UserVardokStruct>
{
    public UserVardokStruct UserVardok => Unit;

    /// <summary>Whether the player cannot afford the tank.</summary>
    public abstract bool IsCostOver { get; set; }
}
