namespace Vardok.LocalServer;

/// <summary>What a mission measures in the player's state; nothing is tallied apart from what the game already keeps.</summary>
public enum MissionGoal
{
    HeadquartersLevel,
    AttackDeckTanks,
    TankKinds,
    Officers,
    TanksReady,
    StagesWon,
    Raids,
    AllianceJoined,
    PlayerLevel,
}
