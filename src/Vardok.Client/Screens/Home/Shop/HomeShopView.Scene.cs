/*
 * Assembles the shop screen: a header, one scroll area shared by the category tiles and the list,
 * two hidden entry templates and a parent for popups. Each tile passes its own category number to
 * the method that opens its list, and TitleOf turns the same number into the heading. The pieces
 * are stored in the view's fields as they are made, so a step that reads a field has to come after
 * the one that sets it.
 */
namespace Vardok.Client.View;

public sealed partial class HomeShopView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HomeShopView>(view =>
        {
            view.CommonHeader = CommonHeader.Build(
                view.title = Heading(TitleOf(0)),
                view.Back,
                shown: CommonHeader.Holdings.Usual
                    | CommonHeader.Holdings.Ring
                    | CommonHeader.Holdings.MilitaryCurrency,
                onClose: view.Close
            );
            // The screen starts on the categories, from where there is nothing to go back to.
            // Opening a list sets the button's state again, and Back disables it on the return.
            view.CommonHeader.BackButton!.Disabled();

            // Event buttons, entries and the empty note form one column, so they scroll together.
            // The note starts hidden and is shown only once a list turns out to be empty.
            view.listRoot = Column(
                    view.eventArea = Row().Justify(Align.Center).Named("Events"),
                    view.ShopItemRoot = Columns(5, ShopCard.Height).Gap(12).Named("Entries"),
                    Box(EmptyNote("HomeShopLabel010")).Height(200).Hidden().As(out view.emptyNote)
                )
                .Gap(0);
            view.scroll = Scrolling<ScrollView>(Axis.Vertical, view.listRoot, null).Frameless().Fill();
            // The categories join the list in the same viewport, and ShowPane then leaves one of
            // them active. It reads listRoot, categoryRoot and scroll, so it can run only after
            // all three are set.
            view.scroll.Viewport.Holding(view.categoryRoot = view.Categories().Dock(Anchor.Top));
            view.ShowPane(view.categoryRoot);
            // Wraps the scroll area alone, so ShowPopupMiddle and HidePopupMiddle animate the
            // panes while the header stays in place.
            view.popupMiddle = Zooming(view.scroll);

            // The two templates stay hidden for good; AddEntry clones them and activates the
            // clone.
            return
            [
                FullScreen("Shop", view.CommonHeader, Box(Solid(Theme.Veil).Fill(-Theme.Padding), view.popupMiddle)),
                view.buildingTemplate = BuildingShopButton.Build().Hidden(),
                view.itemTemplate = ShopButton.Build().Hidden(),
                view.PopupParent = Box()
                    .Fill()
                    .Named("Popups")
                    .With(
                        (BackButtonHandler key) =>
                            key.Buttons = [view.CommonHeader.BackButton!, view.CommonHeader.CloseButton!]
                    ),
            ];
        });

    /// <summary>
    /// Building categories, shop categories and AllianceCategory share one range of numbers here,
    /// so their values must differ. Any other number, such as the 0 of the category pane, gets the
    /// general title.
    /// </summary>
    private static string TitleOf(int category) =>
        category switch
        {
            (int)BuildingCategory.Resource => "HomeShopLabel001",
            (int)BuildingCategory.Defense => "HomeShopLabel002",
            (int)BuildingCategory.Military => "HomeShopLabel003",
            (int)BuildingCategory.Recreation => "HomeShopLabel004",
            (int)ShopCategory.Resources => "HomeShopLabel005",
            (int)ShopCategory.Support => "HomeShopLabel006",
            AllianceCategory => "HomeShopLabel007",
            _ => "HomeLabel002",
        };

    /// <summary>
    /// The tile hands its category to the given action when tapped, which lets several tiles share
    /// one handler.
    /// </summary>
    private static CustomButton CategoryTile(
        int category,
        string picturePath,
        string hintId,
        Color glow,
        Action<int> open
    ) =>
        Card(
                Box(ShopCard.Light(glow), Picture(picturePath).Fill()).Grow(),
                Subheading(TitleOf(category)).Centered(),
                Caption(hintId).Centered()
            )
            .Gap(2)
            .Named(TitleOf(category))
            .Tappable(() => open(category));

    /// <summary>
    /// Uses as many columns as there are tiles, so a shelf is a single row whether it holds three
    /// or four.
    /// </summary>
    private static RectTransform Shelf(string titleId, params Component[] tiles) =>
        GlassPanel(Section(titleId, Columns(tiles.Length, 232, tiles).Gap(12)));

    private RectTransform Categories()
    {
        // The order must follow BadgedCategories, because badges are made from this array and
        // found again by position. Swapping two tiles would light the badge of the wrong category.
        CustomButton[] construction =
        [
            CategoryTile(
                (int)BuildingCategory.Resource,
                "Buildings/Facilities/OilProduction/Thumbnail/Lv_03.png",
                "HomeShopLabel011",
                Theme.Oil,
                OpenConstructionList
            ),
            DefenseButton = CategoryTile(
                (int)BuildingCategory.Defense,
                "Buildings/Facilities/Cannon/Thumbnail/Lv_03.png",
                "HomeShopLabel012",
                Theme.Alert,
                OpenConstructionList
            ),
            CategoryTile(
                (int)BuildingCategory.Military,
                "Buildings/Facilities/Factory/Thumbnail/Lv_03.png",
                "HomeShopLabel013",
                Theme.Go,
                OpenConstructionList
            ),
            CategoryTile(
                (int)BuildingCategory.Recreation,
                "Buildings/Facilities/CakeShop/Thumbnail/Lv_03.png",
                "HomeShopLabel014",
                Theme.Gift,
                OpenConstructionList
            ),
        ];
        // Gives each construction tile a hidden badge and collects the badges in tile order;
        // Notice decides which of them to show. The tiles of the second shelf get none.
        noticeGroup = Array.ConvertAll(
            construction,
            tile =>
            {
                tile.Holding(Badge().Hidden().As(out var badge));
                return badge;
            }
        );

        return Column(
                Shelf("HomeShopLabel008", construction),
                Shelf(
                    "HomeShopLabel009",
                    CategoryTile(
                        (int)ShopCategory.Resources,
                        "Shop/Gold/Thumbnail/gold_3.png",
                        "HomeShopLabel015",
                        Theme.Gold,
                        OpenShopList
                    ),
                    CategoryTile(
                        (int)ShopCategory.Support,
                        "Shop/Engineer/Thumbnail/engineer.png",
                        "HomeShopLabel016",
                        Theme.Sky,
                        OpenShopList
                    ),
                    CategoryTile(
                        AllianceCategory,
                        "Shop/Alliance/Thumbnail/member_slot.png",
                        "HomeShopLabel017",
                        Theme.Stone,
                        OpenAllianceList
                    )
                )
            )
            .Pad(Theme.Unit)
            .Gap(Theme.Padding)
            .Named("Categories");
    }
}
