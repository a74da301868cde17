/*
 * Gathers a player's characters, requests them through GetFactory, and checks ownership of new
 * rows in CanAdd.
 */
namespace Vardok.Structs;

/// <summary>The characters of one player.</summary>
public class UserCharacterList : BaseVardokList<UserCharacterStruct>
{
    public UserCharacterList() { }

    /// <summary>
    /// Seeds a row with the user id alone; its UserCharacterId is still 0.
    /// </summary>
    public UserCharacterList(long userId) => ListData.Add(new UserCharacterStruct { UserId = userId });

    public static UserCharacterList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Appends straight to ListData without calling CanAdd, so the caller must see to it that the
    /// rows share one owner.
    /// </summary>
    public void AddRange(IEnumerable<UserCharacterStruct> items) => ListData.AddRange(items);

    public override bool CanAdd(IVardokStruct? data) => HasNoOtherOwner(data, character => character.UserId);

    public static bool NullCompare(UserCharacterList record) => record.ListData.Count == 0;

    public static bool operator ==(UserCharacterList? a, UserCharacterList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterList? a, UserCharacterList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
