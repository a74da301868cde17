/*
 * Plays whole starts of the game through a Journey, from launch to title, login and first upgrade,
 * and then disturbs them: no server, maintenance, refused registration, withheld answers, cut
 * connections and long idling. Each test launches or logs in, changes the network or server
 * settings, waits for a view or text, and then compares storage, recorded network calls and the
 * client's cached records. The order of waits matters, since a condition that still holds from the
 * previous screen would let the test run ahead.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests.Core;

/// <summary>The start-up and the connection's bad days, against the real server.</summary>
public sealed class BootJourneyTests
{
    private const float LongPatience = 120;

    /// <summary>
    /// The name carries a hash of the environment name, so the tests can look for exactly this
    /// file.
    /// </summary>
    private static readonly string AccountFile = $"sp-{EncryptHelper.Md5hex("Local")}";

    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    /// <summary>
    /// Gives an empty array when there is no readable log, so a test can compare it directly with
    /// the messages it expects.
    /// </summary>
    private static string[] Reports =>
        [.. Scenes.FindComponent<LogReport>()!.Read()?.ListData.Select(report => report.ErrorMessage) ?? []];

    [Fact]
    public void AFirstStartDownloadsRegistersOnceAndTheNextStartIsTheSamePlayer()
    {
        using var game = new Journey();
        game.Launch();
        game.Find<DownloadView>();
        Assert.True(Host.IsLoading);
        game.WaitFor<TitleView>();
        game.Picture("Journey.FirstStart", settleSeconds: 1.3f);
        Assert.False(Host.IsLoading);
        Assert.Equal([AccountFile], AccountFiles(game));

        game.TapTitle();
        var userId = User.UserId;
        // Forgets the first start's requests, among them its registration, so that the check below
        // sees only what the second start sends.
        game.Network.Calls.Clear();
        game.Relaunch();
        Assert.Equal(userId, User.UserId);
        Assert.Equal([AccountFile], AccountFiles(game));
        Assert.DoesNotContain(game.Network.Calls, url => url.Contains("RegisterDevice"));
    }

    [Theory]
    [InlineData(PlatformType.Android, true)]
    [InlineData(PlatformType.Ios, true)]
    [InlineData(PlatformType.WebGl, false)]
    public void EveryEditionLogsInAndFindsItsPlayerAgainAfterARestart(PlatformType edition, bool hasAccountFile)
    {
        // The web edition leaves no account file, yet the same user id must come back from the
        // second login.
        using var game = new Journey();
        game.Config.PlatformType = edition;
        game.Launch();
        var userId = LogIn(game);
        Assert.Equal(hasAccountFile, game.Storage.Exists(AccountFile));

        // A speed left over from play must not survive the restart; the last line expects it back
        // at 1.
        Time.Scale = 2;
        if (PlatformHelper.IsSP)
            Engine.Restart();
        else
            Engine.Reload();
        // Waits for the old title to go, because LogIn waits for a title and would otherwise be
        // content with the one being torn down.
        game.WaitUntilClosed<TitleView>();
        // Tuple elements are evaluated from left to right, so the time scale is read only after
        // the second login has finished.
        Assert.Equal((userId, 1), (LogIn(game), Time.Scale));
    }

    [Fact]
    public void WithoutAServerThePopupShowsAndItsReportIsUploadedAfterTheRestart()
    {
        using var game = new Journey { ExpectsErrors = true };
        game.Network.IsServerDown = true;
        game.Launch();
        game.WaitFor("ver.", LongPatience);
        game.Picture("FatalError");
        // The brackets after "views" are empty because no view had been opened when the start
        // failed.
        Assert.Equal(["接続先情報の取得に失敗しました : views[]"], Reports);

        game.Network.IsServerDown = false;
        // The button restarts the game. With the server back, the stored report goes out exactly
        // once and its file disappears.
        game.Tap("Embed.ErrorButton001");
        game.WaitFor<TitleView>();
        Assert.Single(game.Network.Calls, url => url.EndsWith("/CrashReport/Index"));
        Assert.False(game.Storage.Exists("crash.log"));
        Assert.Empty(game.Errors);
    }

    /// <summary>A device whose address has registered too often this hour is refused, and a restart is refused
    /// alike: the popup promises no base and tells to try later.</summary>
    [Fact]
    public void ARefusedRegistrationEndsBehindThePopupAndARestartMeetsTheSameRefusal()
    {
        using var game = new Journey { ExpectsErrors = true };
        // A limit of zero refuses the very first registration, so there is no need to use up an
        // allowance first.
        game.Server.Settings.RegistrationsPerAddressHourly = 0;
        game.Launch();
        game.WaitFor("Embed.ErrorBody001", LongPatience);
        game.Picture("FatalError.Registration");

        game.Tap("Embed.ErrorButton001");
        // The popup has to vanish before it is awaited again; otherwise the second wait would be
        // met by the first popup and prove nothing about the restart.
        game.WaitUntil(() => !ErrorService.Instance.IsShown);
        game.WaitFor("Embed.ErrorBody001", LongPatience);
        Assert.False(game.Storage.Exists(AccountFile));
    }

    [Fact]
    public void AClosedServerShowsItsMaintenanceAndThenAsksForANewerClientWithoutACrashReport()
    {
        using var game = new Journey { ExpectsErrors = true };
        game.Server.Settings.Maintenance = true;
        game.Launch();
        game.WaitFor<MaintenanceView>();
        game.Picture("Journey.Maintenance");
        Assert.False(Host.IsLoading);

        (game.Server.Settings.Maintenance, game.Server.Settings.MinimumClientVersion) = (false, new Version(99, 0));
        // Starts again with maintenance over but a minimum version of 99.0, far above the
        // client's, so this time the start ends at the request to update.
        game.Launch();
        game.WaitFor("Embed.VersionupBody002");
        game.Picture("VersionUp");
        game.Tap("Embed.VersionupButton001");

        Assert.Equal([game.Config.GooglePlayURL], game.OpenedUrls);
        // Both endings are orderly refusals: they leave no crash report, no account file and no
        // open connection.
        Assert.Empty(Reports);
        Assert.False(game.Storage.Exists("crash.log") || game.Storage.Exists(AccountFile));
        Assert.False(WebAPIService.Instance.Connected);
    }

    [Theory]
    [InlineData("External/ServiceStatus", "サービスステータスがエラーです: Error")]
    [InlineData("External/RegisterDevice", "認証情報が存在しません")]
    [InlineData("index_asset", "index_asset")]
    public void AFailedStepEndsTheStartUpBehindThePopup(string withheld, string report)
    {
        // Each row withholds one request of the start-up and names a piece of the message that the
        // report must then contain.
        using var game = new Journey { ExpectsErrors = true };
        game.Network.Withheld.Add(withheld);
        game.Launch();
        game.WaitFor("ver.", LongPatience);
        // Lets more time go by after the popup, so that a second report or a late registration
        // would still be caught below.
        game.Pass(5);

        Assert.False(Host.IsLoading);
        Assert.Contains(report, Assert.Single(Reports));
        Assert.False(game.Storage.Exists(AccountFile));
        Assert.False(WebAPIService.Instance.Connected);
    }

    [Fact]
    public void AnUnreadableAccountFileIsKeptAndNoNewPlayerIsRegistered()
    {
        using var game = Journey.Backstage(Account.Stranger);
        // Overwrites the account with bytes that cannot be read. Registering anew here would cost
        // the player the old account, so the file must stay as it is and no registration may be
        // sent.
        game.Storage.Write(AccountFile, "damaged"u8);
        game.Network.Calls.Clear();
        game.ExpectsErrors = true;
        game.Launch();
        game.WaitFor("ver.");
        game.Pass(5);

        Assert.StartsWith("認証情報が存在しません", Assert.Single(Reports));
        Assert.Equal("damaged"u8, game.Storage.Read(AccountFile));
        Assert.DoesNotContain(game.Network.Calls, url => url.Contains("RegisterDevice"));
    }

    [Fact]
    public void AnExceptionInAnyRoutineEndsInThePopupWhichADeveloperCanRead()
    {
        using var game = Journey.Backstage();
        game.ExpectsErrors = true;
        ConfigService.Config.IsDevelopment = true;
        // A warning alone must not raise the popup; only the failure provoked next may.
        Log.Warning("only a warning");
        Assert.False(ErrorService.Instance.IsShown);

        ViewService.Instance.AddView("NoSuchView");
        game.WaitFor("(build:");
        game.Picture("FatalError.Development");
        Assert.True(game.Sees("NoSuchView"));
        // The (?s) lets the dot match line breaks, as a stack trace runs over several lines.
        Assert.Matches(
            @"(?s)^condition: .*\nstackTrace: .*\nlogType: (Exception|Error) : views\[\]$",
            Assert.Single(Reports)
        );
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void TheTapEffectPlaysUnderThePointerInAWindowOfAnyShape(int width, int height)
    {
        using var game = Journey.LogIn(Account.Newcomer);
        Screen.FitInto(width, height);
        game.Step(2);
        // Taken after the resize, since a position from the old window shape would miss the
        // button.
        var menuButton = game.Reach("Menu");
        game.TapAt(menuButton);
        var tapEffect = ModalService.Instance.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(tapEffect.IsPlaying);
        // Turns the pointer's pixels into the effect's units, which count from the middle of the
        // screen: a pointer at half the screen size becomes (0, 0). A distance of up to 1 is
        // allowed for rounding.
        Assert.InRange(
            Vector2.Distance((menuButton - Screen.Size / 2) / Screen.Scale, tapEffect.Transform.Position.XY),
            0,
            1
        );
    }

    [Fact]
    public void ASlowUpgradeBlocksClicksAndTheBackKeyButNotTheTapEffect()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Found while the home screen is still free, because the same spot is tapped later while
        // input is locked.
        var menuButton = game.Reach("Menu");
        var headquarters = game.OpenMenu(Headquarters);
        game.Tap("Cost");
        var upgrade = game.WaitFor<HomeUpgradeView>();

        game.Network.Delay = TimeSpan.FromSeconds(4);
        game.Tap("CostButton", inside: upgrade);
        // The moment under test: the upgrade view has closed, but the delayed answer is still out
        // and the modal lock is on.
        game.WaitUntil(() => !game.IsOpen<HomeUpgradeView>() && ModalService.Instance.IsLocked);
        game.Escape();
        game.TapAt(menuButton);
        game.Picture("Journey.SlowUpgrade", settleSeconds: 0.1f);
        var tapEffect = ModalService.Instance.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(tapEffect.IsPlaying && LoadingService.Instance.IsShortDisp());
        Assert.InRange(
            Vector2.Distance((menuButton - Screen.Size / 2) / Screen.Scale, tapEffect.Transform.Position.XY),
            0,
            1
        );

        game.WaitUntilIdle();
        game.Pass(1);
        // Neither the back key nor the tap may take effect late, once the lock is gone.
        Assert.False(game.IsOpen<HomeMenuView>());
        Assert.False(game.Sees("Popup081"));
        Assert.Equal(BuildingStatus.Upgrade, headquarters.Data.BuildingStatus);
        // The same tap now opens the menu, which shows that the spot was right and only the lock
        // had held it back.
        game.TapAt(menuButton);
        game.WaitFor<HomeMenuView>();
    }

    [Fact]
    public void AnUpgradeCutOffFromItsAnswerIsSentAgainAfterOnePingAndPaidOnce()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var before = game.User.Resource.Total;
        // Hands back a function, so the count is read when it is called and not here.
        var pings = game.CountRequests<PingStruct>();
        var upgrades = game.CountRequests<UserBuildingStruct>();
        var headquarters = game.OpenMenu(Headquarters);
        var cost = headquarters.Data.NextNeedResource.Total;
        game.Tap("Cost");
        var upgrade = game.WaitFor<HomeUpgradeView>();

        game.Network.Delay = TimeSpan.FromSeconds(1);
        game.Tap("CostButton", inside: upgrade);
        // With answers delayed by a second, the connection is cut after the upgrade request has
        // been counted but before its answer can arrive.
        game.WaitUntil(() => upgrades() > 0);
        game.Network.BreakConnections();
        // Being connected is not enough: the lock lifts only when the interrupted request has been
        // settled.
        game.WaitUntil(() => WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked, LongPatience);
        game.Picture("Journey.Reconnected");

        Assert.Equal((1, 1), (pings(), upgrades()));
        // The cost may be missing only once, both here and in the client's own cache on the next
        // line.
        Assert.Equal(before - cost, game.User.Resource.Total);
        Assert.Equal((BuildingStatus.Upgrade, before - cost), (headquarters.Data.BuildingStatus, User.Resource.Total));
    }

    [Fact]
    public void AfterALongIdleOnTheTitleTheLoginAndAnUpgradeJustWork()
    {
        using var game = new Journey(Account.Newcomer);
        game.Launch();
        game.WaitFor<TitleView>();
        // Idles until the client itself drops the connection, with some patience beyond its
        // standby interval. The tap on the title then has to connect again unaided.
        game.WaitUntil(() => !WebAPIService.Instance.Connected, WebAPIService.Instance.StandbyInterval + LongPatience);

        game.TapTitle();
        var headquarters = game.OpenMenu(Headquarters);
        game.OrderUpgrade();
        game.Picture("Journey.AfterStandby");
        Assert.Equal(BuildingStatus.Upgrade, game.Inspect(player => player.Headquarters.Status));
        Assert.Equal(BuildingStatus.Upgrade, headquarters.Data.BuildingStatus);
    }

    [Fact]
    public void ALoginInPiecesGivesTheSameRecords()
    {
        using var game = Journey.LogIn();
        var whole = Snapshot();

        game.Server.Settings.SplitGreeting = true;
        game.Launch();
        // Both ends are set to split messages before the title is tapped, because that tap begins
        // the login whose records are compared.
        WebAPIService.Instance.IsMessageSplit = true;
        game.TapTitle();
        game.WaitFor<HomeView>();
        game.Picture("Journey.SplitLogin");
        Assert.Equal(whole, Snapshot());

        // Joins three cached lists as JSON, so that one string comparison covers every serialized
        // field and the order of the entries.
        static string Snapshot() =>
            string.Concat(
                new object[]
                {
                    UserService.Instance.Cache.Get<BuildingList>(),
                    UserService.Instance.Cache.Get<UserVardokList>(),
                    UserService.Instance.Cache.Get<UserCharacterList>(),
                }.Select(JsonHelper.Serialize)
            );
    }

    /// <summary>
    /// Runs the login routine directly instead of tapping the title, and returns the id from the
    /// client's cache, which the login has filled.
    /// </summary>
    private static long LogIn(Journey game)
    {
        game.WaitFor<TitleView>();
        game.Run(LoginService.Instance.Login());
        return User.UserId;
    }

    /// <summary>
    /// Lists all files with the account prefix, not just the expected one, so a second account
    /// written by mistake would show.
    /// </summary>
    private static string[] AccountFiles(Journey game) =>
        [
            .. game
                .Storage.List(".")
                .Select(file => Path.GetFileName(file.Path))
                .Where(name => name.StartsWith("sp-", StringComparison.Ordinal)),
        ];
}
