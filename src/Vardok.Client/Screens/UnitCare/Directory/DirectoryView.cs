/*
 * Runs the collection book: it loads the tank and officer data, switches between the two tabs,
 * pages through the countries and opens or closes the viewers. The flag icon on each page holds
 * that page's country, and index is worked out from it again whenever the country is changed or
 * shown. A page turn moves the flag, rebuilds the list, which also gives new counts, and then
 * writes the heading and arrows. BuildScene has to have filled the fields before any of this runs.
 */
namespace Vardok.Client.View;

/// <summary>The collection book of tanks and of officers, a country at a time.</summary>
public sealed partial class DirectoryView : ViewBase
{
    /// <summary>
    /// Sorted by enum value, this array sets the order in which the arrows walk through the
    /// countries.
    /// </summary>
    private readonly CountryId[] values = [.. Enum.GetValues<CountryId>().Order()];
    private int index;

    private VardokDirectoryStruct vardokDirectoryStruct = new();
    private CharacterDirectoryList characterDirectoryList = new();
    private int userVardokCount;
    private int allVardokCount;
    private int userCharaCount;
    private int allCharaCount;
    private string convertNameText = "";
    /// <summary>
    /// Holds the zoomed portrait's position from the opening of the zoom until its close button
    /// puts it back.
    /// </summary>
    private Vector3 reSetPosition;

    private TabHeader tabGroup = null!;
    private CustomButton vardokTab = null!;
    private SceneObject vardokTabSet = null!;
    private SceneObject memberTabSet = null!;
    private Transform vardokInfoGroup = null!;
    private Transform memberGroup = null!;
    private NationalFlagIcon vardokNationalFlag = null!;
    private CustomText vardokCountText = null!;
    private CustomText vardokCountryName = null!;
    private NationalFlagIcon memberNationalFlag = null!;
    private CustomText memberCountText = null!;
    private CustomText memberCountryName = null!;
    private RankImage rankImage = null!;
    private Transform rankImageGroup = null!;
    private SceneObject vardokViewer = null!;
    private SceneObject characterViewer = null!;
    private CustomButton backButton = null!;
    private SceneObject mainGroup = null!;
    private SceneObject zoomView = null!;
    private CharacterImage zoomImage = null!;
    private SceneObject uiCanvas = null!;
    private SceneObject vardokRawImage = null!;
    private SceneObject vardokBackImage = null!;
    private SceneObject vardokUIBoard = null!;

    public enum DirectoryType
    {
        Vardok,
        Character,
    }

    public enum OrderType
    {
        Forward,
        Back,
        Initialization,
    }

    /// <summary>
    /// The open tab's button is taken to be the one that cannot be pressed, so a tank tab that can
    /// be pressed means the officers are showing.
    /// </summary>
    private bool IsCharacterTab => vardokTab.Interactable;

    private VardokTab Tanks => vardokTabSet.GetComponent<VardokTab>()!;

    private MemberTabSet Members => memberTabSet.GetComponent<MemberTabSet>()!;

