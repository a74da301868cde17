/*
 * Holds the player's vote count, ranking and last chosen character beside the list of candidates;
 * GetFactory builds the request for this state.
 */
namespace Vardok.Structs;

/// <summary>The player's state in the vote event.</summary>
public class Event20170714InfluencerStruct : BaseVardokStruct
{
    public int VoteCount;

    /// <summary>The largest int for a player outside the ranking.</summary>
    public int VoteRanking;
    /// <summary>
    /// Stays null until assigned, so a record from GetFactory has no list to loop over.
    /// </summary>
    public Event20170714VoteCharacterList TargetCharacters = null!;
    public int LastVoteCharacterId;

    public static Event20170714InfluencerStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => "";

    /// <summary>
    /// Ranking 0 marks a null record; an unranked player holds int.MaxValue and so does not count
    /// as null.
    /// </summary>
    public static bool NullCompare(Event20170714InfluencerStruct record) => record.VoteRanking == 0;

    public static bool operator ==(Event20170714InfluencerStruct? a, Event20170714InfluencerStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(Event20170714InfluencerStruct? a, Event20170714InfluencerStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
