namespace Vardok.Client;

/// <summary>What the client knows of the player: the ids, the cache of server records, the options and the preferences.</summary>
public sealed class UserService : SingletonComponent<UserService>
{
    public const long InvalidId = 0;

    private const string PreferenceKey = "VardokLocalData";

    private bool userPreDataLoaded;

    public StructCache Cache => field ??= GetComponent<StructCache>() ?? SceneObject.AddComponent<StructCache>();

    public long PlatformId { get; private set; }

    /// <summary><see cref="InvalidId"/> while nobody is logged in.</summary>
    public long UserId { get; private set; }

    /// <summary>Whether the cache holds the snapshot of the player who is logged in.</summary>
    public bool IsCacheLoaded { get; private set; }

    /// <summary>The options that the server keeps; change them, then call <see cref="SaveUserData"/>.</summary>
    public UserData UserData { get; private set; } = new();

    /// <summary>The preferences that the device keeps; change them, then call <see cref="SaveUserPreData"/>.</summary>
    public UserPreData UserPreData { get; private set; } = new();

    /// <summary>When the supporter notice was last shown in this run.</summary>
    public DateTime LastSupporterNoticeTime { get; set; }

    public void SetUser(long platformId, long userId)
    {
        UnsetUser();
        PlatformId = platformId;
        UserId = userId;
    }

    public void UnsetUser()
    {
        PlatformId = UserId = InvalidId;
        ClearCache();
    }

    /// <summary>Replaces the content of the cache by a fresh snapshot from the server.</summary>
    public IEnumerator LoadCache()
    {
        ClearCache();
        yield return WebAPIService.Instance.SendCoroutine(UserDataCacheStruct.GetFactory(), StoreSnapshot);
    }

    /// <summary>Merges a record into a list that the caller keeps outside the cache.</summary>
    public void MergeStruct<TList, TStruct>(TList? srcList, TStruct newStruct)
        where TList : BaseVardokList<TStruct>
        where TStruct : BaseVardokStruct => srcList?.InsertOrUpdate(newStruct);

    public IEnumerator LoadUserData() =>
        WebAPIService.Instance.SendCoroutine(
            UserOptionSettingStruct.GetFactory(),
            answer =>
            {
                if (!string.IsNullOrEmpty(answer?.Json))
                    UserData = ReadOrDefault<UserData>(answer.Json);
            }
        );

    public Routine SaveUserData() => StartRoutine(SaveUserDataCoroutine());

    public IEnumerator SaveUserDataCoroutine()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            UserOptionSettingStruct.SetFactory(JsonMapper.ToJson(UserData))
        );
    }

    public IEnumerator LoadUserPreData()
    {
        userPreDataLoaded = false;
        if (PlatformHelper.IsSP)
            SetUserPreData(Host.Services.Preferences.GetString(PreferenceKey));
        else
            HostingPage.Call("getPreferences", SceneObject.Name, nameof(SetUserPreData), PreferenceKey);
        while (!userPreDataLoaded)
            yield return null;
    }

    public void SaveUserPreData()
    {
        if (PlatformHelper.IsSP)
            Host.Services.Preferences.SetString(PreferenceKey, GetUserPreDataString());
        else
            HostingPage.Call("setPreferences", PreferenceKey, GetUserPreDataString());
    }

    public string GetUserPreDataString() => JsonMapper.ToJson(UserPreData);

    /// <summary>Takes the stored preferences; in the web edition the hosting page calls this.</summary>
    public void SetUserPreData(string? s)
    {
        UserPreData = ReadOrDefault<UserPreData>(s);
        userPreDataLoaded = true;
    }

    // These receivers come before all others, so a screen that hears of a record finds the cache up to date.
    protected override IEnumerator OnInitialize()
    {
        while (!WebAPIService.Valid)
            yield return null;

        AddReceiverStruct<UserStruct>();
        AddReceiverStructAndList<UserBuildingList, UserBuildingStruct>();
        AddReceiverStructAndList<UserVardokList, UserVardokStruct>();
        AddReceiverStructAndList<UserCharacterList, UserCharacterStruct>();
        AddReceiverStructAndList<UserBuildingAssignList, UserBuildingAssignStruct>();
        AddReceiverStructAndList<UserAttackDeckList, UserAttackDeckStruct>();
        AddReceiverStructAndList<UserDefenseDeckList, UserDefenseDeckStruct>();
        AddReceiverStructAndList<ShopBuildingList, ShopBuildingStruct>();
        AddReceiverStructAndList<UserCharacterVoiceList, UserCharacterVoiceStruct>();
        AddReceiverStructAndList<UserItemList, UserItemStruct>();
        AddReceiver<RemovedStruct>(RemoveCache);
    }

    private static void AddReceiver<T>(Action<T> action)
        where T : BaseVardokStruct => WebAPIService.Instance.AddReceiver(new WebAPIService.TypeReceiver<T>(action));

    private static T ReadOrDefault<T>(string? json)
        where T : new()
    {
        try
        {
            return string.IsNullOrEmpty(json) ? new T() : JsonMapper.ToObject<T>(json);
        }
        catch (InvalidDataException failure)
        {
            Log.Warning($"The stored {typeof(T).Name} is unreadable, so the defaults apply: {failure.Message}");
            return new T();
        }
    }

    private void AddReceiverStruct<TStruct>()
        where TStruct : BaseVardokStruct => AddReceiver<TStruct>(Cache.UpdateRow);

    private void AddReceiverStructAndList<TList, TStruct>()
        where TList : BaseVardokList<TStruct>, new()
        where TStruct : BaseVardokStruct
    {
        AddReceiver<TList>(list => Cache.UpdateInList<TList>(dataList: list));
        AddReceiver<TStruct>(element => Cache.UpdateInList<TList>(data: element));
    }

    private void RemoveCache(RemovedStruct removed)
    {
        Cache.Remove(removed.RemoveData);
        Cache.RemoveInList(removed.RemoveData);
    }

    /// <summary>The records that a snapshot holds.</summary>
    internal static IEnumerable<BaseVardokStruct> RecordsOf(UserDataCacheStruct snapshot)
    {
        BaseVardokStruct?[] records =
        [
            snapshot.User,
            snapshot.UserBuildings,
            snapshot.UserBuildingAssignCharacters,
            snapshot.MaxLevelBuildings,
            snapshot.UserVardoks,
            snapshot.UserCharacters,
            snapshot.AttackDecks,
            snapshot.DefenseDecks,
            snapshot.ShopBuildings,
            snapshot.UserItems,
            snapshot.UnlockVoiceIds,
            snapshot.BattleParameters,
            snapshot.UserPushNotices,
            snapshot.CharacterLevelMst,
            snapshot.CharacterGrowthTypeMst,
        ];
        return records.OfType<BaseVardokStruct>();
    }

    private void ClearCache()
    {
        IsCacheLoaded = false;
        Cache.Clear();
    }

    private void StoreSnapshot(UserDataCacheStruct? snapshot)
    {
        if (snapshot is null)
            return;

        foreach (var record in RecordsOf(snapshot))
            Cache.Set(record);
        IsCacheLoaded = true;
    }
}
