namespace Vardok.LocalServer;

/// <summary>
/// What the rivals do in alliances as the server's clock runs: their leaders answer those who ask to join, unattached
/// rivals ask to join the alliances that players lead, and members talk in the chat of an alliance that a player is in.
/// </summary>
/// <remarks>Whatever they do is worked out from the time and the alliance, so that it comes out the same on every run.</remarks>
public static class AllianceLife
{
    /// <summary>How often the world looks at its alliances, each time at an appointment in its calendar.</summary>
    public static readonly TimeSpan Pulse = TimeSpan.FromSeconds(15);

    /// <summary>How long a rival leader takes to answer.</summary>
    public const long DecisionSeconds = 60;

    public const long FirstApplicantSeconds = 120;
    public const long ApplicantSeconds = 600;

    /// <summary>A rival asks only while fewer than these wait for an answer.</summary>
    public const int MaxWaitingRivals = 3;

    public const long ChatSeconds = 240;

    /// <summary>Adds the alliances of the rivals that the database lacks.</summary>
    internal static void Seed(Transaction transaction)
    {
        foreach (var seeded in transaction.World.SeededAlliances)
        {
            if (transaction.FindAlliance(seeded.Id) is { } kept)
            {
                // A world seeded before the alliances came with a record gets it until their first battle, and one
                // seeded before the record kept its run of victories gets the run.
                if (transaction.Documents.Find<AllianceBattleHistory>(kept.Id) is not { } history)
                    GiveRecord(transaction, kept, seeded);
                else if (history.Entries.Count == 0)
                    history.Streak = seeded.Streak;
                continue;
            }
            var alliance = new Alliance
            {
                Id = seeded.Id,
                Name = seeded.Title,
                Description = seeded.Motto,
                Emblem = seeded.Emblem,
                PlayStyleId = seeded.PlayStyleId,
                Approval = seeded.Approval,
                LevelConditionsId = seeded.LevelConditionsId,
                MinMedal = seeded.MinMedal,
                TotalStar = seeded.TotalStar,
                LeaderId = seeded.Leader,
                SubLeaderId1 = seeded.SubLeaders.ElementAtOrDefault(0),
                SubLeaderId2 = seeded.SubLeaders.ElementAtOrDefault(1),
            };
            transaction.Documents.Put(alliance.Id, alliance);
            foreach (var rival in (long[])[seeded.Leader, .. seeded.SubLeaders, .. seeded.Members])
            {
                var player = transaction.GetPlayer(rival);
                if (player.AllianceId == 0)
                    transaction.Join(alliance, player);
            }

            GiveRecord(transaction, alliance, seeded);

            foreach (var (line, at) in transaction.World.ChatLines.Take(5).Select((line, index) => (line, index)))
            {
                var speaker = transaction.GetPlayer(alliance.MemberIds[at % alliance.MemberIds.Count]);
                alliance.Say(
                    new(speaker.UserId, speaker.Nickname, line, transaction.Now - (5 - at) * 3600, StatusCode.Ok)
                );
            }
        }
    }

    /// <summary>Its stars were won by its rivals, in the battles of its record; a player who joined later won none.</summary>
    private static void GiveRecord(Transaction transaction, Alliance alliance, SeededAlliance seeded)
    {
        var crew = alliance.MemberIds.Where(Player.IsRival).Select(transaction.GetPlayer).ToList();
        var stars = alliance.TotalStar;
        foreach (var (member, place) in crew.Select((member, place) => (member, place)))
            member.AllianceStars = stars / crew.Count + (place < stars % crew.Count ? 1 : 0);
        var history = AllianceBattleHistory.Of(transaction.Documents, alliance.Id);
        (history.Battles, history.Wins, history.Defeats, history.Draws, history.Streak) = (
            seeded.Battles,
            seeded.Wins,
            seeded.Defeats,
            seeded.Draws,
            seeded.Streak
        );
    }

    /// <summary>Adds the player to those waiting for an answer; the alliance's leaders hear of it.</summary>
    public static void Ask(Transaction transaction, Alliance alliance, Player player)
    {
        alliance.Applicants.Add(new(player.UserId, transaction.Now));
        player.AppliedAllianceIds.Add(alliance.Id);
        foreach (var manager in alliance.HumanIds.Where(alliance.IsManager))
            transaction.Push(manager, new AllianceMemberOperationStruct(player.UserId, player.UserId));
    }

