namespace Vardok.Structs.Config;

/// <summary>The channel of a chat message.</summary>
public enum ChatTypeEnum
{
    All = 0,
    Private = 1,
    Group = 2,
    System = 3,
}
