namespace Vardok.Desktop;

/// <summary>A setting is unknown or malformed; the message is one line that tells a person which.</summary>
public sealed class SettingsException(string message) : Exception(message);
