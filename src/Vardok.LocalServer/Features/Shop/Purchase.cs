namespace Vardok.LocalServer;

/// <summary>How often a player has bought one shop entry, and when last.</summary>
public sealed record Purchase(int Count, long LastAt);