    private IDirectoryTab ActiveTab => IsCharacterTab ? Members : Tanks;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        // The two requests run one after the other, and the lists are built only after both. A
        // null answer leaves the empty object from the field in place, so the lists have something
        // to read.
        yield return WebAPIService.Instance.SendCoroutine(
            VardokDirectoryStruct.GetFactory(),
            answer => vardokDirectoryStruct = answer ?? vardokDirectoryStruct
        );
        yield return WebAPIService.Instance.SendCoroutine(
            CharacterDirectoryList.GetFactory(),
            answer => characterDirectoryList = answer ?? characterDirectoryList
        );
        if (context.DirectoryType == DirectoryType.Character)
        {
            tabGroup.SelectedIndex = 1;
            MemberListTabAction();
        }
        else
        {
            tabGroup.SelectedIndex = 0;
            VardokListTabAction();
        }
        CountryNameInitialization();
        HandOverTheCloseView();
    }

    /// <summary>The tank's page and the close view's board both switch the interface and the close view.</summary>
    private void HandOverTheCloseView()
    {
        // The viewer opens the close view and the board closes it, so both need the same objects;
        // the two components must already be on their scene objects.
        var viewer = vardokViewer.GetComponent<VardokViewer>()!;
        (viewer.UiCanvas, viewer.VardokRawImage, viewer.VardokBackImage, viewer.VardokUIBoard) = (
            uiCanvas,
            vardokRawImage,
            vardokBackImage,
            vardokUIBoard
        );
        var board = vardokUIBoard.GetComponent<DirectoryVardokUI>()!;
        (board.UiCanvas, board.VardokRawImage, board.VardokBackImage) = (uiCanvas, vardokRawImage, vardokBackImage);
    }

    /// <summary>
    /// Clears the officers' cells, which MemberListTabAction builds again on return, and leaves any
    /// open viewer. The tab is selected before CountryNameInitialization, which asks IsCharacterTab
    /// whose flag and texts to use.
    /// </summary>
    public void VardokListTabAction()
    {
        memberGroup.DestroyChildren();
        backButton.Interactable = false;
        characterViewer.SetActive(false);
        vardokTabSet.SetActive(true);
        memberTabSet.SetActive(false);
        vardokViewer.SetActive(false);
        tabGroup.SelectedIndex = 0;
        CreateVardokList();
        CountryNameInitialization();
    }

    public void MemberListTabAction()
    {
        vardokInfoGroup.DestroyChildren();
        backButton.Interactable = false;
        characterViewer.SetActive(false);
        memberTabSet.SetActive(true);
        vardokTabSet.SetActive(false);
        vardokViewer.SetActive(false);
        tabGroup.SelectedIndex = 1;
        CreateMemberList();
        CountryNameInitialization();
    }

    public void ForwardButtonAction() => Page(OrderType.Forward);

    public void BackButtonAction() => Page(OrderType.Back);

    /// <summary>
    /// Leaves whichever viewer is open and shows its list again. The list is not rebuilt, because
    /// opening a viewer only hid it.
    /// </summary>
    public void Back()
    {
        backButton.Interactable = false;
        if (characterViewer.ActiveSelf)
        {
            characterViewer.SetActive(false);
            memberTabSet.SetActive(true);
        }
        if (vardokViewer.ActiveSelf)
        {
            vardokViewer.SetActive(false);
            vardokTabSet.SetActive(true);
        }
    }

    public void BackButtonReady() => backButton.Interactable = true;

    public void Close() => ViewService.Instance.RemoveViewInParent(SceneObject);

    public void SetZoomCharaImage()
    {
        // The position is saved before the portrait is set up, so that closing the zoom can undo
        // any later move.
        reSetPosition = zoomImage.Transform.Position;
        mainGroup.SetActive(false);
        zoomView.SetActive(true);
        var viewer = characterViewer.GetComponent<CharacterViewer>()!;
        StartRoutine(
            zoomImage.Setup(viewer.CharaDirectoryStruct, viewer.CharaImage.ImageType, CharacterImageSize.Large, true)
        );
    }

    public void ZoomCharaCloseButton()
    {
        zoomImage.Transform.Position = reSetPosition;
        mainGroup.SetActive(true);
        zoomView.SetActive(false);
    }

    public void CreateVardokList()
    {
        var tab = Tanks;
        tab.VardokViewer = vardokViewer;
        InstantiateRankImage();
        tab.VardokDirectoryStruct = vardokDirectoryStruct;
        // The tab counts while it builds its list, so the counts are read only afterwards;
        // WriteCountry prints these copies.
        tab.CreateVardokList();
        (userVardokCount, allVardokCount) = (tab.UserVardokCount, tab.AllVardokCount);
    }

    public void CreateMemberList()
    {
        var tab = Members;
        // This method runs again at every page turn and tab change. Removing the handler first
        // keeps it subscribed once; otherwise three page turns would leave several calls for one
        // opened officer.
        tab.BackReady -= BackButtonReady;
        tab.BackReady += BackButtonReady;
        tab.CharacterDirectoryList = characterDirectoryList;
        tab.CreateMemberList();
        (userCharaCount, allCharaCount) = (tab.UserCharacterCount, tab.AllCharacterCount);
    }

    /// <summary>
    /// Replaces the old headings with five clones, for ranks 1 to 5. Without the clearing, each
    /// rebuild of the tank list would add five more.
    /// </summary>
    public void InstantiateRankImage()
    {
        rankImageGroup.DestroyChildren();
        for (var rank = 1; rank <= 5; rank++)
        {
            var header = rankImage.CloneObject(rankImageGroup);
            header.SetActive(true);
            header.RankImageText.GetComponent<CustomText>()!.SetTextId(TextId.Directory005, rank);
        }
    }

    /// <summary>
    /// Moves the shown page's flag by one country and takes the name from the new place. It starts
    /// from the flag and not from the last index, because each tab keeps its own country.
    /// </summary>
    public void ChangeCountryName(OrderType order)
    {
        var flag = IsCharacterTab ? memberNationalFlag : vardokNationalFlag;
        index = Array.IndexOf(values, flag.IconType);
        ChangeCountryCount(order);
        flag.IconType = values[index];
        convertNameText = LanguageHelper.GetCountryName(values[index]);
    }

    /// <summary>
    /// Forward adds one and any other order takes one away, held within the array. With five
    /// countries, Forward at index 4 gives 5 and is held at 4.
    /// </summary>
    public void ChangeCountryCount(OrderType order) =>
        index = Math.Clamp(order == OrderType.Forward ? index + 1 : index - 1, 0, values.Length - 1);

    public void CountryNameInitialization()
    {
        var flag = ActiveTab.NationalFlagIcon;
        // A flag whose country is not in the array gives -1, which becomes 0, so the first country
        // is shown.
        index = Math.Max(0, Array.IndexOf(values, flag.IconType));
        flag.IconType = values[index];
        convertNameText = LanguageHelper.GetCountryName(values[index]);
        WriteCountry();
        UpdateCountry();
    }

    public void UpdateCountry()
    {
        var tab = ActiveTab;
        // The arrow that would lead past either end is hidden: the previous one at index 0, the
        // next one at the last index.
        tab.CountryPrev.SetActive(index > 0);
        tab.CountryNext.SetActive(index < values.Length - 1);
    }

    /// <summary>
    /// The order matters here: the flag changes first because the officers' list filters by it,
    /// then the list is built, and the heading comes last because it prints the counts from that
    /// build.
    /// </summary>
    private void Page(OrderType order)
    {
        var characters = IsCharacterTab;
        ChangeCountryName(order);
        if (characters)
            CreateMemberList();
        else
            CreateVardokList();
        WriteCountry();
        UpdateCountry();
    }

    private void WriteCountry()
    {
        if (IsCharacterTab)
        {
            memberCountText.SetTextId(TextId.Directory006, convertNameText, userCharaCount, allCharaCount);
            memberCountryName.SetTextId(TextId.Common031, convertNameText);
        }
        else
        {
            vardokCountText.SetTextId(TextId.Directory004, convertNameText, userVardokCount, allVardokCount);
            vardokCountryName.SetTextId(TextId.Directory003, convertNameText);
        }
    }

    public sealed class Context : ViewContext
    {
        /// <summary>
        /// Chooses the tab that opens first; left unset, it is Vardok, the enum's zero value, and
        /// the tanks open.
        /// </summary>
        public DirectoryType DirectoryType { get; set; }
    }
}
