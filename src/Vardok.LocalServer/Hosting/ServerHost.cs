using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vardok.LocalServer;

/// <summary>Puts a <see cref="GameServer"/> on the network.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    /// <summary>The address that takes any free port on this machine.</summary>
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    private const int MinWorkerThreads = 64;

    private readonly WebApplication application;
    private readonly bool ownsServer;

    private const long ReadAheadBytes = 64 * 1024;

    /// <summary>What the system may hold of a socket's frames that its client has not yet taken, in the network's
    /// buffers outside the server: it would otherwise let some megabytes of answers pile up there for a client that
    /// reads none, and the server answer on for it meanwhile.</summary>
    private const int SendAheadBytes = 128 * 1024;

    private ServerHost(GameServer server, bool stopsOnInterrupt, bool ownsServer)
    {
        Server = server;
        this.ownsServer = ownsServer;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets =>
            {
                sockets.MaxReadBufferSize = ReadAheadBytes;
                // An accepted socket takes the listening socket's buffer sizes.
                sockets.CreateBoundListenSocket = endpoint =>
                {
                    var listening = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
                    listening.SendBufferSize = SendAheadBytes;
                    return listening;
                };
            })
            .UseUrls(server.Settings.Address)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Limits.MaxRequestBodySize = WebCall.MaxBodyBytes;
                // What a connection's client has sent and the server not yet read waits in the network's buffers
                // beyond this, not in the server's own: a socket whose long frame waits for room holds no more.
                kestrel.Limits.MaxRequestBufferSize = ReadAheadBytes;
            });
        if (!stopsOnInterrupt)
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        application = builder.Build();
        application.Use(WatchingFrames);
        application.UseWebSockets();
        application.Run(ServeAsync);
    }

    public GameServer Server { get; }

    /// <summary>The rivals' commander, when the settings have the rivals on.</summary>
    public RivalCommander? Rivals { get; private set; }

    /// <summary>The address at which a client begins.</summary>
    public string EnvironmentUrl => application.Urls.First() + GameServer.EnvironmentsPath;

    /// <exception cref="ServerStartException">The content, the database or the address cannot be used.</exception>
    public static async Task<ServerHost> StartAsync(
        ServerSettings settings,
        ILogger? log = null,
        TimeProvider? clock = null,
        bool stopsOnInterrupt = false
    )
    {
        // The sockets are served on the pool's threads, so it starts with enough of them that a crowd of players
        // arriving at once is not left waiting for new ones.
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, MinWorkerThreads), completions);
        var host = new ServerHost(new GameServer(settings, clock, log), stopsOnInterrupt, ownsServer: true);
        await host.ListenAsync();
        return host;
    }

    /// <summary>Puts a server that is already running on the network too; it outlives the host.</summary>
    /// <exception cref="ServerStartException">The address or the rivals' program cannot be used.</exception>
    public static async Task<ServerHost> StartAsync(GameServer server)
    {
        var host = new ServerHost(server, stopsOnInterrupt: false, ownsServer: false);
        await host.ListenAsync();
        return host;
    }

    public Task WaitForShutdownAsync() => application.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Rivals is not null)
            await Rivals.DisposeAsync();
        await application.StopAsync();
        await application.DisposeAsync();
        if (ownsServer)
            Server.Dispose();
    }

    private async Task ListenAsync()
    {
        try
        {
            await application.StartAsync();
            if (Server.Settings.Rivals)
                Rivals = RivalCommander.Start(Server, EnvironmentUrl);
        }
        catch (Exception error) when (error is IOException or ServerStartException)
        {
            await DisposeAsync();
            throw error as ServerStartException
                ?? new ServerStartException(
                    $"The server cannot listen on {Server.Settings.Address}: {error.Message}",
                    error
                );
        }
    }

    private async Task ServeAsync(HttpContext context)
    {
        if (!Uri.TryCreate(context.Request.GetEncodedUrl(), UriKind.Absolute, out var url))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        else if (context.WebSockets.IsWebSocketRequest && url.AbsolutePath == GameServer.SocketPath)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var watch = context.Features.GetRequiredFeature<FrameWatch.Upgrade>().Watch!;
            using var connection = Server.Connect(url, context.Connection.RemoteIpAddress?.ToString() ?? "");
            await SocketPump.RunAsync(socket, watch, connection, application.Lifetime.ApplicationStopping);
        }
        else
        {
            var reply = Server.Handle(
                new WebCall(
                    url,
                    await ReadFormAsync(context.Request),
                    context.Connection.RemoteIpAddress?.ToString() ?? ""
                )
            );
            context.Response.StatusCode = reply.StatusCode;
            context.Response.ContentType = reply.ContentType;
            context.Response.ContentLength = reply.Body.Length;
            await context.Response.Body.WriteAsync(reply.Body, context.RequestAborted);
        }
    }

    /// <summary>Has a socket's request upgraded through a <see cref="FrameWatch"/>, so that the socket's pump can tell
    /// when each of its client's frames begins.</summary>
    private static Task WatchingFrames(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path == GameServer.SocketPath && context.Features.Get<IHttpUpgradeFeature>() is { } upgrade)
        {
            var watched = new FrameWatch.Upgrade(upgrade);
            context.Features.Set<IHttpUpgradeFeature>(watched);
            context.Features.Set(watched);
        }
        return next(context);
    }

    private static async Task<byte[]?> ReadFormAsync(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method))
            return null;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return body.ToArray();
    }

    /// <summary>Leaves the process's signals to the program that embeds the server.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
