/*
 * Fits the generic unit list to officers by supplying their ids, new marks, assignment states and
 * default model. Build creates the widget, and the info button opens the officer's detail view
 * unless OnInfo is replaced.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client;

/// <summary>The scrolling list of the player's officers.</summary>
public class CharacterList : UnitList<CharacterListObjectBehaviour, UserCharacterStruct, CharacterListManager>
{
    public CharacterList() =>
        OnInfo = cell =>
            ViewService.Instance.AddView(
                new CharacterDetailView.Context { UserCharacterId = cell.UserCharacter.UserCharacterId }
            );

    public override string SortLabel => LanguageHelper.GetCharacterSortType(Manager.SortType);

    public static CharacterList Build(CharacterListObjectBehaviour? template = null) =>
        Widget<CharacterList>(list => list.BuildList(template ?? CharacterListObject.Build(), "UnitLabel003"));

    /// <summary>
    /// A manager of type None stores no condition, so its sort and filters last only as long as it
    /// does.
    /// </summary>
    protected override CharacterListManager DefaultManager() => new(CharacterListType.None);

    protected override long IdOf(UserCharacterStruct unit) => unit.UserCharacterId;

    protected override bool IsNew(UserCharacterStruct unit) => unit.IsNew;

    protected override IEnumerator ClearNewMark(UserCharacterStruct unit)
    {
        // The flag changes before the request is returned, so the caller can redraw the cell
        // without waiting for the server.
        unit.IsNew = false;
        return WebAPIService.Instance.SendCoroutine(UserCharacterStruct.ResetNewFactory(unit.UserCharacterId));
    }

    protected override DeckHelper.AssignState[] AssignStatesOf(UserCharacterStruct[] units) =>
        DeckHelper.GetAssignStatesOfCharacter(units);
}
