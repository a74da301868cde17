using Rules = Vardok.Structs.Helper;

namespace Vardok.Client.View;

/// <summary>Fills the first page of a result: destruction, loot, losses, and medals or the alliances' standing.</summary>
public sealed partial class BattleResultFirstHalf : CachedBehaviour
{
    private const float lostUnitScale = 0.8f;

    /// <summary>An amount that goes on to what was kept makes room for the note beside it.</summary>
    private const float KeptFontSize = 19;

    /// <summary>Six figures taken and five kept still fit beside the note.</summary>
    private const float KeptMinScale = 0.6f;

    private CustomText destructionRatio = null!;
    private SceneObject rewardRes = null!;
    private Transform rewardResGroup = null!;
    private SceneObject rewardResAfter = null!;
    private Transform rewardResAfterGroup = null!;
    private SceneObject rewardItem = null!;
    private Transform rewardItemGroup = null!;
    private SceneObject rewardItemAfter = null!;
    private Transform rewardItemAfterGroup = null!;
    private SceneObject unit = null!;
    private VardokIcon lostUnit = null!;
    private Transform lostGroup = null!;
#pragma warning disable IDE1006 // The game's records spell it so.
    private CustomText NoneText = null!;
#pragma warning restore IDE1006
    private RankIcon rankBonusIcon = null!;
    private BonusList multiBonus = null!;
    private CustomText medalWinValue = null!;
    private CustomText medalLoseValue = null!;
    private BonusList allianceBonus = null!;
    private AllianceEmblem emblem = null!;
    private BattleResultAllianceInformation allianceInformationWin = null!;
    private BattleResultAllianceInformation allianceInformationLose = null!;

    [NotCloned]
    private BaseBattleFinishStruct finish = null!;

    [NotCloned]
    private ResourceStruct? storageRoom;

    [NotCloned]
    private int? giftRoom;

    private CustomText giftsLeftBehind = null!;

    public IEnumerator Set(BaseBattleFinishStruct data, ResourceStruct? room = null, int? gifts = null)
    {
        (finish, storageRoom, giftRoom) = (data, room, gifts);
        destructionRatio.SetTextParams(data.DestructionRate);
        SetResource();
        yield return SetLostUnit();
        if (data is MultiBattleFinishStruct multi)
        {
            SetRank(multi);
            SetMedal(multi);
        }
        else if (data is MatchBattleFinishStruct match)
        {
            yield return (data.Star >= 1 ? allianceInformationWin : allianceInformationLose).Set(match);
            yield return SetAllianceBonus(match);
        }
    }

    public void OnOpenAllianceInformation(bool isAlly)
    {
        var match = (MatchBattleFinishStruct)finish;
        ViewService.Instance.AddView(
            new OtherAllianceView.Context { Alliance = isAlly ? match.Alliance : match.EnemyAlliance }
        );
    }

    private static SceneObject AddRow(
        SceneObject template,
        Transform group,
        ResourceIcon.IconTypes type,
        string textId,
        params int[] amounts
    )
    {
        var row = SceneObjectHelper.Instantiate(template, group);
        row.Name = type.ToString();
        row.SetActive(true);
        row.GetComponentInChildren<ResourceIcon>(includeInactive: true)!.IconType = type;
        var figures = row.GetComponentsInChildren<CustomText>(includeInactive: true)
            .Where(text => text.SceneObject.Name != StorageFullName);
        foreach (var (text, amount) in figures.Zip(amounts))
            text.SetTextId(textId, amount);
        return row;
    }

    private void SetResource()
    {
        var (producedResources, producedGifts) = finish switch
        {
            MultiBattleFinishStruct multi => (
                multi.LootResourcesFromProduction?.Select(row => row.resource),
                multi.LootGiftsFromProduction?.Select(row => row.gift)
            ),
            MatchBattleFinishStruct match => (
                match.LootResourcesFromProduction?.Select(row => row.resource),
                match.LootGiftsFromProduction?.Select(row => row.gift)
            ),
            _ => (null, null),
        };
        var resources = (producedResources ?? []).Aggregate(
            finish.LootResourceFromStorage ?? new(),
            (sum, more) => ResourceHelper.Add(sum, more)
        );
        var gifts = (producedGifts ?? []).Aggregate(
            finish.LootGiftFromStorage ?? new(),
            (sum, more) => ResourceHelper.Add(sum, more)
        );
        Rules.BattleHelper.GetStarBonus(
            finish.Star,
            resources,
            gifts,
            out _,
            out var bonusResources,
            out var bonusGifts
        );

        if (finish.LootResourceFromStorage is not null)
        {
            AddRewardResource(ResourceIcon.IconTypes.Gold, resources.Gold, bonusResources.Gold, storageRoom?.Gold);
            AddRewardResource(ResourceIcon.IconTypes.Oil, resources.Oil, bonusResources.Oil, storageRoom?.Oil);
            AddRewardResource(ResourceIcon.IconTypes.Metal, resources.Metal, bonusResources.Metal, storageRoom?.Metal);
        }

        if (finish.LootGiftFromStorage is not null)
        {
            // The dormitories take the kinds in this order until they are full, and keep the rest of none.
            var (plainRoom, boostedRoom, leftBehind) = (giftRoom, giftRoom, 0);
            foreach (var kind in Enum.GetValues<GiftType>())
            {
                var (plain, boosted) = AddRewardItem(GiftIcon(kind), gifts[kind], bonusGifts[kind]);
                ShowKeptGift(plain, gifts[kind], ref plainRoom);
                leftBehind += ShowKeptGift(boosted, bonusGifts[kind], ref boostedRoom);
            }
            giftsLeftBehind.SetTextId("BattleResultLabel041", leftBehind);
            giftsLeftBehind.SetActive(leftBehind > 0);
        }
    }

