/*
 * Describes the first of the given buildings and opens or closes the menu for it. Show with an
 * array stores it, fills the texts and parameter rows through Describe, turns the menu items off
 * and goes on to Show(bool), which plays the opening clip and calls OnShow on the first building's
 * behaviours. Hide plays the closing clip and calls OnHide. Describe rebuilds the rows in
 * parameters, and ShowPlusParameter addresses them by index.
 */
namespace Vardok.Client.View.Home;

/// <summary>The panel that describes the selected building and holds the items that its behaviours switch on.</summary>
public sealed partial class BuildingMenu : SingletonComponent<BuildingMenu>
{
    private const string OpenStateName = "BuildingMenuOpen";
    private const string CloseStateName = "BuildingMenuClose";

    [NotCloned]
    private readonly List<SceneObject> parameters = [];

    private CustomText nameText = null!;
    private CustomText levelText = null!;
    private CustomText descriptionText = null!;
    private RectTransform parameterTransform = null!;
    private SceneObject rowTemplate = null!;
    private CustomButton infoButton = null!;
    private SceneObject defenseMenu = null!;
    private Image controlImage = null!;
    private Animator animator = null!;
    private bool isShowDefenseBuilding;
    private CommunicationMenuView? communication;

    /// <summary>What the menu was last shown for; it describes the first.</summary>
    public Building[] Buildings { get; private set; } = [];

    public bool IsShow
    {
        get;
        private set
        {
            field = value;
            // The clear image blocks input while the menu counts as closed, which includes the
            // closing animation.
            controlImage.Enabled = !value;
        }
    }

    /// <summary>Fires with true when the menu opens and with false when it closes.</summary>
    public DisplayEvent EventDisplay { get; } = new();

    public TextStyle NormalStyle => Theme.NormalStyle;

    public TextStyle ShortageStyle => Theme.ShortageStyle;

    public bool IsShowAnimated => HasPlayed(OpenStateName);

    public bool IsHideAnimated => HasPlayed(CloseStateName);

    /// <summary>
    /// Looked up on first use, and again as long as none has been found.
    /// </summary>
    private CommunicationMenuView? Communication =>
        communication == null ? communication = ViewService.Instance.GetView<CommunicationMenuView>() : communication;

    /// <summary>
    /// Empty when there is no building or the first is no longer alive, so Hide can still run after
    /// its building has gone.
    /// </summary>
    private BuildingBehaviour[] Behaviours =>
        Buildings is [{ IsAlive: true } first, ..] ? first.GetComponents<BuildingBehaviour>() : [];

    /// <summary>
    /// Inactive children are searched too, since Show turns the items off and Activate has to find
    /// them in that state.
    /// </summary>
    public T Item<T>()
        where T : MenuItem => GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Switches an item on and returns it to be filled.</summary>
    public T Activate<T>()
        where T : MenuItem
    {
        var item = Item<T>();
        item.Active = true;
        return item;
    }

    public TextStyle CostStyle(bool canPay) => canPay ? NormalStyle : ShortageStyle;

    public void ShowUpdate(Building[]? buildings, bool force) => Show(buildings, force);

    /// <param name="force">Leaves out the animation.</param>
    public void Show(Building[]? buildings, bool force)
    {
        // Null hides the menu but keeps the last buildings, so Hide still reaches their behaviours
        // and Show(bool) can open the menu again.
        Buildings = buildings ?? Buildings;
        if (buildings is not [{ IsConstruction: false } first, ..])
        {
            Hide(false);
            return;
        }

        Describe(first);
        // Must come before Show(force), or the items that a behaviour activates in OnShow would be
        // turned off again.
        foreach (var item in GetComponentsInChildren<MenuItem>(includeInactive: true))
            item.Active = false;
        Show(force);
    }

    /// <summary>Opens the menu again as it was last filled.</summary>
    public void Show(bool force)
    {
        if (Buildings is not [{ IsConstruction: false } first, ..])
        {
            Hide(false);
            return;
        }

        // Set before SetInfo, which reads it to decide on the defense row.
        isShowDefenseBuilding = first.GetComponent<DefenseObjectBehaviour>() is not null;
        SetInfo(true);
        Play(OpenStateName, force);
        foreach (var behaviour in Behaviours)
            behaviour.OnShow();
        EventDisplay.Invoke(true);
        Communication?.HideButton();
        // Comes last, so the behaviours and EventDisplay listeners called above still read the
        // former IsShow.
        IsShow = true;
    }

    /// <summary>
    /// Runs in full even when the menu is already hidden, so listeners can receive false twice in a
    /// row.
    /// </summary>
    public void Hide(bool force)
    {
        Play(CloseStateName, force);
        foreach (var behaviour in Behaviours)
            behaviour.OnHide();
        EventDisplay.Invoke(false);
        Communication?.ShowButton();
        IsShow = false;
    }

