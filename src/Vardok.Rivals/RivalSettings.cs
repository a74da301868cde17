using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vardok.Rivals;

/// <summary>The client's settings as the rivals play with them: those of the settings file, without development features.</summary>
public static class RivalSettings
{
    public static Config Load()
    {
        var file = JsonNode.Parse(
            File.ReadAllText(SettingsFile.ShippedPath),
            documentOptions: new() { CommentHandling = JsonCommentHandling.Skip }
        );
        var config = file?[ConfigService.LoadPath]?.Deserialize<Config>() ?? new Config();
        (config.IsDevelopment, config.UseTestLogin, config.UseEnvironmentSelect) = (false, false, false);
        config.PlatformType = PlatformType.Android;

        // The rival reads its requests and answers in the client's log, which only a verbose log holds.
        config.IsOutputDebugLog = true;
        return config;
    }
}
