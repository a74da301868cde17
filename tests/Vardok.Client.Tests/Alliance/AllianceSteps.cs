using Vardok.Client.View;
using ServerAlliance = Vardok.LocalServer.Alliance;

namespace Vardok.Client.Tests.Alliance;

/// <summary>Alliances arranged on the server, for journeys that are not about founding or joining one.</summary>
public static class AllianceSteps
{
    /// <summary>Rivals who make the player's alliance one of five, enough to enter the alliance battle.</summary>
    public static readonly long[] Recruits = [1001, 1002, 1003, 1004];

    /// <summary>Makes the player the leader of a new alliance of these rivals, whom no rival asks to join.</summary>
    public static long Lead(LocalServer.Player player, params long[] members)
    {
        var documents = player.Transaction.Documents;
        var alliance = new ServerAlliance
        {
            Id = ServerAlliance.FirstFoundedId + documents.NextId<ServerAlliance>(),
            Name = "BrassHats",
            LeaderId = player.UserId,
            NextApplicantAt = long.MaxValue,
            NextChatAt = player.Now + 60,
        };
        alliance.MemberIds.AddRange([player.UserId, .. members]);
        foreach (var member in alliance.MemberIds)
            player.Transaction.GetPlayer(member).AllianceId = alliance.Id;
        documents.Put(alliance.Id, alliance);
        return alliance.Id;
    }

    /// <summary>Has a rival ask to join the alliance.</summary>
    public static void Ask(LocalServer.Player player, long allianceId, long rivalId)
    {
        var alliance = player.Transaction.Documents.Find<ServerAlliance>(allianceId)!;
        alliance.Applicants.Add(new(rivalId, player.Now));
        player.Transaction.GetPlayer(rivalId).AppliedAllianceIds.Add(allianceId);
    }

    /// <summary>Logs the mid-game player in as the leader of an alliance with one member and one rival asking to join.</summary>
    public static Journey LogInLeadingWithAnApplicant(long member, long applicant, out long allianceId)
    {
        var founded = 0L;
        var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                founded = Lead(player, member);
                Ask(player, founded, applicant);
            }
        );
        allianceId = founded;
        return game;
    }

    public static ServerAlliance Hall(Journey game, long id) =>
        game.Server.Transact(transaction => transaction.Documents.Find<ServerAlliance>(id))!;

    extension(Journey game)
    {
        /// <summary>Opens the alliance battle map from the home's Attack.</summary>
        public AllianceBattleMapView OpenAllianceBattleMap()
        {
            game.Tap("Attack");
            game.WaitFor<ModeSelectView>();
            game.Tap("ModeSelectLabel006");
            var map = game.WaitFor<AllianceBattleMapView>();
            game.WaitUntilIdle();
            return map;
        }

        /// <summary>Presses a button, answers its question and acknowledges the notice that follows.</summary>
        public void AnswerAndAcknowledge(string button, string answer, string notice)
        {
            game.Tap(button);
            game.Tap(answer, inside: game.WaitFor<ConfirmView>());
            game.WaitFor(notice);
            game.Tap(DialogText.Ok, inside: game.WaitFor<ConfirmView>());
            game.WaitUntilClosed<ConfirmView>();
            game.WaitUntilIdle();
        }

        /// <summary>Moves the clock to a second past the date.</summary>
        public void JumpTo(long date) =>
            game.JumpAhead(TimeSpan.FromSeconds(date - game.Clock.GetUtcNow().ToUnixTimeSeconds() + 1));
    }
}
