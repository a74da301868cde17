using System.Text.Json;

namespace Vardok.Structs.Rivals;

/// <summary>What the server tells the rivals' process to fight: one line of JSON on the process's input.</summary>
/// <remarks>The login travels only through that pipe, never on a command line that other users of the machine can read.</remarks>
public sealed class RivalOrder
{
    /// <summary>The server's environment list, where the client begins.</summary>
    public string EnvironmentUrl { get; init; } = "";

    /// <summary>The environment whose account file the login goes into.</summary>
    public string Environment { get; init; } = "";

    /// <summary>The rival, who logs in as a registered device does.</summary>
    public long RivalId { get; init; }

    public string SpId { get; init; } = "";

    public string Token { get; init; } = "";

    /// <summary>The player whose base is raided.</summary>
    public long TargetId { get; init; }

    /// <summary>An attack in the alliance battle rather than a raid: the base is loaded as the other side's.</summary>
    public bool IsMatch { get; init; }

    /// <summary>Seeds the rival's choices, so that a raid can be fought again as it was.</summary>
    public int Seed { get; init; }

    public string ToLine() => JsonSerializer.Serialize(this);

    public static RivalOrder FromLine(string line) =>
        JsonSerializer.Deserialize<RivalOrder>(line) ?? throw new JsonException("The order is empty.");
}
