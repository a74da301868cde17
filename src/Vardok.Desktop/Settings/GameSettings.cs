/*
 * Gathers the game's start-up settings into one object from up to three sources. Load takes the
 * settings file, then the environment variables, then the command line, and passes each name and
 * its text to Set, so a later source overwrites an earlier one. Set finds the name in the table
 * All, lets the setting's form turn the text into a value, and stores it in a property here or, by
 * reflection, in Config. Help prints the same table. An unknown name in the file or the arguments,
 * or a malformed value in any source, ends the load with a SettingsException.
 */
using System.Collections;
using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Vardok.Client;
using Config = Vardok.Client.Config;
using Form = Vardok.Desktop.Setting.Form;

namespace Vardok.Desktop;

/// <summary>What the game is started with: the settings file, overridden by the environment and then the command line.</summary>
public sealed class GameSettings
{
    /// <summary>
    /// Compared with its exact case, while the name after it may have any: VARDOK_framerate sets
    /// FrameRate, but vardok_FrameRate is passed over.
    /// </summary>
    private const string VariablePrefix = "VARDOK_";

    /// <summary>
    /// The names that Load accepts, in the order that Help prints them. Each must be a property of
    /// Config or have its own branch in Set; with neither, Set finds no property to write and fails
    /// with a NullReferenceException. Names must differ by more than case, because Find ignores it
    /// and takes the first match.
    /// </summary>
    private static readonly Setting[] All =
    [
        new(nameof(DataDir), "Where the account, the cache and the local server's world are kept", Form.Folder),
        new(
            nameof(Config.EnvironmentURL),
            "Another server's environment list; no local server starts",
            Form.WebAddress
        ),
        new(nameof(Config.TargetEnvironment), "The environment to take from that list", Form.Text),
        new(nameof(Config.UseEnvironmentSelect), "Ask which environment, when there are several", Form.Switch),
        new(
            nameof(WindowSize),
            "The window's first size, instead of the largest 16:9 that leaves "
                + $"{WindowPlacement.FrameWidth}x{WindowPlacement.FrameHeight} of the screen for the frame and panels, "
                + $"from {WindowPlacement.SmallestWidth}x{WindowPlacement.SmallestHeight} up to 1280x720",
            Form.Size
        ),
        new(nameof(FullScreen), "Start in full screen; F11 or Alt+Enter switches", Form.Switch),
        new(
            nameof(FrameRate),
            "The frames a second where the display does not hold them to its refresh, instead of that refresh",
            Form.FrameRate
        ),
        new(nameof(Config.CacheSize), "The limit of the download cache", Form.Bytes),
        new(
            nameof(Config.IsDevelopment),
            "Development features, in the client and the local server",
            Form.Switch,
            true
        ),
        new(
            nameof(Config.UseTestLogin),
            "Log in with a typed id; the server must be in development",
            Form.Switch,
            true
        ),
        new(nameof(StartView), "The screen to open after the title, in development", Form.Text, true),
        new(
            nameof(SkipFirstRun),
            "A new account of the local server starts as one who has finished the first run",
            Form.Switch,
            true
        ),
        new(nameof(Config.IsOutputDebugLog), "Print the debug log", Form.Switch, true),
        new(nameof(Config.DisableVersionCheck), "Report a version that every server accepts", Form.Switch, true),
        new(nameof(Config.ProxyUri), "A proxy for the game connection, in development", Form.WebAddress, true),
        new(nameof(Config.PlatformType), "The edition to run as", Form.Edition, true),
        new(nameof(Config.VersionCode), "The client code sent for the environment list", Form.Hexadecimal(32), true),
        new(nameof(Config.AccountEncryptKey), "The key of the account file", Form.Hexadecimal(32), true),
        new(
            nameof(Config.AccountEncryptIv),
            "The initialisation vector of the account file",
            Form.Hexadecimal(16),
            true
        ),
        new(nameof(Config.AppStoreURL), "The store page of the iOS edition", Form.StoreLink, true),
        new(nameof(Config.GooglePlayURL), "The store page of the Android edition", Form.StoreLink, true),
        new(nameof(Config.SkuId), "The game's id in the store", Form.Text, true),
        new(nameof(Config.AppleDeveloperTeamId), "The team id of the iOS edition", Form.Text, true),
    ];

    /// <summary>
    /// Set writes into this one instance, so a setting that no source gives keeps the default that
    /// Config was built with.
    /// </summary>
    public Config Config { get; } = new();

    /// <summary>
    /// DoNotVerify returns the folder's path even if it does not exist yet. Without it a missing
    /// folder gives an empty path, and the result would be a relative "Vardok" under whatever
    /// directory is current.
    /// </summary>
    public string DataDir { get; private set; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Vardok"
        );

    /// <summary>The name of the screen that the title opens, when development features are on; empty for the home screen.</summary>
    public string StartView { get; private set; } = "";

    /// <summary>For testers: the local server starts a new account past the first run, as one who has played it.</summary>
    public bool SkipFirstRun { get; private set; }

    /// <summary>The window's first size, when one is asked for; otherwise the window fits itself to the screen.</summary>
    public (int Width, int Height)? WindowSize { get; private set; }

    /// <summary>
    /// False both when no source gives it and when one says false; WindowSize and FrameRate tell
    /// the two apart by staying null.
    /// </summary>
    public bool FullScreen { get; private set; }

    /// <summary>The frame rate to hold where the display holds none, when one is asked for.</summary>
    public int? FrameRate { get; private set; }

