/*
 * Plays the small screens that surround the start-up and checks each against both what is shown
 * and what the client or server holds afterwards. A test sets the server's or client's settings
 * before Launch, or begins from a journey already logged in, then taps and types as a player
 * would. Slide is shared by the volume and switch rows of the options. Several steps wait for a
 * message or let time pass, so that a later check cannot be met by what an earlier step left on
 * screen.
 */
using System.Globalization;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

/// <summary>The small screens around the start-up: maintenance, the developer's choices, name, settings and rating.</summary>
public sealed class SettingsJourneyTests
{
    [Fact]
    public void MaintenanceShowsItsTimesUntilTheServerOpensAgain()
    {
        using var game = new Journey();
        // Taken from the game's own clock, so the text on the screen can be worked out exactly.
        var start = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        (game.Server.Settings.Maintenance, game.Server.Settings.MaintenanceStartAt) = (true, start);
        game.Launch();
        game.WaitFor<MaintenanceView>();
        game.Picture("MaintenanceView");
        Assert.True(game.Sees(TimeHelper.GetDateTimeText(start)) && game.Sees("Embed.Maintenance005"));

        // The end, one hour after the start, becomes known only while the screen is already up.
        // Pausing and resuming the game is what brings it to the screen.
        game.Server.Settings.MaintenanceEndAt = start + 3600;
        Host.SetPaused(true);
        Host.SetPaused(false);
        game.WaitFor(TimeHelper.GetDateTimeText(start + 3600));

        // The server must be open before the button is tapped, or the client would meet
        // maintenance again.
        game.Server.Settings.Maintenance = false;
        game.Tap("Embed.Maintenance004");
        game.WaitFor<TitleView>();
        // Meeting a closed server is an ordinary case and must not be written down as a crash.
        Assert.False(game.Storage.Exists("crash.log"));
    }

