namespace Vardok.LocalServer;

/// <summary>Marks <c>static WebReply Name(Transaction transaction, WebCall call)</c> as the handler of a web path.</summary>
/// <remarks>A path that ends in a slash stands for everything below it.</remarks>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ServesAttribute(string path) : Attribute
{
    public string Path => path;
}
