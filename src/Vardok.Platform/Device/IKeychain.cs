namespace Vardok.Platform;

/// <summary>The one item that the device keeps for the game.</summary>
public interface IKeychain
{
    string? GetItem();

    /// <summary>Tells whether the item was stored.</summary>
    bool SetItem(string item);
}
