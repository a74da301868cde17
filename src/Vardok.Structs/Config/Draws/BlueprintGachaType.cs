namespace Vardok.Structs.Config;

/// <summary>The way a research is run.</summary>
public enum BlueprintGachaType
{
    Normal = 1,
    Boost = 2,
    TopSecret = 3,
}
