namespace Vardok.LocalServer;

/// <summary>What a battle was opened as, which alone says which finish closes it.</summary>
public enum BattleKind
{
    /// <summary>Left out of the battles stored before the kind was kept.</summary>
    Unrecorded,
    Stage,
    Raid,
    Match,
    Simulation,
}
