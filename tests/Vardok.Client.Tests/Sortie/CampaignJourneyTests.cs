/*
 * Follows the campaign from the home screen to the battle: choosing a mode, scrolling the map,
 * picking a stage and readying a deck. Each test logs in with an account whose progress, stones or
 * officers it may first change on the server, and then checks screens against those numbers.
 * OpenCampaign leads from the home screen to the map and returns a fresh view each time, so a view
 * held from an earlier visit must not be used again.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.KitDestinations;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class CampaignJourneyTests
{
    [Fact]
    public void WinningTheFirstStageOpensTheSecondWhosePadlockSpringsOnce()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.Tap("Attack");
        var menu = game.WaitFor<ModeSelectView>();
        // The cards must have come to rest before their positions are measured.
        game.WaitUntilIdle();
        // The three cards' words stand level with each other, each at its own size.
        CustomText[] Shown(params string[] textIds) =>
            [.. textIds.Select(id => menu.GetComponentsInChildren<CustomText>().Single(text => text.TextId == id))];
        var titles = Shown("ModeSelectLabel002", "ModeSelectLabel004", "ModeSelectLabel006");
        var lines = Shown("ModeSelectLabel003", "ModeSelectLabel005", "ModeSelectLabel007");
        // The shown size falls below the set one when a text is shrunk to fit, so equality means
        // that the words fit their cards.
        Assert.All(titles.Concat(lines), text => Assert.Equal(text.FontSize, text.ShownFontSize));
        // Three equal top edges leave one distinct value, so the titles stand on one line. The
        // next check does the same for the lines below them.
        Assert.Single(titles.Select(text => text.RectTransform.WorldRect.YMax).Distinct());
        Assert.Single(lines.Select(text => text.RectTransform.WorldRect.YMax).Distinct());
        game.Picture("ModeSelectView");
        // An alliance entry may be tapped exactly when its screen is built. The expectation is
        // worked out from the types, so it holds before and after a screen is added.
        Assert.Equal(
            [
                IsBuilt(typeof(AllianceBattleMapView)),
                IsBuilt(typeof(AllianceBattleHistoryView)),
                IsBuilt(typeof(AllianceBattleDescriptionView)),
            ],
            new[] { "ModeSelectLabel006", "ModeSelectLabel009", "ModeSelectLabel010" }.Select(game.CanTap)
        );
        game.Tap("Campaign");
        var campaign = game.WaitFor<ModeSingleBattleView>();
        Assert.True(game.Sees("Area 1"), "the map's header names its area, not a bare number");
        // A newcomer finds the first stage open and the second locked.
        Assert.Equal([false, true], campaign.GetStageBases()[..2].Select(point => point.Lock));
        game.Tap(campaign.GetStageBases()[0].Button);
        game.Picture("ModeSingleBattleView.newcomer");
        game.Tap("To battle");

        var decks = game.WaitFor<BattleDeckSelectView>();
        game.Picture("BattleDeckSelectView.newcomer");
        Assert.False(decks.SupporterObject.ActiveSelf || game.Sees("Next enemy"));
        game.SetOut();
        game.DeployEverything();
        game.TapThroughToExperience();
        game.TapResult();
        game.WaitFor<HomeView>();

        campaign = OpenCampaign(game);
        Assert.False(campaign.GetStageBases()[1].Lock);
        // The padlock's effect plays on the first visit after the win. Seeing it now is what makes
        // its absence on the second visit mean something.
        game.WaitUntil(() => campaign.GetComponentInChildren<UnlockEffect>() is not null);
        game.Escape();
        game.WaitUntilClosed<ModeSingleBattleView>();
        campaign = OpenCampaign(game);
        // Gives the effect a few steps in which it would appear if it were to play again.
        game.Step(5);
        Assert.Null(campaign.GetComponentInChildren<UnlockEffect>());
    }

    [Fact]
    public void TheMapOpensOnTheNewestStageAndComesToRestOnACell()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Fifteen stages are won, which makes stage 16 the newest. Area 1 has three stars
                // throughout and the others two, which is why "Perfect" is seen.
                foreach (var stage in player.World.Stages.Take(15))
                    player.StageStars[stage.Master.StageId] = stage.Master.AreaId == 1 ? 3 : 2;
            }
        );
        var campaign = OpenCampaign(game);
        var map = campaign.GetComponentInChildren<MapScroller>()!.RectTransform;
        // The map rests at 640 on its first cell and at -640 on the next, 1280 units apart. It
        // opens on the second, where the newest stage lies.
        Assert.Equal(-640, map.AnchoredPosition.X);
        Assert.True(game.Sees("Stage 16") && game.Sees("Perfect") && !game.Sees("Cleared"));

        // A drag of 280 units is too short and springs back, while 400 carries the map over to the
        // first cell. Another 400 changes nothing, as there is no cell beyond.
        Assert.Equal(-640, DragBy(280));
        Assert.Equal(640, DragBy(400));
        Assert.Equal(640, DragBy(400));
        game.Tap(campaign.GetStageBases()[3].Button);
        Assert.False(campaign.StageDetail.LeftArrow);
        game.Picture("ModeSingleBattleView");
        game.Tap("ScrollRight");
        game.Pass(1);
        // Scrolling on also puts away the detail of the stage that was picked.
        Assert.Equal((-640, false), (map.AnchoredPosition.X, campaign.StageDetail.IsShow));

        game.Tap<AreaButton>(area => area.Area.AreaId == 1);
        Assert.Equal(640, map.AnchoredPosition.X);
        var first = campaign.GetStageBases()[0];
        game.Tap(first.Button);
        Assert.True(campaign.StageDetail is { IsShow: true, LeftArrow: true, Stage.StageId: FirstStage });
        // A second tap on the picked stage lets go of it and closes its detail.
        game.Tap(first.Button);
        Assert.False(campaign.StageDetail.IsShow || first.IsSelect);

        // Distances are given in layout units and scaled to pixels. The pause lets the map settle,
        // so the value returned is a resting position.
        float DragBy(float units)
        {
            game.Drag(new Vector2(400, 600) * Screen.Scale, new Vector2(400 + units, 600) * Screen.Scale);
            game.Pass(1);
            return map.AnchoredPosition.X;
        }
    }

    [Fact]
    public void DecksPageAndRestAndTheMissingOilIsBought()
    {
        using var game = Journey.LogIn(
            Account.Veteran,
            player =>
            {
                (player.Resource.Oil, player.Stone) = (0, 500);
                // A condition of 5 leaves the officers tired enough for the rest button to be
                // offered.
                player.Officers.ForEach(officer => officer.SetCondition(5, player.Now));
            }
        );
        game.OpenStage();
        var decks = game.WaitFor<BattleDeckSelectView>();
        Assert.False(game.CanTap("PrevDeck"));
        game.Tap("NextDeck");
        game.WaitFor("Attack deck 2");
        game.Tap("PrevDeck");

        game.Tap("Rest officers");
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        game.WaitUntilClosed<ConfirmView>();
        game.WaitUntilIdle();
        // Resting costs 100 of the 500 stones. It lifts the condition from 5 to 50, after which
        // there is nothing left to rest.
        Assert.Equal(400, game.Inspect(player => player.Stone));
        Assert.False(game.CanTap("Rest officers"));
        Assert.Equal(50, decks.GetComponentInChildren<UnitIcon>()!.CharaData!.ConditionHealth);

        // There is no oil, so confirming the deck brings up an offer to buy it, and accepting that
        // leads on into battle.
        game.ConfirmDeck();
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);
    }

    [Fact]
    public void TheDecksShowHowFarTheOfficersHaveRestedSinceTheyWereLastSent()
    {
        using var game = Journey.LogIn(
            Account.Veteran,
            player => player.Officers.ForEach(officer => officer.SetCondition(5, player.Now))
        );

        game.JumpAhead(TimeSpan.FromHours(2));
        game.OpenStage();

        var rested = game.Inspect(player => player.Officers[0].ConditionAt(player.Now));
        // The value must lie strictly between the 5 that was set and the 50 of a rested officer,
        // so that a match below can come neither from an old value nor from a full one.
        Assert.InRange(rested, 6, 49);
        var shown = game.WaitFor<BattleDeckSelectView>().GetComponentsInChildren<UnitIcon>();
        Assert.Contains(shown, icon => icon.CharaData?.ConditionHealth == rested);
        Assert.DoesNotContain(shown, icon => icon.CharaData?.ConditionHealth == 5);
    }

    private static ModeSingleBattleView OpenCampaign(Journey game)
    {
        game.Tap("Attack");
        game.Tap("Campaign");
        return game.WaitFor<ModeSingleBattleView>();
    }
}
