/*
 * Fills the head-up display from the cached player data and keeps it current. SetupHud attaches
 * handlers to the cache, runs the user and tank handlers once by hand for the first display, and
 * registers receivers for data that arrives in web answers. OnUserStructUpdate stores the latest
 * user, which ShowLevel and the growth code read without a null check, so it has to run before
 * them. The shield text is worked out on each user update and again from OnFrame when the clock
 * moves on.
 */
namespace Vardok.Client.View;

public sealed partial class HomeView
{
    /// <summary>A shield that would last this long is no real one.</summary>
    private const int EndlessShieldDays = 100;

    private CustomText levelText = null!;
    private CustomText nameText = null!;
    private CustomText rankText = null!;
    private CustomText rankingValue = null!;
    private CustomText engineerText = null!;
    private CustomText shieldText = null!;
    private RankIcon rankIcon = null!;
    private ResourceGauge resourceGauge = null!;

    /// <summary>
    /// Null until SetupHud has run, which OnFrame allows for.
    /// </summary>
    private UserStruct? user;
    private int thumbnailCharacterId;
    /// <summary>
    /// The clock reading for which the shield text was last worked out.
    /// </summary>
    private long shieldShownAt;

    /// <summary>The leader's picture.</summary>
    public CharacterImage Thumbnail { get; private set; } = null!;

    public SceneObject MetalGauge => resourceGauge.GetGauge(ResourceGauge.GaugeType.Metal).SceneObject;

    /// <summary>The first character of the active attack deck, or failing that the first one owned.</summary>
    private static UserCharacterStruct? Leader
    {
        get
        {
            var deck = Cache
                .Get<UserAttackDeckList>()
                .ListData.ElementAtOrDefault(Cache.Get<UserStruct>().ActiveAttackDeckIndex);
            // Null when the active index lies outside the list or the deck has no slots. Then, as
            // with an id that is not among the owned characters, the first owned one stands in;
            // with none owned the result is null.
            var leaderId = deck?.Slots.FirstOrDefault()?.UserCharacterId;
            var characters = Cache.Get<UserCharacterList>().ListData;
            return characters.Find(character => character.UserCharacterId == leaderId) ?? characters.FirstOrDefault();
        }
    }

    protected override void OnFrame()
    {
        if (user != null && shieldShownAt != TimeService.Instance.NowUnixTime)
            UpdateShield(user.ShieldExpireDate);
    }

    private static void OnUserBuildingListUpdate(UserBuildingList buildings)
    {
        // Inactive buttons are included, so those in a closed menu are already right when it
        // opens.
        foreach (var button in Scenes.FindComponents<BuildingButtonInteractable>(includeInactive: true))
            button.UpdateCheck();
    }

    private void SetupHud()
    {
        cacheHandler.Initialize(Cache);
        cacheHandler.AddEventHandler<UserStruct>(OnUserStructUpdate);
        // Has to come before ShowLevel, which reads the user that this call stores.
        OnUserStructUpdate(Cache.Get<UserStruct>());
        ShowLevel(from: user!.Exp);

        cacheHandler.AddEventHandler<UserBuildingList>(OnUserBuildingListUpdate);
        cacheHandler.AddEventHandler<UserVardokList>(OnUserVardokUpdate);
        OnUserVardokUpdate(Cache.Get<UserVardokList>());

        // The leader depends on both the deck's slots and the player's active deck index, so
        // either answer triggers a check. The handler reads the cache and ignores the value it is
        // given.
        Receive<UserAttackDeckStruct>(_ => UpdateLeaderCharacter());
        Receive<UserStruct>(_ => UpdateLeaderCharacter());
        Receive<UserGrowthStruct>(UserGrowth);
    }

    private void Receive<T>(Action<T> handler)
        where T : BaseVardokStruct => receiver.AddReceiver(new WebAPIService.TypeReceiver<T>(handler));

    private void OnUserStructUpdate(UserStruct latest)
    {
        user = latest;
        nameText.SetTextParams(user.Nickname);
        rankText.SetTextParams(CharacterHelper.GetRankText(user.Rank));
        rankIcon.IconType = user.Rank;
        rankingValue.Text =
            RankingHelper.GetRankingText(user.PlayerRank) + LanguageService.Instance.Text(TextId.Common129);
        engineerText.SetTextParams(user.Engineer, user.EngineerMax);
        resourceGauge.SetValues(user);
        UpdateShield(user.ShieldExpireDate);
        FillStorages(user);
    }

    private static void FillStorages(UserStruct user)
    {
        MapManager.Instance.SetValues(user.Resource);
        MapManager.Instance.SetValues(user.Gift);
    }

    private void UpdateShield(long expireDate)
    {
        // Noted first, so OnFrame leaves the text alone until the clock shows another second.
        shieldShownAt = TimeService.Instance.NowUnixTime;
        var remaining = expireDate - shieldShownAt;
        // An expiry 3,600 seconds ahead shows the time left. One that is now or past, or at least
        // 100 days (8,640,000 seconds) ahead, shows the plain text instead.
        if (remaining <= 0 || remaining >= TimeHelper.DaysToSeconds(EndlessShieldDays))
            shieldText.SetTextId(TextId.Common050);
        else
            shieldText.SetTextId(TextId.Common051, TimeHelper.NowTimeToPassTime(expireDate));
    }

    private void OnUserVardokUpdate(UserVardokList tanks) =>
        MapManager.Instance.UpdateVardokStorageValues(tanks.ListData.Sum(tank => tank.Unit), IsLoaded);

    private Routine? UpdateLeaderCharacter()
    {
        // Null means there is nothing to load, and Await accepts it.
        if (Leader is not { } leader || leader.CharacterId == thumbnailCharacterId)
            return null;
        // Stored before the load starts, so a second receiver for the same answer does not start
        // it again.
        thumbnailCharacterId = leader.CharacterId;
        return StartRoutine(Thumbnail.Setup(leader.CharacterId));
    }
}
