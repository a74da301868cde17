/*
 * Shows up to three lines of a key and a value about a building's next level. Build makes all the
 * lines in advance; Setup hides them and lets the method for the building's kind bring back those
 * it fills through ShowLine. A gun uses three lines, a mine or a gift building one, and any other
 * building none.
 */
namespace Vardok.Client.View.Home;

/// <summary>The facts of a gun's, a mine's or a gift shop's next level that have no gauge.</summary>
public sealed class UpgradeOtherInfo : CachedBehaviour
{
    /// <summary>
    /// Must stay above the highest index given to ShowLine, which is 2.
    /// </summary>
    private const int LineCount = 3;

    private static readonly BuildingTypeId[] defenseBuildings =
    [
        BuildingTypeId.GuardTower,
        BuildingTypeId.Cannon,
        BuildingTypeId.AntitankGun,
        BuildingTypeId.RailwayGun,
        BuildingTypeId.AntiaircraftGun,
    ];

    private readonly SceneObject[] informations = new SceneObject[LineCount];
    private readonly CustomText[] keys = new CustomText[LineCount];
    private readonly CustomText[] values = new CustomText[LineCount];

    public void Setup(BuildingStruct next)
    {
        // Hiding all the lines first keeps those of an earlier building from staying when Setup
        // runs again.
        Array.ForEach(informations, line => line.SetActive(false));
        if (defenseBuildings.Contains(next.BuildingTypeId))
            SetDefenseInfo(next);
        else if (next.BuildingTypeId == BuildingTypeId.Mine)
            SetMineInfo(next);
        else if (next.RoleTypeId == BuildingRoleTypeId.GiftProduction)
            SetGiftInfo(next);
    }

    internal static UpgradeOtherInfo Build() =>
        Widget<UpgradeOtherInfo>(widget => Row([.. Enumerable.Range(0, LineCount).Select(widget.BuildLine)]));

    private RectTransform BuildLine(int index) =>
        Well(keys[index] = Caption().Centered(), values[index] = Label().Bold().Centered())
            .Gap(2)
            .Width(172)
            .As(out informations[index]);

    private void SetDefenseInfo(BuildingStruct next)
    {
        SetMineInfo(next);
        DefenseObjectBehaviour.SetFireRangeText(ShowLine(1, TextId.Facilityparam067), next);
        DefenseObjectBehaviour.SetFireIntervalText(ShowLine(2, TextId.Facilityparam043), next.Fireinterval);
    }

    private void SetMineInfo(BuildingStruct next) =>
        ShowLine(0, TextId.Facilityparam062).SetTextId(LanguageHelper.GetBrastRangeText(next));

    private void SetGiftInfo(BuildingStruct next)
    {
        // Only the first kind's time is shown, as a duration made from its seconds.
        var seconds = next.GiftProductionTime[next.GiftProductionTime.FirstKind];
        ShowLine(0, TextId.Facilityparam069)
            .SetTextId(TextId.Facilityparam031, TimeHelper.GetRemainingTimeString(seconds));
    }

    /// <summary>Returns the text for the line's value.</summary>
    private CustomText ShowLine(int index, string keyId)
    {
        informations[index].SetActive(true);
        keys[index].SetTextId(keyId);
        return values[index];
    }
}
