/*
 * Fits the search popup to tank lists, with the shared tabs alone. OnViewDidLoad opens it on the
 * manager from the context and passes Apply for the filters, so they recount at once, while a
 * change of sort waits for the late frame.
 */
namespace Vardok.Client.View.Search;

/// <summary>Chooses the filters and the sort of a tank list.</summary>
public sealed class VardokSearchView : UnitSearchView<VardokListManager, UserVardokStruct, VardokSortType>
{
    /// <summary>In the order of the sorts.</summary>
    private static readonly string[] SortIcons =
    [
        "clock",
        "cost",
        "armour",
        "power",
        "speed",
        "range",
        "reload",
        "deck",
        "star",
    ];

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        var tanks = context.Vardoks;
        Open(tanks, context.OnClose, (tanks.Countries, tanks.VardokTypes, tanks.SortType), Apply);
        yield break;
    }

    /// <summary>
    /// With nothing chosen the arrays are empty, and an empty filter keeps all tanks.
    /// </summary>
    protected override void WriteCondition(VardokListManager model) =>
        model.Filter(SelectedVardokTypes).Filter(SelectedCountries).Sort(SelectedSortType);

    /// <summary>
    /// Icons and labels are looked up by the sort's number: Rng is 5 and takes "range".
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<VardokSearchView>(view =>
            view.BuildDialog(
                "UnitSearchLabel001",
                sort => (SortIcons[(int)sort], LanguageHelper.VardokSortTypeLabels[(int)sort])
            )
        );

    public sealed class Context : ViewContext
    {
        public VardokListManager Vardoks { get; set; } = null!;

        public Action<VardokListManager>? OnClose { get; set; }
    }
}
