/*
 * Edits a copy of the alliance search's conditions and returns them through a callback.
 * OnViewDidAdd copies the context into the fields, and SetDropDown fills the dropdowns and selects
 * the matching rows. From then on the choices live only in the controls: OnDecide reads them,
 * calls back and closes, while OnClose alone discards them. The dropdowns are addressed by
 * Condition, whose order must match the list they were built in.
 */
namespace Vardok.Client.View;

/// <summary>The conditions of the alliance search, which go back to the search when decided.</summary>
public sealed partial class SearchOptionView : ViewBase
{
    /// <summary>
    /// Indexed by Condition, so it must hold one dropdown for each of its seven members.
    /// </summary>
    private Dropdown[] dropDownList = [];
    private CustomInputField allianceName = null!;

    private SetSearch? setSearchValue;
    private string searchName = "";
    private AllianceSearchMemberCount searchMemberMin = AllianceSearchMemberCount.memberConditions1;
    private AllianceSearchMemberCount searchMemberMax = AllianceSearchMemberCount.memberConditions11;
    private AllianceSearchTotalStar searchTotalStar = AllianceSearchTotalStar.searchTotalStar1;
    private AllianceLevelConditions searchLevel = AllianceLevelConditions.levelConditions1;
    private AllianceApprovalType searchApproval;
    private PlayStyle searchStyle;
    private AlliancesSearchTarget searchTarget = AlliancesSearchTarget.All;

    /// <summary>
    /// Four parameters come in pairs or share a type with their neighbour's role, such as memberMin
    /// and memberMax, so a swap of those two would still compile.
    /// </summary>
    public delegate void SetSearch(
        string name,
        AllianceSearchMemberCount memberMin,
        AllianceSearchMemberCount memberMax,
        AllianceSearchTotalStar totalStar,
        AllianceLevelConditions level,
        AllianceApprovalType approval,
        PlayStyle style,
        AlliancesSearchTarget target
    );

    /// <summary>
    /// Each member's number is its dropdown's index: TotalStar is 0 and MemberMax is 6. Adding or
    /// moving one means the same change in ConditionIds.
    /// </summary>
    private enum Condition
    {
        TotalStar,
        Style,
        Level,
        Approval,
        Target,
        MemberMin,
        MemberMax,
    }

    /// <summary>
    /// Without a context the dialog still opens with the default conditions, but deciding then only
    /// closes it. A null name becomes an empty one.
    /// </summary>
    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        base.OnViewDidAdd(viewLoadEvent);
        if (viewLoadEvent.GetContext<Context>() is { } context)
        {
            (setSearchValue, searchName, searchMemberMin, searchMemberMax) = (
                context.SetSearchValue,
                context.SearchName ?? "",
                context.SearchMemberMin,
                context.SearchMemberMax
            );
            (searchTotalStar, searchLevel, searchApproval, searchStyle, searchTarget) = (
                context.SearchTotalStar,
                context.SearchLevel,
                context.SearchApproval,
                context.SearchStyle,
                context.SearchTarget
            );
        }

