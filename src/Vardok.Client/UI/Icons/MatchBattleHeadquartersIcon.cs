namespace Vardok.Client;

/// <summary>Shows a headquarters on the map of an alliance battle.</summary>
public sealed class MatchBattleHeadquartersIcon
    : IconSelector<MatchBattleHeadquartersIcon.IconTypes, MatchBattleHeadquartersIcon.IconSizes>
{
    public enum IconTypes
    {
        AllyLevel_01 = 1,
        AllyLevel_02,
        AllyLevel_03,
        AllyLevel_04,
        AllyLevel_05,
        AllyLevel_06,
        EnemyLevel_01 = 101,
        EnemyLevel_02,
        EnemyLevel_03,
        EnemyLevel_04,
        EnemyLevel_05,
        EnemyLevel_06,
        Destroyed = 201,
    }

    public enum IconSizes
    {
        W216H168,
    }

    protected override Sprite? GetSprite(IconTypes iconType) =>
        LoadIcon(
            iconType switch
            {
                IconTypes.Destroyed => "base1-dm_nosmoke",
                >= IconTypes.EnemyLevel_01 => $"base1-lv{iconType - IconTypes.EnemyLevel_01 + 1}",
                _ => $"base2-lv{(int)iconType}",
            }
        );
}
