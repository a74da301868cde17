namespace Vardok.Structs;

/// <summary>The snapshot that stands in for the player's data at one step of a tutorial.</summary>
public class TutorialUserDataCacheStruct : BaseVardokStruct
{
    public TutorialType TutorialType;
    public int TutorialProgress;
    public UserDataCacheStruct UserDataCache = null!;

    public static TutorialUserDataCacheStruct GetFactory(TutorialType tutorialType, int tutorialProgress) =>
        new()
        {
            TutorialType = tutorialType,
            TutorialProgress = tutorialProgress,
            UserDataCache = new UserDataCacheStruct(),
            RequestCode = StructRequestCode.Get,
        };

    public override string GetKeyString() => Key(TutorialType, TutorialProgress);
}
