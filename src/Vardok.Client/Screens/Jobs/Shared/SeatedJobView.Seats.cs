/*
 * Keeps the seats on screen in step with the player's choices and with the server. A click on a
 * seat opens the list of officers, a click in the list fills the seat at once, and AssignCharacter
 * then sends the change and asks for the state. That state returns through UpdateSlots, which has
 * the last word on every seat it covers. The menu and the list take turns at the bottom of the
 * screen. SetupCharacterList must come before UpdateSlots, which finds the officers in the list.
 */
namespace Vardok.Client.View;

public abstract partial class SeatedJobView
{
    private SceneObject menuRoot = null!;
    private CharacterList characterList = null!;
    private CustomText characterCapacity = null!;
    private UnlockEffect unlockEffect = null!;

    /// <summary>A seat's place in this list is its index in every request.</summary>
    public CharacterAssignSlot[] CharacterSlots { get; private set; } = [];

    public BottomFrame BottomFrame { get; private set; } = null!;

    protected void UpdateSlots()
    {
        // Pairs by position and stops at the shorter side: with 3 server seats the fourth on
        // screen is left as it was. A seat whose officer is not in the list is emptied.
        foreach (var (slot, seat) in CharacterSlots.Zip(ServerSlots))
        {
            SetSlot(
                slot,
                Array.Find(
                    characterList.ListObjects,
                    cell => cell.UserCharacter.UserCharacterId == seat.UserCharacterId
                )
            );
            slot.IsLock = seat.IsLock;
            slot.UnlockConditionText = Text(Job.LockTextId, seat.NeedBuildingLevel);
        }
        PlayBlinkAnimation();
    }

    /// <summary>Announces the seats that an upgrade has opened; the last step of loading, and not to be waited for.</summary>
    protected IEnumerator UnlockSlots()
    {
        var unlock = UserService.Instance.UserData.Unlock;
        if (unlock.Check(Job.UnlockType))
        {
            using var inputLock = ModalService.Instance.ScopeLock();
            SceneObject? effect = null;
            // The highest open seat, or -1 when none is open. The loop walks down from it, one
            // seat for each notice: with seats 0 to 2 open and two notices, the effect plays on 2
            // and then on 1.
            var index = ServerSlots.Where(seat => !seat.IsLock).Select(seat => seat.SlotIndex).DefaultIfEmpty(-1).Max();
            for (; unlock.Check(Job.UnlockType); index--)
            {
                // Keeps the last effect that did start. An index without a seat gives null, yet
                // its notice is still removed, so the loop comes to an end.
                effect = PlayUnlockEffect(index) ?? effect;
                unlock.Remove(Job.UnlockType);
            }
            // Saved once after the loop, so that the removed notices are not announced again.
            UserService.Instance.SaveUserData();
            yield return Wait.While(() => effect is { ActiveSelf: true });
        }
        // PlayBlinkAnimation does nothing before the view has loaded, so the calls made during
        // loading had no effect and it is called again here.
        yield return Wait.Until(() => IsLoaded);
        PlayBlinkAnimation();
    }

    /// <summary>A seat that already shows the officer is left alone, animation, selection and all.</summary>
    private static void SetSlot(CharacterAssignSlot slot, CharacterListObjectBehaviour? character)
    {
        // Compares ids, with null for nobody: empty against empty changes nothing, empty against
        // an officer does.
        if (slot.UserCharacter?.UserCharacterId != character?.UserCharacter.UserCharacterId)
            slot.Set(character);
    }

    private static void RemoveSlot(CharacterAssignSlot slot) => slot.Set(null);

    /// <summary>
    /// To be run once for each set of seats: handlers added twice would make one click select a
    /// seat and deselect it again.
    /// </summary>
    private void SetupSlots()
    {
        foreach (var slot in CharacterSlots)
        {
            slot.IsLock = false;
            slot.OnClick += OnSlotClick;
            slot.OnRemove += OnSlotRemove;
        }
    }

    private IEnumerator SetupCharacterList()
    {
        var officers = Cache.Get<UserCharacterList>().ListData;
        // The handler is in place before the cells are created.
        characterList.OnSelect = OnCharacterListClick;
        yield return characterList.Create(officers, new CharacterListManager(Job.ListType));
        characterCapacity.SetTextParams(officers.Count, Cache.Get<UserStruct>().CharacterMax);
        UpdateCharacterList();
        ShowCharacterList(false);
    }