    private static ResourceIcon.IconTypes GiftIcon(GiftType kind) =>
        kind switch
        {
            GiftType.Flower => ResourceIcon.IconTypes.Flower,
            GiftType.Wear => ResourceIcon.IconTypes.Wear,
            GiftType.Cake => ResourceIcon.IconTypes.Cake,
            _ => ResourceIcon.IconTypes.BathAdditive,
        };

    /// <summary>
    /// Where not all the gifts of a cell found room, the cell goes on from its amount, after the star bonus where it
    /// shows one, to those kept, in the colour of a shortfall, so that what is left behind is the difference of the
    /// two; returns the rest.
    /// </summary>
    private static int ShowKeptGift(SceneObject cell, int gained, ref int? room)
    {
        if (room is not { } free)
            return 0;
        var kept = Math.Clamp(gained, 0, free);
        room = free - kept;
        if (kept == gained)
            return 0;
        var figure = cell.GetComponentsInChildren<CustomText>(includeInactive: true)[^1];
        figure.SetTextId(KeptLoot.TakenAndKept, gained, kept);
        figure.TextStyle = Theme.ShortageStyle;
        return gained - kept;
    }

    /// <summary>
    /// A row of loot, before and after the star bonus. What the storages had no room for is not kept: the row then
    /// ends in the amount kept, in the colour of a shortfall, and says how much was left behind.
    /// </summary>
    private void AddRewardResource(ResourceIcon.IconTypes type, int num, int afterNum, int? room)
    {
        var plain = AddRow(rewardRes, rewardResGroup, type, TextId.Result014, num);
        var boosted = AddRow(rewardResAfter, rewardResAfterGroup, type, TextId.Result014, num, afterNum);
        ShowKept(plain, num, room);
        ShowKept(boosted, afterNum, room);
    }

    private static void ShowKept(SceneObject row, int gained, int? room)
    {
        if (room is not { } free || gained <= free)
            return;
        var figures = row.GetComponentsInChildren<CustomText>(includeInactive: true);
        // The last text of a row is the amount gained, after the amount taken where the row shows the star bonus.
        // It goes on to what was kept, so that the amount left behind is the difference of two figures in view.
        var figure = figures[^1];
        figure.SetTextId(KeptLoot.TakenAndKept, gained, free);
        figure.TextStyle = Theme.ShortageStyle;
        (figure.FontSize, figure.MinScale) = (Math.Min(figure.FontSize, KeptFontSize), KeptMinScale);
        var full = row.Transform.Find(StorageFullName)!.GetComponent<CustomText>()!;
        full.SetTextId("BattleResultLabel040", gained - free);
        full.SetActive(true);
    }

    private (SceneObject Plain, SceneObject Boosted) AddRewardItem(
        ResourceIcon.IconTypes type,
        int num,
        int afterNum
    ) =>
        (
            AddRow(rewardItem, rewardItemGroup, type, TextId.Result005, num),
            AddRow(rewardItemAfter, rewardItemAfterGroup, type, TextId.Result005, num, afterNum)
        );

    /// <summary>The area is left switched off for the animation to reveal.</summary>
    private IEnumerator SetLostUnit()
    {
        var losses = finish.LostUserVardoks ?? [];
        var tanks = UserService.Instance.Cache.Get<UserVardokList>().ListData;
        unit.SetActive(true);
        foreach (var loss in losses.Where(loss => loss.LostCount != 0))
            yield return AddLostUnit(tanks.Find(tank => tank.UserVardokId == loss.UserVardokId), loss.LostCount);
        NoneText.SetActive(losses.Count == 0);
        unit.SetActive(false);
    }

    private IEnumerator AddLostUnit(UserVardokStruct? tank, int num)
    {
        var icon = lostUnit.CloneObject(lostGroup);
        var size = icon.RectTransform.SizeDelta;
        icon.MinWidth(size.X).MinHeight(size.Y).SetActive(true);
        yield return icon.Setup(tank);
        icon.VardokNum = num;
        icon.Transform.LocalScale = new Vector3(lostUnitScale);
    }

    private void SetRank(MultiBattleFinishStruct multi)
    {
        rankBonusIcon.IconType = UserService.Instance.Cache.Get<UserStruct>().Rank;
        multiBonus.SetResources(multi.RankBonus ?? new());
    }

    private void SetMedal(MultiBattleFinishStruct multi)
    {
        medalWinValue.SetTextParams(multi.DiffMedal);
        medalLoseValue.SetTextParams(-multi.DiffMedal);
    }

    private IEnumerator SetAllianceBonus(MatchBattleFinishStruct match)
    {
        allianceBonus.SetResources(match.Resource);
        allianceBonus.SetGift(match.Gift.Total);
        allianceBonus.SetRing(match.Ring);
        yield return emblem.SetupAllianceImage(match.Alliance.EmblemId);
    }
}
