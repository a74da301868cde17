using Microsoft.Extensions.Time.Testing;
using Vardok.Client.View;
using Vardok.Desktop;
using Vardok.LocalServer;

namespace Vardok.Client.Tests;

/// <summary>The real client against the real server, without a window or a network, on one virtual clock.</summary>
public sealed class Journey : Stage, IUrlOpener
{
    /// <summary>A Monday morning, far from the turn of any day or week.</summary>
    private static readonly DateTimeOffset Beginning = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

    private static readonly Lazy<World> SharedWorld = new(() => World.Load(Repository.PathOf("content")));

    /// <summary>Sets the scene without launching the client, so that a test can change the settings or the world first.</summary>
    public Journey(Account account = Account.Stranger)
    {
        var settings = new ServerSettings
        {
            Database = ServerSettings.InMemory,
            Development = true,
            RandomSeed = 1,
            CheckShortcuts = true,
            FirstRun = false,
        };
        Server = new GameServer(settings, Clock, log, SharedWorld.Value);
        Network = new MemoryNetwork(Server, Clock);
        Config.EnvironmentURL = MemoryNetwork.Site + GameServer.EnvironmentsPath;
        Config.IsOutputDebugLog = true;
        if (account != Account.Stranger)
            HandOver(account);
    }

    /// <summary>The clock of both the device and the server.</summary>
    public FakeTimeProvider Clock { get; } = new(Beginning);

    public GameServer Server { get; }

    public MemoryNetwork Network { get; }

    /// <summary>
    /// Whether a new account is taken through the first run, as in the shipped game; off unless a journey turns it on
    /// before the stranger connects, so that a new player starts as one who has finished it, as the journeys written
    /// before the first run expect.
    /// </summary>
    public bool TakesNewcomersThroughTheFirstRun
    {
        get => Server.Settings.FirstRun;
        set => Server.Settings.FirstRun = value;
    }

    /// <summary>The settings that the next launch starts with.</summary>
    public Config Config { get; } = GameSettings.Load().Config;

    /// <summary>The device's files; they outlast a relaunch.</summary>
    public IStorage Storage { get; private set; } = new MemoryStorage();

    /// <summary>The addresses that the game has opened outside itself.</summary>
    public List<string?> OpenedUrls { get; } = [];

    /// <summary>The player; a stranger has no id until the client has connected.</summary>
    public long UserId
    {
        get => field != 0 ? field : Network.UserId;
        private set;
    }

    /// <summary>Plays the start-up road and the title screen, up to the screen that the game opens first.</summary>
    /// <param name="arrange">Changes the player on the server before the login.</param>
    public static Journey LogIn(Account account = Account.MidGame, Action<Player>? arrange = null) =>
        Begin(account, arrange, journey => journey.TapTitle());

    /// <summary>A stranger's first start of the shipped game: the title, clicked, and the first run's greeting behind it.</summary>
    public static Journey LogInAsNewPlayer() =>
        Begin(Account.Stranger, arrange: null, journey => journey.TapTitle(), takesNewcomersThroughTheFirstRun: true);

    /// <summary>Logs in and then opens one screen in place of the title, for a test that is not about the way there.</summary>
    public static Journey Open(ViewContext screen, Account account = Account.MidGame, Action<Player>? arrange = null) =>
        Begin(
            account,
            arrange,
            journey =>
            {
                journey.Run(LoginService.Instance.Login());
                ViewService.Instance.ChangeView(screen);
                journey.WaitForView(screen.GetViewName());
            }
        );

    /// <summary>Logs in and leaves no screen open, for a test of a widget or a service.</summary>
    public static Journey Backstage(Account account = Account.MidGame, Action<Player>? arrange = null) =>
        Begin(account, arrange, journey => journey.LogInBackstage());

    /// <summary>Logs in from the title screen and closes it, leaving no screen open.</summary>
    public void LogInBackstage()
    {
        WaitFor<TitleView>();
        Run(LoginService.Instance.Login());
        ViewService.Instance.RemoveView(ViewService.Instance.GetView<TitleView>());
        WaitUntilClosed<TitleView>();
    }

    /// <summary>Starts the program, closing it first if it runs; the device's files and the server stay.</summary>
    public void Launch()
    {
        var services = new HostServices
        {
            Clock = Clock,
            Chance = new System.Random(1),
            Http = Network,
            Sockets = Network,
            Storage = Storage,
            UrlOpener = this,
        };
        Start(services.WithLocalDevice(Server), started => GameClient.Start(started, Config));
    }

