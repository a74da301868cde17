namespace Vardok.Client;

/// <summary>The root scene: the boot object with every long-lived service under it.</summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <remarks>The start-up waits for each of them, so none may be inactive.</remarks>
    private static SceneObject[] Services() =>
        [
            Service<LanguageService>(),
            ErrorService.Build(),
            ModalService.Build(),
            Service<WebAPIService>(),
            Service<UserService>(),
            Service<LoginService>(),
            Service<ExternalService>(),
            Service<TimeService>(),
            Service<ViewService>(),
            Service<FrameUpdateService>(),
            Service<SpService>(),
            Service<LayerService>(),
            CameraService.Build(),
            WorldCanvas.Build(),
            Service<InputService>(),
            Service<TutorialService>(),
            Service<EventService>(),
            Service<EvaluationService>(),
            Service<PushNotificationService>(),
            Service<KPIService>(),
            Service<TextInspectionService>(),
            DevelopService.Build(),
            Service<AssetBundleService>(),
            Service<BackgroundDownoadService>(),
            LoadingService.Build(),
            Service<SoundService>(),
            Service<CharacterVoiceService>(),
        ];

    [Builds(Name + AssetPath.SceneExtension, BuiltIn = true)]
    public static SceneObject Build()
    {
        var root = Service<Engine>();
        foreach (var service in Services())
            service.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        return root;
    }

    /// <summary>An object that carries the service and is named after it, which is how the hosting page finds it.</summary>
    public static SceneObject Service<T>(Action<T>? configure = null)
        where T : SingletonComponent, new() => new SceneObject(typeof(T).Name).AddComponent(configure).SceneObject;
}
