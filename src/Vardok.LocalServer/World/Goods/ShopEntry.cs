namespace Vardok.LocalServer;

/// <summary>An entry of the item shop and the item that it sells.</summary>
/// <param name="Master">The entry's record with its goods, without any player's counts or variable prices.</param>
public sealed record ShopEntry(ShopStruct Master, int ItemId, int Quantity);
