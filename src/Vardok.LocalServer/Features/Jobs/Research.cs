namespace Vardok.LocalServer;

/// <summary>A research from its start until its result is collected.</summary>
public sealed record Research(long Seconds, long CompleteAt, bool IsBoosted);
