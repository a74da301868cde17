using Vardok.Desktop;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Desktop;

public sealed class SettingsTests
{
    [Fact]
    public void TheCommandLineGoesBeforeTheEnvironmentAndThatBeforeTheFile()
    {
        var variables = new Dictionary<string, string>
        {
            ["VARDOK_TargetEnvironment"] = "Staging",
            ["VARDOK_PLATFORMTYPE"] = "Ios",
            ["VARDOK_SOMETHING_ELSE"] = "1",
        };
        var settings = GameSettings.Load(
            ["--PlatformType", "webgl", "--IsDevelopment=true", "--DataDir", "saves", "--StartView", "MapEditView"],
            variables
        );

        Assert.Equal(
            ("Staging", PlatformType.WebGl, true),
            (settings.Config.TargetEnvironment, settings.Config.PlatformType, settings.Config.IsDevelopment)
        );
        Assert.Equal(
            (32, Path.GetFullPath("saves"), "MapEditView"),
            (settings.Config.VersionCode.Length, settings.DataDir, settings.StartView)
        );
    }

    [Theory]
    [InlineData("--Nonsense 1", "There is no setting --Nonsense; --help lists them.")]
    [InlineData("--IsDevelopment maybe", "--IsDevelopment must be true or false.")]
    [InlineData("--UseTestLogin", "--UseTestLogin must be true or false.")]
    [InlineData("--PlatformType 7", "--PlatformType must be Android, Ios or WebGl.")]
    [InlineData("--EnvironmentURL file:///etc", "--EnvironmentURL must be an http or https address.")]
    [InlineData("--AccountEncryptKey secret", "--AccountEncryptKey must be 32 hexadecimal digits.")]
    [InlineData("fast", "'fast' is not a setting: write --Name value.")]
    public void ABadSettingGetsOneClearLine(string commandLine, string message) =>
        Assert.Equal(
            message,
            Assert.Throws<SettingsException>(() => GameSettings.Load(commandLine.Split(' '))).Message
        );
}
