namespace Vardok.Client;

/// <summary>A service placed in a scene, with start-up work of its own.</summary>
public abstract class SingletonComponent : CachedBehaviour
{
    /// <summary>True once <see cref="OnInitialize"/> has run to its end.</summary>
    public bool Initialized { get; private protected set; }

    /// <summary>Starts on the service's first frame, when every service of its scene has an instance.</summary>
    protected virtual IEnumerator OnInitialize()
    {
        yield break;
    }

    protected virtual void OnFinalize() { }
}

/// <summary>A service that is reachable as the one instance of its class for as long as its object lives.</summary>
public abstract class SingletonComponent<T> : SingletonComponent
    where T : SingletonComponent<T>
{
    private static T? instance;

    /// <summary>Null before the service is created and after it is destroyed: code that can run then tests <see cref="Valid"/>.</summary>
    public static T Instance => instance!;

    public static bool Valid => instance != null;

    public static T GetInstance() => Instance;

    protected override void OnCreated()
    {
        instance = (T)this;
        base.OnCreated();
    }

    protected override void OnFirstFrame() => StartRoutine(Initialize());

    protected override void OnDestroyed()
    {
        try
        {
            OnFinalize();
        }
        finally
        {
            instance = null;
        }
    }

    private IEnumerator Initialize()
    {
        yield return OnInitialize();
        Initialized = true;
    }
}
