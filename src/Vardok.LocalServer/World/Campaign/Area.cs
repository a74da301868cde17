namespace Vardok.LocalServer;

/// <summary>One area of the campaign and the tanks that it awards.</summary>
/// <param name="Master">The area's record without its stages or any player's progress.</param>
/// <param name="ClearVardokId">For a star on every stage.</param>
/// <param name="CompleteVardokId">For every star of every stage.</param>
public sealed record Area(SingleBattleAreaStruct Master, int ClearVardokId, int CompleteVardokId);
