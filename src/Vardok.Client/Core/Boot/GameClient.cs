namespace Vardok.Client;

/// <summary>The client's entry point: after <see cref="Start"/>, every <see cref="Host.Tick"/> is a frame of the game.</summary>
public static class GameClient
{
    /// <summary>Begins a run with the root scene, ending any earlier run of this process.</summary>
    public static void Start(HostServices services, Config config)
    {
        Host.Start(services);
        ConfigService.Instance.ConfigSource = config;
        HttpRequestBase.ResetConnection();
        Scenes.LoadRoot(GameScene.Name, GameScene.Build);
    }
}
