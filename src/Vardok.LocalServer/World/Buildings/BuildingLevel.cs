namespace Vardok.LocalServer;

/// <summary>One level of a building: its master record and what reaching it needs besides the price.</summary>
public sealed record BuildingLevel(BuildingStruct Master, int NeedHeadquartersLevel, int NeedUserLevel);
