/*
 * Sets up the client's root scene for a test, with a fake clock, scripted HTTP and sockets,
 * in-memory storage and a recording page in place of the outside world. The constructor starts the
 * host, fills in the configuration, loads the scene and steps two frames; after that time moves
 * only when a test calls Step or a helper built on it. Dispose stops the host and fails the test
 * if any fault was logged.
 */
using System.Collections;
using Microsoft.Extensions.Time.Testing;
using Vardok.Client.Tests.Net;
using Vardok.Desktop;
using Vardok.Structs;

namespace Vardok.Client.Tests.Core;

/// <summary>The root scene's services without the boot object, against scripted servers and with hand-made screens.</summary>
public abstract class CoreFixture : IDisposable
{
    protected const float FrameSeconds = 1f / 30;

    private readonly FaultLog log = new();

    protected CoreFixture()
    {
        Host.Start(
            new HostServices
            {
                Clock = Clock,
                Http = Web,
                Sockets = Server,
                Storage = Storage,
                HostingPage = Page,
                UrlOpener = Page,
            }
        );
        // The configuration is in place before the scene loads, so the services find it from their
        // first frame.
        ConfigService.Instance.ConfigSource = GameSettings.Load().Config;
        Config.EnvironmentInfo = new VardokEnvironmentStruct
        {
            Environment = "test",
            GameUrl = "http://game.test",
            ApiUrl = "ws://api.test/ws",
        };
        Scenes.LoadRoot(
            GameScene.Name,
            () =>
            {
                var root = GameScene.Build();
                // Removes the component that would boot the game, so nothing connects or opens
                // views until a test asks for it.
                root.GetComponent<Engine>()!.DestroyNow();
                return root;
            }
        );
        Step(2);
        AssetBundleService.Instance.UseAssetBundle = false;
    }

    protected static Config Config => ConfigService.Config;

    protected static ViewService Views => ViewService.Instance;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));

    protected ScriptedHttp Web { get; } = new();

    protected ScriptedSockets Server { get; } = new();

    protected MemoryStorage Storage { get; } = new();

    protected Outside Page { get; } = new();

    protected List<string> Faults => log.Faults;

    public void Dispose()
    {
        // The host stops first, so that faults during shutdown are still caught. The check comes
        // last, because it throws, and by then everything has been released.
        Host.Stop();
        log.Dispose();
        Assert.Empty(log.Faults);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Advances the host by hand; 30 frames of the default length make one second.
    /// </summary>
    protected static void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (var frame = 0; frame < frames; frame++)
            Host.Tick(seconds);
    }

    /// <summary>Long enough for a fade out and in.</summary>
    protected static void Settle() => Step(45);

    protected static T Place<T>(Action<T>? configure = null, Transform? parent = null)
        where T : Component, new() =>
        SceneObject.WithRect(typeof(T).Name, parent ?? Views.Transform.Parent).AddComponent(configure);

    /// <summary>Loads a screen's scene by hand, ready for the next opening of that name.</summary>
    protected static T Stock<T>(string name, Action<T>? configure = null)
        where T : ViewBase, new()
    {
        // Only loads the scene and opens nothing, so a test can tell from the view whether the
        // client opened it.
        var view = SceneObject.WithRect(name).AddComponent(configure);
        Scenes.Load(name, view.SceneObject);
        return view;
    }

    protected static Routine Run(IEnumerator routine) => EventService.Instance.StartRoutine(routine);

    protected void Connect()
    {
        // Six frames are enough for the routine to finish against scripted sockets; the assertion
        // stops a test early if they were not.
        Run(LoginService.Instance.Connect());
        Step(6);
        Assert.True(WebAPIService.Instance.Connected);
    }

    /// <summary>Notes the calls to the hosting page and the addresses opened.</summary>
    public sealed class Outside : IHostingPage, IUrlOpener
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Joins name and arguments with a bar, so a call can be compared as one string, such as
        /// "TextInspection|TextInspectionService|OnReceive|words".
        /// </summary>
        public void Call(string function, IReadOnlyList<string> arguments) =>
            Calls.Add(string.Join('|', [function, .. arguments]));

        public bool Open(string? url)
        {
            Calls.Add($"open|{url}");
            return true;
        }
    }
}
