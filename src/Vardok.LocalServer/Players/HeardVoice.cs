namespace Vardok.LocalServer;

/// <summary>A character's line that the player has heard.</summary>
public sealed record HeardVoice(int CharacterId, VoiceId VoiceId);
