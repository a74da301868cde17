using System.Text.Json;

namespace Vardok.Structs.Rivals;

/// <summary>The rivals' process's answer to an order, one line of JSON on its output, once the client has left the battle.</summary>
public sealed class RivalReport
{
    public long RivalId { get; init; }

    public long TargetId { get; init; }

    /// <summary>Whether the battle was fought to its end and reported to the server.</summary>
    public bool IsFought { get; init; }

    public int Star { get; init; }

    /// <summary>The share of the base destroyed, in percent, as the battle ended.</summary>
    public int DestructionRate { get; init; }

    /// <summary>Why the raid could not be fought, for the server's log.</summary>
    public string Trouble { get; init; } = "";

    /// <summary>The processor time that the battle took, its loading included.</summary>
    public double ProcessorSeconds { get; init; }

    public double WallSeconds { get; init; }

    /// <summary>The process's working set after the battle.</summary>
    public long MemoryBytes { get; init; }

    public string ToLine() => JsonSerializer.Serialize(this);

    public static RivalReport FromLine(string line) =>
        JsonSerializer.Deserialize<RivalReport>(line) ?? throw new JsonException("The report is empty.");
}
