/*
 * Keeps the state of one seat and redraws it whenever the officer is set or the lock changes. Both
 * go through Redraw, which cancels a drawing in progress and starts Draw anew. Clicks and removals
 * leave as events that carry the slot, so the listener decides what they do. A redraw switches the
 * blinking invitation off, so PlaySlotAnimation has to be called after it.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client;

/// <summary>One seat of a building's job: an officer, an empty place that invites a choice, or a lock.</summary>
public sealed partial class CharacterAssignSlot : CachedBehaviour
{
    private const string BlinkState = "Blink";

    private ImageSelector background = null!;
    private ImageSelector frame = null!;
    private CharacterImage character = null!;
    private SceneObject selectRoot = null!;
    private CustomButton removeButton = null!;
    private SceneObject characterInfoRoot = null!;
    private NationalFlagIcon nationalFlag = null!;
    private CustomText characterName = null!;
    private SceneObject lockRoot = null!;
    private SceneObject unlockConditionRoot = null!;
    private CustomText unlockConditionText = null!;
    private SceneObject[] stars = [];
    private Animator characterSetAnimator = null!;

    public event Action<CharacterAssignSlot>? OnClick;

    public event Action<CharacterAssignSlot>? OnRemove;

    /// <summary>The keys of the seat's background and frame; each covers two steps of rarity.</summary>
    public enum BackgroundType
    {
        None = 0,
        Normal = 1,
        Rare = 2,
        SRare = 3,
    }

    public CustomButton ClickButton { get; private set; } = null!;

    /// <summary>The list cell of the seated officer; setting it redraws nothing.</summary>
    public CharacterListObjectBehaviour? Character { get; set; }

    public UserCharacterStruct? UserCharacter => Character?.UserCharacter;

    public bool Selectable
    {
        get => ClickButton.Interactable;
        set => ClickButton.Interactable = removeButton.Interactable = value;
    }

    /// <summary>
    /// A locked seat refuses selection: setting true leaves the frame hidden.
    /// </summary>
    public bool IsSelect
    {
        get => selectRoot.ActiveSelf;
        set => selectRoot.SetActive(value && !IsLock);
    }

    /// <summary>
    /// Setting the present value does nothing. A real change also overwrites Selectable, so a
    /// different value for that has to be set afterwards.
    /// </summary>
    public bool IsLock
    {
        get => lockRoot.ActiveSelf;
        set
        {
            if (value == IsLock)
                return;
            lockRoot.SetActive(value);
            Selectable = !value;
            Redraw();
        }
    }

    public string UnlockConditionText
    {
        get => unlockConditionText.Text;
        set
        {
            unlockConditionText.Text = value;
            unlockConditionRoot.SetActive(!string.IsNullOrEmpty(value));
        }
    }

    public void Set(CharacterListObjectBehaviour? character)
    {
        Character = character;
        Redraw();
    }

    public void OpenDetail()
    {
        if (UserCharacter != null)
            ViewService.Instance.AddView(
                new CharacterDetailView.Context { UserCharacterId = UserCharacter.UserCharacterId }
            );
    }

    public void SetRarity(int rare) => UnitParts.ShowStars(stars, rare);

    /// <summary>
    /// The result can be handed to PlaySlotAnimation of other seats to keep them in step.
    /// </summary>
    public float GetAnimationTime() => characterSetAnimator.GetCurrentState().NormalizedTime;

    /// <summary>Lets an empty seat blink, in step with the others that are given the same time.</summary>
    public void PlaySlotAnimation(float time)
    {
        // The animator sits on the invitation itself, so this also hides the invitation on a taken
        // or locked seat.
        characterSetAnimator.SetActive(UserCharacter == null && !IsLock);
        characterSetAnimator.Play(BlinkState, 0, time);
    }

    private void Redraw()
    {
        characterSetAnimator.SetActive(false);
        StopAllRoutines();
        // A locked seat is drawn as empty, but Character is kept and appears again on unlocking.
        StartRoutine(Draw(UserCharacter == null || IsLock ? null : UserCharacter));
    }

    private IEnumerator Draw(UserCharacterStruct? officer)
    {
        if (officer is null)
            background.SelectedKey = frame.SelectedKey = nameof(BackgroundType.None);
        else
        {
            // The seat keeps its former look until the portrait is ready, then changes in one go.
            yield return character.Setup(officer);
            // Halving and rounding up maps rarity 1 and 2 to index 1, 3 and 4 to 2, and 5 and 6 to
            // 3, the values of BackgroundType.
            background.SelectedIndex = frame.SelectedIndex = (int)Math.Ceiling(officer.Rare * 0.5);
            nationalFlag.IconType = officer.CountryId;
            characterName.SetTextParams(LanguageService.Instance.Text(officer.Name));
            SetRarity(officer.Rare);
        }
        character.SetActive(officer is not null);
        removeButton.SetActive(officer is not null);
        characterInfoRoot.SetActive(officer is not null);
        // Drawing ends unselected, so a selection lasts only if it is made after this point.
        IsSelect = false;
    }

    private void RaiseClick() => OnClick?.Invoke(this);

    private void RaiseRemove() => OnRemove?.Invoke(this);
}
