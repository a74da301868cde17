/*
 * Builds the enemy's base and fills the captions that describe it. The first CreateMap waits for
 * the map data of a single stage and turns loading into progress; the second builds from whichever
 * context is set. Buildings come first, then SetUpStage or SetUpBase, because those search the
 * finished map and fill its storages. SetLoot comes last and puts the loot into the director and
 * on the display.
 */
namespace Vardok.Client.View;

public sealed partial class BattleView
{
    private CustomText areaText = null!;
    private CustomText stageText = null!;
    private CustomText mapNameText = null!;
    private CustomText enemyNameText = null!;
    private CustomText enemyLevelText = null!;
    private CustomText enemyRankText = null!;
    private CustomText winMedalText = null!;
    private CustomText loseMedalText = null!;
    private RankIcon rankIcon = null!;

    /// <summary>
    /// Takes a function rather than a value, because the map of a single stage may arrive while
    /// this is waiting; other battles do not wait.
    /// </summary>
    private IEnumerator CreateMap(Func<SingleBattleStageMapStruct?> getSingleMap)
    {
        while (isSingle && getSingleMap() == null)
            yield return null;
        // The cast keeps the division from being cut to 0. With 30 of 120 buildings loaded and
        // loadMapModelProgressMax at 80, the progress is 20.
        yield return CreateMap(
            getSingleMap(),
            (count, max) => loadMapModelProgress = (int)((float)count / max * loadMapModelProgressMax)
        );
    }

    private IEnumerator CreateMap(SingleBattleStageMapStruct? singleMap, Action<int, int> onLoading)
    {
        var map = MapManager.Instance;
        map.AllRemoveBuilding();
        // Off while the buildings go up; SetUpStage or SetUpBase turns it on again with the mode
        // that fits the battle.
        map.EntryPlane.WriteEnable = false;
        if (singleContext is { } single)
        {
            yield return map.CreateBuilding(singleMap!.Buildings, onLoading);
            SetUpStage(single.SingleStage, singleMap);
        }
        else if (multiContext?.Enemy is { } enemy)
        {
            yield return map.CreateBuilding(enemy.Buildings, onLoading);
            SetUpBase(enemy.EnemyUser, enemy.DefenseDecks, enemy.DefenseVardoks);
            winMedalText.SetTextParams(enemy.AvailableLootMedal);
            loseMedalText.SetTextParams(enemy.DefeatLostMedal);
            // The storages on the map get the part that comes from storage, while SetLoot below
            // gets the separate overall figure.
            FillStorages(enemy.AvailableLootResourceFromStorage, enemy.AvailableLootGiftFromStorage);
            SetLoot(enemy.AvailableLootResource, enemy.AvailableLootGift);
        }
        else if (matchContext?.Enemy is { } opponent)
        {
            // As for a multi battle, but without medal texts, which are not set here.
            yield return map.CreateBuilding(opponent.Buildings, onLoading);
            SetUpBase(opponent.EnemyUser, opponent.DefenseDecks, opponent.DefenseVardoks);
            FillStorages(opponent.AvailableLootResourceFromStorage, opponent.AvailableLootGiftFromStorage);
            SetLoot(opponent.AvailableLootResource, opponent.AvailableLootGift);
        }
    }

    private void SetUpStage(SingleBattleStageStruct stage, SingleBattleStageMapStruct singleMap)
    {
        var map = MapManager.Instance;
        // One flag for each cell of the map, all false at first, so a cell is open for entry only
        // if the stage lists it.
        var mask = new bool[MapManager.CellCount];
        // Cells that are not valid are dropped before their Idx is used as an index into the mask.
        foreach (var cell in singleMap.Entries.ListData.Select(CellOf).Where(cell => cell.Valid))
            mask[cell.Idx] = true;
        (map.EntryPlane.WriteEnable, map.EntryPlane.Mode) = (true, EntryPlane.RandeMode.Fixed);
        map.SetEntryPossible(mask);
        FillStorages(stage.Resource, stage.Gift);
        // The first entry is used, and the position stays as it was when the list is missing or
        // empty. Inactive objects are searched too, as the supporter may be hidden at this point.
        if (singleMap.SupporterEntries?.ListData is [var entry, ..])
            GetComponentInChildren<BattleSupporter>(includeInactive: true)!.EntryPosition = CellOf(entry);

        areaText.SetTextParams(stage.AreaId);
        stageText.SetTextParams(stage.Number);

        // A base outside the campaign, as the first run's, has no place in an area.
        areaText.SetActive(stage.Number > 0);
        stageText.SetActive(stage.Number > 0);
        mapNameText.SetTextParams(LanguageService.Instance.Text(stage.Name));
        SetLoot(stage.Resource, stage.Gift);

        static CellPosition CellOf(CellPositionStruct place) => new(place.PlaceX, place.PlaceY);
    }

    private void SetUpBase(OtherUserStruct owner, UserDefenseDeckList decks, UserVardokList tanks)
    {
        var map = MapManager.Instance;
        (map.EntryPlane.WriteEnable, map.EntryPlane.Mode) = (true, EntryPlane.RandeMode.Facility);
        // Sorted by building id, since the pairing with the decks below goes by position alone;
        // another order would give the bases each other's tanks.
        var defenseBases = map.GetComponentsInChildren<DefenseBaseFacility>()
            .OrderBy(facility => facility.UserBuildingId);
        // Zip stops at the shorter side: with three bases and two decks, the third base gets no
        // tanks. A slot whose tank is not found gives a null entry.
        foreach (var (facility, deck) in defenseBases.Zip(decks.ListData))
            facility.DefenseVardok = [.. deck.Slots.Select(slot => FindTank(tanks, slot.UserVardokId))];

        enemyNameText.SetTextParams(owner.NickName);
        enemyLevelText.SetTextParams(owner.UserLevel);
        enemyRankText.SetTextParams(CharacterHelper.GetRankText(owner.Rank));
        rankIcon.IconType = owner.Rank;
    }

    private static void FillStorages(ResourceStruct resource, GiftStruct gift)
    {
        MapManager.Instance.SetValues(resource);
        MapManager.Instance.SetValues(gift);
    }

    /// <summary>
    /// The loot goes in before the display is refreshed, because the texts show the director's Rest
    /// values and not the arguments.
    /// </summary>
    private void SetLoot(ResourceStruct resource, GiftStruct gift)
    {
        (Director.LootResource, Director.LootGift) = (resource, gift);
        DispResult(Director.RestResource, Director.RestGift);
    }
}
