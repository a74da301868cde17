namespace Vardok.LocalServer;

/// <summary>Makes players from their templates.</summary>
public static class AccountFactory
{
    /// <summary>The ids below are kept for the rivals.</summary>
    internal const long FirstUserId = 10_000;

    /// <summary>The producers have been at work this long, so that there is something to collect or to loot at once.</summary>
    private const long HeadStartSeconds = 600;

    private const long SecondsPerDay = 24 * 60 * 60;

    private static readonly ItemId[] Consumables =
    [
        ItemId.BoostResearch,
        ItemId.BoostScout,
        ItemId.ExpSmall,
        ItemId.ExpMedium,
        ItemId.ExpLarge,
        ItemId.ExpExtraLarge,
    ];

    /// <summary>
    /// A new player, who is taken through the tutorials, the first run among them unless the server leaves it out; the
    /// ready accounts of the test login have seen them.
    /// </summary>
    public static Player CreateNewcomer(Transaction transaction)
    {
        var player = Create(transaction, transaction.World.ReadyAccounts[0], takesLoginBonuses: true, isNewcomer: true);
        player.StartTutorials();
        if (transaction.Settings.FirstRun)
            player.StartFirstRun();
        return player;
    }

    /// <summary>
    /// The base that the first run shows in place of the player's own: a newcomer's, the same each time it is asked
    /// for, and never stored.
    /// </summary>
    internal static Player PrepareFirstRunBase(Player real)
    {
        var prepared = Equip(
            new Player
            {
                UserId = real.UserId,
                CreatedAt = real.CreatedAt,
                LastLoginDate = real.LastLoginDate,
                Transaction = real.Transaction,
            },
            real.World.ReadyAccounts[0]
        );
        prepared.Nickname = real.Nickname;
        KeepFirstCrew(prepared);
        return prepared;
    }

    /// <summary>The first run's one tank and one officer, in no deck and at no job: the player puts them together.</summary>
    private static void KeepFirstCrew(Player prepared)
    {
        prepared.Tanks.RemoveRange(1, prepared.Tanks.Count - 1);
        prepared.Officers.RemoveRange(1, prepared.Officers.Count - 1);
        foreach (var slot in prepared.AttackDecks.SelectMany(deck => deck))
            (slot.TankId, slot.OfficerId) = (0, 0);
        foreach (var deck in prepared.DefenseDecks)
            Array.Clear(deck);
        prepared.Seats.Clear();
        prepared.ActiveAttackDeckIndex = 0;
    }

    public static Player CreateForTestLogin(Transaction transaction, long platformId)
    {
        if (transaction.World.ReadyAccounts.FirstOrDefault(account => account.Id == platformId) is not { } ready)
            return CreateNewcomer(transaction);
        var player = Create(transaction, ready, ready.LoginBonus);
        if (ready.Alliance.Length > 0)
            Lead(transaction, player, ready);
        FillPresentBox(player, ready.Presents);
        return player;
    }

    /// <summary>
    /// Fills the box with the login bonuses' goods of the days gone by, one day of each cycle a day back, as if they
    /// had never been opened.
    /// </summary>
    private static void FillPresentBox(Player player, int count)
    {
        var waiting = new List<Present>();
        for (var day = 1; waiting.Count < count && player.World.LoginBonuses.Count > 0; day++)
        {
            foreach (var cycle in player.World.LoginBonuses)
            foreach (
                var (itemId, quantity) in cycle.Days[(day - 1) % cycle.Days.Count].Goods.Take(count - waiting.Count)
            )
                waiting.Add(
                    new Present(
                        0,
                        cycle.Title,
                        Player.LoginBonusPresentDescription,
                        itemId,
                        quantity,
                        player.Now - day * SecondsPerDay
                    )
                );
        }

        // The box lists the newest last.
        foreach (var present in Enumerable.Reverse(waiting))
            player.Presents.Add(present with { Id = player.NextId() });
    }

    /// <summary>Founds the account's alliance, with the recruits who are free to join it.</summary>
    private static void Lead(Transaction transaction, Player player, AccountTemplate template)
    {
        var id = Alliance.FirstFoundedId + transaction.Documents.NextId<Alliance>();
        var alliance = transaction.Documents.Put(
            id,
            new Alliance
            {
                Id = id,
                Name = template.Alliance,
                LeaderId = player.UserId,
                NextApplicantAt = transaction.Now + AllianceLife.FirstApplicantSeconds,
            }
        );
        transaction.Join(alliance, player);
        foreach (var recruit in template.Recruits.Select(transaction.GetPlayer).Where(rival => rival.AllianceId == 0))
            transaction.Join(alliance, recruit);
        if (template.AllianceBattle && alliance.MemberIds.Count >= SharedConfig.MatchBattleMinAllianceMember)
            AllianceBattleRound.Current(transaction).EnterNow(alliance.Id);
    }

