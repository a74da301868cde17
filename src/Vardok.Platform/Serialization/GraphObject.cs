namespace Vardok.Platform;

/// <summary>
/// An object of an [MS-NRBF] graph as plain data; a member is null, a string, a string array, a
/// <see cref="GraphObject"/> or a <see cref="GraphArray"/>.
/// </summary>
public sealed class GraphObject(string className, params (string Name, object? Value)[] members)
{
    public string ClassName => className;

    public IReadOnlyList<(string Name, object? Value)> Members => members;

    /// <summary>The member's value; null when it is missing or null.</summary>
    /// <exception cref="InvalidDataException">The member holds something else than a <typeparamref name="T"/>.</exception>
    public T? Get<T>(string name)
        where T : class =>
        Array.Find(members, member => member.Name == name).Value switch
        {
            null => null,
            T value => value,
            _ => throw new InvalidDataException($"{className}.{name} is not a {typeof(T).Name}."),
        };
}

/// <summary>A single-dimension array of objects of one class.</summary>
public sealed class GraphArray(string elementClassName, IReadOnlyList<GraphObject?> items)
{
    public string ElementClassName => elementClassName;

    public IReadOnlyList<GraphObject?> Items => items;
}
