/*
 * Groups the characters of the vote in one list record, which Event20170714InfluencerStruct holds
 * as TargetCharacters.
 */
namespace Vardok.Structs;

/// <summary>The characters that can be voted for.</summary>
public class Event20170714VoteCharacterList : BaseVardokList<Event20170714VoteCharacterStruct>
{
    /// <summary>
    /// A list without entries counts as null here, even though the object itself exists.
    /// </summary>
    public static bool NullCompare(Event20170714VoteCharacterList record) => record.ListData.Count == 0;

    public static bool operator ==(Event20170714VoteCharacterList? a, Event20170714VoteCharacterList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(Event20170714VoteCharacterList? a, Event20170714VoteCharacterList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
