/*
 * Joins a model, which filters and orders units, to a scrolling row of cells. Create makes a cell
 * for each unit of the source, and UpdateState then shows, hides and reorders those cells to match
 * the model's result. After a change of sort or filter, apply it on the Manager and call
 * UpdateState; no cells are rebuilt. Derived classes say how to identify a unit, read its new mark
 * and find where it is in use.
 */
namespace Vardok.Client;

/// <summary>A scrolling list with one cell for each unit, shown in the order of its model's result.</summary>
public abstract class UnitList<TCell, TUnit, TManager> : BottomList<TCell>, IStateBottomList, ISearchableBottomList
    where TCell : UnitListObjectBehaviour<TUnit>
    where TUnit : BaseVardokStruct
    where TManager : UnitListManager<TManager, TUnit>
{
    /// <summary>
    /// The hidden template from which the cells are cloned.
    /// </summary>
    private TCell source = null!;
    private SceneObject emptyMessage = null!;

    /// <summary>Gets all the cells after each refresh; unless replaced, it makes the units that are in use unavailable.</summary>
    public Action<TCell[]>? OnStateUpdate { get; set; } =
        cells => Array.ForEach(cells, cell => cell.Available = cell.AssignType == AssignType.None);

    /// <summary>Unless replaced, opens the unit's detail popup.</summary>
    public Action<TCell>? OnInfo { get; set; }

    public Action<TCell>? OnSelect { get; set; }

    public TManager Manager
    {
        // Made on first use, so the list has a model even before Create.
        get => field ??= DefaultManager();
        private set;
    }

    public TCell? SelectedObject => Array.Find(ListObjects, cell => cell.IsSelect);

    public abstract string SortLabel { get; }

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (value == Visible)
                return;
            // Showing and hiding both drop the selection.
            Deselect();
            SceneObject.SetActive(value);
        }
    }

    /// <summary>Builds the cells anew, over as many frames as that takes.</summary>
    public virtual IEnumerator Create(IEnumerable<TUnit>? units, TManager? manager = null)
    {
        // Clear works on the current Manager, so the new one has to be in place first.
        Manager = manager ?? DefaultManager();
        Clear();
        Manager.Set(units);
        source.SetActive(false);
        List<TCell> cells = [];
        // Goes over Source, not Result, so that units filtered out now have a cell when the filter
        // is loosened.
        yield return CoroutineHelper.ListProcessCoroutine(Manager.Source, unit => cells.Add(CreateCell(unit)));
        ListObjects = [.. cells];
        UpdateState();
    }

    /// <summary>Shows the model's result. <c>ListObjects</c> then holds it in reverse, followed by the hidden cells.</summary>
    public virtual void UpdateState()
    {
        var result = Manager.Result;
        var cellsById = ListObjects.ToLookup(cell => IdOf(cell.Unit));
        var states = AssignStatesOf(result).ToLookup(state => state.Id, state => state.AssignType);
        var shown = result.SelectMany(unit => cellsById[IdOf(unit)]).ToList();
        var hidden = ListObjects.Except(shown).ToList();

        hidden.ForEach(cell => cell.SetActive(false));
        foreach (var cell in shown)
        {
            cell.SetActive(true);
            // Has to precede the cell's UpdateState, which may choose between the new mark and
            // this one. A unit without a state gets the enum's default value.
            cell.AssignType = states[IdOf(cell.Unit)].FirstOrDefault();
            // Moving each cell to the end in turn leaves the siblings in the order of the result.
            cell.Transform.SetAsLastSibling();
            cell.UpdateState();
        }
        // With a result of A, B, C and a hidden D, ListObjects becomes C, B, A, D.
        shown.Reverse();
        ListObjects = [.. shown, .. hidden];
        // The note also appears when there are units but the filters let none through.
        emptyMessage.SetActive(result.Length == 0);
        OnStateUpdate?.Invoke(ListObjects);
    }

    public virtual void Clear()
    {
        Manager.Clear();
        InternalClear();
    }

    public virtual void Remove(TUnit unit)
    {
        Manager.Remove(unit);
        InternalRemove(Array.Find(ListObjects, cell => IdOf(cell.Unit) == IdOf(unit)));
    }

    public virtual void Deselect() => Array.ForEach(ListObjects, cell => cell.IsSelect = false);

    public void ResetNewFlag(TCell cell)
    {
        // ClearNewMark has to change the record during this call, or the next line would still
        // draw the mark. An override written as an iterator would change it only once the routine
        // starts.
        var request = ClearNewMark(cell.Unit);
        cell.UpdateState();
        StartRoutine(request);
    }

    /// <summary>
    /// The new mark and the selection are settled before OnSelect runs, so a handler that reads
    /// SelectedObject finds the sender.
    /// </summary>
    public virtual void OnInternalSelect(TCell sender)
    {
        if (IsNew(sender.Unit))
            ResetNewFlag(sender);
        foreach (var cell in ListObjects)
            cell.IsSelect = cell == sender;
        OnSelect?.Invoke(sender);
    }

    public virtual void OnInternalInfo(TCell sender) => OnInfo?.Invoke(sender);

    protected abstract TManager DefaultManager();

    protected abstract long IdOf(TUnit unit);

    protected abstract bool IsNew(TUnit unit);

    /// <summary>Changes the record at once and gives the routine that tells the server.</summary>
    protected abstract IEnumerator ClearNewMark(TUnit unit);

    protected abstract DeckHelper.AssignState[] AssignStatesOf(TUnit[] units);

    protected Component BuildList(TCell template, string emptyTextId)
    {
        ScrollView = ScrollRow(null, source = template.Hidden());
        EmptyNote(emptyTextId).Hidden().As(out emptyMessage).Transform.SetParent(ScrollView.Transform, false);
        return ScrollView.Named(GetType().Name);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        (OnStateUpdate, OnInfo, OnSelect) = (null, null, null);
    }

    private TCell CreateCell(TUnit unit)
    {
        // The clone is named after the template and the id, such as Officer42, and is hidden like
        // its template until activated.
        var cell = source.CloneObject(ScrollView.Content).Named($"{source.SceneObject.Name}{IdOf(unit)}");
        cell.SetActive(true);
        cell.Set(unit);
        cell.SelectButton.OnClick.AddListener(() => OnInternalSelect(cell));
        cell.InfoButton.OnClick.AddListener(() => OnInternalInfo(cell));
        return cell;
    }
}
