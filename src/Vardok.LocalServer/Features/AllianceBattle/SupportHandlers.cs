/*
 * Keeps the support that members of one side give each other while an alliance battle runs. Two
 * lists on the battle are the shared state: Requests holds who has asked and how much he has
 * received, Supports holds each gift with its sender and receiver. A request enters through AskFor
 * and grows through Give, whether a player or a rival is behind it. The player's calls go through
 * Fighting, which refuses outside a running battle, while the rivals' answer comes later by the
 * calendar and quietly does nothing when the moment has passed.
 */
using System.Globalization;

namespace Vardok.LocalServer;

/// <summary>Support in the alliance battle: a member asks his side once, and every other member may send him support
/// of a size, for gold, until it is full; his next attack fires it.</summary>
internal static class SupportHandlers
{
    /// <summary>
    /// The text ids of the price and the rings for each size. Its keys also serve as the list of
    /// sizes that may be sent: Send checks them before any lookup, as PriceOf and RingsOf throw on
    /// a size that is missing here.
    /// </summary>
    private static readonly Dictionary<SupportStatus, (string Price, string Rings)> Sizes = new()
    {
        [SupportStatus.Small] = (TextId.AllianceBattle8146, TextId.AllianceBattle8150),
        [SupportStatus.Meduim] = (TextId.AllianceBattle8147, TextId.AllianceBattle8151),
        [SupportStatus.Large] = (TextId.AllianceBattle8148, TextId.AllianceBattle8152),
    };

    /// <summary>The requests of the player's side; his own is always among them, unused while he has not asked.</summary>
    [Handles(StructRequestCode.Get)]
    internal static MatchBattleRequestSupportAndUserSupportStruct GetSupport(
        Request request,
        MatchBattleRequestSupportAndUserSupportStruct _
    )
    {
        var (round, player, alliance) = AllianceBattleHandlers.Seen(request);
        var answer = new MatchBattleRequestSupportAndUserSupportStruct
        {
            SmallSupportNeedGold = PriceOf(request.World, SupportStatus.Small),
            MeduimSupportNeedGold = PriceOf(request.World, SupportStatus.Meduim),
            LargeSupportNeedGold = PriceOf(request.World, SupportStatus.Large),
        };
        // Looking is not refused outside a battle: the prices still go out, with no requests or
        // gifts filled in.
        if (
            round.BattleOf(request, alliance.Id) is not { IsOver: false } battle
            || battle.SideOfMember(player.UserId) is not { } side
        )
            return answer;

        // Only what the player himself has sent; what he has received shows in the total of his
        // own request, which comes first in the list below.
        answer.UserSupportList.ListData = battle.Supports.FindAll(sent => sent.SendUserId == player.UserId);
        answer.AllianceRequestSupportStructList =
        [
            Record(request, battle, side, RequestOf(battle, player.UserId)),
            .. battle
                .Requests.Where(asked => asked.UserId != player.UserId && side.MemberIds.Contains(asked.UserId))
                .OrderBy(asked => asked.RequestedAt)
                .Select(asked => Record(request, battle, side, asked)),
        ];
        return answer;
    }