        SetDropDown();
    }

    public void OnDecide()
    {
        // Turns rows back into enum values. Five of the enums are treated as starting at 1, so row
        // 0 becomes 1 and row 3 becomes 4; Approval and Style start at 0 and are cast unchanged.
        // These offsets must mirror the ones in SetDropDown.
        if (setSearchValue is not null)
            setSearchValue(
                allianceName.Text,
                (AllianceSearchMemberCount)(Chosen(Condition.MemberMin) + 1),
                (AllianceSearchMemberCount)(Chosen(Condition.MemberMax) + 1),
                (AllianceSearchTotalStar)(Chosen(Condition.TotalStar) + 1),
                (AllianceLevelConditions)(Chosen(Condition.Level) + 1),
                (AllianceApprovalType)Chosen(Condition.Approval),
                (PlayStyle)Chosen(Condition.Style),
                (AlliancesSearchTarget)(Chosen(Condition.Target) + 1)
            );
        // Closes after the callback, so the controls are read while the view is still in place,
        // and closes even when there is no callback.
        OnClose();
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    /// <summary>
    /// Writes the checked text back into the field, so the player sees what will be searched for.
    /// </summary>
    public void OnCheckInputText(InputField field) => field.Text = LanguageHelper.CheckedInput(field.Text);

    /// <summary>
    /// Gives the selected row, not the enum value; the caller adds any offset.
    /// </summary>
    private int Chosen(Condition condition) => dropDownList[(int)condition].Value;

    /// <summary>
    /// Runs in a fixed order: clear, fill, then select, because a row number means something only
    /// once its options exist.
    /// </summary>
    private void SetDropDown()
    {
        // Fill adds to what is there, so leftover options would shift the rows and break the link
        // between row and value.
        foreach (var dropdown in dropDownList)
            dropdown.ClearOptions();
        // Row and value match only while GetValues lists the members in rising order without gaps;
        // the same holds for the fills below.
        Fill(
            Condition.TotalStar,
            EnumHelper.GetValues<AllianceSearchTotalStar>().Select(AllianceHelper.GetTotalStarString)
        );
        Fill(Condition.Style, EnumHelper.GetValues<PlayStyle>().Select(AllianceHelper.GetPlayStyleString));
        Fill(Condition.Level, EnumHelper.GetValues<AllianceLevelConditions>().Select(AllianceHelper.GetLevelString));
        Fill(Condition.Approval, EnumHelper.GetValues<AllianceApprovalType>().Select(AllianceHelper.GetAprrovalString));
        Fill(
            Condition.Target,
            EnumHelper.GetValues<AlliancesSearchTarget>().Select(AllianceHelper.GetSearchTargetString)
        );
        // Both limits offer the same counts, so they share one source and the same offset.
        foreach (var condition in (Condition[])[Condition.MemberMin, Condition.MemberMax])
            Fill(
                condition,
                EnumHelper.GetValues<AllianceSearchMemberCount>().Select(AllianceHelper.GetMemeberCountString)
            );
        foreach (var dropdown in dropDownList)
            dropdown.RefreshShownValue();

        allianceName.Text = searchName;
        // The reverse of OnDecide: a value of 1 selects row 0, and deciding without a change
        // returns 1 again. Style and Approval, counted from 0, go in as they are.
        dropDownList[(int)Condition.TotalStar].Value = (int)searchTotalStar - 1;
        dropDownList[(int)Condition.Style].Value = (int)searchStyle;
        dropDownList[(int)Condition.Level].Value = (int)searchLevel - 1;
        dropDownList[(int)Condition.Approval].Value = (int)searchApproval;
        dropDownList[(int)Condition.Target].Value = (int)searchTarget - 1;
        dropDownList[(int)Condition.MemberMin].Value = (int)searchMemberMin - 1;
        dropDownList[(int)Condition.MemberMax].Value = (int)searchMemberMax - 1;
    }

    /// <summary>
    /// Takes text ids and looks each one up in the language service, so the dropdown holds finished
    /// texts.
    /// </summary>
    private void Fill(Condition condition, IEnumerable<string> textIds) =>
        dropDownList[(int)condition].AddOptions(textIds.Select(id => LanguageService.Instance.Text(id)));

    /// <summary>
    /// Its defaults repeat those of the view's fields, so a caller who leaves a condition out still
    /// gets a valid first value.
    /// </summary>
    public sealed class Context : ViewContext
    {
        public SetSearch? SetSearchValue { get; set; }
        public string? SearchName { get; set; }
        public AllianceSearchMemberCount SearchMemberMin { get; set; } = AllianceSearchMemberCount.memberConditions1;
        public AllianceSearchMemberCount SearchMemberMax { get; set; } = AllianceSearchMemberCount.memberConditions11;
        public AllianceSearchTotalStar SearchTotalStar { get; set; } = AllianceSearchTotalStar.searchTotalStar1;
        public AllianceLevelConditions SearchLevel { get; set; } = AllianceLevelConditions.levelConditions1;
        public AllianceApprovalType SearchApproval { get; set; }
        public PlayStyle SearchStyle { get; set; }
        public AlliancesSearchTarget SearchTarget { get; set; } = AlliancesSearchTarget.All;
    }
}
