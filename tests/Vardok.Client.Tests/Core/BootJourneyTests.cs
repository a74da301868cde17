using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Core;

/// <summary>The start-up and the connection's bad days, against the real server.</summary>
public sealed class BootJourneyTests
{
    private const float LongPatience = 120;

    private static readonly string AccountFile = $"sp-{EncryptHelper.Md5hex("Local")}";

    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    private static string[] Reports =>
        [.. Scenes.FindComponent<LogReport>()!.Read()?.ListData.Select(report => report.ErrorMessage) ?? []];

    [Theory]
    [InlineData(PlatformType.Android, true)]
    [InlineData(PlatformType.Ios, true)]
    [InlineData(PlatformType.WebGl, false)]
    public void EveryEditionLogsInAndFindsItsPlayerAgainAfterARestart(PlatformType edition, bool hasAccountFile)
    {
        using var game = new Journey();
        game.Config.PlatformType = edition;
        game.Launch();
        var userId = LogIn(game);
        Assert.Equal(hasAccountFile, game.Storage.Exists(AccountFile));

        Time.Scale = 2;
        if (PlatformHelper.IsSP)
            Engine.Restart();
        else
            Engine.Reload();
        game.WaitUntilClosed<TitleView>();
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
        Assert.Equal(["接続先情報の取得に失敗しました : views[]"], Reports);

        game.Network.IsServerDown = false;
        game.Tap("Embed.ErrorButton001");
        game.WaitFor<TitleView>();
        Assert.Single(game.Network.Calls, url => url.EndsWith("/CrashReport/Index"));
        Assert.False(game.Storage.Exists("crash.log"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnOutdatedClientIsSentToTheStoreWithoutACrashReport()
    {
        using var game = new Journey { ExpectsErrors = true };
        game.Server.Settings.MinimumClientVersion = new Version(99, 0);
        game.Launch();
        game.WaitFor("Embed.VersionupBody002");
        game.Picture("VersionUp");
        game.Tap("Embed.VersionupButton001");

        Assert.Equal([game.Config.GooglePlayURL], game.OpenedUrls);
        Assert.Empty(Reports);
        Assert.False(game.Storage.Exists(AccountFile));
    }

    [Theory]
    [InlineData("External/ServiceStatus", "サービスステータスがエラーです: Error")]
    [InlineData("External/RegisterDevice", "認証情報が存在しません")]
    [InlineData("index_asset", "index_asset")]
    public void AFailedStepEndsTheStartUpBehindThePopup(string withheld, string report)
    {
        using var game = new Journey { ExpectsErrors = true };
        game.Network.Withheld.Add(withheld);
        game.Launch();
        game.WaitFor("ver.", LongPatience);
        game.Pass(5);

        Assert.Contains(report, Assert.Single(Reports));
        Assert.False(game.Storage.Exists(AccountFile));
        Assert.False(WebAPIService.Instance.Connected);
    }

    [Fact]
    public void AnUnreadableAccountFileIsKeptAndNoNewPlayerIsRegistered()
    {
        using var game = Journey.Backstage(Account.Stranger);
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
        Log.Warning("only a warning");
        Assert.False(ErrorService.Instance.IsShown);

        ViewService.Instance.AddView("NoSuchView");
        game.WaitFor("(build:");
        game.Picture("FatalError.Development");
        Assert.True(game.Sees("NoSuchView"));
        Assert.Matches(
            @"(?s)^condition: .*\nstackTrace: .*\nlogType: (Exception|Error) : views\[\]$",
            Assert.Single(Reports)
        );
    }

    [Fact]
    public void ASlowAnswerBlocksClicksAndTheBackKeyButNotTheTapEffect()
    {
        using var game = new Journey();
        game.Launch();
        LogIn(game);
        game.Tap(TextId.Top004);
        game.WaitFor<ConfirmView>();
        var no = game.Reach("No");

        game.Network.Delay = TimeSpan.FromSeconds(4);
        UserService.Instance.StartRoutine(Rename("Patient"));
        game.Pass(1);
        game.Escape();
        game.TapAt(no);
        game.Picture("ModalLock", settleSeconds: 0.1f);
        var tapEffect = ModalService.Instance.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(tapEffect.IsPlaying && LoadingService.Instance.IsShortDisp());
        Assert.InRange(Vector2.Distance(no - Screen.Reference / 2, tapEffect.Transform.Position.XY), 0, 1);

        game.WaitUntilIdle();
        game.Pass(1);
        Assert.Equal(
            ("Patient", true, false),
            (User.Nickname, game.IsOpen<ConfirmView>(), LoadingService.Instance.IsShortDisp())
        );
        game.Escape();
        game.WaitUntilClosed<ConfirmView>();
    }

    [Fact]
    public void ARequestCutOffFromItsAnswerIsSentAgainAfterOnePingAndCarriedOutOnce()
    {
        using var game = Journey.Backstage();
        var (pings, renames) = (0, 0);
        game.Server.Received += (_, record) => pings += record is PingStruct ? 1 : 0;
        using var counting = game.Server.Override<UserStruct>(
            UserStructRequestCode.SetNickname,
            (_, asked) =>
            {
                renames++;
                return asked;
            }
        );

        game.Network.Delay = TimeSpan.FromSeconds(1);
        var sending = UserService.Instance.StartRoutine(Rename("Once"));
        game.WaitUntil(() => renames > 0);
        game.Network.BreakConnections();
        game.WaitUntil(() => sending.IsDone, LongPatience);
        Assert.Equal((1, 1), (pings, renames));
    }

    [Fact]
    public void AfterALongIdleTheNextRequestJustWorks()
    {
        using var game = Journey.Backstage();
        game.WaitUntil(() => !WebAPIService.Instance.Connected, WebAPIService.Instance.StandbyInterval + LongPatience);
        game.Run(Rename("Rested"));
        Assert.Equal("Rested", User.Nickname);
    }

    [Fact]
    public void ALoginInPiecesGivesTheSameRecords()
    {
        using var game = Journey.Backstage();
        var whole = Snapshot();

        game.Server.Settings.SplitGreeting = true;
        game.Launch();
        WebAPIService.Instance.IsMessageSplit = true;
        LogIn(game);
        Assert.Equal(whole, Snapshot());

        static string Snapshot() =>
            JsonHelper.Serialize(UserService.Instance.Cache.Get<BuildingList>())
            + JsonHelper.Serialize(UserService.Instance.Cache.Get<UserVardokList>());
    }

    private static long LogIn(Journey game)
    {
        game.WaitFor<TitleView>();
        game.Run(LoginService.Instance.Login());
        return User.UserId;
    }

    private static System.Collections.IEnumerator Rename(string name) =>
        ModalHelper.WebAPIModalSendCoroutine(UserStruct.SetNicknameFactory(name));
}
