/*
 * Packs side, level step and destruction into one enum number, so that the base selector can key a
 * picture by it. SetIcon builds the number and GetSprite turns it back into a picture name.
 */
namespace Vardok.Client;

/// <summary>Shows a headquarters on the map of an alliance battle.</summary>
public sealed class MatchBattleHeadquartersIcon
    : IconSelector<MatchBattleHeadquartersIcon.IconTypes, MatchBattleHeadquartersIcon.IconSizes>
{
    /// <summary>
    /// SetIcon calculates these numbers, so the gap of 100 must match Sides. Enemy level 5 gives
    /// step 3, then 103, which is EnemyLevel_03.
    /// </summary>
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

    /// <summary>What a side adds to the step of its level.</summary>
    public enum Sides
    {
        Ally = 0,
        Enemy = 100,
    }

    /// <summary>Two levels share a picture.</summary>
    public void SetIcon(int level, Sides sides, bool destroyed) =>
        IconType = destroyed
            ? IconTypes.Destroyed
            : (IconTypes)((int)sides + Math.Clamp((level + 1) / 2, 1, (int)IconTypes.AllyLevel_06));

    /// <summary>
    /// Destroyed is also above EnemyLevel_01, so it has to be matched first. EnemyLevel_03 gives
    /// 103 - 101 + 1, hence base1-lv3.
    /// </summary>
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
