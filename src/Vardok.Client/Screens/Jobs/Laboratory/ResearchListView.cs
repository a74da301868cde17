/*
 * Shows one cell for each tank in the list that its context carries. BuildScene prepares the
 * candidate screen and keeps a cell template; on loading, CreateResearchList sorts the tanks and
 * adds a copy for each.
 */
namespace Vardok.Client.View.Laboratory;

/// <summary>The tanks that a research or a blueprint can yield.</summary>
public sealed class ResearchListView : CandidateListView
{
    private ResearchListObject cellTemplate = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>();
        OnCloseAction = context?.OnCloseAction;
        // Without a context or a list, the screen opens with no cells.
        if (context?.GachaVardokList is { } tanks)
            CreateResearchList(tanks);
        yield break;
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ResearchListView>(view =>
            view.BuildCandidates(
                "LaboratoryLabel003",
                SharedConfig.MaxVardokRarity,
                view.cellTemplate = ResearchListObject.Build()
            )
        );

    private void CreateResearchList(BlueprintGachaVardokList gachaVardokList)
    {
        // Compares country first, then type, then id, so (1, 2, 9) comes before (1, 3, 4). The
        // tier plays no part in the sort and goes to AddCell instead.
        foreach (var tank in gachaVardokList.ListData.OrderBy(tank => (tank.CountryId, tank.TypeId, tank.VardokId)))
            AddCell(cellTemplate, tank.Tier).Set(tank);
    }

    public sealed class Context : ViewContext
    {
        public BlueprintGachaVardokList? GachaVardokList { get; set; }
        public Action? OnCloseAction { get; set; }
    }
}
