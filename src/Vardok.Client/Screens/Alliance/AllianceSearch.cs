/*
 * Keeps the current search conditions and the last answer from the server, and turns that answer
 * into rows. A search starts from SetSearchConditions, which the options dialog calls back, or
 * from OnRefresh; both run SetAllianceInformation, which waits for ReloadAllianceInfo to store the
 * answer and then lets CreateAllianceList rebuild the rows. Build must have filled the row, list
 * and note fields first. The conditions outlive a search, so a refresh sends whatever was set
 * last.
 */
namespace Vardok.Client.View.Profile;

/// <summary>The profile's search for alliances by their conditions; a row opens that alliance's page.</summary>
public sealed partial class AllianceSearch : CachedBehaviour
{
    private AllianceObject allianceObject = null!;
    private Transform allianceTransform = null!;
    private CustomText notFoundAllianceText = null!;

    private string searchName = "";
    /// <summary>
    /// These starting conditions repeat the ones in ResetConditions, so a change to one set belongs
    /// in the other too.
    /// </summary>
    private AllianceSearchMemberCount searchMemberMin = AllianceSearchMemberCount.memberConditions1;
    private AllianceSearchMemberCount searchMemberMax = AllianceSearchMemberCount.memberConditions11;
    private AllianceSearchTotalStar searchTotalStar = AllianceSearchTotalStar.searchTotalStar1;
    private AllianceLevelConditions searchLevel = AllianceLevelConditions.levelConditions1;
    private AllianceApprovalType searchApproval = AllianceApprovalType.NoSelect;
    private PlayStyle searchStyle = PlayStyle.NoSelect;
    private AlliancesSearchTarget searchTarget = AlliancesSearchTarget.All;
    private AllianceSearchStruct allianceList = new();

    /// <summary>Opens the page of an alliance that the player picked.</summary>
    public Action<AllianceStruct>? OpenAlliance { get; set; }

    /// <summary>Back to conditions that every alliance meets, keeping the name.</summary>
    public void ResetConditions()
    {
        (searchMemberMin, searchMemberMax) = (
            AllianceSearchMemberCount.memberConditions1,
            AllianceSearchMemberCount.memberConditions11
        );
        (searchTotalStar, searchLevel) = (
            AllianceSearchTotalStar.searchTotalStar1,
            AllianceLevelConditions.levelConditions1
        );
        (searchApproval, searchStyle, searchTarget) = (
            AllianceApprovalType.NoSelect,
            PlayStyle.NoSelect,
            AlliancesSearchTarget.All
        );
    }

    /// <summary>
    /// Draws only once the answer has been stored; drawing earlier would show the rows of the
    /// previous search.
    /// </summary>
    public IEnumerator SetAllianceInformation()
    {
        yield return ReloadAllianceInfo(
            searchName,
            searchMemberMin,
            searchMemberMax,
            searchTotalStar,
            searchLevel,
            searchApproval,
            searchStyle,
            searchTarget
        );
        CreateAllianceList();
    }

    public void OnRefresh() => StartRoutine(SetAllianceInformation());

    /// <summary>
    /// Gives the dialog the current values and SetSearchConditions as the way back, so nothing
    /// changes here until the player decides.
    /// </summary>
    public void OnOpenSearchOption() =>
        ViewService.Instance.AddView(
            new SearchOptionView.Context
            {
                SetSearchValue = SetSearchConditions,
                SearchName = searchName,
                SearchMemberMin = searchMemberMin,
                SearchMemberMax = searchMemberMax,
                SearchTotalStar = searchTotalStar,
                SearchLevel = searchLevel,
                SearchApproval = searchApproval,
                SearchStyle = searchStyle,
                SearchTarget = searchTarget,
            }
        );

    /// <summary>
    /// Stores the conditions before searching, because SetAllianceInformation takes no arguments
    /// and reads the fields.
    /// </summary>
    public void SetSearchConditions(
        string name,
        AllianceSearchMemberCount memberMin,
        AllianceSearchMemberCount memberMax,
        AllianceSearchTotalStar totalStar,
        AllianceLevelConditions level,
        AllianceApprovalType approval,
        PlayStyle style,
        AlliancesSearchTarget target
    )
    {
        (searchName, searchMemberMin, searchMemberMax, searchTotalStar) = (name, memberMin, memberMax, totalStar);
        (searchLevel, searchApproval, searchStyle, searchTarget) = (level, approval, style, target);
        StartRoutine(SetAllianceInformation());
    }

    public void OpenHelp() =>
        ViewService.Instance.AddView(
            new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.JoinAlliance }
        );

    /// <summary>
    /// Searches by its arguments and leaves the stored conditions alone; only allianceList and the
    /// empty note change.
    /// </summary>
    public IEnumerator ReloadAllianceInfo(
        string name,
        AllianceSearchMemberCount memberMin,
        AllianceSearchMemberCount memberMax,
        AllianceSearchTotalStar totalStar,
        AllianceLevelConditions level,
        AllianceApprovalType approval,
        PlayStyle style,
        AlliancesSearchTarget target
    )
    {
        // A null answer becomes an empty result, so a failed search clears the list rather than
        // keeping the earlier rows.
        yield return WebAPIService.Instance.SendCoroutine(
            AllianceSearchStruct.GetFactory(name, memberMin, memberMax, totalStar, level, approval, style, target),
            answer => allianceList = answer ?? new()
        );
        // Has to follow the wait, since Found reads the answer stored just above: no alliances
        // shows the note, one or more hides it.
        notFoundAllianceText.SetActive(Found.Count == 0);
    }

    /// <summary>Rows come from the last answer, so a search that overtook another still leaves its own.</summary>
    public void CreateAllianceList()
    {
        // Without this, rows would pile up: a search with 5 results followed by one with 3 would
        // show 8.
        ClearGroup();
        foreach (var alliance in Found)
        {
            var row = allianceObject.CloneObject(allianceTransform);
            // The template is hidden, so its copy has to be shown explicitly.
            row.SetActive(true);
            // The row gets the handler as it is now; setting OpenAlliance later does not reach
            // rows already drawn.
            row.SetAllianceInformation(alliance, OpenAlliance);
        }
    }

    public void ClearGroup() => allianceTransform.DestroyChildren();

    /// <summary>
    /// Gives an empty list when the answer holds no alliances or no list data, so callers can count
    /// and loop without null checks.
    /// </summary>
    private List<AllianceStruct> Found => allianceList.Alliances?.ListData ?? [];
}
