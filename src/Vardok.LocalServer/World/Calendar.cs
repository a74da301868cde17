namespace Vardok.LocalServer;

/// <summary>What the world means to do and when, kept in one document so that it outlasts a restart.</summary>
public sealed class Calendar
{
    private const long DocumentId = 1;

    public List<Appointment> Appointments { get; } = [];

    /// <summary>The time of the next appointment; null for none.</summary>
    public long? Earliest => Appointments.Count == 0 ? null : Appointments.Min(appointment => appointment.Due);

    /// <summary>When the next appointment is, read without storing a calendar where there is none.</summary>
    public static long? NextIn(Transaction transaction) => transaction.Documents.Find<Calendar>(DocumentId)?.Earliest;

    public static Calendar Of(Transaction transaction) =>
        transaction.Documents.Find<Calendar>(DocumentId) ?? transaction.Documents.Put(DocumentId, new Calendar());

    public void Appoint(Transaction transaction, Appointment appointment)
    {
        Appointments.Add(appointment);
        transaction.WakeAt(appointment.Due);
    }

    /// <summary>Keeps the appointments that are due, in the order of their times, and returns when the next one is.</summary>
    internal static long? KeepDue(Transaction transaction)
    {
        var calendar = Of(transaction);
        var due = calendar
            .Appointments.Where(appointment => appointment.Due <= transaction.Now)
            .OrderBy(appointment => appointment.Due)
            .ToList();
        calendar.Appointments.RemoveAll(appointment => appointment.Due <= transaction.Now);
        foreach (var appointment in due)
        {
            switch (appointment.Kind)
            {
                case AppointmentKind.RankingRewards:
                    RankingSeason.Distribute(transaction);
                    break;
                case AppointmentKind.AllianceBattleTerm:
                    AllianceBattleRound.CatchUp(transaction);
                    break;
                case AppointmentKind.AllianceBattleSupport:
                    SupportHandlers.AnswerFromRivals(transaction, appointment.UserId);
                    break;
                case AppointmentKind.AllianceLife:
                    AllianceLife.Keep(transaction);
                    break;
                default:
                    RivalFriends.Keep(transaction, appointment);
                    break;
            }
        }
        return calendar.Earliest;
    }
}

public enum AppointmentKind
{
    AskPlayer,
    AnswerPlayer,

    /// <summary>The rankings pay their places.</summary>
    RankingRewards,

    /// <summary>A term of the alliance battle ends.</summary>
    AllianceBattleTerm,

    /// <summary>A rival answers a player's request for support in the alliance battle.</summary>
    AllianceBattleSupport,

    /// <summary>The rivals look at their alliances again, each <see cref="Vardok.LocalServer.AllianceLife.Pulse"/>.</summary>
    AllianceLife,
}

/// <summary>Something a rival does to a player at a time, in Unix seconds.</summary>
public sealed record Appointment(long Due, AppointmentKind Kind, long RivalId, long UserId);