    /// <summary>
    /// IsForDevelopment decides only which of the two lists a setting is printed in; Load takes
    /// both kinds alike.
    /// </summary>
    public static string Help =>
        $"""
            Usage: run [--Name value]...

            {Lines(All.Where(setting => !setting.IsForDevelopment))}

            Development settings (the other editions, the stores, keys and test features):
            {Lines(All.Where(setting => setting.IsForDevelopment))}

            Each can also be set in the section "{ConfigService.LoadPath}" of settings.json, or as the variable {VariablePrefix}<Name>.

            The local server that run starts reads the section "Server" of settings.json:
              "Rivals": false                the rivals no longer raid your base
              "QuickAllianceBattle": true    a whole round of the alliance battle, entry to result, passes in minutes
              "FirstRun": false              new accounts start past the first run
              "Event": "GoldenWeek"          with development on, that event runs alone, whatever the calendar says
            """;

    /// <summary>
    /// Names are padded to 22 columns. The longest in the table have 20 letters, so at least two
    /// spaces precede the purpose; a name of 22 or more would run into it.
    /// </summary>
    private static string Lines(IEnumerable<Setting> settings) =>
        string.Join(
            '\n',
            settings.Select(setting => $"  --{setting.Name, -22}{setting.Purpose} ({setting.Value.Description})")
        );

    /// <summary>Reads the file beside the program, unless another is given, and then whichever other sources are.</summary>
    /// <exception cref="SettingsException">A setting is unknown or malformed.</exception>
    public static GameSettings Load(
        IReadOnlyList<string>? arguments = null,
        IDictionary? variables = null,
        string? file = null
    )
    {
        var settings = new GameSettings();
        // A key in the file's section that is not in the table stops the load, unlike an unknown
        // variable. A key that holds a nested object has a null value and is refused as malformed.
        foreach (var entry in ReadFile(file ?? Structs.SettingsFile.ShippedPath))
            settings.Set(entry.Key, entry.Value, $"{entry.Key} in settings.json");

        // Other tools of the project have variables with this prefix, so only known names are taken.
        foreach (var name in variables?.Keys.Cast<string>() ?? [])
        {
            // A known name with a malformed value still throws, and the message then gives the
            // variable as it was spelt, prefix included.
            if (
                name.StartsWith(VariablePrefix, StringComparison.Ordinal)
                && Find(name[VariablePrefix.Length..]) is { } setting
            )
                settings.Set(setting.Name, (string?)variables![name], name);
        }

        // Last, so that the command line wins: with VARDOK_FrameRate=60 and --FrameRate 30 the
        // rate is 30. A malformed value in an earlier source throws before this is reached, even
        // if an argument would have replaced it.
        settings.ReadArguments(new Queue<string>(arguments ?? []));
        return settings;
    }

    /// <summary>
    /// Gives the direct children of the settings section; a file without that section gives none,
    /// and the defaults stand.
    /// </summary>
    private static IEnumerable<IConfigurationSection> ReadFile(string path)
    {
        try
        {
            // Build is what loads and parses the file, so it has to run inside the try. The file
            // is not optional: a missing one throws FileNotFoundException, which is an
            // IOException.
            return new ConfigurationBuilder()
                .AddJsonFile(path)
                .Build()
                .GetSection(ConfigService.LoadPath)
                .GetChildren();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or JsonException)
        {
            // The configuration library wraps a parsing error in others that say little; the
            // innermost one tells what is wrong in the JSON.
            throw new SettingsException($"{path} cannot be read: {e.GetBaseException().Message}");
        }
    }

    private static Setting? Find(string name) =>
        Array.Find(All, setting => setting.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Takes arguments off the queue until it is empty, one or two for each setting. A setting
    /// given twice keeps its last value.
    /// </summary>
    private void ReadArguments(Queue<string> arguments)
    {
        while (arguments.TryDequeue(out var argument))
        {
            if (!argument.StartsWith("--", StringComparison.Ordinal))
                throw new SettingsException($"'{argument}' is not a setting: write --Name value.");

            // Splits at the first '=' only, so a value may hold more of them: --StartView=a=b
            // gives "a=b".
            var parts = argument[2..].Split('=', 2);
            // An attached value counts even when empty, as in --StartView= and then the next
            // argument stays in the queue. Otherwise the next argument is the value, whatever it
            // looks like, so a switch needs its true or false written out. At the end of the queue
            // the value is null, which Set refuses.
            var value =
                parts is [_, var attached] ? attached
                : arguments.TryDequeue(out var next) ? next
                : null;
            Set(parts[0], value, $"--{parts[0]}");
        }
    }

    // The value is left out of the message: it may be a key.
    private void Set(string name, string? text, string writtenAs)
    {
        var setting = Find(name) ?? throw new SettingsException($"There is no setting {writtenAs}; --help lists them.");
        // Null stands both for a value that is missing and for one that the form cannot read, so a
        // form must not return null for a text it accepts.
        var value =
            (text is null ? null : setting.Value.Read(text))
            ?? throw new SettingsException($"{writtenAs} must be {setting.Value.Description}.");
        // Compares the table's spelling, not the one typed, so --datadir arrives here as DataDir.
        // Each cast must match the type that the setting's form boxes, and the last branch needs a
        // value that fits the Config property; the compiler checks neither. A relative folder is
        // made absolute against the current directory.
        if (setting.Name == nameof(DataDir))
            DataDir = Path.GetFullPath((string)value);
        else if (setting.Name == nameof(StartView))
            StartView = (string)value;
        else if (setting.Name == nameof(WindowSize))
            WindowSize = ((int, int))value;
        else if (setting.Name == nameof(FullScreen))
            FullScreen = (bool)value;
        else if (setting.Name == nameof(FrameRate))
            FrameRate = (int)value;
        else if (setting.Name == nameof(SkipFirstRun))
            SkipFirstRun = (bool)value;
        else
            typeof(Config).GetProperty(setting.Name)!.SetValue(Config, value);
    }
}
