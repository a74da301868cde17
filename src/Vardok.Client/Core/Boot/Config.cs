namespace Vardok.Client;

/// <summary>The client's settings, and the server environment chosen at start-up.</summary>
public sealed class Config
{
    /// <summary>The client code sent with the request for the environment list: 32 hexadecimal digits.</summary>
    public string VersionCode { get; init; } = "";

    public string AppStoreURL { get; init; } = "";

    public string GooglePlayURL { get; init; } = "";

    /// <summary>The limit of the bundle download cache, in bytes.</summary>
    public int CacheSize { get; init; } = 512 * 1024 * 1024;

    public string CustomUrlScheme { get; init; } = "klavorstrum";

    /// <summary>The key of the account file: 32 characters. Files written under another cannot be read.</summary>
    public string AccountEncryptKey { get; init; } = "";

    /// <summary>The initialisation vector of the account file: 16 characters.</summary>
    public string AccountEncryptIv { get; init; } = "";

    public string SkuId { get; set; } = "";

    public string AppleDeveloperTeamId { get; set; } = "";

    /// <summary>The edition that runs.</summary>
    public PlatformType PlatformType { get; set; } = PlatformType.Android;

    public bool UseTestLogin { get; set; }

    public bool UseEnvironmentSelect { get; set; }

    public bool DisableVersionCheck { get; set; }

    public bool IsDevelopment { get; set; }

    public bool IsOutputDebugLog { get; set; }

    public string ProxyUri { get; set; } = "";

    public string EnvironmentURL { get; set; } = "";

    public string TargetEnvironment { get; set; } = "";

    /// <summary>Null until the start-up has chosen it; the addresses below fail until then.</summary>
    public VardokEnvironmentStruct? EnvironmentInfo { get; set; }

    public string Environment => Chosen.Environment;

    public string AppId => Chosen.AppId;

    public string Domain => Chosen.Domain;

    public string ImageDomain => Chosen.ImageDomain;

    public string AssetDomain => Chosen.AssetDomain;

    public string GameURL => Chosen.GameUrl;

    public string APIURL => Chosen.ApiUrl;

    public string ImageURL => Chosen.ImageUrl;

    public string AssetURL => Chosen.AssetUrl;

    public string SupportURL => Chosen.SupportUrl;

    private VardokEnvironmentStruct Chosen =>
        EnvironmentInfo ?? throw new InvalidOperationException("No server environment has been chosen yet.");

    public Config Clone() => (Config)MemberwiseClone();
}