    /// <summary>Adds the rivals that the database lacks.</summary>
    internal static void SeedRivals(Transaction transaction)
    {
        var known = transaction.Database.Query<long>("SELECT id FROM players WHERE id < $1", FirstUserId);
        foreach (var rival in transaction.World.Rivals.Where(rival => !known.Contains(rival.Id)))
        {
            var player = Equip(transaction.AddPlayer(rival.Id), rival);
            player.BattleCount = rival.Medal / 8;
            player.AttackWinCount = player.BattleCount * 3 / 4;
            player.DefenseWinCount = player.BattleCount / 5;
            player.MaxWinningStreakCount = (int)Math.Sqrt(player.AttackWinCount);
        }
    }

    /// <summary>
    /// The rivals' first raid is reckoned from the account's real start, whatever its campaigns make of it. A new
    /// player's first home brings the first day of each login bonus; a ready account counts the day of its making as
    /// one whose bonuses are taken, so that its days stay as they are.
    /// </summary>
    private static Player Create(
        Transaction transaction,
        AccountTemplate template,
        bool takesLoginBonuses,
        bool isNewcomer = false
    )
    {
        var player = Equip(transaction.AddPlayer(FirstUserId + transaction.Documents.NextId<Player>()), template);
        player.LastRaidDueAt = transaction.Now;
        player.TakesLoginBonuses = takesLoginBonuses;
        player.LoginBonusDay = isNewcomer ? player.Today - 1 : player.Today;
        RivalFriends.StartAsking(transaction, player);
        return player;
    }

    private static Player Equip(Player player, AccountTemplate template)
    {
        player.Nickname = template.Nickname;
        player.Medal = template.Medal;
        player.Stone = template.Stone;
        player.MilitaryCurrency = template.MilitaryCurrency;
        player.EngineerMax = template.Engineers;
        player.SetLevel(template.Level);

        // Only those who start from nothing have the beginners' campaigns ahead of them.
        if (template.Level > 1)
            player.CreatedAt -= SharedConfig.BeginnerPeriodSecond;

        Build(player, template.Base);
        Stock(player, template);
        Muster(player, template);
        foreach (var stage in player.World.Stages.Take(template.ClearedStages))
            player.StageStars[stage.Master.StageId] = SharedConfig.MaxBattleStar;
        return player;
    }

    private static void Build(Player player, BaseMap map)
    {
        var world = player.World;
        var scenery = world.Grounds.Plots.Where(plot => !map.Plots.Any(built => Placement.Clash(plot, built)));
        foreach (var plot in map.Plots.Concat(scenery))
            player.AddBuilding(plot.Kind.BuildingTypeId, plot.Level, plot.X, plot.Y).CollectedAt -= HeadStartSeconds;
        player.SeenBuildingTypes.UnionWith(
            world.BuildingKinds.Where(kind => player.BuildingLimit(kind) > 0).Select(kind => kind.BuildingTypeId)
        );
    }

    private static void Stock(Player player, AccountTemplate template)
    {
        player.Resource = ResourceHelper.MatchBattleRewardMulti(player.ResourceMax, template.StockPercent / 100.0);
        var each = player.GiftMax * template.StockPercent / 100 / Enum.GetValues<GiftType>().Length;
        player.Gift = new GiftStruct(each, each, each, each);
        foreach (var item in Consumables.Where(_ => template.Consumables > 0))
            player.Grant((int)item, template.Consumables);
    }

    private static void Muster(Player player, AccountTemplate template)
    {
        var attackers = template.Tanks.Select(id => player.AddTank(id, template.Units)).ToList();
        var defenders = new Queue<OwnedTank>(template.Defenders.Select(id => player.AddTank(id, template.Units)));
        var officers = template.Officers.Select(id => player.AddOfficer(id, template.OfficerLevel)).ToList();
        foreach (var tank in player.Tanks)
        {
            tank.OwnedPaintIds.UnionWith(template.Paints);
            tank.NewPaintIds.UnionWith(template.Paints);
        }

        var cost = 0;
        foreach (
            var (slot, tank, officer) in player
                .AttackDecks[0]
                .Take(player.Limits.AttackDeckSlots)
                .Zip(attackers, officers)
        )
        {
            if ((cost += player.MasterOf(tank).DeckCost) <= player.Limits.AttackDeckMaxCost)
                (slot.TankId, slot.OfficerId) = (tank.Id, officer.Id);
        }

        player.LeadUnlockedDecks();
        foreach (var officer in officers.Where(officer => template.RestingCondition > 0 && !player.IsOnDuty(officer)))
            officer.SetCondition(template.RestingCondition, player.Now);
        foreach (var (deck, defenseBase) in player.DefenseDecks.Zip(player.DefenseBases))
        {
            for (
                var slot = 0;
                slot < player.MasterOf(defenseBase).DefenseDeckSlotCount && defenders.TryDequeue(out var tank);
                slot++
            )
                deck[slot] = tank.Id;
        }
    }
}
