namespace Vardok.Client.View.Home;

/// <summary>Adds an armed facility's blast, range and rate of fire to its menu.</summary>
public sealed class DefenseObjectBehaviour : BuildingBehaviour
{
    public override void OnShow() => UpdateDisp();

    public void UpdateDisp()
    {
        var item = Menu.Activate<MenuItemDefenseFacility>();
        item.EffectRangeValue.SetTextId(LanguageHelper.GetBrastRangeText(Data));

        var fires = Data.BuildingTypeId != BuildingTypeId.Mine;
        item.FireRange.SetActive(fires);
        item.FireInterval.SetActive(fires);
        if (!fires)
            return;
        SetFireRangeText(item.FireRangeValue, Data);
        SetFireIntervalText(item.FireIntervalValue, Data.Fireinterval - Data.DecreaseFireInterval);
    }

    /// <summary>In whole cells; the guns that lob their shells also name how near they can hit.</summary>
    public static void SetFireRangeText(CustomText text, BuildingStruct gun)
    {
        var (nearest, farthest) = (gun.MinAttackRange / 100, gun.MaxAttackRange / 100);
        if (gun.BuildingTypeId is BuildingTypeId.Cannon or BuildingTypeId.RailwayGun)
            text.SetTextId(TextId.Facilityparam063, nearest, farthest);
        else
            text.SetTextId(TextId.Facilityparam068, farthest);
    }

    public static void SetFireIntervalText(CustomText text, long milliseconds) =>
        text.SetTextId(TextId.Common057, TimeHelper.GetDecimalTimeString(milliseconds / 1000f));
}
