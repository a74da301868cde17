/*
 * Shows one cell for each officer in the list that its context carries. BuildScene prepares the
 * candidate screen and keeps the cell template, which CreateResearchList uses when the view loads.
 */
namespace Vardok.Client.View.Scout;

/// <summary>The officers that scouting can find.</summary>
public sealed class ScoutListView : CandidateListView
{
    /// <summary>
    /// Counted from the enum, so that BuildCandidates follows a change in CharacterRare without an
    /// edit here.
    /// </summary>
    private static readonly int Rarities = Enum.GetValues<CharacterRare>().Length;

    private ScoutListObject cellTemplate = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>();
        OnCloseAction = context?.OnCloseAction;
        // A missing context or list leaves the screen without cells.
        if (context?.scoutCharacterList is { } officers)
            CreateResearchList(officers);
        yield break;
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ScoutListView>(view =>
            view.BuildCandidates("ScoutLabel003", Rarities, view.cellTemplate = ScoutListObject.Build())
        );

    private void CreateResearchList(ScoutCharacterList scoutCharacterList)
    {
        // Sorted by country, then type, then id; the rarity is left to AddCell.
        foreach (
            var officer in scoutCharacterList.ListData.OrderBy(officer =>
                (officer.CountryId, officer.TypeId, officer.CharacterId)
            )
        )
            AddCell(cellTemplate, officer.Rare).Set(officer);
    }

    public sealed class Context : ViewContext
    {
        public ScoutCharacterList? scoutCharacterList { get; set; }
        public Action? OnCloseAction { get; set; }
    }
}
