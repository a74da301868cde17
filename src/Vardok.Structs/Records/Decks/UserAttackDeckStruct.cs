/*
 * Groups the slots of one deck with its skill and unlock level, and builds the requests that read
 * or store it. The ordinary and the tutorial requests carry the same fields and differ by request
 * code. The factories leave UserId at 0, so NullCompare returns true for the requests they build.
 */
namespace Vardok.Structs;

/// <summary>One deck that a player takes into battle.</summary>
public class UserAttackDeckStruct : BaseVardokStruct
{
    public long UserId;
    public int DeckIndex;
    public List<UserAttackDeckSlotStruct> Slots = [];

    /// <summary>The deck's passive skill.</summary>
    public SkillStruct? Skill;

    /// <summary>The player level that unlocks the deck; 0 once it is unlocked.</summary>
    public int DeckUnlockUserLevel;

    public UserAttackDeckStruct() { }

    /// <summary>
    /// Leaves DeckUnlockUserLevel at 0, so the deck counts as unlocked from the start.
    /// </summary>
    public UserAttackDeckStruct(long userId, int deckIndex)
    {
        UserId = userId;
        DeckIndex = deckIndex;
    }

    public UserAttackDeckStruct(long userId, int deckIndex, int deckUnlockUserLevel)
    {
        UserId = userId;
        DeckIndex = deckIndex;
        DeckUnlockUserLevel = deckUnlockUserLevel;
    }

    /// <summary>
    /// Looks at the deck only; each slot has its own unlock level and can still be locked in an
    /// unlocked deck.
    /// </summary>
    public bool IsUnlock => DeckUnlockUserLevel == 0;

    public static UserAttackDeckStruct GetFactory(int deckIndex) =>
        new() { DeckIndex = deckIndex, RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Keeps the caller's list itself, so slots added to it later also appear in the request.
    /// </summary>
    public static UserAttackDeckStruct SetFactory(int deckIndex, List<UserAttackDeckSlotStruct> slots) =>
        new()
        {
            DeckIndex = deckIndex,
            Slots = slots,
            RequestCode = StructRequestCode.Set,
        };

    public static UserAttackDeckStruct TutorialSetFactory(int deckIndex, List<UserAttackDeckSlotStruct> slots) =>
        new()
        {
            DeckIndex = deckIndex,
            Slots = slots,
            RequestCode = UserAttackDeckStructRequestCode.TutorialSet,
        };

    /// <summary>
    /// Names no deck, so DeckIndex stays 0 and Slots stays empty.
    /// </summary>
    public static UserAttackDeckStruct TutorialGetFactory() =>
        new() { RequestCode = UserAttackDeckStructRequestCode.TutorialGet };

    public override string GetKeyString() => Key(UserId, DeckIndex);

    public static bool NullCompare(UserAttackDeckStruct record) => record.UserId == 0;

    public static bool operator ==(UserAttackDeckStruct? a, UserAttackDeckStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserAttackDeckStruct? a, UserAttackDeckStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserAttackDeckStruct"/>.</summary>
public class UserAttackDeckStructRequestCode : StructRequestCode
{
    public const int TutorialSet = 3;
    public const int TutorialGet = 4;
}
