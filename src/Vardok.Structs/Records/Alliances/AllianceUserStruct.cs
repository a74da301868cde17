/*
 * Describes one alliance member by account, level, medals, rankings and leading tank and
 * character. It is keyed by UserId and is the element type of AllianceUserList.
 */
namespace Vardok.Structs;

/// <summary>One member of an alliance and that member's standing.</summary>
public class AllianceUserStruct : BaseVardokStruct
{
    public long UserId;
    public long AllianceId;
    public string Nickname = null!;
    public int HeadquartersLevel;
    public int Level;
    public int Medal;
    public int Star;
    public int Ranking;
    public int YesterdayRanking;
    public UserRank Rank;
    public long LastLoginDate;
    public VardokStruct LeaderVardok = null!;
    public CharacterStruct LeaderCharacter = null!;

    /// <summary>
    /// Works on this instance through the inherited CopyFieldsOf instead of swapping the object, so
    /// whoever holds a reference to it keeps the same member.
    /// </summary>
    public void SetAllianceUser(AllianceUserStruct allianceUser) => CopyFieldsOf(allianceUser);

    public override string GetKeyString() => Key(UserId);
}
