namespace Vardok.Client;

public sealed partial class TutorialService
{
    /// <summary>The player's real records, while prepared ones stand in for them.</summary>
    private Dictionary<string, IVardokStruct>? storage;

    public bool IsChangeCache => storage is not null;

    /// <summary>Swaps the whole cache for the records that the server has prepared for this tutorial's step.</summary>
    public IEnumerator ChangeTutorialCache(TutorialType tutorialType)
    {
        // The login fills the cache at the same time; swapping first would lose either its snapshot or the prepared one.
        while (!UserService.Instance.IsCacheLoaded)
            yield return null;
        if (IsChangeCache)
            yield break;

        var request = TutorialUserDataCacheStruct.GetFactory(
            tutorialType,
            GetProgress(tutorialType)!.UserTutorialProgress
        );
        yield return WebAPIService.Instance.SendCoroutine(request, SwapCache);
    }

    public void RevertCache()
    {
        if (storage is null)
            return;

        UserService.Instance.Cache.Storage = new(storage);
        storage = null;
    }

    private void SwapCache(TutorialUserDataCacheStruct? answer)
    {
        if (answer is null)
            return;

        var cache = UserService.Instance.Cache;
        storage ??= new(cache.Storage);
        cache.Storage = UserService
            .RecordsOf(answer.UserDataCache)
            .ToDictionary(record => StructCache.GetKey(record), IVardokStruct (record) => record);
    }
}
