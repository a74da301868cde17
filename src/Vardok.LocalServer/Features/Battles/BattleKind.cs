namespace Vardok.LocalServer;

/// <summary>What a battle was opened as, which alone says which finish closes it.</summary>
/// <remarks>Stored battles hold it by number, so each kind keeps the number it has.</remarks>
public enum BattleKind
{
    /// <summary>Left out of the battles stored before the kind was kept.</summary>
    Unrecorded = 0,
    Stage = 1,
    Raid = 2,
    Match = 3,
    Simulation = 4,
}
