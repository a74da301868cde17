/*
 * Plays through the timed work of factories, a laboratory and an alliance bunker on the home map.
 * Each test logs in a fresh journey, puts the server in the state it needs by arranging the
 * player, pushing records or overriding answers, and then waits on the building's gauge, balloon
 * or menu text. Server state is set before the push or tap that depends on it.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class FacilityJourneyTests
{
    [Fact]
    public void SkippingInOneFactoryLeavesTheOtherCountingDown()
    {
        using var game = Journey.LogIn();
        var (first, second) = (game.LookAt(Factory), game.LookAt(Factory, index: 1));
        Dictionary<long, long> ends = [];
        // A factory missing from the table reads as end 0, which is never later than the present,
        // so it answers with no orders. An entry answers with one order until its end has passed.
        using var orders = game.Server.Override<FactoryStruct>(
            StructRequestCode.Get,
            (request, asked) =>
                new(asked.UserBuildingId)
                {
                    Statuses =
                        ends.GetValueOrDefault(asked.UserBuildingId) is var end && end > request.Now
                            ?
                            [
                                new()
                                {
                                    UserVardokId = request.Player.Tanks[0].Id,
                                    ProductNeedTime = 20,
                                    EndTime = end,
                                },
                            ]
                            : [],
                }
        );
        void Order(Building factory)
        {
            // The end is noted before the push, so a request that the push sets off already finds
            // the order.
            ends[factory.Data.UserBuildingId] = TimeService.Instance.NowUnixTime + 20;
            game.Push(new FactoryReserveStruct { UserBuildingId = factory.Data.UserBuildingId });
            game.WaitUntil(() => factory.GaugeActive);
        }

        Order(first);
        Order(second);
        ends.Remove(first.Data.UserBuildingId);
        game.Push(new FactorySkipStruct { UserBuildingId = first.Data.UserBuildingId });
        game.WaitUntil(() => !first.GaugeActive);
        // The first gauge is gone by now, so this remaining time belongs to the second factory.
        game.WaitFor("12s");
        game.Picture("Building-Factory");
        game.WaitUntil(() => !second.GaugeActive);
        game.Picture("Building-FactoryFinished");
        game.Find<ParticleEndDestroy>();

        // Boosted, twenty seconds on the clock are forty of work.
        game.OpenMenu(second);
        game.Tap("Speed up");
        game.Answer(TextId.Popup043);
        Order(second);
        game.Pass(5);
        // Five seconds at double speed do 10 of the 40, leaving about 30. Without the boost about
        // 15 of 20 would be left, outside the range.
        Assert.InRange(second.Gauge.Value, 27, 31);
    }

    [Fact]
    public void TheLaboratoryCountsItsResearchDownButLeavesAnUpgradesGaugeAlone()
    {
        using var game = Journey.LogIn();
        var laboratory = game.LookAt(Laboratory);
        var id = laboratory.Data.UserBuildingId;
        game.Push(
            new LaboratoryStruct(id) { ResearchNeedTime = 10, CompleteAt = TimeService.Instance.NowUnixTime + 5 }
        );
        game.Picture("Building-Laboratory");
        Assert.True(laboratory.GaugeActive);
        game.WaitUntil(() => laboratory.Shows(IconBalloon.BalloonType.Complete));
        game.Picture("Building-LaboratoryFinished");

        game.Push(new LaboratoryStruct(id));
        game.OpenMenu(laboratory);
        game.OrderUpgrade();
        game.Push(new LaboratoryStruct(id));
        // This research ends after 2 seconds, within the 4 that pass next, so its end could also
        // have taken the gauge away.
        game.Push(
            new LaboratoryStruct(id) { ResearchNeedTime = 10, CompleteAt = TimeService.Instance.NowUnixTime + 2 }
        );
        game.Pass(4);
        // The maximum tells whose gauge it is: the upgrade's own time, not the research's 10.
        Assert.Equal((true, laboratory.Data.NextNeedTime), (laboratory.GaugeActive, (int)laboratory.Gauge.MaxValue));
    }

    [Fact]
    public void AnAllianceBuildingIsExtendedOnItsLastDayAndGoesWhenItsTimeIsUp()
    {
        using var game = Journey.LogIn(arrange: player =>
        {
            var replaced = player.FirstBuilding(GoldProduction);
            player.Buildings.Remove(replaced);
            // The bunker takes the cell just vacated, with two hours left to run.
            player.AddBuilding(Tochka, 1, replaced.X, replaced.Y).ExpireDate = player.Now + 7200;
        });
        var bunker = game.OpenMenu(Tochka);
        game.Picture("BuildingMenu-Expiring");
        game.Tap("Extend");
        game.Answer(TextId.Popup096);
        Assert.True(game.Sees("7d") && game.Sees("Upgrade to Lv 2"));

        using (
            game.Server.Refuse<UserBuildingRemoveStruct>(
                UserBuildingRemoveStructRequestCode.RemoveAllianceBuildingByUser,
                StatusCode.Cancel
            )
        )
        {
            game.Tap("Remove");
            game.Answer(TextId.Popup092, "Yes");
        }
        Assert.True(bunker.IsAlive);

        // Eight days outlast the seven of the extension and the two hours left before it.
        game.JumpAhead(TimeSpan.FromDays(8));
        game.WaitFor(TextId.Popup089);
        game.Step();
        Assert.False(bunker.IsAlive || BuildingMenu.Instance.IsShow || ModalService.Instance.IsLocked);
        Assert.False(game.Inspect(player => player.Buildings.Exists(building => building.Type == Tochka)));
    }
}
