namespace Vardok.Structs.Config;

/// <summary>One of the three resources.</summary>
public enum ResourceType
{
    Oil = 0,
    Metal = 1,
    Gold = 2,
}
