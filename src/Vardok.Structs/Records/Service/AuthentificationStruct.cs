namespace Vardok.Structs;

/// <summary>The server's greeting on a new connection, whose status code says whether the login was accepted.</summary>
public class AuthentificationStruct : BaseVardokStruct
{
    public override string GetKeyString() => "";
}
