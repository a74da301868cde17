namespace Vardok.Platform;

/// <summary>Small texts kept by key between runs.</summary>
public interface IPreferenceStore
{
    string GetString(string key, string fallback = "");

    /// <summary>Stores the text at once; there is nothing to flush.</summary>
    void SetString(string key, string value);
}