    /// <summary>Shows the parameter rows, or else the description.</summary>
    public void SetInfo(bool onparam)
    {
        parameterTransform.SetActive(onparam);

        // An obstacle has neither rows nor an info button, and would leave the panel blank.
        descriptionText.SetActive(!onparam || !infoButton.SceneObject.ActiveSelf);
        defenseMenu.SetActive(onparam && isShowDefenseBuilding);
    }

    public void SwitchInfo() => SetInfo(!parameterTransform.SceneObject.ActiveSelf);

    public void ShowPlusParameter(int value, int index)
    {
        // An index outside the rows is ignored. That includes -1, which Describe passes when a
        // building has no rows.
        if (parameters.ElementAtOrDefault(index) is not { } row)
            return;
        var plus = TextOf(row, "ValuePlus");
        plus.SetTextParams(value);
        plus.SetActive(true);
    }

    public void ShowPlusParameter(int[] values)
    {
        foreach (var (index, value) in values.Index())
            ShowPlusParameter(value, index);
    }

    public void HidePlusParameter() => parameters.ForEach(row => TextOf(row, "ValuePlus").SetActive(false));

    protected override IEnumerator OnInitialize()
    {
        Hide(true);
        yield break;
    }

    private static CustomText TextOf(SceneObject row, string name) =>
        row.Transform.Find(name)!.GetComponent<CustomText>()!;

    private void Describe(Building building)
    {
        var data = building.Data;
        var isObstacle = data.RoleTypeId is BuildingRoleTypeId.Forest or BuildingRoleTypeId.Obstacle;
        nameText.SetTextId(data.Name);
        // Enabled and SetActive are separate conditions, and the level shows only when both hold:
        // a level other than 0 on a single building, and a role that is not excluded below.
        levelText.Enabled = data.Level != 0 && Buildings.Length == 1;
        levelText.SetActive(
            !isObstacle && data.RoleTypeId is not (BuildingRoleTypeId.Rail or BuildingRoleTypeId.TradeField)
        );
        levelText.SetTextParams(data.Level);
        infoButton.SetActive(!isObstacle);
        descriptionText.SetTextId(data.Description);

        var rows = new List<BuildingBehaviour.Parameter>();
        // Both ref arguments name the same variable, so whatever the call leaves in it is drawn
        // below as one list.
        MapHelper.GetParameter(ref rows, ref rows, building, null);
        parameters.ForEach(row => row.DestroyNow());
        parameters.Clear();
        rows.ForEach(AddRow);
        // The HP increase is shown on the last row: with three rows the index is 2.
        if (building is IDefenseObject && data.IncreaseHp > 0)
            ShowPlusParameter((int)data.IncreaseHp, parameters.Count - 1);
    }

    private void AddRow(BuildingBehaviour.Parameter parameter)
    {
        var row = rowTemplate.Clone(parameterTransform);
        row.SetActive(true);
        parameters.Add(row);

        // A parameter with neither value nor maximum is treated as plain text: its gauge is filled
        // as 1 of 1 and no number goes into the text. With value 0 and maximum 100 the gauge
        // stands at 0 of 100, and the text receives the 0 unless its unit is one of the two
        // singled out below.
        var hasValue = parameter.Value != 0 || parameter.MaxValue != 0;
        var gauge = row.GetComponentInChildren<Gauge>(includeInactive: true)!;
        // Turned off before the values are set, so that the gauge takes them without animating.
        gauge.PlayAnim = false;
        gauge.MaxValue = hasValue ? parameter.MaxValue : 1;
        gauge.Value = hasValue ? parameter.Value : 1;
        // A level that is not had yet, as on a building still under construction, reads as none rather than "Lv 0".
        if (parameter.Value == 0 && parameter.Unit is TextId.Facilityparam017 or TextId.Facilityparam025)
            TextOf(row, "Value").SetTextId(TextId.Common130);
        else
            TextOf(row, "Value")
                .SetTextId(parameter.Unit, hasValue ? [parameter.Value, .. parameter.AddTextParameters ?? []] : []);
        TextOf(row, "Text").SetTextId(parameter.Name, parameter.Subject);
    }

    /// <summary>
    /// Normalized time 1 is the end of the clip, so force lands on its final pose at once.
    /// </summary>
    private void Play(string stateName, bool force) => animator.Play(stateName, 0, force ? 1 : null);

    /// <summary>
    /// True only while the named state is the current one and has run to its end, so starting the
    /// other state makes it false again.
    /// </summary>
    private bool HasPlayed(string stateName) =>
        animator.GetCurrentState() is { NormalizedTime: >= 1 } state && state.IsName(stateName);

    /// <summary>Tells whether the menu is now open.</summary>
    public sealed class DisplayEvent : Signal<bool>;

    /// <summary>A small panel of the menu, which only holds its widgets; the building's behaviours fill it.</summary>
    public abstract class MenuItem : CachedBehaviour
    {
        public bool Active
        {
            get => SceneObject.ActiveSelf;
            set => SceneObject.SetActive(value);
        }
    }
}
