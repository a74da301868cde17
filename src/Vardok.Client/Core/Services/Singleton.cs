namespace Vardok.Client;

/// <summary>The one, lazily created object of a class that lives outside the scenes.</summary>
public class Singleton<T>
    where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    public static void DestroyInstance() => instance = null;
}
