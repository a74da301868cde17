/*
 * Fills the officers' grid for the country on the page's flag and opens the viewer for a tapped
 * officer. Wire comes first, then the data through CharacterDirectoryList, then CreateMemberList,
 * which also leaves the two counts for the view to read. A tap comes back through
 * CharacterViewrSetting, which swaps this page for the viewer; the view's Back undoes that.
 */
namespace Vardok.Client.View;

/// <summary>The officers' page of the book: every officer of the shown country, in the book's order.</summary>
public sealed class MemberTabSet : CachedBehaviour, IDirectoryTab
{
    private MemberSet memberSet = null!;
    private Transform memberGroup = null!;
    private NationalFlagIcon memberNationalFlag = null!;
    private CustomButton memberCountryPrev = null!;
    private CustomButton memberCountryNext = null!;
    private SceneObject memberTabSet = null!;
    private CharacterViewer characterViewer = null!;
    private ScrollView scrollBar = null!;
    private CharacterDirectoryList characterDirectoryList = new();

    public event Action? BackReady;

    public NationalFlagIcon NationalFlagIcon => memberNationalFlag;

    public CustomButton CountryPrev => memberCountryPrev;

    public CustomButton CountryNext => memberCountryNext;

    public int UserCharacterCount { get; private set; }

    public int AllCharacterCount { get; private set; }

    public CharacterDirectoryList CharacterDirectoryList
    {
        set => characterDirectoryList = value;
    }

    public Transform MemberGroup => memberGroup;

    /// <summary>Wires the tab's parts, which the book's scene lays out.</summary>
    public MemberTabSet Wire(
        MemberSet template,
        ScrollView list,
        NationalFlagIcon flag,
        CustomButton prev,
        CustomButton next,
        CharacterViewer viewer
    )
    {
        (memberSet, scrollBar, memberGroup) = (template, list, list.Content);
        (memberNationalFlag, memberCountryPrev, memberCountryNext) = (flag, prev, next);
        (memberTabSet, characterViewer) = (SceneObject, viewer);
        return this;
    }

    /// <summary>
    /// Rebuilds the whole grid from the top of the list. AllCharacterCount is the country's
    /// officers and UserCharacterCount those with an entry of the player's, so 12 officers with 5
    /// entries give 5 of 12.
    /// </summary>
    public void CreateMemberList()
    {
        scrollBar.VerticalNormalizedPosition = 1;
        (UserCharacterCount, AllCharacterCount) = (0, 0);
        memberGroup.DestroyChildren();
        // The country is read from the flag and not passed in, so the flag has to be changed
        // before the call.
        var country = memberNationalFlag.IconType;
        var masters = characterDirectoryList
            .AllCharacters.ListData.Where(master => master.CountryId == country)
            .OrderBy(master => master.DirectoryNumber)
            .ToList();
        AllCharacterCount = masters.Count;
        foreach (var master in masters)
        {
            var cell = memberSet.CloneObject(memberGroup);
            cell.SetActive(true);
            cell.CommonPreparation(master);
            // The full list says which officers exist and this one which are held; an officer with
            // no entry here stays in the grid as a locked cell.
            var entry = characterDirectoryList.ListData.Find(held => held.CharacterId == master.CharacterId);
            if (entry == null)
            {
                cell.SetOffCharaImage();
                continue;
            }
            cell.CharacterViewrSetting += CharacterViewrSetting;
            cell.SetMember(entry!);
            UserCharacterCount++;
        }
    }

    public void CharacterViewrSetting(CharacterDirectoryStruct member)
    {
        // Raised first so that the view enables its back button, the way out once this page is
        // hidden.
        BackReady?.Invoke();
        memberTabSet.SetActive(false);
        characterViewer.SetActive(true);
        characterViewer.SettingViewer(member);
    }
}
