/*
 * Shows one campaign area as a picture toggle and reports that area when it is switched on. Build
 * makes the widget with both tags hidden; Set then binds an area and has to run before Area is
 * read. Set can run again, since it replaces all it set before.
 */
namespace Vardok.Client.View;

/// <summary>The toggle of one campaign area, marked once the area is cleared or has given all its stars.</summary>
public sealed class AreaButton : CachedBehaviour
{
    public const int MaxStar = 3;

    private CustomToggle button = null!;
    private CustomText areaName = null!;
    private SceneObject compleate = null!;
    private SceneObject clear = null!;

    [field: Shared]
    public SingleBattleAreaStruct Area { get; private set; } = null!;

    public bool IsOn
    {
        get => button.IsOn;
        set => button.IsOn = value;
    }

    public static AreaButton Build() =>
        Widget<AreaButton>(area =>
            area.button = Picture()
                .Size(180, 72)
                .Choosable()
                .Set(toggle => toggle.Transition = ControlTransition.SpriteSwap)
                .Holding(
                    area.areaName = Label().Bold().FontSize(16).Centered().Outlined().Height(24).Dock(Anchor.Bottom, 4),
                    Tag("CampaignLabel002", Theme.Go).At(Anchor.TopRight, -2, -8).As(out area.clear).Hidden(),
                    Tag("CampaignLabel003", Theme.Brass).At(Anchor.TopRight, -2, -8).As(out area.compleate).Hidden()
                )
                .Named(nameof(AreaButton))
        );

    public void Set(SingleBattleAreaStruct area, Action<SingleBattleAreaStruct> onClick)
    {
        // Assigned first, because SpriteOf builds its paths from Area.AreaId.
        Area = area;
        areaName.SetTextId(area.Name);
        // TrueForAll also holds for an empty list, so an area without stages counts as complete.
        compleate.SetActive(area.Stages.ListData.TrueForAll(stage => stage.Star == MaxStar));
        // Both tags share a corner, so only one may show: stars 3, 3, 3 give compleate, 3, 1, 2
        // give clear and 3, 0, 2 neither.
        clear.SetActive(!compleate.ActiveSelf && area.Stages.ListData.TrueForAll(stage => stage.Star > 0));

        GetComponent<Image>()!.Sprite = SpriteOf("active");
        button.Sprites = new(Highlighted: SpriteOf("selected"), Pressed: SpriteOf("press"), Disabled: SpriteOf("lock"));
        button.Interactable = !area.Locked;
        // Without this, a second Set would leave the earlier callback attached.
        button.OnValueChanged.RemoveAllListeners();
        button.OnValueChanged.AddListener(isOn =>
        {
            // The toggle also reports being switched off, which must not pick an area.
            if (isOn)
                onClick(Area);
        });
    }

    private Sprite? SpriteOf(string spriteType) =>
        AssetBundleService.Instance.LoadAsset<Sprite>(PathHelper.SingleMapButtonPath(Area.AreaId, spriteType));
}
