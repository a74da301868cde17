namespace Vardok.Structs.Config;

/// <summary>The way a scouting is run.</summary>
public enum ScoutType
{
    Normal = 1,
    Boost = 2,
    TopSecret = 3,
}