    [Fact]
    public void ADeveloperChoosesAnEnvironmentAndATestAccount()
    {
        using var game = new Journey();
        (game.Config.UseEnvironmentSelect, game.Config.UseTestLogin, game.Server.Settings.Development) = (
            true,
            true,
            true
        );
        // The server's own answer is read before its path is overridden below, so that the two
        // entries offered are full, working environments that differ only in name.
        var offered = game.Server.Handle(new WebCall(new Uri(game.Config.EnvironmentURL), [])).Body;
        // Parses the answer afresh on each call. One shared object would carry the second name in
        // both entries.
        VardokEnvironmentStruct Named(string name)
        {
            var environment = ExternalService
                .ParseStruct<VardokEnvironmentList>(System.Text.Encoding.UTF8.GetString(offered))!
                .ListData[0];
            environment.Environment = name;
            return environment;
        }
        game.Network.Replies[GameServer.EnvironmentsPath] = _ =>
            WebReply.Record(new VardokEnvironmentList { ListData = [Named("Local"), Named("Staging")] }, 1);
        game.Launch();
        game.WaitFor("Staging");
        game.Picture("EnvironmentSelect");
        // The loading sign must be gone while the game waits for a choice, or it would stand over
        // the list.
        Assert.False(Host.IsLoading);
        game.Tap("Staging");

        game.WaitFor("Embed.TestLogin001");
        game.Pass(1);
        // The screen tells of every account that the server keeps ready, and of no other.
        var told = System.Text.RegularExpressions.Regex.Matches(
            LanguageService.Instance.Text("Embed.TestLogin002"),
            @"(?<=^|\s)(\d+) (?:is|has|leads)\b"
        );
        // Sequences are compared, so order counts as well as number. From words such as "7 leads"
        // the pattern keeps the 7.
        Assert.Equal(
            game.Server.World.ReadyAccounts.Select(account => account.Id),
            told.Select(found => long.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture))
        );
        // After 0 is confirmed the login screen is still there, and takes another number.
        game.Type("0");
        game.Tap("Embed.TestLogin004");
        game.Picture("TestLoginView");
        game.Tap<InputField>();
        game.Type("2");
        game.Hit(Key.Enter);
        game.WaitFor<TitleView>();
        // Login is run directly instead of through a tap on the title, which puts the user record
        // into the cache for the check below.
        game.Run(LoginService.Instance.Login());
        Assert.Equal(
            ("Staging", 2),
            (ConfigService.Config.EnvironmentInfo!.Environment, UserService.Instance.Cache.Get<UserStruct>().PlatformId)
        );
    }

    [Fact]
    public void ANicknameIsTakenOnlyWhenTheServerAcceptsIt()
    {
        // Collects each name handed to OnDecided, so the test can tell a refused name, which adds
        // nothing, from an accepted one, which must come exactly once.
        var decided = new List<string>();
        using var game = Journey.LogIn(Account.Newcomer);
        ViewService.Instance.AddView(new NicknameView.Context { OnDecided = decided.Add });
        game.WaitFor<NicknameView>();
        game.Escape();
        // With no name typed, Escape must neither make OK available nor bring up Popup081.
        Assert.False(game.CanTap(DialogText.Ok) || game.Sees("Popup081"));
        game.Type(game.Server.World.BannedWords[0]);
        game.Tap(DialogText.Ok);
        game.WaitFor(TextId.Popup066);
        // The field has its focus back for another name, typed on without a click.
        game.WaitUntilIdle();
        // game.Type replaces what the field holds, whereas the raw feed adds at the caret. The "s"
        // therefore lands behind the banned word only if the field has kept both its text and its
        // focus.
        Input.Feed.Type("s");
        game.Step();
        Assert.Equal(game.Server.World.BannedWords[0] + "s", game.Find<InputField>().Text);
        // Lets the first refusal's message run out, because the wait for the same Popup066 further
        // down could otherwise be met by it.
        game.Pass(3.5f);

        // A name with a character of no kind that a field takes, or one that shows nothing, is emptied whole.
        foreach (var refused in new[] { "\u3164\u3164", "Iron \uB098" })
        {
            game.Type(refused);
            game.Escape();
            Assert.Equal("", game.Find<InputField>().Text);
            Assert.False(game.CanTap(DialogText.Ok));
        }

        // A symbol is a character that a field takes, so the field keeps it; the server, whose names hold letters,
        // digits, spaces and a little punctuation only, refuses the name when it is decided.
        game.Type("Iron#side");
        game.Escape();
        Assert.Equal("Iron#side", game.Find<InputField>().Text);
        game.Tap(DialogText.Ok);
        game.WaitFor(TextId.Popup066);
        Assert.Equal("Iron#side", game.Find<InputField>().Text);
        game.Picture("NicknameView.refused");
        game.Pass(3.5f);

        game.Type("Iron side");
        game.Picture("NicknameView");
        // The refusal lasts only as long as this block, so the same name passes when it is decided
        // again below.
        using (game.Server.Refuse<UserStruct>(UserStructRequestCode.SetNickname, StatusCode.OverMaxNicknameLength))
        {
            Decide();
            game.WaitFor(TextId.Popup065);
            Assert.Empty(decided);
        }

        Decide();
        game.WaitUntilClosed<NicknameView>();
        Assert.Equal(["Iron side"], decided);
        Assert.Equal("Iron side", game.Inspect(player => player.Nickname));
        game.WaitFor<HomeView>();
        game.WaitFor("Iron side");

        // Tapping OK leads to a question that Yes answers. The names refused above with Popup066
        // never reach that question, so those steps tap OK alone.
        void Decide()
        {
            game.Tap(DialogText.Ok);
            game.Tap(DialogText.Yes);
        }
    }

    [Fact]
    public void VolumesAndCutInSwitchesSurviveARestart()
    {
        using var game = Journey.Open(new OptionView.Context());
        // The bar is touched at 0.27 and 0.25 is expected after the restart, so volumes settle on
        // steps and the touch need not be exact.
        Slide(game, "Bgm", 0.27f);
        Slide(game, "SkillCutin", 0.1f);
        Slide(game, "Master", 0.1f);
        game.Picture("OptionView");

        // Launching the same journey again keeps its storage and server, so whatever is read
        // afterwards was saved. The user's switches need a login as well.
        game.Launch();
        game.WaitFor<TitleView>();
        game.Run(LoginService.Instance.Login());
        var (user, sound) = (UserService.Instance, SoundService.Instance);
        // Turning Master down mutes Se but leaves its own volume at 0.5, so that it can come back
        // as it was.
        Assert.Equal(
            (0.25f, 0.5f, true),
            (
                sound.GetVolume(SoundService.Group.Bgm),
                sound.GetVolume(SoundService.Group.Se),
                sound.GetMute(SoundService.Group.Se)
            )
        );
        // The damage switch was not touched and stays on, which shows that the rows are saved
        // apart.
        Assert.Equal((false, true), (user.UserData.SkillCutinEnable, user.UserData.DamageCutinEnable));
    }

    [Fact]
    public void EveryPartOfASwitchRowFlipsItsSwitch()
    {
        using var game = Journey.Open(new OptionView.Context());
        var row = game.Find<RectTransform>(rect => rect.SceneObject.Name == "SkillCutin");
        // Found by its place under the row, since the other rows have switches too.
        var knob = game.Find<SwitchSlider>(slider => slider.Transform.IsChildOf(row.Transform)).HandleRect!;
        Component[] parts =
        [
            row.Transform.GetChild(0).GetComponent<RectTransform>()!,
            Label("OptionLabel010"),
            Label("OptionLabel013"),
            knob,
            knob.Parent!.GetComponent<RectTransform>()!,
            Label("OptionLabel014"),
        ];
        // Counting begins before the first tap, so that each flip's save is included.
        var saves = game.CountRequests<UserOptionSettingStruct>();
        var isOn = UserService.Instance.UserData.SkillCutinEnable;
        // The expected state flips along with each tap, so a part that does nothing, or flips
        // twice, fails at its own step.
        foreach (var part in parts)
        {
            game.Tap(part);
            isOn = !isOn;
            Assert.Equal(isOn, UserService.Instance.UserData.SkillCutinEnable);
        }
        // Saves may still be on their way after the last tap. Six parts must give six requests,
        // none merged or dropped.
        game.WaitUntilIdle();
        Assert.Equal(parts.Length, saves());
        game.Picture("OptionView-Switches");

        // The search stays inside the row, because the same wording can stand in others.
        CustomText Label(string textId) =>
            game.Find<CustomText>(text =>
                text.Transform.IsChildOf(row.Transform) && text.Text == Sight.Wording(textId)
            );
    }

    /// <summary>
    /// Label003 leaves the question open for another time. Label002 settles it without a visit, and
    /// Label004 settles it and opens one address.
    /// </summary>
    [Theory]
    [InlineData("EvaluationLabel003", false, 0)]
    [InlineData("EvaluationLabel002", true, 0)]
    [InlineData("EvaluationLabel004", true, 1)]
    public void OnlyLaterLetsTheGameAskForARatingAgain(string choice, bool done, int storeVisits)
    {
        using var game = Journey.Backstage();
        EvaluationService.Instance.ShowReview(EvaluationView.OpenCase.GetCompleteReward);
        game.WaitFor(TextId.Home011);
        game.Picture("EvaluationView");
        game.Tap(choice);
        game.WaitUntilClosed<EvaluationView>();
        Assert.Equal(
            (done, storeVisits),
            (UserService.Instance.UserData.EvaluationState.DoneEvaluation, game.OpenedUrls.Count)
        );
    }

    /// <summary>
    /// Taps the bar at a fraction of its width, reckoned from its middle: for a bar 200 units wide,
    /// 0.27 gives (0.27 - 0.5) * 200, or 46 units to the left. Screen.Scale turns units into
    /// pixels.
    /// </summary>
    private static void Slide(Journey game, string row, float fraction)
    {
        var slider = game.Find<Slider>(candidate => candidate.Transform.Path.Contains($"/{row}/"));
        game.TapAt(
            game.Reach(slider) + Vector2.UnitX * (fraction - 0.5f) * slider.RectTransform.Rect.Width * Screen.Scale
        );
    }
}
