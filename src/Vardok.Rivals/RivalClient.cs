using System.Diagnostics;

namespace Vardok.Rivals;

/// <summary>One rival at a time: the real client, without a window, logged in as the rival and raiding as a player does.</summary>
/// <remarks>The bundles it downloads are kept in memory for the process's life, so only the first raid waits for them.</remarks>
public sealed partial class RivalClient(Config settings) : IDisposable
{
    /// <summary>Game seconds that a step of the way there may take before the raid is given up.</summary>
    private const float Patience = 60;

    private const int LoggedLinesKept = 4;

    /// <summary>The first start downloads every bundle, at the pace of the wall clock.</summary>
    private const float DownloadPatience = 1200;

    private readonly IStorage storage = new MemoryStorage();
    private readonly Queue<string> lastLogged = [];
    private FrameClock clock = new();
    private string? fault;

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
        int? star = null;
        string trouble = "";
        try
        {
            star = Fight(order);
        }
        catch (RaidException error)
        {
            trouble = error.Message;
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
            IsFought = star is not null,
            Star = star ?? 0,
            Trouble = trouble,
            ProcessorSeconds = (self.TotalProcessorTime - processor).TotalSeconds,
            WallSeconds = wall.Elapsed.TotalSeconds,
            MemoryBytes = self.WorkingSet64,
        };
    }

    public void Dispose() => Host.Stop();

    /// <summary>From the title to the home screen after the result; the stars the battle earned.</summary>
    private int Fight(RivalOrder order)
    {
        Launch(order);
        WaitForView<TitleView>(DownloadPatience);
        Tap("TouchArea");
        WaitForView<HomeView>();

        var enemy = Ask(MultiBattleEnemyStruct.AttackFactory(order.TargetId));
        if (enemy == null || enemy.StatusCode != StatusCode.Ok)
            throw new RaidException($"The base cannot be attacked: {enemy?.StatusCode}");
        ViewService.Instance.ChangeView(new BattleView.MultiContext { Enemy = enemy });
        Tap(WaitForView<BattleDeckSelectView>().BattleStartButton);
        WaitUntil(() => Director.State != BattleManager.BattleState.Before && !IsBusy(), "the battle never began");

        new Tactics(this, new System.Random(order.Seed)).Fight();
        var star = Director.Star;
        LeaveTheResult();
        return star;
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

        // The rival logs in as a registered device, with the login that the server has just handed out.
        SpServiceHelper.Save(SpServiceHelper.GetAuthenticationDataPath(order.Environment), order.SpId, order.Token);
    }

    /// <summary>Taps through the result screens until the home screen is back, by which time the finish is stored.</summary>
    private void LeaveTheResult()
    {
        WaitUntil(
            () =>
            {
                if (IsLoaded<HomeView>() && !IsBusy())
                    return true;
                if (!IsBusy() && FindNamed("Continue") is { } next && CanTap(next))
                    TapAt(PointOf(next));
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
