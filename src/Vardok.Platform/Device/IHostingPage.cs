namespace Vardok.Platform;

/// <summary>A one-way bridge to the named functions of the page that the game runs in.</summary>
public interface IHostingPage
{
    void Call(string function, IReadOnlyList<string> arguments);
}