    private void OnSlotClick(CharacterAssignSlot slot)
    {
        // Select changes IsSelect and the next line reads the new value, so a second click on the
        // same seat closes the list.
        Select(slot.IsSelect ? null : slot);
        ShowCharacterList(slot.IsSelect);
    }

    private void OnSlotRemove(CharacterAssignSlot slot)
    {
        Select(null);
        ShowCharacterList(false);
        RemoveSlot(slot);
        UpdateCharacterList();
        // The seat is already empty on screen by now; no officer means that the request to unset
        // is sent.
        StartRoutine(AssignCharacter(slot, null));
    }

    private void OnCharacterListClick(CharacterListObjectBehaviour character)
    {
        // Without a selected seat there is nowhere to put the officer, so the click is ignored.
        if (Array.Find(CharacterSlots, slot => slot.IsSelect) is not { } target)
            return;
        SetSlot(target, character);
        characterList.Deselect();
        UpdateCharacterList();
        ShowCharacterList(false);
        StartRoutine(AssignCharacter(target, character.UserCharacter));
    }

    private void OnCharacterListClose()
    {
        Select(null);
        ShowCharacterList(false);
        PlayReportAnimation();
    }

    /// <summary>
    /// Writes to every seat, which keeps at most one selected; null clears them all.
    /// </summary>
    private void Select(CharacterAssignSlot? chosen) =>
        Array.ForEach(CharacterSlots, slot => slot.IsSelect = slot == chosen);

    private void ShowCharacterList(bool show)
    {
        menuRoot.SetActive(!show);
        BottomFrame.SetActive(show);
    }

    private void UpdateCharacterList() => BottomFrame.UpdateState();

    /// <summary>The seat has changed already; the state that follows shows whatever the server has kept.</summary>
    private IEnumerator AssignCharacter(CharacterAssignSlot slot, UserCharacterStruct? officer)
    {
        // Found by position, since the place in the list is what the server knows the seat by.
        var assignIndex = Array.IndexOf(CharacterSlots, slot);
        if (officer is null)
            yield return WebAPIService.Instance.SendCoroutine(
                UserBuildingAssignUnsetStruct.UnsetFactory(UserBuildingId, assignIndex)
            );
        else
        {
            yield return WebAPIService.Instance.SendCoroutine(
                UserBuildingAssignStruct.SetFactory(UserBuildingId, assignIndex, officer.UserCharacterId)
            );
            CharacterVoiceService.Instance.PlayVoiceAsync(officer.CharacterId, VoiceId.Voice25);
        }
        UpdateCharacterList();
        yield return UpdateState();
        PlayReportAnimation();
        SoundService.Instance.PlaySeAsync(SeId.Se083);
    }

    private SceneObject? PlayUnlockEffect(int slotIndex)
    {
        if (CharacterSlots.ElementAtOrDefault(slotIndex) is not { } slot)
            return null;
        // The seat's position is copied just below, so the layout has to be settled first.
        Layout.Settle();
        // A copy for each seat lets several effects run at once, as UnlockSlots does not wait
        // between them.
        var effect = unlockEffect.CloneObject(UiCanvas.Transform);
        effect.Transform.Position = slot.Transform.Position;
        effect.SetActive(true);
        effect.PlayEffect(UnlockEffect.EffectType.AssignSlot);
        return effect.SceneObject;
    }

    private void PlayBlinkAnimation()
    {
        if (!IsLoaded || IsBusy)
            return;
        // One time is handed to all seats so that they blink in step, even when some were changed
        // later than others.
        var time = GetActiveTime();
        foreach (var slot in CharacterSlots)
            slot.PlaySlotAnimation(time);
    }

    /// <summary>
    /// Taken from the first seat that is visible in the scene; with none visible the blinking
    /// starts from 0.
    /// </summary>
    private float GetActiveTime() =>
        Array.Find(CharacterSlots, slot => slot.SceneObject.ActiveInHierarchy)?.GetAnimationTime() ?? 0;
}
