using Serilog;
using Serilog.Events;

namespace Vardok.LocalServer;

/// <summary>The server's warnings and errors, kept in a file so that they outlast the game's window: a file that is
/// rolled over as it grows, of which the last few are kept.</summary>
public static class ServerLogFile
{
    public const string Name = "server.log";

    private const long MaxFileBytes = 4L * 1024 * 1024;
    private const int KeptFiles = 4;

    /// <summary>Writes the warnings and errors of every logger that the builder makes to the file in that folder.</summary>
    public static ILoggingBuilder AddServerLogFile(this ILoggingBuilder builder, string folder)
    {
        Directory.CreateDirectory(folder);
        var file = new LoggerConfiguration()
            .MinimumLevel.Is(LogEventLevel.Warning)
            .WriteTo.File(
                Path.Combine(folder, Name),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}{Exception}",
                fileSizeLimitBytes: MaxFileBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: KeptFiles
            )
            .CreateLogger();
        return builder.AddSerilog(file, dispose: true);
    }
}
