namespace Vardok.LocalServer;

/// <summary>An alliance that the world comes with, led and filled by rivals.</summary>
public sealed class SeededAlliance
{
    public long Id { get; init; }
    public string Title { get; init; } = "";
    public EmblemId Emblem { get; init; }
    public PlayStyle PlayStyleId { get; init; }
    public AllianceApprovalType Approval { get; init; }
    public AllianceLevelConditions LevelConditionsId { get; init; }

    /// <summary>Its leader turns down applicants with fewer medals.</summary>
    public int MinMedal { get; init; }

    /// <summary>The stars that its members won in the battles of its record; each member holds a share.</summary>
    public int TotalStar { get; init; }

    /// <summary>The record of the battles that won the stars.</summary>
    public int Wins { get; init; }
    public int Defeats { get; init; }
    public int Draws { get; init; }

    /// <summary>The last battles of the record, all won.</summary>
    public int Streak { get; init; }

    public int Battles => Wins + Defeats + Draws;
    public string Motto { get; init; } = "";
    public long Leader { get; init; }
    public long[] SubLeaders { get; init; } = [];
    public long[] Members { get; init; } = [];
}
