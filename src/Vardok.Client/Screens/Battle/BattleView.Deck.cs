/*
 * Carries the battle from the choice of a deck to the first step of the fight. A live battle opens
 * the deck selection and comes in through OnDeckChosen, a replay through ReplayBegin, and both end
 * in DeckFixed. That fills Director.BattleData, tells the listeners of OnDeckSelected and starts
 * DeckFixedCoroutine. The coroutine sends the start request, loads the supporter meanwhile, then
 * waits until Director.BattleId is no longer 0 before it plays the passive skill and the opening.
 * The lists of tanks and characters run in parallel: the same index means the same slot.
 */
namespace Vardok.Client.View;

public sealed partial class BattleView
{
    /// <summary>The characters of the chosen deck, without the supporter's.</summary>
    private List<UserCharacterStruct> participateCharacters = [];

    /// <summary>
    /// Set by OnDeckChosen before DeckFixed runs, because the start request carries it; the result
    /// screen gets it again at the end. ReplayBegin leaves it null and passes the recorded
    /// supporter on by parameters.
    /// </summary>
    private SupporterStruct? supporter;

    /// <summary>Tells of the fixed deck, with the cards of the deck selection; a replay has none.</summary>
    public Signal<List<UnitIcon>?> OnDeckSelected { get; } = new();

    /// <summary>
    /// Gives the object held in the list itself, not a copy, or null when no tank has the id, which
    /// is how an empty slot comes out.
    /// </summary>
    private static UserVardokStruct? FindTank(UserVardokList tanks, long userVardokId) =>
        tanks.ListData.Find(tank => tank.UserVardokId == userVardokId);

    private static UserCharacterStruct? FindCharacter(UserCharacterList characters, long userCharacterId) =>
        characters.ListData.Find(character => character.UserCharacterId == userCharacterId);

    /// <summary>
    /// The cost comes from whichever context is set, tried in the order multi, match, single. The
    /// routine ends once the view exists, not when a deck is chosen; the choice comes back later
    /// through onEnd.
    /// </summary>
    private IEnumerator AddDeckEditView()
    {
        ViewService.Instance.AddView(
            new BattleDeckSelectView.Context
            {
                onEnd = (deck, chosenSupporter, _, unitIcons) => OnDeckChosen(deck, chosenSupporter, unitIcons),
                onChangeUser = OnChangeUser,
                onChangeSupporter = OnChangeSupporter,
                multi = isMulti,
                cost = multiContext?.Enemy.Cost ?? matchContext?.Enemy.Cost ?? singleContext!.SingleStage.Cost,
            }
        );
        while (ViewService.Instance.GetView<BattleDeckSelectView>() is null)
            yield return null;

        // The sweep over the enemy base is there to be watched, so the screen does not wait for it behind its cover.
        StartRoutine(CameraHelper.Zoom(1));
    }

    /// <summary>
    /// Fetches ahead, at the lowest priority, while the player is still choosing.
    /// LoadSupporterCharacter later needs the same character names, so a download begun here
    /// shortens that wait. A null tank or character adds no names.
    /// </summary>
    private static void OnChangeSupporter(UserVardokStruct? vardok, UserCharacterStruct? chara) =>
        BackgroundDownoadService.Instance.Requests(
            [
                .. chara != null ? DownloadHelper.GetDownloadBattleCharacterNames(chara) : [],
                .. vardok != null ? DownloadHelper.GetDownloadBattleVardokNames(vardok) : [],
            ],
            BackgroundDownoadService.Priority.Min,
            forceAssetBundle: true
        );

    /// <summary>
    /// Both lists keep one entry for each unlocked slot, with null for a gap, so that indexes stay
    /// paired. With three unlocked slots whose second tank has Unit 0, the tanks are [A, null, C]
    /// and the characters [a, null, c].
    /// </summary>
    private void OnDeckChosen(UserAttackDeckStruct deck, SupporterStruct? chosenSupporter, List<UnitIcon> unitIcons)
    {
        supporter = chosenSupporter;
        var slots = deck.Slots.FindAll(slot => slot.IsUnlock);
        // A tank without units counts as absent, and the Zip below then drops its character too,
        // so nobody takes part without a tank.
        var vardoks = slots.ConvertAll(slot =>
            FindTank(Cache.Get<UserVardokList>(), slot.UserVardokId) is { Unit: not 0 } tank ? tank : null
        );
        var characters = slots
            .Zip(
                vardoks,
                (slot, tank) =>
                    tank is null ? null : FindCharacter(Cache.Get<UserCharacterList>(), slot.UserCharacterId)
            )
            .ToList();
        var helper = supporter != null ? supporter.Supporter : null;
        // Looks for this very object in the cached list, not for an equal one. The result is -1
        // when it is not there, and DeckFixedCoroutine then leaves the active deck alone.
        var deckIdx = Cache.Get<UserAttackDeckList>().ListData.FindIndex(held => ReferenceEquals(held, deck));
        DeckFixed(deck.Skill, vardoks, characters, helper?.LeaderVardok, helper?.LeaderCharacter, deckIdx, unitIcons);
    }

