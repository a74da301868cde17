namespace Vardok.Structs.Config;

/// <summary>How often an alliance says it plays.</summary>
public enum PlayStyle
{
    NoSelect = 0,
    Full = 1,
    Weekend = 2,
    OneWeek = 3,
    TwoWeek = 4,
    Thoroughly = 5,
    Unflagging = 6,
    Slowly = 7,
    Whim = 8,
}
