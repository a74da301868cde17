namespace Vardok.Structs.Config;

/// <summary>The frame drawn round a day of a login bonus.</summary>
public enum LoginBonusFrameId
{
    Black = 1,
    Yellow = 2,
    Red = 3,
}
