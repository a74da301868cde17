/*
 * Spends ticket items on one candidate and reports how the vote stands. Both handlers look up the
 * current run in EventCalendar and build their answer through Standing, which combines the
 * player's own tally for that run with the VoteBoard shared by the players. A vote has to update
 * both: the tally holds what this player gave, the board holds the sums by candidate and by voter.
 * World supplies the candidates and checks them against its officers, which Standing relies on
 * when it looks up their names.
 */
using EventId = Vardok.Structs.Config.EventId;

namespace Vardok.LocalServer;

/// <summary>A candidate of the vote, with the votes the world has given them before any player.</summary>
public sealed class VoteCandidate
{
    public int CharacterId { get; init; }
    public int DisplayNumber { get; init; }
    public int Votes { get; init; }
}

/// <summary>The votes of one run of the vote, shared by every player.</summary>
public sealed class VoteBoard
{
    public Dictionary<int, int> CharacterVotes { get; } = [];

    /// <summary>By voter, for the ranking of the voters.</summary>
    public Dictionary<long, int> VoterVotes { get; } = [];
}

/// <summary>The vote for the officer of the year: tickets are spent on one candidate at a time.</summary>
internal static class VoteHandlers
{
    /// <summary>
    /// Sent when no run is found and for a player without votes; as the largest int it comes after
    /// any rank that Standing can work out.
    /// </summary>
    private const int Unranked = int.MaxValue;
    private const int Ticket = (int)ItemId.Event20170714Ticket;

    [Handles(StructRequestCode.Get)]
    internal static Event20170714InfluencerStruct GetVote(Request request, Event20170714InfluencerStruct _) =>
        EventCalendar.Find(request, EventId.Event20170714Influencer) is { } run
            ? Standing(request, run)
            : new Event20170714InfluencerStruct { VoteRanking = Unranked, TargetCharacters = new() };

    [Handles(Event20170714VoteItemStructRequestCode.Use)]
    internal static Event20170714VoteItemStruct Vote(Request request, Event20170714VoteItemStruct asked)
    {
        var run = EventCalendar.Find(request, EventId.Event20170714Influencer);
        Refusal.Unless(run is not null);
        Refusal.Unless(request.World.VoteCandidates.Any(candidate => candidate.CharacterId == asked.CharacterId));
        Refusal.Unless(asked.Quantity > 0);

        var player = request.Player;
        // Charged after the refusals above, so a vote for an unknown candidate or of zero or fewer
        // tickets costs nothing.
        player.ChargeItem(Ticket, asked.Quantity);
        var tally = player.TallyOf(run);
        tally.Add(nameof(Event20170714VoteItemStruct), asked.Quantity);
        tally.LastVoteCharacterId = asked.CharacterId;
        var board = BoardOf(request, run);
        // The first vote for a candidate finds no entry and counts from 0. The candidate's
        // starting votes stay out of the board, since Standing adds them on reading.
        board.CharacterVotes[asked.CharacterId] =
            board.CharacterVotes.GetValueOrDefault(asked.CharacterId) + asked.Quantity;
        // Replaced by the player's total instead of added to, so the tally must be raised first: 3
        // votes earlier and 2 now are stored as 5.
        board.VoterVotes[player.UserId] = tally.CountOf(nameof(Event20170714VoteItemStruct));
        return new Event20170714VoteItemStruct
        {
            CharacterId = asked.CharacterId,
            Quantity = asked.Quantity,
            EventUserInfo = Standing(request, run),
        };
    }

    private static Event20170714InfluencerStruct Standing(Request request, EventRun run)
    {
        var (player, board) = (request.Player, BoardOf(request, run));
        var tally = player.TallyOf(run);
        var votes = tally.CountOf(nameof(Event20170714VoteItemStruct));
        // The rank is one more than the number of voters with strictly more votes, so equal voters
        // share it: totals of 9, 5, 5 and 2 rank 1, 2, 2 and 4.
        return new Event20170714InfluencerStruct
        {
            VoteCount = votes,
            VoteRanking = votes == 0 ? Unranked : 1 + board.VoterVotes.Count(voter => voter.Value > votes),
            LastVoteCharacterId = tally.LastVoteCharacterId,
            TargetCharacters = new()
            {
                ListData =
                [
                    .. request.World.VoteCandidates.Select(candidate => new Event20170714VoteCharacterStruct
                    {
                        CharacterId = candidate.CharacterId,
                        CharacterName = request.World.Officers[candidate.CharacterId].Master.Name,
                        DisplayNumber = candidate.DisplayNumber,
                        CharacterVoteCount =
                            candidate.Votes + board.CharacterVotes.GetValueOrDefault(candidate.CharacterId),
                    }),
                ],
            },
        };
    }

    /// <summary>
    /// The start of the run is the key, so a run that starts later gets a new, empty board.
    /// </summary>
    private static VoteBoard BoardOf(Transaction transaction, EventRun run) =>
        transaction.Documents.FindOrNew<VoteBoard>(run.StartsAt);
}

public sealed partial class World
{
    public IReadOnlyList<VoteCandidate> VoteCandidates =>
        field ??= CheckedCandidates(tables.Read<VoteCandidate>("vote-candidates"));

    /// <summary>
    /// Standing indexes Officers by candidate id without a test of its own, so a candidate without
    /// an officer has to fail here.
    /// </summary>
    private List<VoteCandidate> CheckedCandidates(List<VoteCandidate> candidates)
    {
        ContentFault.Unless(
            candidates.All(candidate => Officers.ContainsKey(candidate.CharacterId)),
            "A candidate of the vote is no officer."
        );
        return candidates;
    }
}
