/*
 * Keeps the option texts and a chosen index, and builds the open list anew each time it is shown.
 * Show puts a full-screen blocker on the root canvas, copies the template into it, fills it with
 * one toggle per option and places it beside the control. Picking a toggle or clicking the blocker
 * ends in Hide, which destroys the blocker and the list with it. The popup reference is what tells
 * whether the list is open.
 */
namespace Vardok.Platform;

/// <summary>A choice among texts: shows the chosen one and unfolds a list of all when clicked.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private const float Gap = 4;

    private readonly List<string> options = [];
    private int index;

    [NotCloned]
    private SceneObject? popup;

    public TextGraphic Caption { get; set; } = null!;

    /// <summary>An inactive list, as high as it may grow, whose content holds one toggle that is copied for each option.</summary>
    public ScrollView Template { get; set; } = null!;

    public Signal<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => popup != null;

    /// <summary>
    /// An open list's blocker covers the dropdown and would catch the raycast, so being open counts
    /// as reachable.
    /// </summary>
    public override bool IsReachable => IsOpen || base.IsReachable;

    /// <summary>The position of the chosen option.</summary>
    public int Value
    {
        get => index;
        set
        {
            // Clamped to the options: with three of them 7 becomes 2, and with none the index
            // stays 0. An unchanged index raises nothing.
            if (!Change(ref index, Math.Clamp(value, 0, Math.Max(0, options.Count - 1))))
                return;
            RefreshShownValue();
            OnValueChanged.Invoke(index);
        }
    }

    /// <summary>Leaves no option, and the first chosen for those that come next.</summary>
    public void ClearOptions()
    {
        options.Clear();
        index = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        RefreshShownValue();
    }

    public void RefreshShownValue() => Caption.Text = index < options.Count ? options[index] : "";

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Show();
    }

    public override void OnSubmit() => Show();

    public void Show()
    {
        if (IsOpen || !IsUsable || options.Count == 0 || GetComponentInParent<Canvas>() is not { } canvas)
            return;
        popup = CreateBlocker(canvas);
        var list = Template.CloneObject(popup.Transform);
        var model = list.Content.GetComponentInChildren<Toggle>(includeInactive: true)!;
        // ToArray makes the copies at once, while the model still exists; the model is then
        // removed so that it takes no room when the list is measured.
        var items = options.Select((_, position) => AddItem(model, position)).ToArray();
        model.SceneObject.DestroyNow();
        list.SetActive(true);
        PlaceList(list);
        list.Reveal(items[index].RectTransform);
    }

    public void Hide()
    {
        popup?.Destroy();
        popup = null;
    }

    internal override bool OnKey(Key key, bool isRepeat)
    {
        if (key != Key.Escape || !IsOpen)
            return base.OnKey(key, isRepeat);
        Hide();
        return true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The list hangs from the root canvas, not from this object, so it would stay on screen if
        // not removed here.
        Hide();
    }

    /// <summary>Covers the screen above everything on the dropdown's sorting layer; a click on it folds the list.</summary>
    private SceneObject CreateBlocker(Canvas canvas)
    {
        var blocker = SceneObject.WithRect("Dropdown list");
        blocker.RectTransform.FillParent();
        blocker.AddComponent<Canvas>(top =>
            (top.OverrideSorting, top.SortingLayer, top.SortingOrder) = (true, canvas.SortingLayer, short.MaxValue)
        );
        blocker.AddComponent<Image>(image => (image.Color, image.RaycastTarget) = (Color.Clear, true));
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);
        blocker.Transform.SetParent(canvas.Root.Transform, keepWorldPlacement: false);
        return blocker;
    }

    private Toggle AddItem(Toggle model, int position)
    {
        var item = model.CloneObject(model.Transform.Parent);
        item.GetComponentInChildren<TextGraphic>()!.Text = options[position];
        item.SetIsOnWithoutNotify(position == index);
        item.OnValueChanged.AddListener(_ =>
        {
            // Folds first, so listeners of OnValueChanged find the list closed. Picking the option
            // already chosen folds the list too, but raises nothing.
            Hide();
            Value = position;
        });
        return item;
    }

    /// <summary>Hangs the list below the dropdown, or above it when there is more room there.</summary>
    private void PlaceList(ScrollView list)
    {
        var own = RectTransform.WorldRect;
        var screen = popup!.RectTransform.WorldRect;
        var rect = list.RectTransform;
        var middle = new Vector2(0.5f);
        rect.Place(middle, middle, middle, Vector2.Zero, new Vector2(own.Width, rect.Size.Y));
        Layout.Settle();

        // Two gaps are kept, one next to the dropdown and one at the screen's edge.
        var (below, above) = (own.YMin - screen.YMin - 2 * Gap, screen.YMax - own.YMax - 2 * Gap);
        // Viewport space that the content leaves empty is cut off: a list 200 high with a viewport
        // of 190 and a content of 90 shrinks to 100. The larger side caps the height, so a list
        // that does not fit below has more room above.
        var height = MathF.Min(
            rect.Size.Y - MathF.Max(0, list.Viewport.Size.Y - list.Content.Size.Y),
            MathF.Max(below, above)
        );
        rect.Size = new Vector2(own.Width, height);
        rect.Position = new Vector3(
            own.Center.X,
            height <= below ? own.YMin - Gap - height / 2 : own.YMax + Gap + height / 2,
            0
        );
    }
}
