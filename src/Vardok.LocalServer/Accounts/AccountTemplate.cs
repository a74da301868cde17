namespace Vardok.LocalServer;

/// <summary>What an account begins with.</summary>
public sealed class AccountTemplate
{
    /// <summary>A rival's user id, or the platform id of a test login.</summary>
    public long Id { get; init; }
    public string Nickname { get; init; } = "";
    public int Level { get; init; }
    public int Medal { get; init; }
    public BaseMap Base { get; init; } = new();

    /// <summary>How full the storages are.</summary>
    public int StockPercent { get; init; }
    public int Stone { get; init; }
    public int MilitaryCurrency { get; init; }
    public int Engineers { get; init; }

    /// <summary>The first of them fill the first attack deck, as far as its slots and its cost allow.</summary>
    public int[] Tanks { get; init; } = [];
    public int[] Officers { get; init; } = [];

    /// <summary>Further tanks, which fill the defence decks.</summary>
    public int[] Defenders { get; init; } = [];
    public int Units { get; init; }
    public int OfficerLevel { get; init; }

    /// <summary>How many of each boost item and experience book.</summary>
    public int Consumables { get; init; }
    public int ClearedStages { get; init; }

    /// <summary>Paints beside the factory colours that every tank holds, not yet looked at.</summary>
    public int[] Paints { get; init; } = [];

    /// <summary>The condition in which the officers outside the first attack deck come back from duty; 0 for rested.</summary>
    public int RestingCondition { get; init; }

    /// <summary>The name of the alliance that the account leads from its first login; empty for none.</summary>
    public string Alliance { get; init; } = "";

    /// <summary>The rivals who belong to that alliance from the start, those of them who belong to none.</summary>
    public long[] Recruits { get; init; } = [];

    /// <summary>Whether a test login to it takes the login bonuses; a new player always does.</summary>
    public bool LoginBonus { get; init; }

    /// <summary>Whether that alliance is entered in the round of the alliance battle that takes entries at the first login.</summary>
    public bool AllianceBattle { get; init; }

    /// <summary>How many unopened presents wait in the box at the first login: the login bonuses of days gone by.</summary>
    public int Presents { get; init; }
}
