namespace Vardok.Structs;

/// <summary>How many of one item a player holds.</summary>
public class UserItemStruct : ItemStruct
{
    public long UserId;
    public int Amount;

    public override string GetKeyString() => Key(UserId, ItemId);
}