    /// <summary>Keeps the line in the alliance's log and sends it to every member who is there, the speaker too.</summary>
    public static void Say(Transaction transaction, Alliance alliance, Alliance.ChatLine line)
    {
        alliance.Say(line);
        foreach (var member in alliance.HumanIds)
            transaction.Push(member, line.Record());
    }

    /// <summary>Has the calendar keep the rivals' next look at their alliances, unless it is already appointed.</summary>
    internal static void Schedule(Transaction transaction)
    {
        var calendar = Calendar.Of(transaction);
        if (!calendar.Appointments.Any(appointment => appointment.Kind == AppointmentKind.AllianceLife))
            Appoint(transaction, calendar);
    }

    /// <summary>What the calendar does at each beat: the rivals act, and the next beat is appointed.</summary>
    internal static void Keep(Transaction transaction)
    {
        Live(transaction);
        Appoint(transaction, Calendar.Of(transaction));
    }

    private static void Appoint(Transaction transaction, Calendar calendar) =>
        calendar.Appoint(
            transaction,
            new(transaction.Now + (long)Pulse.TotalSeconds, AppointmentKind.AllianceLife, 0, 0)
        );

    private static void Live(Transaction transaction)
    {
        var alliances = transaction.Alliances();
        foreach (var alliance in alliances.Where(alliance => Player.IsRival(alliance.LeaderId)))
            AnswerApplicants(transaction, alliance);
        foreach (var alliance in alliances.Where(alliance => alliance.HumanIds.Any()))
        {
            if (alliance.HumanIds.Any(alliance.IsManager))
                SendApplicant(transaction, alliance, alliances);
            Chat(transaction, alliance);
        }
    }

    /// <summary>A rival leader takes in those with medals enough while there is room, and turns the rest down.</summary>
    private static void AnswerApplicants(Transaction transaction, Alliance alliance)
    {
        foreach (var application in alliance.Applicants.ToList())
        {
            if (application.At + DecisionSeconds > transaction.Now)
                continue;
            var applicant = transaction.GetPlayer(application.UserId);
            if (alliance.HasRoom && applicant.AllianceId == 0 && applicant.Medal >= alliance.MinMedal)
            {
                transaction.Join(alliance, applicant);
                transaction.TellMembers(alliance, alliance.LeaderId, applicant.UserId);
            }
            else
            {
                EntryHandlers.Turn(transaction, alliance, applicant);
            }
        }
    }

    private static void SendApplicant(Transaction transaction, Alliance alliance, List<Alliance> alliances)
    {
        if (transaction.Now < alliance.NextApplicantAt || !alliance.HasRoom)
            return;
        alliance.NextApplicantAt = transaction.Now + ApplicantSeconds;
        if (alliance.Applicants.Count(application => Player.IsRival(application.UserId)) >= MaxWaitingRivals)
            return;

        var taken = alliances.SelectMany(other => other.MemberIds).ToHashSet();
        var candidates = transaction
            .World.Rivals.Select(rival => rival.Id)
            .Where(id => !taken.Contains(id) && !alliance.HasApplied(id))
            .Select(transaction.GetPlayer)
            .Where(rival => rival.CanJoin(alliance))
            .ToList();
        if (candidates.Count == 0)
            return;
        var rival = candidates[Chance(transaction, alliance).Next(candidates.Count)];
        if (alliance.Approval == AllianceApprovalType.Auto)
        {
            transaction.Join(alliance, rival);
            transaction.TellMembers(alliance, rival.UserId, rival.UserId);
        }
        else
        {
            Ask(transaction, alliance, rival);
        }
    }

    private static void Chat(Transaction transaction, Alliance alliance)
    {
        var speakers = alliance.MemberIds.Where(Player.IsRival).ToList();
        if (speakers.Count == 0)
            return;
        if (alliance.NextChatAt == 0)
            alliance.NextChatAt = transaction.Now + ChatSeconds / 2;
        if (transaction.Now < alliance.NextChatAt)
            return;

        var chance = Chance(transaction, alliance);
        var lines = transaction.World.ChatLines;
        var speaker = transaction.GetPlayer(speakers[chance.Next(speakers.Count)]);
        Say(
            transaction,
            alliance,
            new(speaker.UserId, speaker.Nickname, lines[chance.Next(lines.Count)], transaction.Now, StatusCode.Ok)
        );
        alliance.NextChatAt = transaction.Now + ChatSeconds / 2 + chance.Next((int)ChatSeconds);
    }

    private static Random Chance(Transaction transaction, Alliance alliance) =>
        new((int)((alliance.Id * 7919 + transaction.Now / (long)Pulse.TotalSeconds) % int.MaxValue));
}
