using System.Diagnostics;

namespace Vardok.Rivals;

/// <summary>One rival at a time: the real client, without a window, logged in as the rival and raiding as a player does.</summary>
/// <remarks>The bundles it downloads are kept in memory for the process's life, so only the first raid waits for them.</remarks>
public sealed partial class RivalClient : IDisposable
{
    /// <summary>Game seconds that a step of the way there may take before the raid is given up.</summary>
    private const float Patience = 60;

    private const int LoggedLinesKept = 4;

    /// <summary>The first start downloads every bundle, at the pace of the wall clock.</summary>
    private const float DownloadPatience = 1200;

    private readonly IStorage storage = new MemoryStorage();
    private readonly Queue<string> lastLogged = [];
    private readonly Stopwatch pace = Stopwatch.StartNew();
    private readonly Config settings;
    private FrameClock clock = new();
    private string? fault;

    public RivalClient(Config settings)
    {
        this.settings = settings;
        hands = new Hands(Step);
    }

    private static BattleManager Director => BattleManager.Instance;

    /// <summary>Fights the order of one line and reports on it; nothing that goes wrong escapes.</summary>
    public RivalReport Carry(string line)
    {
        RivalOrder order;
        try
        {
            order = RivalOrder.FromLine(line);
        }
        catch (System.Text.Json.JsonException error)
        {
            return new RivalReport { Trouble = $"The order cannot be read: {error.Message}" };
        }

        var (wall, processor) = (Stopwatch.StartNew(), Process.GetCurrentProcess().TotalProcessorTime);
        (int Star, int Rate)? outcome = null;
        var trouble = "";
        try
        {
            outcome = Fight(order);
        }
        catch (Exception error)
        {
            trouble = error is RaidException ? error.Message : error.ToString();
        }
        finally
        {
            Log.Written -= Watch;
            Host.Stop();
        }

        using var self = Process.GetCurrentProcess();
        return new RivalReport
        {
            RivalId = order.RivalId,
            TargetId = order.TargetId,
            IsFought = outcome is not null,
            Star = outcome?.Star ?? 0,
            DestructionRate = outcome?.Rate ?? 0,
            Trouble = trouble,
            ProcessorSeconds = (self.TotalProcessorTime - processor).TotalSeconds,
            WallSeconds = wall.Elapsed.TotalSeconds,
            MemoryBytes = self.WorkingSet64,
        };
    }

    public void Dispose() => Host.Stop();

    /// <summary>From the title to the home screen after the result; the stars and the destruction the battle ended with.</summary>
    private (int Star, int Rate) Fight(RivalOrder order)
    {
        Launch(order);
        WaitForView<TitleView>(DownloadPatience);
        Tap("TouchArea");
        WaitForView<HomeView>();

        if (order.IsMatch)
        {
            // The alliance battle's attack opens as a member opens it from the map of the other side.
            var member = Ask(MatchBattleEnemyStruct.GetFactory(order.TargetId));
            if (member == null || member.StatusCode != StatusCode.Ok)
                throw new RaidException($"The base cannot be attacked: {member?.StatusCode}");
            ViewService.Instance.ChangeView(new BattleView.MatchContext { Enemy = member });
        }
        else
        {
            var enemy = Ask(MultiBattleEnemyStruct.AttackFactory(order.TargetId));
            if (enemy == null || enemy.StatusCode != StatusCode.Ok)
                throw new RaidException($"The base cannot be attacked: {enemy?.StatusCode}");
            ViewService.Instance.ChangeView(new BattleView.MultiContext { Enemy = enemy });
        }
        Tap(WaitForView<BattleDeckSelectView>().BattleStartButton);
        WaitUntil(() => Director.State != BattleManager.BattleState.Before && !IsBusy(), "the battle never began");

        new Tactics(this, new System.Random(order.Seed)).Fight();
        var outcome = (Director.Star, (int)(Director.DestroyRate * 100));

        // The result screen opens with the server's answer to the finish, so from here on the raid is on record.
        WaitForView<BattleResultView>();
        try
        {
            LeaveTheResult();
        }
        catch (RaidException error)
        {
            Console.Error.WriteLine($"Rival {order.RivalId} stayed on the result screens: {error.Message}");
        }
        return outcome;
    }

    private void Launch(RivalOrder order)
    {
        clock = new FrameClock();
        fault = null;
        lastLogged.Clear();
        var config = settings.Clone();
        (config.EnvironmentURL, config.TargetEnvironment) = (order.EnvironmentUrl, order.Environment);
        var services = new HostServices
        {
            Clock = clock,
            Chance = new System.Random(order.Seed),
            Storage = storage,
            Device = new DeviceInfo
            {
                UniqueIdentifier = $"rival-{order.RivalId}",
                OperatingSystem = "Rivals",
                Model = "Rivals",
            },
        };
        Log.Written += Watch;
        GameClient.Start(services, config);

        // Nobody watches a rival play.
        Host.IsShown = false;

        // The rival logs in as a registered device, with the login that the server has just handed out.
        SpServiceHelper.Save(SpServiceHelper.GetAuthenticationDataPath(order.Environment), order.SpId, order.Token);
    }

    /// <summary>Taps through the result screens until the home screen, or the alliance battle's map after one of its
    /// attacks, is back, by which time the finish is stored.</summary>
    private void LeaveTheResult()
    {
        WaitUntil(
            () =>
            {
                if ((IsLoaded<HomeView>() || IsLoaded<AllianceBattleMapView>()) && !IsBusy())
                    return true;
                if (!IsBusy() && FindNamed("Continue") is { } next && Hands.CanTap(next))
                    TapAt(Hands.ScreenPointOf(next));
                return false;
            },
            "the result screens never led home",
            seconds: 600
        );
    }

    private void Watch(LogEntry entry)
    {
        if (entry.IsFault)
            fault ??= entry.Message;
        lastLogged.Enqueue(entry.Message);
        while (lastLogged.Count > LoggedLinesKept)
            lastLogged.Dequeue();
    }

    /// <summary>Ends the raid that cannot go on, with the reason for the server's log.</summary>
    private sealed class RaidException(string message) : Exception(message);
}
