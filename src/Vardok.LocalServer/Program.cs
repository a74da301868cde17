namespace Vardok.LocalServer;

/// <summary>Runs the server alone, for several clients to share.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] arguments)
    {
        var settings = ServerSettings.Load(arguments);
        using var logging = LoggerFactory.Create(builder =>
        {
            builder.AddSimpleConsole(console => console.SingleLine = true);
            // Beside the world's file, as the game keeps it beside its crash log.
            if (settings.Database != ServerSettings.InMemory)
                builder.AddServerLogFile(Path.GetDirectoryName(Path.GetFullPath(settings.Database))!);
        });
        try
        {
            await using var host = await ServerHost.StartAsync(
                settings,
                logging.CreateLogger("Server"),
                stopsOnInterrupt: true
            );
            Console.WriteLine($"Environment address: {host.EnvironmentUrl}");
            await host.WaitForShutdownAsync();
            return 0;
        }
        catch (ServerStartException error)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }
    }
}
