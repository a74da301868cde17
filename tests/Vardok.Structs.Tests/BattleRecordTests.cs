using Vardok.Structs.Config;
using Vardok.Structs.Helper;

namespace Vardok.Structs.Tests;

public class BattleRecordTests
{
    [Fact]
    public void ChunksMergeInOrderAndOnlyIntoTheirOwnLog()
    {
        var log = new BattleActionList { UserId = 1, BattleId = 7 };
        log.AddBattleActionStruct(1, 7, [new() { Index = 20 }, new() { Index = 21 }]);
        log.AddBattleActionStruct(1, 7, [new() { Index = 10 }, new() { Index = 11 }]);

        Assert.Throws<ArgumentException>(() => log.AddBattleActionStruct(1, 8, [new() { Index = 5 }]));
        Assert.Equal([10, 11, 20, 21], log.ListData.Select(entry => entry.Index));
        Assert.Equal(11, log.EndIndex);
    }

    [Fact]
    public void AnUnfinishedBattleJoinsItsStageMap()
    {
        var battle = new BattleTempStruct();
        var map = battle.SingleBattleStageMap;
        var master = new BuildingStruct(5)
        {
            Hp = 100,
            RequestCode = 7,
            StatusCode = Config.StatusCode.NoStone,
        };
        map.BuildingMst = new() { ListData = [master, new(5) { Hp = 999 }] };
        map.MapPlaces = new()
        {
            ListData =
            [
                new(1, 2) { BuildingId = 5 },
                new(3, 4) { BuildingId = 6 },
                new(7, 8) { BuildingId = 5, TargetAngle = 90 },
            ],
        };

        battle.AfterDeserialize();

        Assert.Equal(
            [(1, 2, 0, 100), (7, 8, 90, 100)],
            map.Buildings.ListData.Select(placed => (placed.PlaceX, placed.PlaceY, placed.TargetAngle, placed.Hp))
        );
        Assert.All(
            map.Buildings.ListData,
            placed =>
            {
                Assert.Equal(("Vardok.Structs.MapBuildingStruct", 0), (placed.DataType, placed.RequestCode));
                Assert.Equal(Config.StatusCode.Ok, placed.StatusCode);
                Assert.Same(master.ResourceMaxStorage, placed.ResourceMaxStorage);
            }
        );
        map.BeforeSerialize();
        Assert.Null(map.Buildings);
    }

    [Fact]
    public void AStageMapWithoutMasterRowsKeepsTheBuildingsItWasReadWith()
    {
        var sent = new MapBuildingList { ListData = [new() { BuildingId = 3 }] };
        var map = new SingleBattleStageMapStruct(1)
        {
            Buildings = sent,
            MapPlaces = new() { ListData = [new(1, 2) { BuildingId = 3 }] },
            BuildingMst = new(),
        };

        map.AfterDeserialize();

        Assert.Same(sent, map.Buildings);
    }

    [Fact]
    public void OnlyAPrivateMessageNamesItsAddressee()
    {
        Assert.Equal(9, ChatStruct.SayChatStructFactory(5, "hello", Config.ChatTypeEnum.Private, 9).SendTarget);
        Assert.Equal(0, ChatStruct.SayAllianceChatStructFactory(5, "hello", 77).SendTarget);
        Assert.Throws<ArgumentException>(() =>
            ChatStruct.SayChatStructFactory(5, "hello", Config.ChatTypeEnum.Private, 0)
        );
    }