    /// <summary>Closes the program, starts it again and logs in.</summary>
    public void Relaunch()
    {
        Launch();
        TapTitle();
    }

    /// <summary>Closes the program and logs in as another player, on a new device and the same server.</summary>
    public void SwitchTo(Account account)
    {
        Storage = new MemoryStorage();
        HandOver(account);
        Relaunch();
    }

    /// <summary>Waits for the title screen, taps it and waits for whichever screen follows.</summary>
    public void TapTitle()
    {
        WaitFor<TitleView>();
        Tap("TouchArea");
        WaitUntilClosed<TitleView>();
        WaitUntilIdle();
    }

    /// <summary>Waits until the screen is open and takes input.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : ViewBase => (T)WaitForView(typeof(T).Name, seconds);

    public void WaitUntilClosed<T>(float seconds = Patience)
        where T : ViewBase => WaitWhile(() => IsOpen<T>() ? $"{typeof(T).Name} was still open" : null, seconds);

    public bool IsOpen<T>()
        where T : ViewBase => Sight.Views.OfType<T>().Any();

    /// <summary>
    /// Waits for the home to finish its opening notices, clicking through the login bonus panels on the way as a
    /// player would; a new player's first home brings the first day of the daily and beginner's bonuses.
    /// </summary>
    public HomeView TakeLoginBonuses()
    {
        var home = WaitFor<HomeView>();
        LoginBonusView? Waiting() =>
            Sight
                .Views.OfType<LoginBonusView>()
                .LastOrDefault(view => view.IsLoaded && view.State != LoginBonusView.ShowingState.PlayingAnimation);

        WaitUntil(() => home.IsEndNotice || Waiting() is not null);
        while (!home.IsEndNotice)
        {
            Tap("LoginBonusTouch");
            Step();
            WaitUntil(() => home.IsEndNotice || Waiting() is not null);
        }
        WaitUntilIdle();
        return home;
    }

    /// <summary>Waits until no screen is changing and nothing holds the modal lock, as a request does.</summary>
    public void WaitUntilIdle() => WaitWhile(WhyBusy);

    /// <summary>Moves both clocks on at a stroke, as for a timer of hours; no frames are played for that time.</summary>
    public void JumpAhead(TimeSpan time)
    {
        WaitUntilIdle();

        // An answer still on its way would set the client's clock back.
        Step(3);
        Clock.Advance(time);
        Step();
    }

    /// <summary>Changes the player on the server, which pushes the changes to a connected client.</summary>
    public void Arrange(Action<Player> change)
    {
        Server.Arrange(UserId, change);
        Step(2);
    }

    /// <summary>Reads the player as the server has stored it.</summary>
    public T Inspect<T>(Func<Player, T> read) => Server.Inspect(UserId, read);

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
    }

    bool IUrlOpener.Open(string? url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    private protected override void BeforeFrame()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Network.Deliver();
    }

    private protected override string? FindError() =>
        base.FindError() ?? (ErrorService.Valid && ErrorService.Instance.IsShown ? "The fatal popup is up." : null);

    private static Journey Begin(
        Account account,
        Action<Player>? arrange,
        Action<Journey> fromTitle,
        bool takesNewcomersThroughTheFirstRun = false
    )
    {
        var journey = new Journey(account) { TakesNewcomersThroughTheFirstRun = takesNewcomersThroughTheFirstRun };
        try
        {
            journey.Launch();
            journey.WaitFor<TitleView>();
            if (arrange is not null)
                journey.Arrange(arrange);
            fromTitle(journey);
            return journey;
        }
        catch
        {
            journey.Dispose();
            throw;
        }
    }

    private static string? WhyBusy() =>
        ModalService.IsSettled ? null
        : !ViewService.Valid || ViewService.Instance.IsChangeView ? "the screen was still changing"
        : "the modal lock was still held";

    private ViewBase WaitForView(string name, float seconds = Patience)
    {
        ViewBase? Loaded() => Sight.Views.LastOrDefault(view => view.IsLoaded && view.GetType().Name == name);
        WaitWhile(() => Loaded() is null ? $"{name} had not opened" : WhyBusy(), seconds);
        return Loaded()!;
    }

    /// <summary>The device is given a ready account when it registers, so the client takes the road of any player.</summary>
    private void HandOver(Account account)
    {
        UserId = Server.Transact(transaction => Credentials.TestAccount(transaction, (long)account));
        Network.Replies["/External/RegisterDevice"] = _ =>
            Server.Transact(transaction =>
                WebReply.Record(Credentials.RegisterDevice(transaction, transaction.GetPlayer(UserId)), transaction.Now)
            );
    }
}
