namespace Vardok.LocalServer;

/// <summary>The ids of the items that stand for plain amounts, tanks and officers in a reward.</summary>
public static class Items
{
    public const int Oil = 6000001;
    public const int Metal = 6000002;
    public const int Gold = 6000003;
    public const int Flower = 6000004;
    public const int Wear = 6000005;
    public const int Cake = 6000006;
    public const int BathAdditive = 6000007;
    public const int Stone = 6000008;
    public const int Ring = 6000009;

    public static int Tank(int vardokId) => 50_000_000 + vardokId;

    public static int Officer(int characterId) => 70_000_000 + characterId;
}
