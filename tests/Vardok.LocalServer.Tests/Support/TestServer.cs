using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>A server in memory on a clock that the test moves; an error that it logs fails the test when it is disposed.</summary>
public sealed class TestServer : IDisposable, ILogger
{
    public static readonly World World = World.Load(new ServerSettings().ContentFolder);

    private readonly FakeTimeProvider runs = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly PutBackClock clock;

    public TestServer(string database = ServerSettings.InMemory, Action<ServerSettings>? configure = null)
    {
        clock = new PutBackClock(runs);
        var settings = new ServerSettings
        {
            Database = database,
            Development = true,
            RandomSeed = 1,
            CheckShortcuts = true,
            // A new account starts past the first run, as the tests written before it expect; its own tests turn it on.
            FirstRun = false,
        };
        configure?.Invoke(settings);
        Game = new GameServer(settings, clock, this, World);
    }

    public GameServer Game { get; private set; }

    /// <summary>A test that expects an error takes it out.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The warnings logged, as they read.</summary>
    public ConcurrentQueue<string> Warnings { get; } = [];

    public long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public void Advance(long seconds) => runs.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Puts the server's clock back, as a machine's clock that ran fast is put right.</summary>
    public void PutBack(long seconds) => clock.Back += TimeSpan.FromSeconds(seconds);

    /// <summary>Connects through the test login as one of the ready accounts.</summary>
    public TestClient Login(Account account = Account.Newcomer) => Login((long)account);

    /// <summary>Connects through the test login; any platform id but those of the ready accounts is a further newcomer.</summary>
    public TestClient Login(long platformId) => Connect($"PlatformId={platformId}");

    public TestClient Connect(string query) => new(Game, query);

    /// <summary>Starts again on the same database, which must be a file.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = new GameServer(Game.Settings, clock, this, World);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Errors.Count > 0)
            Assert.Fail(string.Join('\n', Errors));
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel logLevel,
        Microsoft.Extensions.Logging.EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    )
    {
        if (logLevel >= LogLevel.Error)
            Errors.Add($"{formatter(state, exception)} {exception}");
        else if (logLevel == LogLevel.Warning)
            Warnings.Enqueue(formatter(state, exception));
    }

    /// <summary>The test's clock, which only runs on, less what it has been put back by; timers run on the test's
    /// clock.</summary>
    private sealed class PutBackClock(FakeTimeProvider runs) : TimeProvider
    {
        public TimeSpan Back { get; set; }

        public override DateTimeOffset GetUtcNow() => runs.GetUtcNow() - Back;

        public override TimeZoneInfo LocalTimeZone => runs.LocalTimeZone;

        public override long TimestampFrequency => runs.TimestampFrequency;

        public override long GetTimestamp() => runs.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            runs.CreateTimer(callback, state, dueTime, period);
    }
}
