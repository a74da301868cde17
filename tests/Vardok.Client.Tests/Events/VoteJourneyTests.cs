/*
 * Votes for an officer with event tickets and checks the outcome on both sides: the totals that
 * the main view shows and the tickets that the server keeps. A vote goes from the main view to the
 * list of officers and on to a dialog that sets the number of tickets. The first test makes one
 * accepted vote and then a refused one in the same game, so the second is measured against what
 * the first left. The other test enters the list with no tickets.
 */
using Vardok.Client.View;
using Vardok.Client.View.Events.Event20170714;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

public sealed class VoteJourneyTests
{
    private const int Ticket = (int)ItemId.Event20170714Ticket;

    [Fact]
    public void ThreeTicketsForAnOfficerShowTheBandAndMoveTheTotalsButARefusedVoteMovesNothing()
    {
        using var game = EventSteps.WithEvent(
            EventId.Event20170714Influencer,
            arrange: player => player.ItemCounts[Ticket] = 10
        );
        game.Picture("HomeView.Event20170714Influencer");
        EventSteps.OpenBanner(game, EventId.Event20170714Influencer);
        var main = game.WaitFor<Event20170714InfluencerView>();
        Assert.True(game.Sees("EventLabel063"));
        game.Picture("Event20170714InfluencerView");

        game.Tap("Vote", main);
        var list = game.WaitFor<Event20170714VoteListView>();
        // The first officer is selected from the start, so the third is picked below to show that
        // a tap changes the choice.
        Assert.Same(list.VoteCharacters[0], list.SelectedCharacter());
        var pick = list.VoteCharacters[2];
        var before = pick.CharacterInfo.CharacterVoteCount;
        game.Tap(pick);
        Assert.Same(pick, list.SelectedCharacter());
        game.Picture("Event20170714VoteListView");

        game.Tap(list.VoteButton);
        var dialog = game.WaitFor<Event20170714VoteView>();
        for (var ticket = 0; ticket < 3; ticket++)
            game.Tap("More", dialog);
        Assert.Equal(3, dialog.Count);
        game.Picture("Event20170714VoteView");
        game.Tap("Vote", dialog);
        game.WaitUntilClosed<Event20170714VoteListView>();
        game.WaitFor(TextId.event038);
        Assert.Equal(3, main.InfluencerInfo.VoteCount);
        Assert.Equal(1, main.InfluencerInfo.VoteRanking);
        Assert.Equal(
            before + 3,
            main.InfluencerInfo.TargetCharacters.ListData.Single(one =>
                one.CharacterId == pick.CharacterInfo.CharacterId
            ).CharacterVoteCount
        );
        Assert.Equal(7, game.Inspect(player => player.ItemCounts[Ticket]));
        // Ten tickets less the three used leave seven, and the client's own count has to agree
        // with the server's.
        Assert.Equal(7, VoteTickets.Count());
        game.Picture("Event20170714InfluencerView.Voted");
        // Lets the band of this vote go away, so that the check for event038 after the refused
        // vote does not meet the old one.
        game.Pass(4);

        using (
            game.Server.Refuse<Event20170714VoteItemStruct>(
                Event20170714VoteItemStructRequestCode.Use,
                StatusCode.NoResource
            )
        )
        {
            game.Tap("Vote", main);
            list = game.WaitFor<Event20170714VoteListView>();
            // The list now opens on the officer voted for last, not on the first. Ids are
            // compared, since the reopened list need not hold the same objects.
            Assert.Equal(pick.CharacterInfo.CharacterId, list.SelectedCharacter()!.CharacterInfo.CharacterId);
            game.Tap(list.VoteButton);
            dialog = game.WaitFor<Event20170714VoteView>();
            game.Tap("More", dialog);
            game.Tap("Vote", dialog);
            // A refusal closes only the dialog and leaves the list open, whereas the accepted vote
            // closed the list as well.
            game.WaitUntilClosed<Event20170714VoteView>();
            game.WaitUntilIdle();
        }

        Assert.True(game.IsOpen<Event20170714VoteListView>());
        Assert.False(game.Sees(TextId.event038));
        Assert.Equal(3, main.InfluencerInfo.VoteCount);
        Assert.Equal(7, game.Inspect(player => player.ItemCounts[Ticket]));
    }

    [Fact]
    public void WithoutTicketsNothingCanBeVoted()
    {
        // No tickets are arranged for this player, so the list still opens but its vote button
        // stays disabled.
        using var game = EventSteps.WithEvent(EventId.Event20170714Influencer);
        EventSteps.OpenBanner(game, EventId.Event20170714Influencer);
        game.Tap("Vote", game.WaitFor<Event20170714InfluencerView>());
        var list = game.WaitFor<Event20170714VoteListView>();
        Assert.False(list.VoteButton.Interactable);
    }
}
