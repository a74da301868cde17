/*
 * Gives a leader's orders from the profile's member list and from the applicants tab, and checks
 * each against the alliance on the test server. The long journey depends on its order: the leader
 * is refused leave while others remain, hands over the lead after the other orders, and can then
 * leave as a plain member. The other two change the server behind an open page to see how the
 * client takes the refusal. Order and Confirm carry an order through its question and its band,
 * while Row and Rows read the list anew on each call, because an order may have redrawn it.
 */
using Vardok.Client.View;
using Vardok.Client.View.Profile;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.Alliance;

public sealed class MemberOrderJourneyTests
{
    private const long Pipsqueak = 1001,
        Dandelion = 1002,
        TinCan = 1003;

    [Fact]
    public void ALeaderAppointsDemotesAndExpelsMembersHandsOverTheLeadAndLeaves()
    {
        var allianceId = 0L;
        // Three rivals and the player give the four rows waited for below, one rival for each kind
        // of order.
        using var game = Journey.LogIn(
            Account.MidGame,
            player => allianceId = AllianceSteps.Lead(player, Pipsqueak, Dandelion, TinCan)
        );
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitUntil(() => Rows().Count == 4);

        // A leader with members is asked as any member is; the server refuses, the band says why, and nothing is taken
        // down.
        game.Tap("AllianceLeave");
        // The dialog is kept so that Yes is tapped in this very one, after the checks on its text
        // and on the No button.
        var asked = game.WaitFor<ConfirmView>();
        game.WaitFor("A member who leaves cannot join another alliance for two days, and a leader must hand over");
        Assert.True(game.CanTap(DialogText.No));
        game.Picture("AllianceDetail.leaderLeaves");
        game.Tap(DialogText.Yes, inside: asked);
        game.WaitUntilClosed<ConfirmView>();
        game.WaitFor("Hand over the lead first, or leave once you are the last member.");
        game.Picture("AllianceDetail.leaderRefused");
        Assert.False(game.Sees(TextId.Popup038) || game.Sees(TextId.Friend138));
        // The client's copy and the server's player are checked apart, since a client that acted
        // before the answer could show the player as gone while the server still counts him in.
        Assert.Equal(allianceId, UserService.Instance.Cache.Get<UserStruct>().AllianceId);
        Assert.Equal(allianceId, game.Inspect(player => player.AllianceId));
        game.WaitUntilIdle();
        game.TapBandAway();

        game.Tap(Row("Pipsqueak")!);
        game.WaitFor("Button085");
        // Compares the sprite objects and not their looks, so the button must carry the bundled
        // picture itself.
        Assert.Same(Bundled.Sprite(PathHelper.IconTexturePath("upgrade")), IconOf(game, "Button085"));
        game.Tap("Button085");
        Confirm(game, "Friend126", "Pipsqueak");
        Assert.Equal(Pipsqueak, AllianceSteps.Hall(game, allianceId).SubLeaderId1);
        // The list may be redrawn after the order, so the journey waits for both the row and the
        // mark of the new rank before it taps.
        game.WaitUntil(() => Row("Pipsqueak") is not null && game.Sees("Friend032"));
        game.Tap(Row("Pipsqueak")!);
        game.WaitFor("Button133");
        game.Picture("ProfileView.alliance-orders");
        var demote = IconOf(game, "Button133");
        // Guards against a button that changes its words from "Button085" to "Button133" but keeps
        // the upward arrow.
        Assert.NotSame(Bundled.Sprite(PathHelper.IconTexturePath("upgrade")), demote);
        Assert.Same(Bundled.Sprite(PathHelper.IconTexturePath("demote")), demote);
        game.Tap("Button133");
        Confirm(game, "Friend129", "Pipsqueak");
        Assert.Equal(0, AllianceSteps.Hall(game, allianceId).SubLeaderId1);

        // Demoted, he is offered the lift again, under its own arrow.
        game.WaitUntil(() => Row("Pipsqueak") is not null && !game.Sees("Friend032"));
        game.Tap(Row("Pipsqueak")!);
        game.WaitFor("Button085");
        game.Picture("ProfileView.alliance-orders.appoint");
        Assert.Same(Bundled.Sprite(PathHelper.IconTexturePath("upgrade")), IconOf(game, "Button085"));

        // Expelling TinCan takes the list from four rows to three, and the server's members are
        // read after that.
        Order(game, "TinCan", "Friend034", "Friend135");
        game.WaitUntil(() => Rows().Count == 3);
        Assert.DoesNotContain(TinCan, AllianceSteps.Hall(game, allianceId).MemberIds);

        Order(game, "Dandelion", "Friend033", "Friend132");
        Assert.Equal(Dandelion, AllianceSteps.Hall(game, allianceId).LeaderId);
        // Once Dandelion leads, the edit button must stop working for the player. The wait also
        // makes sure that the client knows of the change before the player leaves.
        game.WaitUntil(() => !game.CanTap("AllianceEdit"));

        // The same button was refused at the start. With the lead handed over, the player is a
        // member like the others and the server lets him go.
        game.Tap("AllianceLeave");
        game.WaitFor("Friend137");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Friend138");
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().AllianceId == 0);
        Assert.Equal(ProfileView.DisplayMode.PlayerProfile, game.WaitFor<ProfileView>().Shown);
        // The wait after leaving has begun, so the alliance tab is closed to the player until the
        // clock is moved past it.
        Assert.False(game.CanTap("ProfileLabel003"));
        game.TapBandAway();
        game.Tap("Close");
        game.WaitUntilClosed<ProfileView>();

