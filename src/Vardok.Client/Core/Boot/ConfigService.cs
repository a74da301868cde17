namespace Vardok.Client;

/// <summary>Holds the working copy of the configuration, which outlives a restart of the client.</summary>
public sealed class ConfigService
{
    /// <summary>The section of the settings file that the configuration is read from.</summary>
    public const string LoadPath = "Config";

    public const string ExternalConfigPath = "Configs/External.asset";

    private Config? config;
    private ExternalConfig? externalConfig;
    private bool environmentSetuped;

    public static ConfigService Instance => Host.System<ConfigService>();

    /// <summary>The working copy, made at first use: what changes at run time never reaches the source.</summary>
    public static Config Config => Instance.config ??= Instance.ConfigSource.Clone();

    /// <summary>The settings delivered with the bundles; null until the start-up has loaded them.</summary>
    public static ExternalConfig? ExternalConfig
    {
        get => Instance.externalConfig;
        set => Instance.externalConfig = value;
    }

    /// <summary>True from the first time a server environment has been chosen.</summary>
    public static bool EnvironmentSetuped
    {
        get => Instance.environmentSetuped;
        set => Instance.environmentSetuped = value;
    }

    /// <summary>The settings that the client was started with.</summary>
    public Config ConfigSource { get; set; } = new();

    public static IEnumerator LoadExternalConfig() =>
        AssetBundleService.Instance.LoadAssetAsync<ExternalConfig>(
            ExternalConfigPath,
            delivered => ExternalConfig = delivered?.Clone() ?? ExternalConfig
        );
}
