/*
 * Keeps the popup's toggles and a list's manager in step. A derived view calls Open once the scene
 * is built; it sets the toggles from the current condition and then listens to them. Changes lead
 * to Apply, at once or through the dirty flag in the late frame, which writes the condition, runs
 * the manager and shows the count. Closing saves the manager and hands it to the opener.
 */
namespace Vardok.Client.View.Search;

/// <summary>A popup that edits the filters and the sort of a list's model and counts the units that pass.</summary>
public abstract partial class UnitSearchView<TManager, TUnit, TSort> : ViewBase
    where TManager : UnitListManager<TManager, TUnit>
    where TUnit : BaseVardokStruct
    where TSort : struct, Enum
{
    private SceneObject[] tabContents = [];
    private CustomText hitText = null!;
    private SceneObject countriesRoot = null!;
    private SceneObject vardokTypesRoot = null!;
    private SceneObject sortButtonsRoot = null!;
    private CustomToggle[] countries = [];
    private CustomToggle[] vardokTypes = [];
    private CustomToggle[] sorts = [];
    /// <summary>
    /// Gathers the changes of one frame into a single Apply.
    /// </summary>
    private bool dirty;
    private TManager manager = null!;
    private Action<TManager>? onClose;

    /// <summary>Goes by each toggle's own flag, so the sort holds while its tab is hidden.</summary>
    public TSort SelectedSortType =>
        EnumHelper.GetValue<TSort>(
            Array.Find(sorts, toggle => toggle.IsOn && toggle.SceneObject.ActiveSelf)?.SceneObject.Name
        );

    protected CountryId[] SelectedCountries => Chosen(countries, CountryOf);

    protected VardokType[] SelectedVardokTypes => Chosen(vardokTypes, VardokTypeOf);

    /// <summary>
    /// The sorts are left out, so a reset keeps the chosen sort.
    /// </summary>
    protected virtual IEnumerable<CustomToggle> Filters => [.. countries, .. vardokTypes];

    /// <summary>
    /// The condition is written before the manager applies it, and the count is read last, when it
    /// is up to date.
    /// </summary>
    public void Apply()
    {
        WriteCondition(manager);
        manager.Apply();
        hitText.SetTextParams(manager.Current, manager.Total);
    }

    public void OnTabChange(int tabIndex)
    {
        for (var i = 0; i < tabContents.Length; i++)
            tabContents[i].SetActive(i == tabIndex);
    }

    /// <summary>
    /// Apply is called here as well, so the count is renewed even if no toggle was on.
    /// </summary>
    public void OnReset()
    {
        foreach (var toggle in Filters)
            toggle.IsOn = false;
        Apply();
    }

    public void OnDecide() => OnClose();

    /// <summary>
    /// The reset must come first, because OnClose saves whatever the manager then holds. The opener
    /// is called back in this case too.
    /// </summary>
    public void OnCancel()
    {
        manager.Reset();
        OnClose();
    }

    /// <summary>
    /// Also bound to the dialog's close button, which therefore keeps the changes just as OK does.
    /// </summary>
    public void OnClose()
    {
        manager.Save();
        onClose?.Invoke(manager);
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>
    /// Gives the values in the order of the toggles, and an empty array when none is on.
    /// </summary>
    protected static T[] Chosen<T>(CustomToggle[] toggles, Func<CustomToggle, T> valueOf) =>
        [.. toggles.Where(toggle => toggle.IsOn).Select(valueOf)];

    /// <summary>Collects the toggles below a root, sets each, and only then listens to it.</summary>
    protected static CustomToggle[] Connect(SceneObject root, Func<CustomToggle, bool> isOn, Action onChanged)
    {
        // Inactive toggles are included, since the tabs behind the first are hidden at this time.
        var toggles = root.GetComponentsInChildren<CustomToggle>(includeInactive: true);
        foreach (var toggle in toggles)
            toggle.IsOn = isOn(toggle);
        // A listener added in the first loop could write the condition while later toggles were
        // still unset.
        foreach (var toggle in toggles)
            toggle.OnValueChanged.AddListener(_ => onChanged());
        return toggles;
    }

    protected void Open(
        TManager model,
        Action<TManager>? onClosed,
        (CountryId[] Countries, VardokType[] VardokTypes, TSort Sort) condition,
        Action onFilterChanged
    )
    {
        (manager, onClose) = (model, onClosed);
        countries = Connect(countriesRoot, toggle => condition.Countries.Contains(CountryOf(toggle)), onFilterChanged);
        vardokTypes = Connect(
            vardokTypesRoot,
            toggle => condition.VardokTypes.Contains(VardokTypeOf(toggle)),
            onFilterChanged
        );
        sorts = Connect(sortButtonsRoot, toggle => toggle.SceneObject.Name == condition.Sort.ToString(), SetDirty);
        // Brings up the first count in the next late frame, when all toggles are connected.
        SetDirty();
    }

    protected void SetDirty() => dirty = true;

    protected abstract void WriteCondition(TManager model);

    protected override void OnLateFrame()
    {
        if (!dirty)
            return;
        // Cleared before Apply, so that a change made during it is not lost.
        dirty = false;
        Apply();
    }

    private static CountryId CountryOf(CustomToggle toggle) =>
        toggle.GetComponentInChildren<NationalFlagIcon>(includeInactive: true)!.IconType;

    private static VardokType VardokTypeOf(CustomToggle toggle) =>
        toggle.GetComponentInChildren<VardokTypeIcon>(includeInactive: true)!.IconType;
}
