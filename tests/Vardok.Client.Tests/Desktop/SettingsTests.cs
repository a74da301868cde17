/*
 * Checks how the desktop program reads its settings: which source wins, what message a bad value
 * gets, and what the help and the README tell the player. Most tests call GameSettings.Load
 * directly, with a command line, a dictionary of variables or a settings file, and look at the
 * result or at the SettingsException. The last one starts Vardok.Desktop.dll as a process, because
 * only there can the exit code and the choice of output stream be seen. The tests share no state.
 */
using Vardok.Desktop;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Desktop;

public sealed class SettingsTests
{
    [Fact]
    public void TheCommandLineGoesBeforeTheEnvironmentAndThatBeforeTheFile()
    {
        // TargetEnvironment stands only here and so stays Staging, while the platform also stands
        // on the command line, where webgl beats Ios. Case does not matter in the variable's name
        // or in the platform's value. VARDOK_SOMETHING_ELSE matches no setting and must not make
        // Load throw, unlike an unknown name on the command line.
        var variables = new Dictionary<string, string>
        {
            ["VARDOK_TargetEnvironment"] = "Staging",
            ["VARDOK_PLATFORMTYPE"] = "Ios",
            ["VARDOK_SOMETHING_ELSE"] = "1",
        };
        // Mixes the two accepted forms, a name followed by its value and a name joined to it by an
        // equals sign.
        var settings = GameSettings.Load(
            ["--PlatformType", "webgl", "--IsDevelopment=true", "--DataDir", "saves", "--StartView", "MapEditView"],
            variables
        );

        Assert.Equal(
            ("Staging", PlatformType.WebGl, true),
            (settings.Config.TargetEnvironment, settings.Config.PlatformType, settings.Config.IsDevelopment)
        );
        // The relative folder must come back as a full path. VersionCode is given nowhere here and
        // still has 32 characters.
        Assert.Equal(
            (32, Path.GetFullPath("saves"), "MapEditView"),
            (settings.Config.VersionCode.Length, settings.DataDir, settings.StartView)
        );
    }

    /// <summary>
    /// Each line is split at its spaces, so --UseTestLogin alone arrives without a value. The size
    /// 320x200 is well formed and still refused, with the same message as big, and 59.94 lies
    /// within the range of rates but is no whole number.
    /// </summary>
    [Theory]
    [InlineData("--Nonsense 1", "There is no setting --Nonsense; --help lists them.")]
    [InlineData("--IsDevelopment maybe", "--IsDevelopment must be true or false.")]
    [InlineData("--UseTestLogin", "--UseTestLogin must be true or false.")]
    [InlineData("--PlatformType 7", "--PlatformType must be Android, Ios or WebGl.")]
    [InlineData("--EnvironmentURL file:///etc", "--EnvironmentURL must be an http or https address.")]
    [InlineData("--AccountEncryptKey secret", "--AccountEncryptKey must be 32 hexadecimal digits.")]
    [InlineData("fast", "'fast' is not a setting: write --Name value.")]
    [InlineData("--WindowSize 320x200", "--WindowSize must be width x height, such as 1280x720.")]
    [InlineData("--WindowSize big", "--WindowSize must be width x height, such as 1280x720.")]
    [InlineData("--FrameRate 5", "--FrameRate must be a number of frames a second, from 10 to 1000.")]
    [InlineData("--FrameRate 59.94", "--FrameRate must be a number of frames a second, from 10 to 1000.")]
    public void ABadSettingGetsOneClearLine(string commandLine, string message) =>
        Assert.Equal(
            message,
            Assert.Throws<SettingsException>(() => GameSettings.Load(commandLine.Split(' '))).Message
        );

