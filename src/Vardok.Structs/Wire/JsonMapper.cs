namespace Vardok.Structs.Helper;

/// <summary>The entry point for JSON, whose reader and writer the hosting program may replace.</summary>
public static class JsonMapper
{
    public static Func<object, string> JsonSerializeHandler { get; set; } = FieldJson.Serialize;

    public static Func<string, Type, object> JsonDeserializeHandler { get; set; } = FieldJson.Deserialize;

    public static string ToJson(object obj) => JsonSerializeHandler(obj);

    public static object ToObject(string json, Type type) => JsonDeserializeHandler(json, type);

    public static T ToObject<T>(string json) => (T)ToObject(json, typeof(T));
}
