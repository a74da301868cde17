namespace Vardok.Client.Tests;

/// <summary>A journey could not go on as a player would; the message says what was on the screen.</summary>
public sealed class JourneyException(string message) : Exception(message);