    /// <summary>
    /// The last content is JSON that breaks off, so that the reading of the file fails and not the
    /// check of one setting.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "Config": { "IsDevelopment": "yes" } }""",
        "IsDevelopment in settings.json must be true or false."
    )]
    [InlineData("""{ "Config": { "Speed": 2 } }""", "There is no setting Speed in settings.json; --help lists them.")]
    [InlineData("""{ "Config": { "UseTestLogin": true, """, "cannot be read")]
    public void ABadSettingsFileGetsOneClearLine(string content, string message)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, content);
        try
        {
            var failure = Assert.Throws<SettingsException>(() => GameSettings.Load(file: file));
            Assert.Contains(message, failure.Message);
            // The messages are matched only in part here, so a line break elsewhere in them has to
            // be ruled out separately.
            Assert.DoesNotContain('\n', failure.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void TheHelpNamesEverySettingAndKeepsTheOtherEditionsAndStoresUnderDevelopment()
    {
        var help = GameSettings.Help;
        // The heading splits the help in two: a player's settings must stand before this position
        // and the development ones after it.
        var development = help.IndexOf("Development settings", StringComparison.Ordinal);
        // The space after the name keeps a longer name with the same beginning from matching. A
        // missing name gives -1, which falls below the range.
        foreach (var name in new[] { "DataDir", "EnvironmentURL", "WindowSize", "FullScreen", "FrameRate" })
            Assert.InRange(help.IndexOf($"--{name} ", StringComparison.Ordinal), 0, development);
        // A missing name fails here as well, since -1 is never greater than the heading's
        // position.
        foreach (var name in new[] { "PlatformType", "AppStoreURL", "GooglePlayURL", "SkuId", "UseTestLogin" })
            Assert.True(help.IndexOf($"--{name} ", StringComparison.Ordinal) > development, name);
        Assert.Equal(PlatformType.Android, GameSettings.Load().Config.PlatformType);
        foreach (var server in new[] { "Rivals", "QuickAllianceBattle", "FirstRun" })
            Assert.Contains($"\"{server}\":", help);
    }

    /// <summary>
    /// Both say what the first window comes to on a screen that leaves it room for its frame, on one too small for that
    /// and on one larger than the window.
    /// </summary>
    [Fact]
    public void TheHelpAndTheReadmeSayHowLargeTheFirstWindowIs()
    {
        // The lines are joined with spaces so that a sentence wrapped over several lines can be
        // searched as one.
        var readme = string.Join(' ', File.ReadAllLines(Repository.PathOf("README.md")));
        var opening = readme.IndexOf("The window first opens", StringComparison.Ordinal);
        // The sentence runs up to the first full stop followed by a space, so all the sizes must
        // be told before that point.
        var sentence = readme[opening..readme.IndexOf(". ", opening, StringComparison.Ordinal)];
        var help = GameSettings.Help.Split('\n').Single(line => line.Contains("--WindowSize "));
        // The expected numbers come from WindowPlacement itself, so a change of the frame or of
        // the fitting fails this test until both texts are brought up to date.
        var room = $"{WindowPlacement.FrameWidth} x {WindowPlacement.FrameHeight}";
        var (onTheReference, onASmallOne, onALargeOne) = (
            Size(new(0, 0, 1280, 720)),
            Size(new(0, 0, 640, 480)),
            Size(new(0, 0, 2560, 1440))
        );
        Assert.All(
            [
                room,
                $"{onTheReference} on a screen of 1280 x 720",
                $"smaller than {onASmallOne}",
                $"{onASmallOne} on one of 640 x 480",
                $"larger than {onALargeOne}",
            ],
            told => Assert.Contains(told, sentence)
        );
        // The help writes sizes without spaces, so 640 x 480 would be looked for as 640x480.
        Assert.All([room, onASmallOne, onALargeOne], told => Assert.Contains(told.Replace(" ", ""), help));

        static string Size(WindowPlacement.Monitor screen)
        {
            var window = WindowPlacement.Fitting(screen);
            return $"{window.Width} x {window.Height}";
        }
    }

    [Fact]
    public void AWindowSizeIsReadAsWidthAndHeightAndAFrameRateAsAWholeNumber()
    {
        var settings = GameSettings.Load(["--WindowSize", "1600x900", "--FullScreen", "true", "--FrameRate", "30"]);
        Assert.Equal(((int, int)?)(1600, 900), settings.WindowSize);
        Assert.True(settings.FullScreen);
        Assert.Equal(30, settings.FrameRate);
        // Without the settings both values are null, so a caller can tell an absent choice from a
        // chosen one.
        Assert.Null(GameSettings.Load().WindowSize);
        Assert.Null(GameSettings.Load().FrameRate);
    }

    [Theory]
    [InlineData("--help", 0, "--EnvironmentURL")]
    [InlineData("--DataDir", 2, "--DataDir must be a folder.")]
    [InlineData("--PlatformType Nokia", 2, "--PlatformType must be Android, Ios or WebGl.")]
    public async Task TheProgramAnswersHelpAndABadSettingBeforeItOpensAWindow(
        string commandLine,
        int exitCode,
        string says
    )
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vardok.Desktop.dll"));
        foreach (var argument in commandLine.Split(' '))
            start.ArgumentList.Add(argument);
        using var program = System.Diagnostics.Process.Start(start)!;
        var cancellation = TestContext.Current.CancellationToken;
        // Both outputs are read from before the wait, because a program that fills a pipe nobody
        // empties would block and never exit.
        var output = program.StandardOutput.ReadToEndAsync(cancellation);
        var errors = program.StandardError.ReadToEndAsync(cancellation);
        await program.WaitForExitAsync(cancellation);

        Assert.Equal(exitCode, program.ExitCode);
        // The help only has to contain the words, but a bad setting's message must be all that the
        // error output holds, apart from newlines at its end.
        if (exitCode == 0)
            Assert.Contains(says, await output);
        else
            Assert.Equal(says, (await errors).TrimEnd('\n'));
    }
}
