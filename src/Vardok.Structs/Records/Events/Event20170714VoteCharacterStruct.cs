/*
 * Describes one candidate of the vote by name, display number and tally, identified by CharacterId
 * alone.
 */
namespace Vardok.Structs;

/// <summary>One character of the vote, with the votes received.</summary>
public class Event20170714VoteCharacterStruct : BaseVardokStruct
{
    public int CharacterId;
    public string CharacterName = null!;
    public int DisplayNumber;
    public int CharacterVoteCount;

    public override string GetKeyString() => Key(CharacterId);

    /// <summary>
    /// Id 0 is reserved for a null record, whatever the other fields hold; a character with 0 votes
    /// but a real id is not null.
    /// </summary>
    public static bool NullCompare(Event20170714VoteCharacterStruct record) => record.CharacterId == 0;

    public static bool operator ==(Event20170714VoteCharacterStruct? a, Event20170714VoteCharacterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(Event20170714VoteCharacterStruct? a, Event20170714VoteCharacterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