        // The alliance tab comes back once the wait after leaving is over, and offers founding one.
        game.JumpAhead(TimeSpan.FromSeconds(SharedConfig.AllianceEntryPenaltySecond + 1));
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor("Friend042");
        game.Tap("Close");
        game.WaitUntilClosed<ProfileView>();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitFor("Friend063");
        game.Picture("CommunicationMenuView.chat-none");
    }

    /// <summary>An alliance that is gone while its page is open ends in one message and the player's page.</summary>
    [Fact]
    public void AnOrderInAnAllianceThatWasDissolvedMeanwhileSaysSoAndShowsThePlayersPage()
    {
        var allianceId = 0L;
        using var game = Journey.LogIn(Account.MidGame, player => allianceId = AllianceSteps.Lead(player, Pipsqueak));
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitUntil(() => Rows().Count == 2);
        // The members are released first, as their ids are read from the document that is then
        // removed. All this is one transaction, so no player is left pointing at an alliance that
        // is gone.
        game.Server.Transact(transaction =>
        {
            foreach (var member in transaction.Documents.Find<LocalServer.Alliance>(allianceId)!.MemberIds)
                transaction.GetPlayer(member).AllianceId = 0;
            transaction.Documents.Remove<LocalServer.Alliance>(allianceId);
            return allianceId;
        });

        // The open page still lists Pipsqueak, so the order can be given and the server is the
        // first to notice.
        game.Tap(Row("Pipsqueak")!);
        game.Tap("Button085");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Popup099");
        game.WaitUntil(() => game.WaitFor<ProfileView>().Shown == ProfileView.DisplayMode.PlayerProfile);
    }

    /// <summary>A leader whose alliance has filled up is told to make room, and the applicant keeps waiting.</summary>
    [Fact]
    public void TakingInAnApplicantWhenTheAllianceIsFullSaysToMakeRoom()
    {
        using var game = AllianceSteps.LogInLeadingWithAnApplicant(Pipsqueak, TinCan, out var allianceId);
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel005");
        game.WaitFor("TinCan");
        // The alliance fills up after the applicants tab was loaded. Made-up ids take each free
        // place: with 2 of 50 taken, 48 ids from 900000 to 900047.
        game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Find<LocalServer.Alliance>(allianceId)!;
            alliance.MemberIds.AddRange(
                Enumerable.Range(0, alliance.MaxMemberCount - alliance.MemberIds.Count).Select(i => 900_000L + i)
            );
            return allianceId;
        });

        game.Tap("TinCan");
        game.Tap("AcceptApplicant");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Your alliance is full. Make room before taking anyone in.");
        game.Picture("CommunicationMenuView.alliance-full");
        // A refused acceptance must not use up the request, or TinCan would have to ask again once
        // there is room.
        Assert.True(AllianceSteps.Hall(game, allianceId).HasApplied(TinCan));
    }

    /// <summary>
    /// Waits for the member's row, since an earlier order may still be redrawing the list, and then
    /// carries the order through to its band.
    /// </summary>
    private static void Order(Journey game, string member, string button, string band)
    {
        game.WaitUntil(() => Row(member) is not null);
        game.Tap(Row(member)!);
        game.Tap(button);
        Confirm(game, band, member);
    }

    /// <summary>The picture on the shown order button that bears these words.</summary>
    private static Sprite IconOf(Journey game, string words)
    {
        // Found by its words, because the order buttons differ in what they say; inactive ones are
        // passed over.
        var button = game.Find<CustomButton>(button =>
            button.SceneObject.ActiveInHierarchy
            && button.GetComponentsInChildren<CustomText>().Any(text => text.Text == Sight.Wording(words))
        );
        // Single makes this fail when the button has no image named "Icon" or more than one.
        return button.GetComponentsInChildren<Image>().Single(image => image.SceneObject.Name == "Icon").Sprite!;
    }

    /// <summary>
    /// Waits for the band with the member's name filled in, so a band about someone else does not
    /// pass. It is tapped away at the end to leave the screen free for the next order.
    /// </summary>
    private static void Confirm(Journey game, string band, string member)
    {
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor(LanguageService.Instance.Text(band, member));
        game.WaitUntilIdle();
        game.TapBandAway();
    }

    /// <summary>
    /// Gives null when no shown row has the nickname, so callers wait for the row before they tap
    /// it.
    /// </summary>
    private static AllianceMemberObj? Row(string nickname) =>
        Rows().FirstOrDefault(row => row.Member.Nickname == nickname);

    private static List<AllianceMemberObj> Rows() =>
        [.. Scenes.FindComponents<AllianceMemberObj>().Where(row => row.SceneObject.ActiveInHierarchy)];
}
