/*
 * Plays two starts of the client on one device against a real local server: the first registers
 * and logs in, the second must find the same player. Play starts the client, drives one session
 * routine to its end and stops the client again. The server and the device storage outlive both
 * plays and are all that carries state from one to the other. Each session first runs the common
 * Start steps, then creates or loads the account, connects and logs in, in that order.
 */
using System.Collections;
using System.Diagnostics;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Net;

/// <summary>The client's network services against the local server, over real HTTP and a real socket.</summary>
public sealed class LocalServerLoginTests
{
    /// <summary>
    /// Measured in real time, unlike the game's clock, so that a session that hangs fails the test
    /// instead of blocking it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ANewDeviceRegistersLogsInAndIsTheSamePlayerAtItsSecondStart(bool splitsMessages)
    {
        using var log = new FaultLog();
        // The database lives in memory, so the player exists only as long as this host; both plays
        // must use the same one.
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            SplitGreeting = splitsMessages,
            FirstRun = false,
        };
        await using var host = await ServerHost.StartAsync(settings, log);
        var device = new MemoryStorage();
        // Collects the client's log from the start, because the token to search for becomes known
        // only during the first session.
        List<string> lines = [];
        void Keep(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Keep;
        try
        {
            var token = "";
            // The session bodies run only while Play drives them, so the token is set during this
            // call, and the second session can be given the user id that the first one returned.
            var first = Play(device, splitsMessages, FirstSession(host, issued => token = issued), log);
            var second = Play(device, splitsMessages, SecondSession(host, first), log);

            Assert.Equal(first, second);
            Assert.DoesNotContain(lines.Concat(log.LastLines), line => line.Contains(token));
        }
        finally
        {
            // The log event is static and would otherwise keep feeding this list during later
            // tests.
            Log.Written -= Keep;
        }
    }

    /// <summary>Starts the client on the device's storage, runs the session and stops it; the session's user id comes back.</summary>
    private static long Play(IStorage device, bool splitsMessages, IEnumerator session, FaultLog log)
    {
        try
        {
            var engine = StartWithoutBooting(device);
            WebAPIService.Instance.IsMessageSplit = splitsMessages;

            var running = engine.StartRoutine(session);
            var watch = Stopwatch.StartNew();
            // An error popup ends the loop at once, since the session behind it would not go on
            // and the full patience would be spent for nothing.
            while (running.IsRunning && !ErrorService.Instance.IsShown && watch.Elapsed < Patience)
            {
                // The game's clock runs slower than the real one, so a busy machine cannot cause a time-out.
                Thread.Sleep(1);
                Host.Tick(0.001f);
            }

            // Faults are checked first because they name the cause; after a popup or the time
            // limit, IsDone is false and the last log lines become the failure message.
            Assert.Empty(log.Faults);
            Assert.True(running.IsDone, string.Join('\n', log.LastLines));
            return UserService.Instance.UserId;
        }
        finally
        {
            Host.Stop();
        }
    }

    private static Engine StartWithoutBooting(IStorage device)
    {
        Host.Start(new HostServices { Storage = device });
        ConfigService.Instance.ConfigSource = new Config
        {
            AccountEncryptKey = SettingsFile.Shipped.Get("Config", nameof(Config.AccountEncryptKey)),
            AccountEncryptIv = SettingsFile.Shipped.Get("Config", nameof(Config.AccountEncryptIv)),
        };
        var root = GameScene.Build();
        var engine = root.GetComponent<Engine>()!;
        // Disabled before the scene is loaded and ticked, so the engine does not boot by itself
        // and the session can take the steps one by one. It still serves to run the routine.
        engine.Enabled = false;
        Scenes.Load(GameScene.Name, root);
        // A tick of zero seconds lets the scene come up without moving the game's clock.
        Host.Tick(0);
        return engine;
    }

    /// <summary>
    /// Steps that both sessions need before an account can be used. The environment comes first
    /// because it tells the later calls which server to ask, and the first entry of the list is
    /// taken.
    /// </summary>
    private static IEnumerator Start(ServerHost host)
    {
        yield return ExternalService.Instance.GetEnvironments(
            host.EnvironmentUrl,
            list => ConfigService.Config.EnvironmentInfo = list![0]
        );
        yield return ExternalService.Instance.GetServiceStatus(status =>
            Assert.Equal(StatusCode.Ok, status!.StatusCode)
        );

        // The boot would read the asset indexes here; the login loads the controllers of the tutorials still to see.
        yield return AssetBundleService.Instance.LoadAssetIndex(
            AssetBundleHelper.ViewIndexName,
            AssetBundleHelper.ApplicationVersion
        );
        yield return AssetBundleService.Instance.LoadAssetIndex(AssetBundleHelper.AssetIndexName);
        SpService.Instance.Setup();
    }

    private static IEnumerator FirstSession(ServerHost host, Action<string> keepToken)
    {
        yield return Start(host);
        // The device storage is empty at the first start, so there must be no account before
        // Create makes one.
        Assert.False(SpService.Instance.Exists);
        yield return SpService.Instance.Create();
        keepToken(SpService.Instance.Token);
        yield return LoginService.Instance.Connect();
        yield return LoginService.Instance.Login();

        var users = UserService.Instance;
        // Kept as a reference on purpose: the nickname and the stones are later read from this
        // same object, so the test also shows that updates are merged into the cached record and
        // do not replace it.
        var user = users.Cache.Get<UserStruct>();
        Assert.Equal((users.UserId, SpService.Instance.SpId), (user.UserId, user.SpId));
        Assert.Contains(
            users.Cache.Get<UserBuildingList>().ListData,
            building => building.BuildingTypeId == BuildingTypeId.Headquarters
        );
        Assert.True(LanguageService.Instance.IsLoadedLanguage);

        yield return WebAPIService.Instance.SendCoroutine(UserStruct.SetNicknameFactory("Marta"));
        Assert.Equal("Marta", user.Nickname);

        // Changes the player on the server without any request from the client, so the wait can
        // end only if the server pushes the change by itself.
        host.Server.Arrange(users.UserId, player => player.Stone = 4321);
        yield return Wait.Until(() => user.GetStone() == 4321);
    }

    /// <summary>The account stored at the first start is found and used again.</summary>
    private static IEnumerator SecondSession(ServerHost host, long formerUserId)
    {
        yield return Start(host);
        Assert.True(SpService.Instance.Exists);
        SpService.Instance.Load();
        yield return LoginService.Instance.Connect();
        yield return LoginService.Instance.Login();

        var user = UserService.Instance.Cache.Get<UserStruct>();
        // Nickname and stones were set during the first session and the client has been restarted
        // since, so these values must have come back from the server.
        Assert.Equal((formerUserId, "Marta", 4321), (user.UserId, user.Nickname, user.GetStone()));
        Assert.NotEmpty(UserService.Instance.Cache.Get<UserVardokList>().ListData);
    }
}
