/*
 * Tests the client's data cache and the user settings built around it, against a fake server and
 * host supplied by the fixture. Snapshots, pushes and direct updates change the cache, and
 * subscribed handlers show what it announces. LoadSnapshot and LoadOptions both go through
 * Exchange, which starts a loading routine, answers its request and checks that it has finished.
 * Pushed data and answers take effect only when Pass lets the host proceed.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Net;

public sealed class CacheTests : NetworkFixture
{
    private static UserService Users => UserService.Instance;

    /// <summary>
    /// Follows the announced lists through a snapshot, a single push, a list push and two removals.
    /// Single buildings must be merged into the cached list and announced as that list, not as
    /// elements.
    /// </summary>
    [Fact]
    public void PushesAreMergedIntoTheSnapshotAndAnnouncedAsTheirList()
    {
        var lists = new List<string>();
        Cache.AddEventHandler<UserBuildingList>(list =>
            lists.Add(string.Join(' ', list.ListData.Select(b => $"{b.UserBuildingId}:{b.Hp}")))
        );
        Cache.AddEventHandler<UserBuildingStruct>(_ => lists.Add("element"));
        LoadSnapshot(
            new(7)
            {
                MaxLevelBuildings = new() { ListData = [new(1)] },
                UserBuildings = new() { ListData = [Building(1, 10), Building(2, 20)] },
            }
        );
        var cached = Cache.Get<UserBuildingList>();

        Server.Push(Building(1, 11));
        // Building 2 is updated in its place and the unknown building 3 is appended, whatever
        // their order in the push.
        Server.Push(new UserBuildingList { ListData = [Building(3, 30), Building(2, 21)] });
        Server.Push(new RemovedStruct(Building(1, 0)));
        // No building 9 is cached, so this removal must not cause an announcement.
        Server.Push(new RemovedStruct(Building(9, 0)));
        Pass();

        Assert.Equal(["1:10 2:20", "1:11 2:20", "1:11 2:21 3:30", "2:21 3:30"], lists);
        // Merging changes the cached list itself, so a reference taken earlier stays current.
        Assert.Same(cached, Cache.Get<UserBuildingList>());
        Assert.Single(Cache.Get<BuildingList>().ListData);
    }

    [Fact]
    public void TheSnapshotReplacesTheCacheWithEveryRecordThatItCarries()
    {
        var snapshot = new UserDataCacheStruct();
        // Collects the record fields by reflection, so a field added to the snapshot later is
        // tested without a change here.
        var fields = typeof(UserDataCacheStruct)
            .GetFields()
            .Where(field => field.FieldType.IsSubclassOf(typeof(BaseVardokStruct)))
            .ToList();
        fields.ForEach(field => field.SetValue(snapshot, Activator.CreateInstance(field.FieldType)));
        // Stands for data from before the snapshot. It must be gone afterwards, or the keys would
        // not match.
        Cache.Set(new PingStruct());

        LoadSnapshot(snapshot);

        Assert.Equal(fields.Select(field => field.FieldType.FullName).Order(), Cache.Storage.Keys.Order());
        // Switching to another user has to drop both the loaded flag and the records.
        Users.SetUser(0, 8);
        Assert.False(Users.IsCacheLoaded || Cache.Exists<UserStruct>());
    }

    /// <summary>
    /// An update with the same key is copied into the object already cached, so holders of the
    /// first reference see level 2. Removing user 8 must leave user 7 alone.
    /// </summary>
    [Fact]
    public void ASingleRecordIsMergedInPlaceAndRemovedOnlyByItsKey()
    {
        var first = new UserStruct { UserId = 7 };
        Cache.UpdateRow(first);
        Cache.UpdateRow(new UserStruct { UserId = 7, Level = 2 });

        Cache.Remove(new UserStruct { UserId = 8 });
        Assert.Same(first, Cache.Get<UserStruct>());
        Assert.Equal(2, first.Level);

        Cache.Remove(new UserStruct { UserId = 7 });
        Assert.False(Cache.Exists<UserStruct>());
    }

    /// <summary>
    /// Counts the calls per event to tell subscriptions apart. The widget accounts for one call
    /// although it subscribes before and after Initialize, and each direct subscription accounts
    /// for one.
    /// </summary>
    [Fact]
    public void AHandlerComponentCancelsExactlyItsOwnSubscriptions()
    {
        var calls = 0;
        var widget = Place<StructCacheHandler>();
        widget.AddEventHandler<UserStruct>(Count);
        widget.Initialize(Cache).AddEventHandler<UserStruct>(Count);
        Cache.AddEventHandler<UserStruct>(Count);
        Cache.AddEventHandler<UserStruct>(Count);
        // Clearing the cache drops the data but must keep the handlers, as the count of 3 shows.
        Cache.Clear();
        Assert.Equal(3, CallsOfOneEvent());

        widget.SceneObject.DestroyNow();
        Assert.Equal(2, CallsOfOneEvent());

        // One removal cancels both direct subscriptions of the same handler.
        Cache.RemoveEventHandler<UserStruct>(Count);
        Assert.Equal(0, CallsOfOneEvent());

        void Count(UserStruct user) => calls++;

        // Resets the counter first, so each result covers a single Set.
        int CallsOfOneEvent()
        {
            calls = 0;
            Cache.Set(new UserStruct());
            return calls;
        }
    }

    /// <summary>
    /// Levels 903, 105 and 5 count as 3, 5 and 5. Rows 2 and 3 tie and the earlier one wins, while
    /// comparing whole numbers would have picked row 1. A kind without rows gives null.
    /// </summary>
    [Fact]
    public void TheHighestLevelOfAKindGoesByTheLastTwoDigitsAndTheEarlierRowWins()
    {
        Cache.Set(
            new BuildingList
            {
                ListData =
                [
                    Row(1, BuildingTypeId.Wall, 903),
                    Row(2, BuildingTypeId.Wall, 105),
                    Row(3, BuildingTypeId.Wall, 5),
                    Row(4, BuildingTypeId.Gate, 9),
                ],
            }
        );

        Assert.Equal(
            2,
            new UserBuildingStruct { BuildingTypeId = BuildingTypeId.Wall }
                .GetMax()!
                .BuildingId
        );
        Assert.Null(new UserBuildingStruct { BuildingTypeId = BuildingTypeId.Mine }.GetMax());

        static BuildingStruct Row(int id, BuildingTypeId kind, int level) =>
            new(id) { BuildingTypeId = kind, ActualLevel = level };
    }

    [Fact]
    public void TheOptionsComeBackFromTheServerAsTheyWereSaved()
    {
        Connect();
        Users.UserData.Unlock.Set(UserUnlock.UnlockType.AttackDeckSlot);
        // Setting the same unlock again must not store it twice, so 200 appears once in the saved
        // text.
        Users.UserData.Unlock.Set(UserUnlock.UnlockType.AttackDeckSlot);
        Users.UserData.EvaluationState.DoneEvaluation = true;
        Users.UserData.VardokListConditions.Add(new() { ListType = VardokListType.Garage, Countries = [CountryId.Jp] });
        Users.SaveUserData();
        var saved = ((UserOptionSettingStruct)Server.Requests[0].GetDataStruct(true, true)).Json;
        Assert.Contains(
            """Unlock":{"unlockTypes":[200]},"VardokListConditions":[{"ListType":2,"SortType":0,"VardokTypes":[],"Countries":[30]}]""",
            saved
        );

        // Clears the settings, so that what is checked afterwards can only have come from the
        // loaded text.
        Users.UserData.Reset();
        Assert.False(Users.UserData.Unlock.Check(UserUnlock.UnlockType.AttackDeckSlot));
        LoadOptions(saved);

        Assert.Equal(saved, JsonMapper.ToJson(Users.UserData));
        Assert.True(Users.UserData.EvaluationState.DoneEvaluation);
    }

    /// <summary>
    /// Feeds the same text to the server options and to the preferences on the device. Neither load
    /// may fail, and both must end with the default values.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{broken")]
    [InlineData("""{"Other":1}""")]
    public void StoredTextsThatSayNothingGiveTheDefaults(string stored)
    {
        Connect();
        Host.Services.Preferences.SetString("VardokLocalData", stored);

        LoadOptions(stored);
        Assert.True(Run(Users.LoadUserPreData()).IsDone);

        Assert.True(Users.UserData is { ScoutNoticeEnable: true, DormitoryUserCharacterId: -1 });
        Assert.True(Users.UserPreData is { SoundEnable: true, BgmMute: false, SeVolume: 0.5f });
    }

    /// <summary>
    /// On the device, a saved volume survives a reset. In the web edition, loading stays pending
    /// until the page answers.
    /// </summary>
    [Fact]
    public void PreferencesAreKeptOnTheDeviceOrInTheWebEditionAwaitedFromThePage()
    {
        Users.UserPreData.BgmVolume = 0.25f;
        Users.SaveUserPreData();
        Users.UserPreData.Reset();
        Run(Users.LoadUserPreData());
        Assert.Equal(0.25f, Users.UserPreData.BgmVolume);

        ConfigService.Config.PlatformType = PlatformType.WebGl;
        var loading = Run(Users.LoadUserPreData());
        Pass();
        Assert.False(loading.IsDone);
        HostingPage.Answer("UserService", "SetUserPreData", """{"SeMute":true}""");
        Pass();

        // The volume is 0.5 and not the 0.25 stored earlier, so the page's answer replaces the
        // device's values and what it omits falls back to the default.
        Assert.True(loading.IsDone && Users.UserPreData is { SeMute: true, BgmVolume: 0.5f });
    }

    private static UserBuildingStruct Building(long id, int hitPoints) => new(id) { UserId = 7, Hp = hitPoints };

    private void LoadSnapshot(UserDataCacheStruct snapshot)
    {
        Connect();
        Exchange(Users.LoadCache(), snapshot);
        Assert.True(Users.IsCacheLoaded);
    }

    private void LoadOptions(string json) => Exchange(Users.LoadUserData(), new UserOptionSettingStruct(7, json));

    /// <summary>
    /// The routine must run first, so that its request is waiting when the answer is given. The
    /// answer arrives during Pass, and the routine must need nothing further.
    /// </summary>
    private void Exchange(System.Collections.IEnumerator routine, BaseVardokStruct answer)
    {
        var running = Run(routine);
        Server.Answer(answer);
        Pass();
        Assert.True(running.IsDone);
    }
}
