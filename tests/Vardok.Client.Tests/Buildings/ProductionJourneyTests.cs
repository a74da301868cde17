/*
 * Collects from producing buildings, boosts them and mans the freight train, checking what the
 * player sees against the server's record of the player. The tests move the clock ahead so that
 * output builds up, then collect through the balloon, the menu or a direct call. Where a tap must
 * do nothing, requests are counted or the server is made to refuse, so that silence on the screen
 * is not the only evidence.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class ProductionJourneyTests
{
    [Fact]
    public void ABalloonCollectsUntilTheStorageIsFull()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.JumpAhead(TimeSpan.FromMinutes(20));
        var (well, gold) = (game.LookAt(GoldProduction), game.User.Resource.Gold);
        // Waiting for the resource balloon first makes the tap meet a balloon that offers
        // something, even just after a jump in time.
        void TapBalloon()
        {
            game.WaitUntil(() => well.Shows(IconBalloon.BalloonType.Resource));
            game.Tap(well.Balloon!.GetComponentInChildren<CustomButton>()!);
        }

        TapBalloon();
        game.Picture("Building-Collected", settleSeconds: 0.4f);
        // The effect's text keeps its amount as a parameter, which spares the test from parsing
        // the formatted words.
        var shown = (int)game.Find<CollectValueEffect>().GetComponentInChildren<CustomText>()!.Params![0]!;
        Assert.Equal(game.User.Resource.Gold - gold, shown, tolerance: 1.0);
        Assert.True(shown > 0 && well.Balloon == null);

        game.JumpAhead(TimeSpan.FromMinutes(40));
        // Room for only 10 Gold is left, so the output of forty minutes cannot all fit.
        game.Arrange(player => player.Resource = new(0, 0, player.ResourceMax.Gold - 10));
        TapBalloon();
        game.WaitFor("No room for more Gold");
        game.WaitUntil(() => game.LookAt(GoldTank).Shows(IconBalloon.BalloonType.Max));
        game.Pass(3);
        game.LookAt(well);
        game.Picture("Building-Full");

        // The full balloon does nothing when tapped, and the menu's Collect is greyed.
        var requests = game.CountRequests<ResourceCollectStruct>();
        // The message and the voice of the earlier tap must have ended, or the checks below could
        // not tell them from new ones.
        game.WaitUntil(() => !game.Sees("No room for more Gold"));
        game.WaitUntil(() => !SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        TapBalloon();
        game.Pass(1);
        Assert.False(game.Sees("No room for more Gold"));
        Assert.False(SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        Assert.True(well.Shows(IconBalloon.BalloonType.Resource));
        game.OpenMenu(well);
        // The button is still shown but cannot be tapped, and neither the balloon nor the menu has
        // sent a request.
        Assert.Equal((0, false, true), (requests(), game.CanTap("Collect"), game.Sees("Collect")));
        game.Picture("Building-Full.menu");

        game.Arrange(player => player.Resource = new());
        Assert.False(game.LookAt(GoldTank).Shows(IconBalloon.BalloonType.Max));
    }

    [Fact]
    public void ASecondTapWhileTheAnswerIsAwaitedCollectsNothing()
    {
        using var game = Journey.LogIn(arrange: player => player.Gift = new());
        game.JumpAhead(TimeSpan.FromHours(1));
        var shop = game.LookAt(FlowerShop);
        game.WaitUntil(() => shop.Shows(IconBalloon.BalloonType.Gift));
        var requests = game.CountRequests<GiftCollectStruct>();
        // The delay keeps the first request unanswered while the second tap and the direct call
        // are made.
        game.Network.Delay = TimeSpan.FromSeconds(2);

        game.TapBuilding(shop);
        // With the collection under way, this tap opens the menu instead of collecting again.
        game.OpenMenu(shop);
        Assert.False(game.CanTap("Collect"));
        // Calling the handler directly gets past the greyed button, so the behaviour itself has to
        // turn the repeat away.
        shop.GetComponent<BuildingProductionBehaviour>()!.OnCollection();
        game.Pass(5);

        Assert.Equal(1, requests());
        Assert.True(game.User.Gift.Flower > 0);
    }

    [Fact]
    public void ABoostShowsItsTimeAndEndsByItself()
    {
        using var game = Journey.LogIn();
        var (well, stones) = (game.OpenMenu(OilProduction), game.User.FreeStone);
        game.Picture("BuildingMenu-Producer");
        using (game.Server.Refuse<UserBuildingStruct>(UserBuildingStructRequestCode.Boost, StatusCode.NoStone))
        {
            game.Tap("Boost");
            game.Answer(TextId.Popup046);
        }
        Assert.False(game.Sees("Boosted"));

        game.Tap("Boost");
        game.Answer(TextId.Popup046);
        game.WaitFor("23h 59m");
        game.Picture("BuildingMenu-Boosted", settleSeconds: 1.5f);
        // A boost costs one stone for each level of the building.
        Assert.Equal(stones - well.Data.Level, game.User.FreeStone);

        game.OpenMenu(OilProduction, index: 1);
        game.Tap("Boost all");
        game.Answer(TextId.Popup046);
        // Boosting all adds two levels' worth to the one already paid, three in total, which holds
        // while the producers share a level.
        Assert.Equal(stones - 3 * well.Data.Level, game.User.FreeStone);

        game.OrderUpgrade();
        // Upgrading a boosted producer asks for one more confirmation before the work begins.
        game.Answer(TextId.Popup052, "Yes");
        Assert.Equal(BuildingStatus.Upgrade, game.LookAt(OilProduction, index: 1).Data.BuildingStatus);

        game.JumpAhead(TimeSpan.FromDays(1));
        game.WaitUntil(() => well.Data.BuildingStatus == BuildingStatus.Normal);
        game.Step(2);
        Assert.DoesNotContain(well.GetComponentsInChildren<ParticleSystem>(), particles => particles.Loop);
    }

    [Fact]
    public void ACrewOfOneNationRaisesItsFlagAndTheTrainsLoad()
    {
        int[] crew = [1002, 1011, 1020];
        using var game = Journey.LogIn(arrange: player =>
        {
            player.Resource = new();
            // Every filled attack slot goes to one officer from outside the crew, so no attack
            // deck holds those who are to board the train.
            var leader = player.Officers.First(officer => !crew.Contains(officer.CharacterId));
            foreach (var slot in player.AttackDecks.SelectMany(deck => deck).Where(slot => slot.OfficerId != 0))
                slot.OfficerId = leader.Id;
        });
        var train = game.OpenMenu(FreightTrain);
        foreach (var (seat, characterId) in crew.Index())
        {
            // Checked before each seat is filled, so neither one nor two of the crew are enough
            // for the bonus.
            Assert.False(game.Sees("One nation!"));
            game.Tap($"Seat {seat + 1}");
            game.Picture("BuildingMenu-Seat");
            game.Tap("Assign");
            game.WaitFor<FreightTrainAssignView>();
            game.Picture("FreightTrainAssignView");
            game.Tap(
                game.Find<CharacterListObjectBehaviour>(cell =>
                    cell.UserCharacter.CharacterId == characterId
                ).SelectButton
            );
            game.WaitUntilClosed<FreightTrainAssignView>();
        }
        game.Picture("BuildingMenu-FreightTrain");
        // The ten percent is added and cut to a whole number before the present rate is taken off:
        // 105 with a rate of 90 gives 115 - 90 = 25.
        var plus =
            (int)(train.Data.FreightTrainCharacterBoostResource.Gold * 1.1) - train.Data.ResourceProductionRate.Gold;
        Assert.True(game.Sees("One nation!") && game.Sees($"+{plus}"));

        game.Tap("Seat 2");
        game.Tap("Release");
        game.WaitUntil(() => !game.Sees($"+{plus}"));

        game.JumpAhead(TimeSpan.FromHours(1));
        game.WaitUntil(() => train.Shows(IconBalloon.BalloonType.Resource));
        // The refused collection must leave the balloon in place, because the tap after this block
        // uses it.
        using (game.Server.Refuse<ResourceCollectStruct>(ResourceCollectStructRequestCode.Collect, StatusCode.Cancel))
        {
            game.Tap("Collect");
            game.Pass(4);
        }
        game.Tap(train.Balloon!.GetComponentInChildren<CustomButton>()!);
        game.Picture("Building-TrainCollected", settleSeconds: 0.8f);
        // The resources were emptied at the start, so whatever is here came from the train.
        Assert.True(game.User.Resource is { Gold: > 0, Oil: > 0, Metal: > 0 });
    }
}
