/*
 * Fills the collection's tank page for one country and opens a held tank's own page. Wire hands
 * over the templates and controls and must run first; the directory data and the viewer are set
 * separately. CreateVardokList then reads the country from the flag, clears the old rows and
 * builds new ones through BuildLines and BuildLine, counting held tanks on the way. Tapping a held
 * tank calls ActiveVardokViewer, which swaps this tab for the viewer.
 */
namespace Vardok.Client.View;

/// <summary>The tanks' page of the book: the shown country's upgrade lines, rank by rank.</summary>
public sealed class VardokTab : CachedBehaviour, IDirectoryTab
{
    private const int Ranks = 5;

    private NationalFlagIcon vardokNationalFlag = null!;
    private CustomButton vardokCountryPrev = null!;
    private CustomButton vardokCountryNext = null!;
    /// <summary>
    /// The template that rows are cloned from. It differs only by case from vardokinfo, the row
    /// being filled, so take care which one an edit touches.
    /// </summary>
    private VardokInfo vardokInfo = null!;
    private VardokImageTransform vardokImage = null!;
    private RectTransform vardokNumberText = null!;
    private RectTransform arrowImage = null!;
    private RectTransform dummy = null!;
    private Transform vardokInfoGroup = null!;
    private SceneObject vardokTabSet = null!;
    private ScrollView scrollBar = null!;
    private SceneObject vardokViewer = null!;
    private VardokDirectoryStruct vardokDirectoryStruct = new();
    /// <summary>
    /// The clone that BuildLine is filling; after a rebuild it still points to the last row built.
    /// </summary>
    private VardokInfo? vardokinfo;

    public NationalFlagIcon NationalFlagIcon => vardokNationalFlag;

    public CustomButton CountryPrev => vardokCountryPrev;

    public CustomButton CountryNext => vardokCountryNext;

    /// <summary>
    /// Goes up by one for each held tank that BuildLine puts in a slot, so it is complete only once
    /// CreateVardokList has returned.
    /// </summary>
    public int UserVardokCount { get; private set; }

    public int AllVardokCount { get; private set; }

    public SceneObject VardokViewer
    {
        set => vardokViewer = value;
    }

    public VardokDirectoryStruct VardokDirectoryStruct
    {
        set => vardokDirectoryStruct = value;
    }

    public Transform VardokInfoGroup => vardokInfoGroup;

    /// <summary>Wires the tab's templates and parts, which the book's scene lays out.</summary>
    public VardokTab Wire(
        ScrollView list,
        NationalFlagIcon flag,
        CustomButton prev,
        CustomButton next,
        (
            VardokInfo Row,
            VardokImageTransform Cell,
            RectTransform Number,
            RectTransform Arrow,
            RectTransform Dummy
        ) templates
    )
    {
        (scrollBar, vardokInfoGroup, vardokTabSet) = (list, list.Content, SceneObject);
        (vardokNationalFlag, vardokCountryPrev, vardokCountryNext) = (flag, prev, next);
        (vardokInfo, vardokImage, vardokNumberText, arrowImage, dummy) = templates;
        return this;
    }

    /// <summary>
    /// Can be called again whenever the flag's country or the data changes: counts, rows and scroll
    /// position all start afresh.
    /// </summary>
    public void CreateVardokList()
    {
        (UserVardokCount, AllVardokCount) = (0, 0);
        vardokInfoGroup.DestroyChildren();
        scrollBar.VerticalNormalizedPosition = 1;
        var country = vardokNationalFlag.IconType;
        // A master with a directory number of zero or less is neither shown nor counted.
        var masters = vardokDirectoryStruct
            .AllVardoks.ListData.Where(master => master.CountryId == country && master.DirectoryNumber > 0)
            .ToList();
        AllVardokCount = masters.Count;
        // For this country the total is already set, but no rows are built and the held count
        // stays 0.
        if (country == CountryId.Fi)
            return;
        // Ordinary tanks come first, type by type in the enum's numeric order. Premium tanks are
        // left out here because they follow as one group of all types, and would otherwise appear
        // twice.
        foreach (var type in Enum.GetValues<VardokType>().Order())
            BuildLines(masters.Where(master => master.TypeId == type && !master.IsPremium).ToList(), premium: false);
        BuildLines(masters.Where(master => master.IsPremium).ToList(), premium: true);
    }

