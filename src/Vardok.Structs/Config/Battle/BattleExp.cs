namespace Vardok.Structs.Config;

/// <summary>The experience gained by the number of stars won.</summary>
public enum BattleExp
{
    Star0 = 0,
    Star1 = 10,
    Star2 = 30,
    Star3 = 50,
}