    /// <summary>Sends support of a size to an ally who asked for it; it costs the gold of the text table's price.</summary>
    [Handles(MatchBattleRequestSupportAndUserSupportRequestCode.Support)]
    internal static MatchBattleRequestSupportAndUserSupportStruct Send(
        Request request,
        MatchBattleRequestSupportAndUserSupportStruct asked
    )
    {
        // Every check stands before the charge, so a refused gift costs no gold and leaves the
        // battle as it was.
        var (battle, side) = Fighting(request);
        var wanted = asked.UserSupportList?.ListData.FirstOrDefault();
        Refusal.Unless(wanted is not null && Sizes.ContainsKey(wanted.SendSupportState));
        var player = request.Player;
        // Searched in the kept list and not through RequestOf, which would make up an unused
        // request for someone who never asked. The list covers both sides of the battle, hence the
        // test of the side below.
        var receiver = battle.Requests.Find(held => held.UserId == wanted.ReceiveUserId);
        Refusal.Unless(
            receiver is not null && receiver.UserId != player.UserId && side.MemberIds.Contains(receiver.UserId),
            StatusCode.NoSearchUser
        );
        Refusal.Unless(receiver.State == RequestSupportStatus.Using, StatusCode.UsedSupport);
        // One sender may give to the same receiver once, whatever the size. The sizes add up as
        // numbers, and a gift that would carry the total past Large is refused whole, so that
        // nobody pays for support that Give would cut off.
        Refusal.Unless(
            !battle.Supports.Exists(sent => sent.SendUserId == player.UserId && sent.ReceiveUserId == receiver.UserId)
                && (int)receiver.Support + (int)wanted.SendSupportState <= (int)SupportStatus.Large,
            StatusCode.MaxSupport
        );

        // The gold is taken before the rings and the support are handed out; should the charge
        // throw, neither has been given yet.
        player.Charge(new ResourceStruct { Gold = PriceOf(request.World, wanted.SendSupportState) });
        player.Ring += RingsOf(request.World, wanted.SendSupportState);
        Give(battle, player.UserId, receiver, wanted.SendSupportState);
        // Answers with the lists read anew, so the gift just made and the receiver's new total are
        // already in them.
        return GetSupport(request, asked);
    }

    /// <summary>The player asks his side for support, once a battle; the rivals among his allies answer soon.</summary>
    [Handles(AllianceRequestSupportStructRequestCode.RequestSupport)]
    internal static MatchBattleRequestSupportStruct Ask(Request request, MatchBattleRequestSupportStruct _)
    {
        var (battle, side) = Fighting(request);
        var player = request.Player;
        // This may be a fresh object that the battle does not hold yet; AskFor keeps it. From then
        // on its state is no longer UnUsed, which is what refuses a second request in the same
        // battle.
        var own = RequestOf(battle, player.UserId);
        Refusal.Unless(own.State == RequestSupportStatus.UnUsed, StatusCode.UsedSupport);
        AskFor(request, battle, own);
        // The appointment carries the player's id, by which his request can be found again once
        // the delay is over.
        Calendar
            .Of(request)
            .Appoint(
                request,
                new(
                    request.Now + MatchBattle.RivalSupportSeconds,
                    AppointmentKind.AllianceBattleSupport,
                    0,
                    player.UserId
                )
            );
        return Record(request, battle, side, own);
    }

    /// <summary>A rival ally who has not yet supported the player sends what he still can.</summary>
    internal static void AnswerFromRivals(Transaction transaction, long userId)
    {
        // Time has passed since the request, so the player, the term, the battle and the request
        // are all looked up again; whatever is gone ends the call without a refusal.
        var round = AllianceBattleRound.Current(transaction);
        if (transaction.FindPlayer(userId) is not { } player || round.Term != AllianceBattleTerm.Battle)
            return;
        if (round.BattleOf(transaction, player.AllianceId) is not { IsOver: false } battle)
            return;
        if (
            battle.SideOfMember(userId) is not { } side
            || battle.Requests.Find(held => held.UserId == userId) is not { } asked
        )
            return;
        // Takes the first rival in member order who has not yet given to this player.
        // FirstOrDefault yields 0 when there is none, which the next test reads as no sender. One
        // call gives at most one Small support.
        var sender = side.MemberIds.FirstOrDefault(id =>
            Player.IsRival(id) && !battle.Supports.Exists(sent => sent.SendUserId == id && sent.ReceiveUserId == userId)
        );
        if (sender != 0 && asked is { State: RequestSupportStatus.Using, Support: < SupportStatus.Large })
            Give(battle, sender, asked, SupportStatus.Small);
    }

