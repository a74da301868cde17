/*
 * Holds what both halves of a deck slot share: switching the roots for locked, selected, filled
 * and empty, and passing clicks on to the OnSelect, OnRemove and OnInfo callbacks. Lock, selection
 * and glow have no fields of their own; their getters read them back from the scene objects. A
 * subclass tells through HasUnit whether a unit is there, and it must store that unit before it
 * calls ShowUnit, which asks HasUnit again.
 */
namespace Vardok.Client.View;

/// <summary>The tank's or the officer's half of a deck slot.</summary>
public abstract partial class DeckSlotHalf : CachedBehaviour
{
    private CanvasGroup selectableGroup = null!;
    private CustomButton selectButton = null!;
    private CustomButton removeButton = null!;
    private SceneObject enableRoot = null!;
    private SceneObject disableRoot = null!;
    private SceneObject selectedRoot = null!;
    private SceneObject unitRoot = null!;
    private SceneObject emptyRoot = null!;
    private NationalFlagIcon nationalFlag = null!;
    private SceneObject nationalFlagSpecular = null!;
    private VardokTypeIcon vardokType = null!;
    private SceneObject vardokTypeSpecular = null!;

    public Action<DeckSlot>? OnSelect { get; set; }

    public Action<DeckSlot>? OnRemove { get; set; }

    public Action<DeckSlot>? OnInfo { get; set; }

    public abstract bool HasUnit { get; }

    /// <summary>
    /// Keeps the caller's wish apart from what is visible, since the button needs a unit as well.
    /// Set to true on an empty half it shows nothing yet; ShowUnit brings the button up once a unit
    /// arrives.
    /// </summary>
    public bool Removable
    {
        get;
        set
        {
            field = value;
            removeButton.SetActive(value && HasUnit);
        }
    }

    public bool IsLock
    {
        get => disableRoot.ActiveSelf;
        set
        {
            // The getter reads this root, so it has to change together with enableRoot, its
            // opposite.
            disableRoot.SetActive(value);
            enableRoot.SetActive(!value);
            selectButton.Interactable = !value;
        }
    }

    public bool Selectable
    {
        get => selectableGroup.Interactable;
        set => selectableGroup.Interactable = value;
    }

    public bool IsSelect
    {
        get => selectedRoot.ActiveSelf;
        set => selectedRoot.SetActive(value);
    }

    public bool IsNationalFlagSpecular
    {
        get => nationalFlagSpecular.ActiveSelf;
        set => Shine(nationalFlagSpecular, value);
    }

    public bool IsVardokTypeSpecular
    {
        get => vardokTypeSpecular.ActiveSelf;
        set => Shine(vardokTypeSpecular, value);
    }

    public void Select() => IsSelect = true;

    public void Deselect() => IsSelect = false;

    public void OnSelectClick() => Raise(OnSelect);

    public void OnRemoveClick() => Raise(OnRemove);

    public void OnInfoClick() => Raise(OnInfo);

    /// <summary>Shows the parts that belong to a unit, or the invitation to add one.</summary>
    protected void ShowUnit(CountryId? country, VardokType? type)
    {
        removeButton.SetActive(Removable && HasUnit);
        unitRoot.SetActive(HasUnit);
        emptyRoot.SetActive(!HasUnit);
        // Without a unit both icons fall back to the default of their type.
        nationalFlag.IconType = country ?? default;
        vardokType.IconType = type ?? default;
    }

    /// <summary>Going dark first rewinds the glow, so that all the highlights pulse together.</summary>
    private static void Shine(SceneObject highlight, bool isOn)
    {
        highlight.SetActive(false);
        highlight.SetActive(isOn);
    }

    /// <summary>A half that a tutorial has lifted out of its slot stays silent: the tutorial selects it afterwards.</summary>
    private void Raise(Action<DeckSlot>? callback)
    {
        // Looking the slot up at each click hands the callback the slot that the half sits in at
        // that moment.
        if (GetComponentInParent<DeckSlot>() is { } slot)
            callback?.Invoke(slot);
    }
}
