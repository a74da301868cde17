namespace Vardok.Structs.Config;

/// <summary>Which alliances a search covers.</summary>
public enum AlliancesSearchTarget
{
    All = 1,
    EntryPossible = 2,
}
