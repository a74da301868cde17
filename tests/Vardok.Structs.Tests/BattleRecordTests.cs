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
}
