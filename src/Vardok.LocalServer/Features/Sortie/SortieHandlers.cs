namespace Vardok.LocalServer;

/// <summary>What a player chooses before a battle: the stage or the opponent, the supporter, and rest for the officers.</summary>
internal static class SortieHandlers
{
    /// <summary>How many neighbours in medals are looked at for an opponent or a supporter.</summary>
    private const int Neighbours = 32;

    /// <summary>An opponent is drawn from this many of the closest neighbours that can be attacked.</summary>
    private const int OpponentPool = 4;

    [Handles(StructRequestCode.Get)]
    internal static SingleBattleAreaList GetAreas(Request request, SingleBattleAreaList _) =>
        new() { ListData = [.. request.World.Areas.Select(area => Record(request.Player, area))] };

    [Handles(StructRequestCode.Get)]
    internal static MultiBattleMatchingStruct Match(Request request, MultiBattleMatchingStruct _) =>
        DrawOpponent(request, exceptId: 0);

    [Handles(MultiBattleMatchingStructRequestCode.ReMatching)]
    internal static MultiBattleMatchingStruct Rematch(Request request, MultiBattleMatchingStruct _)
    {
        var player = request.Player;
        player.Charge(new ResourceStruct { Gold = ReMatchingCost.Get(player.Headquarters.Level) });
        var current = request.Documents.Find<MultiBattleEnemyStruct>(player.UserId);
        return DrawOpponent(request, exceptId: current?.EnemyUser.UserId ?? 0);
    }

    /// <summary>Friends come first. What is offered is kept for the start that hires from it.</summary>
    [Handles(StructRequestCode.Get)]
    internal static SupporterList GetSupporters(Request request, SupporterList _)
    {
        var player = request.Player;
        var offers = player
            .FriendIds.Union(request.PlayersNear(player, Neighbours))
            .Select(userId => request.GetPlayer(userId).SupporterRecord())
            .Where(offer => offer.Supporter.LeaderVardok != null && offer.Supporter.LeaderCharacter != null)
            .Take(player.SupporterOfferCount)
            .ToList();
        request.Documents.FindOrNew<SupporterOffers>(player.UserId).Add(offers);
        return new(player.UserId) { ListData = offers };
    }

    /// <summary>One whom the player has been offered since his last start: as he was shown, if he was shown so, else at
    /// the price he asks for if he was offered him at it, else at the latest; none if he was not offered him.</summary>
    /// <remarks>Levels, medals and friends move on the server's clock while the player chooses, and he may open the
    /// list again and keep his first choice, so the list is not drawn again: a start hires whom the player saw.</remarks>
    internal static SupporterOffer? Offered(Request request, SupporterStruct asked)
    {
        var offers = request.Documents.Find<SupporterOffers>(request.Player.UserId)?.Offers ?? [];
        var his = offers.FindAll(offer => offer.SupporterId == asked.Supporter.UserId);
        return his.Find(offer => offer.IsOf(asked))
            ?? his.FindLast(offer => offer.Cost == asked.SupporterCost)
            ?? his.LastOrDefault();
    }

    /// <summary>A start takes the offers made for it.</summary>
    internal static void ForgetOffers(Request request) =>
        request.Documents.Remove<SupporterOffers>(request.Player.UserId);

    [Handles(StructRequestCode.Set)]
    internal static UserCharacterRecoverStruct RestOfficers(Request request, UserCharacterRecoverStruct asked)
    {
        var player = request.Player;
        Refusal.Unless(asked.UserCharacters != null);
        var officers = asked.UserCharacters.ListData.ConvertAll(character => player.Officer(character.UserCharacterId));

        player.ChargeStones(StoneHelper.CalcNeedStoneByCharacters(asked.UserCharacters));
        foreach (var officer in officers)
            officer.SetCondition(SharedConfig.MaxCharacterConditionHealth, request.Now);
        return new(new() { ListData = officers.ConvertAll(player.Record) });
    }

    private static SingleBattleAreaStruct Record(Player player, Area area)
    {
        var record = area.Master.As<SingleBattleAreaStruct>();
        var stages = player.World.Stages.Where(stage => stage.Master.AreaId == record.AreaId);
        record.UserId = player.UserId;
        record.Stages = new() { ListData = [.. stages.Select(player.Record)] };
        record.Locked = record.Stages.ListData.TrueForAll(stage => stage.Locked);
        return record;
    }

    /// <summary>A base that the player wholly destroyed is not offered again for this long, while others are near.</summary>
    private const long DestroyedRestSeconds = 6 * 60 * 60;

    private static MultiBattleMatchingStruct DrawOpponent(Request request, long exceptId)
    {
        var open = request
            .PlayersNear(request.Player, Neighbours)
            .Where(userId => userId != exceptId && !request.GetPlayer(userId).HasShield)
            .ToList();
        var destroyed = RecentlyDestroyed(request);
        var fresh = open.FindAll(userId => !destroyed.Contains(userId));
        var pool = (fresh.Count > 0 ? fresh : open).Take(OpponentPool).ToList();
        Refusal.Unless(pool.Count > 0, StatusCode.NoSearchUser);
        return new(request.Player.UserId) { EnemyUserId = pool[request.Random.Next(pool.Count)] };
    }

    private static HashSet<long> RecentlyDestroyed(Request request) =>
        [
            .. request
                .Player.BattleLog.Attacks.Where(attack =>
                    attack.Star == SharedConfig.MaxBattleStar && request.Now - attack.BattleDate < DestroyedRestSeconds
                )
                .Select(attack => attack.DefenseUserId),
        ];
}
