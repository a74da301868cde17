namespace Vardok.Client;

/// <summary>Receives the result of a load.</summary>
public delegate void LoadedDelegate<in T>(T loaded);
