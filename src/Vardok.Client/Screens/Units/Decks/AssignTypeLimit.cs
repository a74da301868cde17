namespace Vardok.Client;

/// <summary>The bounds of the three ranges of <see cref="AssignType"/>.</summary>
public enum AssignTypeLimit
{
    AttackMin = 100,
    AttackMax = 103,
    DefenseMin = 200,
    DefenseMax = 201,
    BuildingMin = 300,
    BuildingMax = 500,
}
