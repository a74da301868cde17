namespace Vardok.Structs.Core;

/// <summary>The two requests that every record knows; a record's own codes derive from this and count on from 3.</summary>
public class StructRequestCode
{
    public const int Get = 1;
    public const int Set = 2;
}
