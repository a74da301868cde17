/*
 * Collects experience and turns it into levels. GainExp only adds to PendingExp; TakeGrowth later
 * moves that into Exp, sets the level through SetLevel and reports the difference. Limits looks up
 * the row of the current level on each read, so whatever depends on it follows as soon as Level
 * changes.
 */
namespace Vardok.LocalServer;

/// <summary>Experience and level.</summary>
public sealed partial class Player
{
    public int Level { get; private set; } = 1;

    [Unlisted]
    public int Exp { get; private set; }

    /// <summary>Earned, but counted only when the client asks for its growth and so can show it.</summary>
    [Unlisted]
    public int PendingExp { get; private set; }

    public PlayerLevel Limits => World.PlayerLevel(Level);

    public void GainExp(int amount) => PendingExp += amount;

    public void SetLevel(int level)
    {
        // Level must be set before LeadUnlockedDecks, which reads Limits. Exp falls to the row's
        // threshold here, and TakeGrowth then overwrites it with the exact total.
        var row = World.PlayerLevel(level);
        (Level, Exp) = (row.Level, row.NeedExp);
        if (ActiveAttackDeckIndex >= row.AttackDecks)
            ActiveAttackDeckIndex = 0;
        LeadUnlockedDecks();
    }

    /// <summary>Counts the pending experience and reports what it brought.</summary>
    public UserGrowthStruct TakeGrowth()
    {
        var (before, beforeExp) = (Limits, Exp);
        var exp = Math.Min(Exp + PendingExp, World.PlayerLevels[^1].NeedExp);
        // Relies on rows in ascending order of NeedExp: with thresholds 0, 100 and 300, a total of
        // 150 gives the second row.
        SetLevel(World.PlayerLevels.Last(row => row.NeedExp <= exp).Level);
        (Exp, PendingExp) = (exp, 0);
        return new UserGrowthStruct(UserId)
        {
            BeforeExp = beforeExp,
            BeforeLevel = before.Level,
            AddExp = exp - beforeExp,
            IsLevelUp = Level > before.Level,
            UserLevelNotices = new()
            {
                ListData =
                [
                    .. World.LevelNotices.Where(notice =>
                        Allowance(notice.NoticeType, Limits) > Allowance(notice.NoticeType, before)
                    ),
                ],
            },
        };
    }

    /// <summary>
    /// A notice is reported when this number is higher for the new row than for the old; an
    /// unlisted type gives 0 for both and is left out.
    /// </summary>
    private int Allowance(UserLevelNoticeType type, PlayerLevel row) =>
        type switch
        {
            UserLevelNoticeType.UnlockHeadquartersLevel => World
                .Kind(BuildingTypeId.Headquarters)
                .Levels.Count(level => level.NeedUserLevel <= row.Level),
            UserLevelNoticeType.UnlockDeckCost => row.AttackDeckMaxCost,
            UserLevelNoticeType.UnlockAttackDeck => row.AttackDecks,
            UserLevelNoticeType.UnlockAttackDeckSlot => row.AttackDeckSlots,
            UserLevelNoticeType.UnlockFriendCount => row.FriendMax,
            _ => 0,
        };
}