    /// <summary>
    /// Takes tanks and characters from the recorded start info instead of the cache, and takes the
    /// slots as recorded, without the unlock and unit tests of OnDeckChosen. The index -1 stands
    /// for no deck of the player's own, and the null icons tell listeners that there was no
    /// selection.
    /// </summary>
    private IEnumerator ReplayBegin()
    {
        yield return null;
        var start = context.StartInfo!;
        var helper = start.Supporter != null ? start.Supporter.Supporter : null;
        DeckFixed(
            start.AttackDeck.Skill,
            start.AttackDeck.Slots.ConvertAll(slot => FindTank(start.Vardoks, slot.UserVardokId)),
            start.AttackDeck.Slots.ConvertAll(slot => FindCharacter(start.Characters, slot.UserCharacterId)),
            helper?.LeaderVardok,
            helper?.LeaderCharacter,
            deckIdx: -1,
            unitIcons: null
        );
    }

    /// <summary>The battle works on copies, so that the finish answer cannot change them under the result screen.</summary>
    private void DeckFixed(
        SkillStruct? passive,
        List<UserVardokStruct?> vardoks,
        List<UserCharacterStruct?> characters,
        UserVardokStruct? supporterVardok,
        UserCharacterStruct? supporterCharacter,
        int deckIdx,
        List<UnitIcon>? unitIcons
    )
    {
        var data = Director.BattleData;
        data.AttackVardoks = vardoks.ConvertAll(tank =>
            tank is null ? null : ObjectHelper.CopyProperties(tank, new UserVardokStruct())
        );
        data.AttackCharacters = characters.ConvertAll(character =>
            character is null ? null : ObjectHelper.CopyProperties(character, new UserCharacterStruct())
        );
        // -1 means no supporter. Otherwise the index is the count before the supporter is added:
        // with five deck entries it is 5, and the lists grow to six.
        data.SupporterIndex = -1;
        if (supporterVardok != null)
        {
            // The supporter enters with full units, whatever number its data came with.
            supporterVardok.Unit = supporterVardok.MaxUnit;
            data.SupporterIndex = data.AttackVardoks.Count;
            data.AttackVardoks.Add(supporterVardok);
            // Added even when null, so that the characters stay as long a list as the tanks.
            data.AttackCharacters.Add(supporterCharacter);
        }

        // Sized after the supporter was added, so that it has a counter and a charge of its own;
        // made earlier, the arrays would be one short for SupporterIndex.
        data.EntryCount = new int[data.AttackVardoks.Count];
        data.SkillCharge = new float[data.AttackVardoks.Count];
        data.PassiveSkill = passive;
        // Comes after BattleData is filled, since BuildScene binds the battle UI and the director
        // to this signal.
        OnDeckSelected.Invoke(unitIcons);
        StartRoutine(DeckFixedCoroutine(characters, supporterVardok, supporterCharacter, deckIdx));
    }

    /// <summary>
    /// The characters passed in are the deck's, without the supporter, unlike the list in
    /// BattleData. The modal lock spans the loading and is released before the wait for the battle
    /// id.
    /// </summary>
    private IEnumerator DeckFixedCoroutine(
        List<UserCharacterStruct?> characters,
        UserVardokStruct? supporterVardok,
        UserCharacterStruct? supporterCharacter,
        int deckIdx
    )
    {
        using (ModalService.Instance.ScopeLock())
        {
            // Sent before the loading, so that the server can answer while the bundles come in.
            SendStart(deckIdx);
            // Remembers the deck as the active one. Replays, tutorials and a deck not found in the
            // cache (-1) are left out.
            if (!context.IsReplay && deckIdx >= 0 && !TutorialService.Instance.IsTutorial)
                WebAPIService.Instance.SendAsync(UserStruct.UpdateActiveAttackDeckFactory(deckIdx));
            if (supporterCharacter != null)
                yield return LoadSupporterCharacter(supporterCharacter);
            if (supporterVardok != null)
                yield return VardokManager.Instance.SetCachedVardok(supporterVardok, null);

            PlayBGM();
            // Goes through the battle's list, so a supporter's character speaks here too.
            foreach (var character in Present(Director.BattleData.AttackCharacters))
                Say(character, VoiceId.Voice43);
            participateCharacters = [.. Present(characters)];
        }

        // The start answer sets the id. A refused start leaves it at 0 and changes the screen
        // instead, so the fight does not begin.
        while (Director.BattleId == 0)
            yield return null;
        Director.StartStepRoutine(PlayPassvieSkill(() => Director.StartStepRoutine(PlayBattleStart())));
    }

    /// <summary>
    /// Loads the bundles one after another, and the skill model after them.
    /// </summary>
    private static IEnumerator LoadSupporterCharacter(UserCharacterStruct character)
    {
        var bundles = AssetBundleService.Instance;
        foreach (var name in DownloadHelper.GetDownloadBattleCharacterNames(character))
        {
            // A bundle that already has a loader, perhaps from the background download, is waited
            // for rather than requested a second time.
            yield return bundles.ExistsLoader(name)
                ? Until(() => bundles.IsAssetBundleReady(name))
                : bundles.LoadAssetBundleAsyncByName(name, forceAssetBundle: true);
        }

        yield return SkillExecuter.Instance.SetCachedSkillModel(character, null);
    }

    /// <summary>
    /// The filter is lazy and runs again at each enumeration; copy the result, as
    /// participateCharacters does, to keep it.
    /// </summary>
    private static IEnumerable<UserCharacterStruct> Present(IEnumerable<UserCharacterStruct?> characters) =>
        characters.Where(character => character != null)!;

    private static void Say(UserCharacterStruct character, VoiceId voice, Action<SoundPlayer>? onPlay = null) =>
        CharacterVoiceService.Instance.PlayVoiceAsync(character.CharacterId, voice, onPlay: onPlay);
}
