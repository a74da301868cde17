namespace Vardok.LocalServer;

/// <summary>A character's master record with the text ids of the profile and of the words said on joining.</summary>
public sealed record Officer(CharacterStruct Master, string Description, string Greeting);
