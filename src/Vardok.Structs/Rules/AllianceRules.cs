namespace Vardok.Structs.Helper;

/// <summary>Who may join an alliance, which the player's screens and the server both go by.</summary>
public static class AllianceRules
{
    /// <summary>The level a player needs for an alliance that asks for this condition.</summary>
    public static int JoinLevelOf(AllianceLevelConditions condition) =>
        SharedConfig.AllianceEntryNeedUserLevel * (int)condition;

    /// <summary>Whether a player of this level meets the condition; a condition outside the list is met by nobody.</summary>
    public static bool MeetsJoinLevel(int level, AllianceLevelConditions condition) =>
        Enum.IsDefined(condition) && level >= JoinLevelOf(condition);

    /// <summary>The wait after leaving an alliance is over only once its last second has passed.</summary>
    public static bool WaitAfterLeavingIsOver(long entryPossibleDate, long now) => entryPossibleDate < now;

    /// <summary>
    /// A communication building lets its owner into alliances and brings a supporter into battle in every state but
    /// its first construction.
    /// </summary>
    public static bool CommunicationStands(int level, BuildingStatus status) =>
        !(level <= communicationLevel && status == BuildingStatus.Create);

    /// <summary>The building level at which a communication building still under construction does not count yet.</summary>
    private const int communicationLevel = 1;
}
