/*
 * Drives the alliance chat of the communication menu through a running client and compares the
 * rows on screen with the chat that the test server holds. Every journey logs in as the leader of
 * an alliance arranged by AllianceSteps, opens the slide and the chat tab, and waits for the
 * client to be idle before it types or counts. Lines() reads the rows from the top down, so index
 * 0 is the newest line, while the server's list runs from the oldest to the newest. What arrives
 * later is waited for, because a row shows up some steps after the tap or the clock jump that
 * causes it.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Alliance;

public sealed class AllianceChatJourneyTests
{
    private const long Pipsqueak = 1001,
        TinCan = 1003;

    [Fact]
    public void ALineSentAppearsOnceAtTheTopAndARivalsLineArrivesWhileTheWindowIsCollapsed()
    {
        // Pipsqueak is the one other member, so a line that the player did not write must be his.
        // TinCan's request lies on the server from the start and is answered in the last part of
        // the journey.
        using var game = AllianceSteps.LogInLeadingWithAnApplicant(Pipsqueak, TinCan, out var allianceId);
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitFor("BrassHats");
        game.WaitUntilIdle();

        game.Tap("ChatInput");
        game.Type("Hello-crews!");
        game.Tap("ChatSend");
        // The new alliance starts with an empty chat, so one row means the sent line. Waiting for
        // it first also keeps Lines()[0] from failing on an empty list.
        game.WaitUntil(() => Lines().Count == 1);
        Assert.Equal(("Hello-crews!", game.UserId), (Lines()[0].ChatData.Message, Lines()[0].ChatData.Id));
        game.Picture("CommunicationMenuView.chat");

        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();
        game.JumpAhead(TimeSpan.FromSeconds(AllianceLife.ChatSeconds * 2));
        game.WaitUntil(() => Lines().Count == 2);
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitUntilIdle();
        Assert.Equal(2, Lines().Count);
        // The rival's line came later than the player's and so stands at index 0, above
        // "Hello-crews!".
        Assert.Equal(Pipsqueak, Lines()[0].ChatData.Id);
        Assert.True(game.Sees(Lines()[0].ChatData.Message));

        game.Tap("CommunicationLabel005");
        game.WaitFor("TinCan");
        game.Picture("CommunicationMenuView.entry-requests");
        game.Tap("TinCan");
        game.Tap("AcceptApplicant");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Friend119");
        // The band may show before the applicant list is redrawn, so the name has to leave the
        // screen before the server's member list and the badges are checked.
        game.WaitUntil(() => !game.Sees("TinCan"));
        Assert.Contains(TinCan, AllianceSteps.Hall(game, allianceId).MemberIds);
        // The one applicant has been taken in and the chat was opened after the rival's line came,
        // so nothing is left for a tab to count.
        Assert.DoesNotContain(Scenes.FindComponents<TabText>(), badge => badge.Count != 0);
    }

    /// <summary>Words with spaces between them go out by Enter and by the send button alike, and come back as typed
    /// but for the outer spaces; a line with a hidden character in it is wiped and not sent. The field keeps its focus
    /// once a line is sent either way, so what is typed next lands in it.</summary>
    [Fact]
    public void ALineWithSpacesGoesOutByEnterAndByTheButtonAndOneWithAHiddenCharacterDoesNot()
    {
        // Set by the callback that LogIn runs on the player, so it holds the real id once LogIn
        // returns. Lead is given no rivals here, which leaves the player as the alliance's one
        // member.
        var allianceId = 0L;
        using var game = Journey.LogIn(Account.MidGame, player => allianceId = AllianceSteps.Lead(player));
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitFor("BrassHats");
        game.WaitUntilIdle();

        game.Tap("ChatInput");
        game.Type("hello all");
        game.Hit(Key.Enter);
        game.WaitUntil(() => Lines().Count == 1);
        // There is no tap on the field before this, so the text lands only if the focus outlived
        // the Enter above. The two outer spaces in front and the one behind must be gone from the
        // row and from the server's copy.
        TypeOn(game, "  good hunting, crews ");
        game.Tap("ChatSend");
        game.WaitUntil(() => Lines().Count == 2);
        // U+202E turns the writing direction and has no shape of its own, so a reader would not
        // see it in the line.
        TypeOn(game, "all\u202E quiet");
        game.Tap("ChatSend");
        // A refused line brings no new row to wait for, so the journey waits for idle; the exact
        // lists below then show that nothing was added.
        game.WaitUntilIdle();

        Assert.Equal("", game.Find<InputField>().Text);
        Assert.Equal(["good hunting, crews", "hello all"], Lines().Select(line => line.ChatData.Message));
        // The server appends new lines at the end, so its list is reversed to match the screen,
        // where the newest is on top.
        Assert.Equal(
            ["good hunting, crews", "hello all"],
            AllianceSteps.Hall(game, allianceId).Chat.Select(line => line.Message).Reverse()
        );
        Assert.True(game.Sees("hello all") && game.Sees("good hunting, crews"));
        game.Picture("CommunicationMenuView.chat-spaces");
    }

    /// <summary>The history shows the newest line on top, the later of two lines said in one second too, as they
    /// stood when they came.</summary>
    [Fact]
    public void TheHistoryKeepsTheLaterOfTwoLinesOfOneSecondOnTop()
    {
        var allianceId = 0L;
        using var game = Journey.LogIn(Account.MidGame, player => allianceId = AllianceSteps.Lead(player));
        // The lines are put into the alliance before the chat tab is opened for the first time, so
        // the client gets them as history and not one by one as they are said.
        game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Find<LocalServer.Alliance>(allianceId)!;
            var player = transaction.GetPlayer(game.UserId);
            // The offsets count from two minutes ago: "first light" falls at now - 120 and both
            // others at now - 60. With equal times, only the order in which they were said can put
            // "said next" above "said first".
            foreach (var (said, at) in new[] { ("first light", 0), ("said first", 60), ("said next", 60) })
                alliance.Say(new(player.UserId, player.Nickname, said, transaction.Now - 120 + at, StatusCode.Ok));
            return alliance.Chat.Count;
        });
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitFor("BrassHats");
        game.WaitUntilIdle();

        Assert.Equal(["said next", "said first", "first light"], Lines().Select(line => line.ChatData.Message));
        game.Picture("CommunicationMenuView.chat-history");
    }

    /// <summary>The lines of an alliance that the player has left go, and the new alliance's history comes.</summary>
    [Fact]
    public void AfterAChangeOfAllianceTheChatShowsOnlyTheNewAlliancesLines()
    {
        // The id of Meadow Rovers, an alliance that the test server already holds; its name is
        // waited for below.
        const long Rovers = 2;
        var allianceId = 0L;
        using var game = Journey.LogIn(Account.MidGame, player => allianceId = AllianceSteps.Lead(player, Pipsqueak));
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitFor("BrassHats");
        game.WaitUntilIdle();
        game.Tap("ChatInput");
        game.Type("Hello-crews!");
        game.Tap("ChatSend");
        game.WaitUntil(() => Lines().Count == 1);

        // Membership is written down twice, in the alliance's MemberIds and in the player's
        // AllianceId. The three changes share one transaction, so the player is not seen in two
        // alliances or in none.
        game.Server.Transact(transaction =>
        {
            var player = transaction.GetPlayer(game.UserId);
            transaction.Documents.Find<LocalServer.Alliance>(allianceId)!.MemberIds.Remove(player.UserId);
            transaction.Documents.Find<LocalServer.Alliance>(Rovers)!.MemberIds.Add(player.UserId);
            player.AllianceId = Rovers;
            return Rovers;
        });
        // The move was made behind the client's back, so the player's data is fetched again before
        // the chat is looked at.
        game.Run(ModalHelper.WebAPIModalSendCoroutine(UserStruct.GetFactory()));
        // The chat tab is already showing, so the journey goes to another tab and back to have it
        // opened anew.
        game.Tap("CommunicationLabel002");
        game.WaitUntilIdle();
        game.Tap("CommunicationLabel004");
        game.WaitFor("Meadow Rovers");
        game.WaitUntilIdle();
        var history = AllianceSteps.Hall(game, Rovers).Chat;
        // Had the old line stayed, the count would be one more than the new alliance's history.
        // The check on its words covers the case where the counts agree by chance.
        Assert.Equal(history.Count, Lines().Count);
        Assert.DoesNotContain(Lines(), line => line.ChatData.Message == "Hello-crews!");
    }

    /// <summary>Types on without a click, into whatever has the focus.</summary>
    private static void TypeOn(Journey game, string text)
    {
        // Feeds the text straight to the input, with no field named. The check after one step
        // compares the raw text, outer spaces included, so it fails when the focus was lost and
        // also when an earlier line was left in the field.
        Input.Feed.Type(text);
        game.Step();
        Assert.Equal(text, game.Find<InputField>().Text);
    }

    /// <summary>Chat rows in the order they are shown, the top one first.</summary>
    private static List<ChatObject> Lines() =>
        [
            .. Scenes
                .FindComponents<ChatObject>()
                .Where(row => row.SceneObject.ActiveInHierarchy)
                .OrderBy(row => row.Transform.SiblingIndex),
        ];
}
