/*
 * Accepts increments and decrements for API calls and downloads, but keeps no count.
 */
namespace Vardok.Client;

public sealed class LoadingService : SingletonComponent<LoadingService>
{
    public void IncrementApi() { }

    public void DecrementApi() { }

    public void IncrementDownload() { }

    public void DecrementDownload() { }
}
