namespace Vardok.LocalServer;

/// <summary>Marks <c>static T Name(Request request, T record)</c> as the handler of one request code of the record <c>T</c>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlesAttribute(int requestCode) : Attribute
{
    public int RequestCode => requestCode;
}
