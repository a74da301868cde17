/*
 * Records how far a player has come in a tutorial, and doubles as the request to read or set that
 * progress. The factories name the tutorial but no player, so their records have a UserId of 0 and
 * count as empty to NullCompare. Completion is worked out on demand and not stored.
 */
namespace Vardok.Structs;

/// <summary>A player's progress in one tutorial.</summary>
public class UserTutorialProgressStruct : BaseVardokStruct
{
    public long UserId;
    public TutorialType TutorialType;
    public int UserTutorialProgress;

    /// <summary>The steps to go through, in order.</summary>
    public List<int> TutorialProgresses = [];
    public List<int> AllTutorialProgresses = [];

    public UserTutorialProgressStruct() { }

    public UserTutorialProgressStruct(long userId) => UserId = userId;

    public static UserTutorialProgressStruct GetFactory(TutorialType tutorialType) =>
        new() { TutorialType = tutorialType, RequestCode = StructRequestCode.Get };

    public static UserTutorialProgressStruct SetProgressFactory(TutorialType tutorialType, int userTutorialProgress) =>
        new()
        {
            TutorialType = tutorialType,
            UserTutorialProgress = userTutorialProgress,
            RequestCode = StructRequestCode.Set,
        };

    /// <summary>
    /// Compares with the last step from TutorialHelper and does not read the step lists. If that
    /// step were 50, progress 40 would be incomplete, while 50 and 60 would both be complete.
    /// </summary>
    public bool IsComplete() => UserTutorialProgress >= TutorialHelper.GetLastProgress(TutorialType);

    public override string GetKeyString() => Key(UserId, TutorialType);

    public static bool NullCompare(UserTutorialProgressStruct record) => record.UserId == 0;

    public static bool operator ==(UserTutorialProgressStruct? a, UserTutorialProgressStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserTutorialProgressStruct? a, UserTutorialProgressStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
