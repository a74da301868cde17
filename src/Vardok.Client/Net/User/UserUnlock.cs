namespace Vardok.Client;

/// <summary>The unlock effects that are still to be played, each once, by the screen that shows the unlocked thing.</summary>
public sealed class UserUnlock
{
    /// <summary>The codes of the factories' new lines, by the index of the factory.</summary>
    public static readonly UnlockType[] FactoryLines =
    [
        UnlockType.FactoryLineOne,
        UnlockType.FactoryLineTwo,
        UnlockType.FactoryLineThree,
    ];

    /// <summary>The stored form, in the order the codes were set.</summary>
    public List<UnlockType> unlockTypes = [];

    public enum UnlockType
    {
        SingleBattleMap = 100,
        AttackDeckSlot = 200,
        DefenseDeckSlotOne = 300,
        DefenseDeckSlotTwo = 400,
        ScoutSlot = 500,
        LaboratorySlot = 600,
        FactoryLineOne = 700,
        FactoryLineTwo = 800,
        FactoryLineThree = 900,
    }

    /// <summary>A copy of the pending codes.</summary>
    public UnlockType[] UnlockTypes
    {
        get => [.. unlockTypes];
        set => unlockTypes = [.. value];
    }

    public void Set(UnlockType unlockType)
    {
        if (!Check(unlockType))
            unlockTypes.Add(unlockType);
    }

    public bool Check(UnlockType unlockType) => unlockTypes.Contains(unlockType);

    public void Remove(UnlockType unlockType) => unlockTypes.Remove(unlockType);
}