    /// <summary>The reports of every mode are one outcome in the fields of their mode, and read and write as the
    /// server and stored battles know them, to the character.</summary>
    [Fact]
    public void EachModeReportsTheOutcomeInItsOwnFieldsAndTheWireFormStands()
    {
        var outcome = new BattleOutcome
        {
            BattleId = 99,
            Star = 3,
            DestructionRate = 100,
            Time = 77,
            FinishType = FinishType.Withdraw,
            LootResourceFromStorage = new ResourceStruct(1, 2, 3),
            LootGiftFromStorage = new GiftStruct { Cake = 4 },
            LootResourcesFromProduction = [new() { userBuildingId = 5, resource = new ResourceStruct(6, 0, 7) }],
            LootGiftsFromProduction =
            [
                new()
                {
                    userBuildingId = 8,
                    gift = new GiftStruct { Cake = 9 },
                },
            ],
            SallyUserVardoks = [new() { UserVardokId = 10, SallyCount = 11 }],
            LostUserVardoks = [new() { UserVardokId = 10, LostCount = 2 }],
            LoseUserCharacterIds = [12],
            UseSkills =
            [
                new()
                {
                    CharacterId = 13,
                    SkillId = 14,
                    UseCount = 1,
                },
            ],
            DestroyBuildings = [new() { BuildintTypeId = BuildingTypeId.Headquarters, DestroyCount = 1 }],
            LostDefenseVardoks = [15],
        };
        (BaseBattleFinishStruct Report, string Wire)[] reports =
        [
            (
                SingleBattleFinishStruct.FinishFactory(outcome),
                """
                {"ActualDataType":"Vardok.Structs.SingleBattleFinishStruct","ActualRequestCode":3,"ActualStatusCode":1000,"BattleId":99,"Star":3,"DestructionRate":100,"Time":77,"LootResourceFromStorage":{"ActualDataType":"Vardok.Structs.ResourceStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Oil":1,"Metal":2,"Gold":3},"LootGiftFromStorage":{"ActualDataType":"Vardok.Structs.GiftStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Flower":0,"Wear":0,"Cake":4,"BathAdditive":0},"SallyUserVardoks":[{"UserVardokId":10,"SallyCount":11}],"LostUserVardoks":[{"UserVardokId":10,"LostCount":2}],"LoseUserCharacterIds":[12],"UseSkills":[{"CharacterId":13,"SkillId":14,"UseCount":1}],"DestroyBuildings":[{"BuildintTypeId":11,"DestroyCount":1}],"FinishType":2,"CampaignIds":null,"StageId":0,"AreaClearReward":null,"AreaCompleteReward":null,"UnlockAreaName":null,"UnlockStageId":0}
                """
            ),
            (
                MultiBattleFinishStruct.FinishFactory(outcome),
                """
                {"ActualDataType":"Vardok.Structs.MultiBattleFinishStruct","ActualRequestCode":3,"ActualStatusCode":1000,"BattleId":99,"Star":3,"DestructionRate":100,"Time":77,"LootResourceFromStorage":{"ActualDataType":"Vardok.Structs.ResourceStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Oil":1,"Metal":2,"Gold":3},"LootGiftFromStorage":{"ActualDataType":"Vardok.Structs.GiftStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Flower":0,"Wear":0,"Cake":4,"BathAdditive":0},"SallyUserVardoks":[{"UserVardokId":10,"SallyCount":11}],"LostUserVardoks":[{"UserVardokId":10,"LostCount":2}],"LoseUserCharacterIds":[12],"UseSkills":[{"CharacterId":13,"SkillId":14,"UseCount":1}],"DestroyBuildings":[{"BuildintTypeId":11,"DestroyCount":1}],"FinishType":2,"CampaignIds":null,"LootResourcesFromProduction":[{"userBuildingId":5,"resource":{"ActualDataType":"Vardok.Structs.ResourceStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Oil":6,"Metal":0,"Gold":7}}],"LootGiftsFromProduction":[{"userBuildingId":8,"gift":{"ActualDataType":"Vardok.Structs.GiftStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Flower":0,"Wear":0,"Cake":9,"BathAdditive":0}}],"DiffMedal":0,"RankBonus":null,"LostDefenseVardoks":[15],"EventReward":null}
                """
            ),
            (
                MatchBattleFinishStruct.FinishFactory(outcome, usedSupport: true),
                """
                {"ActualDataType":"Vardok.Structs.MatchBattleFinishStruct","ActualRequestCode":3,"ActualStatusCode":1000,"BattleId":99,"Star":3,"DestructionRate":100,"Time":77,"LootResourceFromStorage":{"ActualDataType":"Vardok.Structs.ResourceStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Oil":1,"Metal":2,"Gold":3},"LootGiftFromStorage":{"ActualDataType":"Vardok.Structs.GiftStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Flower":0,"Wear":0,"Cake":4,"BathAdditive":0},"SallyUserVardoks":[{"UserVardokId":10,"SallyCount":11}],"LostUserVardoks":[{"UserVardokId":10,"LostCount":2}],"LoseUserCharacterIds":[12],"UseSkills":[{"CharacterId":13,"SkillId":14,"UseCount":1}],"DestroyBuildings":[{"BuildintTypeId":11,"DestroyCount":1}],"FinishType":2,"CampaignIds":null,"LootResourcesFromProduction":[{"userBuildingId":5,"resource":{"ActualDataType":"Vardok.Structs.ResourceStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Oil":6,"Metal":0,"Gold":7}}],"LootGiftsFromProduction":[{"userBuildingId":8,"gift":{"ActualDataType":"Vardok.Structs.GiftStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Flower":0,"Wear":0,"Cake":9,"BathAdditive":0}}],"Ring":0,"Resource":{"ActualDataType":"Vardok.Structs.ResourceStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Oil":0,"Metal":0,"Gold":0},"Gift":{"ActualDataType":"Vardok.Structs.GiftStruct","ActualRequestCode":0,"ActualStatusCode":1000,"Flower":0,"Wear":0,"Cake":0,"BathAdditive":0},"LostDefenseVardoks":[15],"Alliance":null,"EnemyAlliance":null,"AllianceStarBeforeBattle":0,"AllianceStarAfterBattle":0,"EnemyObtaindeStar":0,"TotalStar":0,"IsMatchBattleFinished":false,"UsedSupport":true}
                """
            ),
        ];

        foreach (var (report, wire) in reports)
        {
            Assert.Equal(wire, SerializeHelper.Serialize(report, false, false));
            var read = SerializeHelper.Deserialize(wire, report.GetType(), false, false);
            Assert.Equal(wire, SerializeHelper.Serialize(read, false, false));
        }
    }
}
