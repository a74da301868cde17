namespace Vardok.LocalServer;

/// <summary>The server cannot start; the message tells a person why.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
