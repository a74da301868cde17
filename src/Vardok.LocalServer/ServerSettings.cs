using Microsoft.Extensions.Configuration;

namespace Vardok.LocalServer;

/// <summary>The "Server" section of the settings file.</summary>
public sealed class ServerSettings
{
    public const string InMemory = ":memory:";

    /// <summary>Where to listen; port 0 takes a free one.</summary>
    public string Address { get; set; } = "http://127.0.0.1:5180";

    /// <summary>The database file, or <see cref="InMemory"/>.</summary>
    public string Database { get; set; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vardok",
            "server.db"
        );

    /// <summary>The folder of the tables, maps and texts.</summary>
    public string ContentFolder { get; set; } = InCheckout("content");

    /// <summary>The folder of the packed bundles and their indexes.</summary>
    public string AssetFolder { get; set; } = InCheckout("artifacts/content");

    /// <summary>The name under which the environment list offers this server.</summary>
    public string EnvironmentName { get; set; } = "Local";

    /// <summary>Allows the test login, its ready accounts and the development commands.</summary>
    public bool Development { get; set; }

    /// <summary>
    /// Takes each new account through the first run, from the greeting; off, a new account starts as one who has
    /// finished it, as a tester may want. Accounts made already keep where they are.
    /// </summary>
    public bool FirstRun { get; set; } = true;

    /// <summary>With development on, runs this event alone, named or numbered, whatever the event calendar says.</summary>
    public string Event { get; set; } = "";

    public bool Maintenance { get; set; }

    /// <summary>The maintenance period announced to players, in Unix seconds.</summary>
    public long MaintenanceStartAt { get; set; }

    public long MaintenanceEndAt { get; set; }

    /// <summary>Older clients are told to update.</summary>
    public Version? MinimumClientVersion { get; set; }

    /// <summary>For clients that want their answers in pieces: the greeting leaves before they can say so.</summary>
    public bool SplitGreeting { get; set; }

    /// <summary>Runs the rivals' process beside the server, which fights the raids on the players' bases.</summary>
    public bool Rivals { get; set; }

    /// <summary>The rivals' program; empty for the one that the build puts beside the server.</summary>
    public string RivalsProgram { get; set; } = "";

    /// <summary>How many devices one address may register in an hour, each with an account of its own.</summary>
    public int RegistrationsPerAddressHourly { get; set; } = 10;

    /// <summary>How many sockets one account may hold open at once; a client holds one, and a second for a moment when
    /// it connects again.</summary>
    public int SocketsPerAccount { get; set; } = 8;

    /// <summary>How many sockets one network address may hold open at once: a player's client, or on this machine the
    /// rivals' program and many players at once, as a test of the server's load may have fifty.</summary>
    public int SocketsPerAddress { get; set; } = 128;

    /// <summary>How long each term of the alliance battle lasts.</summary>
    public AllianceBattleTerms AllianceBattle { get; set; } = new();

    /// <summary>For development: a whole alliance battle, from entry to result, passes in a few minutes.</summary>
    public bool QuickAllianceBattle { get; set; }

    /// <summary>Works out in full after every change what the server takes as unchanged, the kinds of a player's
    /// records that the change cannot show and the stored text of members whose fields are as they were, and logs an
    /// error where it was not; for tests. Without it, a sample of the changes is checked so.</summary>
    public bool CheckShortcuts { get; set; }

    /// <summary>Makes the draws repeatable.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>The bytes of the database's log past which it is copied into the file whole, and written from its
    /// start again, even while players write: their changes wait for it, a few tens of milliseconds as a rule but more
    /// on a busy disk, so it is rare, some two minutes apart under the load benchmark. For tests, which write
    /// less.</summary>
    internal long LogLimitBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>Reads the settings file beside the program, then arguments such as <c>--Server:Development=true</c>.</summary>
    public static ServerSettings Load(params string[] arguments)
    {
        var settings = new ServerSettings();
        new ConfigurationBuilder()
            .AddJsonFile(SettingsFile.ShippedPath, optional: true)
            .AddCommandLine(arguments)
            .Build()
            .GetSection("Server")
            .Bind(settings);
        return settings;
    }

    /// <summary>What stands between a client of this version and the game, if anything.</summary>
    public StatusCode ServiceStatusFor(string? clientVersion)
    {
        if (Maintenance)
            return StatusCode.Maintenance;
        var isOutdated =
            MinimumClientVersion is not null
            && !(Version.TryParse(clientVersion, out var version) && version >= MinimumClientVersion);
        return isOutdated ? StatusCode.VersionUp : StatusCode.Ok;
    }

    private static string InCheckout(string path)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vardok.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, path);
    }
}
