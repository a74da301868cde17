/*
 * Fits the shared unit list to the player's tanks: it supplies the id, the new mark, the deck
 * states and the default manager that the base asks for, and opens the detail popup from a cell.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client;

/// <summary>The scrolling list of the player's tanks.</summary>
public class VardokList : UnitList<VardokListObjectBehaviour, UserVardokStruct, VardokListManager>
{
    public VardokList() =>
        OnInfo = cell => ViewService.Instance.AddView(new VardokDetailView.Context { UserVardok = cell.UserVardok });

    public override string SortLabel => LanguageHelper.GetVardokSortType(Manager.SortType);

    public static VardokList Build(VardokListObjectBehaviour? template = null) =>
        Widget<VardokList>(list => list.BuildList(template ?? VardokListObject.Build(), "UnitLabel002"));

    /// <summary>
    /// The None type makes the manager's StoreCondition return false, so a list left on its default
    /// does not remember its sort.
    /// </summary>
    protected override VardokListManager DefaultManager() => new(VardokListType.None);

    protected override long IdOf(UserVardokStruct unit) => unit.UserVardokId;

    protected override bool IsNew(UserVardokStruct unit) => unit.IsNew;

    /// <summary>
    /// The flag drops as soon as this is called, before the returned request runs.
    /// </summary>
    protected override IEnumerator ClearNewMark(UserVardokStruct unit)
    {
        unit.IsNew = false;
        return WebAPIService.Instance.SendCoroutine(UserVardokStruct.ResetNewFactory(unit.UserVardokId));
    }

    protected override DeckHelper.AssignState[] AssignStatesOf(UserVardokStruct[] units) =>
        DeckHelper.GetAssignStatesOfVardok(units);
}
