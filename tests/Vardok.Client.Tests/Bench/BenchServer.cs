using Vardok.LocalServer;

namespace Vardok.Client.Tests;

/// <summary>The server that a benchmark measures: its own world in a folder of its own, on a free loopback port.</summary>
internal static class BenchServer
{
    public static ServerSettings Settings(DirectoryInfo folder) =>
        new()
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = Path.Combine(folder.FullName, "server.db"),
            Development = true,
        };
}