    /// <summary>
    /// Needs a held tank, since the viewer shows the player's own data, paints included.
    /// </summary>
    public void ActiveVardokViewer(UserVardokStruct tank)
    {
        vardokTabSet.SetActive(false);
        // The viewer is switched on before it is given the tank: its load callback destroys a
        // model that arrives while the page is inactive.
        vardokViewer.SetActive(true);
        SceneObject.GetComponentInParent<DirectoryView>()?.BackButtonReady();
        vardokViewer.GetComponent<VardokViewer>()!.VardokInfomation = tank;
    }

    private void BuildLines(List<VardokStruct> group, bool premium)
    {
        // Tanks with the same relation id share a row, and rows follow the order of the ids. An
        // empty group gives no ids and so no rows, which is why BuildLine never gets an empty
        // list.
        foreach (var relation in group.Select(master => master.RelationTypeId).Distinct().Order())
            BuildLine([.. group.Where(master => master.RelationTypeId == relation)], premium);
    }

    /// <summary>
    /// The line must hold at least one tank: Max fails on an empty list, and the type icon and name
    /// come from its first entry.
    /// </summary>
    private void BuildLine(List<VardokStruct> line, bool premium)
    {
        var maxRank = line.Max(master => master.Rank);
        vardokinfo = vardokInfo.CloneObject(vardokInfoGroup);
        vardokinfo.SetActive(true);
        vardokinfo.VardokType.GetComponent<VardokTypeIcon>()!.IconType = line[0].TypeId;
        vardokinfo.VardokTypeText.GetComponent<CustomText>()!.Text = LanguageHelper.GetVardokType(line[0].TypeId);
        vardokinfo.Premium.IsOn = premium;
        // With ranks 1, 2 and 4 present, ranks 1 and 2 get a tank and an arrow, rank 4 a tank
        // without an arrow, and ranks 3 and 5 a dummy.
        for (var rank = 1; rank <= Ranks; rank++)
        {
            var master = line.Find(tank => tank.Rank == rank);
            if (master is null)
            {
                // A missing rank still takes up a place in all three rows; without the dummies,
                // later tanks would slide left under the wrong rank.
                foreach (
                    var group in (Transform[])
                        [vardokinfo.VardokImageGroup, vardokinfo.VardokNumberTextGroup, vardokinfo.ArrowGroup]
                )
                    SceneObjectHelper.Instantiate(dummy.SceneObject, group).SetActive(true);
                continue;
            }
            // The highest rank has nothing to lead to, so it gets no arrow.
            if (rank < maxRank)
                SceneObjectHelper.Instantiate(arrowImage.SceneObject, vardokinfo.ArrowGroup).SetActive(true);
            // Matches the master to the player's own tank by id; null means the tank is not held.
            var held = vardokDirectoryStruct.UserVardoks.ListData.Find(tank => tank.VardokId == master.VardokId);
            var cell = vardokImage.CloneObject(vardokinfo.VardokImageGroup);
            cell.SetActive(true);
            var number = SceneObjectHelper.Instantiate(vardokNumberText.SceneObject, vardokinfo.VardokNumberTextGroup);
            number.SetActive(true);
            number.GetComponentInChildren<CustomText>()!.SetTextParams(master.DirectoryNumber);
            // A tank not held keeps its slot and directory number, but its name is blank and its
            // button is off.
            if (held is null)
            {
                cell.Button.Enabled = false;
                cell.NameLabel.SetTextParams("");
                cell.VardokFrame.GetComponent<Image>()!.Enabled = true;
                continue;
            }
            cell.NameLabel.SetTextId(master.Name);
            cell.LockImage.SetActive(false);
            cell.VardokBgImage.SetActive(true);
            cell.VardokImage.SetActive(true);
            StartRoutine(cell.VardokIcon.Setup(held));
            // held is declared inside the loop, so each button keeps its own tank rather than the
            // last one.
            cell.Button.OnClick.AddListener(() => ActiveVardokViewer(held));
            UserVardokCount++;
        }
    }
}
