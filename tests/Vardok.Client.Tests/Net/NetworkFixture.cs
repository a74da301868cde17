/*
 * Sets up the network services for each test, with scripted servers in place of the real
 * transports and a clock that moves only when a test calls Pass. The constructor starts the host,
 * sets the configuration, places the services and lets one frame go by; Dispose stops it all and
 * fails the test if a fault was logged. Derived tests start routines with Run and reach the far
 * side through Server and Web.
 */
using System.Collections;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Net;

/// <summary>The network services without a boot object or screens, against scripted servers.</summary>
public abstract class NetworkFixture : IDisposable
{
    private const float FrameSeconds = 0.05f;

    private readonly List<LogEntry> log = [];
    private readonly Script caller;

    protected NetworkFixture()
    {
        // Property initializers run before the constructor body, so both scripted servers already
        // exist here.
        Host.Start(new HostServices { Sockets = Server, Http = Web });
        // Makes the log as full as it gets, which the tests that search it for secrets rely on.
        Log.IsVerbose = true;
        Log.Written += log.Add;
        ConfigService.Instance.ConfigSource = new Config
        {
            VersionCode = "c0de",
            EnvironmentInfo = new VardokEnvironmentStruct
            {
                Environment = "test",
                GameUrl = "http://game.test/",
                ApiUrl = "ws://api.test/ws",
            },
        };
        SceneObject[] services =
        [
            GameScene.Service<LanguageService>(),
            ErrorService.Build(),
            ModalService.Build(),
            GameScene.Service<WebAPIService>(),
            GameScene.Service<UserService>(),
            GameScene.Service<LoginService>(),
            GameScene.Service<ExternalService>(),
            GameScene.Service<SpService>(),
        ];
        foreach (var service in services)
            Scenes.Active.Add(service);
        // Must follow the loop, because Place hangs the new object under the user service.
        caller = Place<StructCacheHandler>();
        Pass(FrameSeconds);
    }

    protected static WebAPIService Api => WebAPIService.Instance;

    protected static StructCache Cache => UserService.Instance.Cache;

    protected static bool IsPopupShown => ErrorService.Instance.IsShown;

    protected ScriptedSockets Server { get; } = new();

    protected ScriptedHttp Web { get; } = new();

    protected string LogText => string.Join('\n', log.Select(entry => entry.Message));

    public void Dispose()
    {
        // Stopped before the log is detached, so a fault during shutdown is caught as well.
        Host.Stop();
        Log.Written -= log.Add;
        Assert.DoesNotContain(log, entry => entry.IsFault);
        GC.SuppressFinalize(this);
    }

    protected static T Place<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name, UserService.Instance.Transform).AddComponent<T>();

    /// <summary>Lets time go by; the default is long enough for a frame to arrive and its caller to go on.</summary>
    protected static void Pass(float seconds = 3 * FrameSeconds)
    {
        // Rounding absorbs floating-point error: a quotient slightly above 6 would otherwise run a
        // seventh frame. The default of 0.15 seconds makes three frames.
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
            Host.Tick(FrameSeconds);
    }

    protected static void AssertFatal(StatusCode code, string report)
    {
        Assert.True(IsPopupShown);
        // Expects exactly one entry, so an error that is reported twice fails too.
        var crash = Assert.Single(Scenes.FindComponent<LogReport>()!.Read()!.ListData);
        Assert.Equal((int)code, crash.ErrorCode);
        Assert.Contains(report, crash.ErrorMessage);
    }

    protected Routine Run(IEnumerator routine) => caller.StartRoutine(routine);

    protected void Connect()
    {
        // Needs a server that accepts and greets with Ok, which are the defaults; a test that
        // changes them has to run the login itself.
        var connecting = Run(LoginService.Instance.Connect());
        Pass();
        Assert.True(connecting.IsDone && Api.Connected);
    }
}
