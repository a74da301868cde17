namespace Vardok.Client;

/// <summary>The client's JSON reader and writer, which the boot object installs in <see cref="JsonMapper"/>.</summary>
public static class JsonHelper
{
    public static string Serialize(object o) => FieldJson.Serialize(o);

    public static object Deserialize(string json, Type type) => FieldJson.Deserialize(json, type);
}
