namespace Vardok.LocalServer;

/// <summary>An officer at work in the headquarters, the laboratory or the freight train.</summary>
public sealed record Seat(long BuildingId, int Index, long OfficerId);
