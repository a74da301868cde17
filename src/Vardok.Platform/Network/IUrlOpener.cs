namespace Vardok.Platform;

/// <summary>Opens addresses outside the game, in the browser or the store.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute web or store address; anything else is refused with false.</summary>
    bool Open(string? url);
}
