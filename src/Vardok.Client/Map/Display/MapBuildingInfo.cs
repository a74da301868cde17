/*
 * Builds and fills the label that hangs over a building on the world canvas. Build lays out one
 * template, which MapBuildingInfoDisplayer copies for each building in view before calling Setup
 * on the copy. Setup reads the building's data at that moment only, so a label shows what was true
 * when it was made.
 */
namespace Vardok.Client;

/// <summary>The name and level that float over a building.</summary>
public sealed class MapBuildingInfo : CachedBehaviour
{
    /// <summary>Labels are seen from close up only, where the world canvas is much enlarged.</summary>
    private const float Scale = 0.55f;

    private const float offsetY = 0.4f;

    private static readonly TextStyle normalStyle = Theme.NormalStyle;
    private static readonly TextStyle upgradeStyle = Theme.HighlightStyle;

    public CustomText LevelText { get; private set; } = null!;

    public CustomText NameText { get; private set; } = null!;

    public Image UpgradeImage { get; private set; } = null!;

    public void Setup(Building building)
    {
        var data = building.Data;
        UpgradeImage.SetActive(data.CanUpgrade);
        // Level 0, rails and obstacles show no level; the text below is still set, on the inactive
        // part.
        LevelText.SetActive(
            data.Level != 0 && data.RoleTypeId != BuildingRoleTypeId.Rail && !MapHelper.IsObstacle(data)
        );
        LevelText.SetTextParams(data.Level);
        LevelText.TextStyle = NameText.TextStyle = data.CanUpgrade ? upgradeStyle : normalStyle;
        NameText.SetTextId(data.Name);

        // The pieces of a wall stand so close that their names would run into one another.
        var isWallPiece = building is Fortification;
        // The hidden name and smaller scale are not undone for other buildings, so Setup needs a
        // fresh copy of the template. A wall's scale comes to 0.55 * 0.7 = 0.385 and its offset to
        // 0.4 * 0.7 = 0.28.
        if (isWallPiece)
        {
            NameText.SetActive(false);
            Transform.LocalScale = new Vector3(Scale * 0.7f);
        }

        var billboard = GetComponent<Billboard>()!;
        billboard.Offset = Vector3.Up * (isWallPiece ? offsetY * 0.7f : offsetY);
        billboard.CardinalTransform = building.CachedTransform;
    }

    internal static MapBuildingInfo Build() =>
        Widget<MapBuildingInfo>(info =>
                Column(
                        info.NameText = Label().Bold().Centered().Outlined(),
                        Row(
                                info.UpgradeImage = Icon("upgrade", 18),
                                info.LevelText = Caption("MapLabel001").Args(0).Bold().Outlined()
                            )
                            .Gap(2)
                            .CenterItems()
                    )
                    .Gap(0)
                    .CenterItems()
            )
            .With((Billboard _) => { })
            .Set(info => info.Transform.LocalScale = new Vector3(Scale));
}