    /// <summary>When the battle begins, every other rival of each side asks, and the next rival supports him.</summary>
    internal static void StartAmongRivals(Transaction transaction, MatchBattle battle)
    {
        // Rivals are taken in pairs by their order in the side. With five of them, the second
        // gives the first Meduim, the fourth gives the third Small, and the fifth neither asks nor
        // gives; the size alternates from pair to pair.
        foreach (var side in battle.Sides)
        {
            var rivals = side.MemberIds.Where(Player.IsRival).ToList();
            for (var at = 0; at + 1 < rivals.Count; at += 2)
            {
                var asked = RequestOf(battle, rivals[at]);
                AskFor(transaction, battle, asked);
                Give(battle, rivals[at + 1], asked, at % 4 == 0 ? SupportStatus.Meduim : SupportStatus.Small);
            }
        }
    }

    /// <summary>
    /// Throws for a size outside the table, and for a text with a sign, a space or a separator:
    /// "500" is read, "1,000" is not.
    /// </summary>
    public static int PriceOf(World world, SupportStatus size) => Number(world, Sizes[size].Price);

    /// <summary>
    /// Rings are the sender's reward, added in Send; gifts between rivals pay none.
    /// </summary>
    private static int RingsOf(World world, SupportStatus size) => Number(world, Sizes[size].Rings);

    /// <summary>The battle the player fights in, before its end, and his side in it.</summary>
    private static (MatchBattle Battle, MatchSide Side) Fighting(Request request)
    {
        // No battle or a finished one is refused first, then a player of the alliance who is in
        // neither side's line-up.
        var (round, player, alliance) = AllianceBattleHandlers.Seen(request);
        var battle = round.BattleOf(request, alliance.Id);
        Refusal.Unless(battle is { IsOver: false }, StatusCode.NoMatchBattle);
        var side = battle.SideOfMember(player.UserId);
        Refusal.Unless(side is not null, StatusCode.NotParticipateUser);
        return (battle, side);
    }

    /// <summary>
    /// Starts the request and stamps its time, by which GetSupport sorts the allies. It is added
    /// only when the battle lacks it, so that a member does not get a second entry.
    /// </summary>
    private static void AskFor(Transaction transaction, MatchBattle battle, SupportRequest asked)
    {
        (asked.State, asked.RequestedAt) = (RequestSupportStatus.Using, transaction.Now);
        if (!battle.Requests.Contains(asked))
            battle.Requests.Add(asked);
    }

    /// <summary>
    /// Makes no checks on who may give, which is left to the callers. The entry in Supports is what
    /// later bars the same sender from giving to this receiver again. The total stops at Large,
    /// though the entry keeps the full size.
    /// </summary>
    private static void Give(MatchBattle battle, long senderId, SupportRequest receiver, SupportStatus size)
    {
        battle.Supports.Add(
            new UserSupportStruct
            {
                ReceiveUserId = receiver.UserId,
                SendUserId = senderId,
                SendSupportState = size,
            }
        );
        receiver.Support = (SupportStatus)Math.Min((int)SupportStatus.Large, (int)receiver.Support + (int)size);
    }

    /// <summary>The member's request, or an unused one, not yet kept, while he has not asked.</summary>
    private static SupportRequest RequestOf(MatchBattle battle, long userId) =>
        battle.Requests.Find(held => held.UserId == userId) ?? new SupportRequest { UserId = userId };

    /// <summary>
    /// Also works for a request that the battle does not keep, so a player who has not asked still
    /// gets a record of his own.
    /// </summary>
    private static MatchBattleRequestSupportStruct Record(
        Transaction transaction,
        MatchBattle battle,
        MatchSide side,
        SupportRequest asked
    ) =>
        new()
        {
            MatchBattleId = battle.Id,
            AllianceId = side.AllianceId,
            AllianceUserStruct = MatchBattleRecords.Member(
                transaction.GetPlayer(asked.UserId),
                side,
                side.RankingOf(asked.UserId)
            ),
            RequestSupportState = asked.State,
            SupportState = asked.Support,
            Power = MatchBattleAttacks.PowerOf(asked.Support),
            RequestedDateTime = asked.RequestedAt,
        };

    /// <summary>The texts hold plain whole numbers; one that does not is a fault of the content.</summary>
    private static int Number(World world, string textId) =>
        world.Texts.TryGetValue(textId, out var text)
        && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidOperationException($"The text {textId} is no whole number.");
}
