namespace Vardok.Platform;

public sealed partial class HostServices
{
    /// <summary>Where the run keeps its files; unless a folder is given, nothing outlasts the process.</summary>
    public IStorage Storage { get; init; } = new MemoryStorage();

    /// <summary>The preference store; by default a file in <see cref="Storage"/>.</summary>
    public IPreferenceStore Preferences
    {
        get => field ??= new StoredPreferences(Storage);
        init;
    }
}
