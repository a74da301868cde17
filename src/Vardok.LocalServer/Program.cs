namespace Vardok.LocalServer;

/// <summary>Runs the server alone, for several clients to share.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] arguments)
    {
        using var logging = LoggerFactory.Create(builder =>
            builder.AddSimpleConsole(console => console.SingleLine = true)
        );
        try
        {
            await using var host = await ServerHost.StartAsync(
                ServerSettings.Load(arguments),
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
