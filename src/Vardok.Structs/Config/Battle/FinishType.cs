namespace Vardok.Structs.Config;

/// <summary>How a battle ended.</summary>
public enum FinishType
{
    Normal = 1,
    Withdraw = 2,
    Restore = 3,
}
