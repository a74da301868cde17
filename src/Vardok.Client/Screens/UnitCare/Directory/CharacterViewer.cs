/*
 * Shows one officer at a time: SettingViewer takes the record, resets the page and starts loading
 * the normal portrait. After that the toggles change the pose through OnIllustrationChange and
 * ChangeIllustration, and the voice button works through a shuffled queue of lines. The current
 * record is null until SettingViewer has run, and the methods that read it don't check, so that
 * call must come first.
 */
namespace Vardok.Client.View;

/// <summary>A met officer's page in the book: a portrait in each opened pose, the credits, and lines in a shuffled order.</summary>
public sealed partial class CharacterViewer : CachedBehaviour
{
    private IllustrationButton[] illustToggles = [];
    private CharacterImage charaImage = null!;
    private CustomText charaNameText = null!;
    private CustomText cvNameText = null!;
    private CustomText illustNameText = null!;
    private CustomText explanatoryField = null!;
    private NationalFlagIcon nationalFlag = null!;
    private SceneObject[] starGroup = [];
    private ScrollView charaTextScroll = null!;
    private CharacterDirectoryStruct? characterDirectoryStruct;
    private CharacterDirectoryStruct? beforeCharacterDirectoryStruct;
    /// <summary>
    /// The pose last chosen by a toggle; ChangeIllustration doesn't set it itself.
    /// </summary>
    private IllustrationId beforeId;
    /// <summary>
    /// The lines still to be played for this officer, next one first. It is filled on demand and
    /// shrinks by one with each play.
    /// </summary>
    private List<VoiceId> randomList = [];
    private VoiceId lastPlayVoiceId;

    public CharacterImage CharaImage => charaImage;

    public CharacterDirectoryStruct? CharaDirectoryStruct => characterDirectoryStruct;

    public IReadOnlyList<VoiceId> RandomList => randomList;

    public IllustrationButton[] IllustToggles => illustToggles;

    public void SettingViewer(CharacterDirectoryStruct member)
    {
        // The old record is kept before the new one replaces it, so that ChangeIllustration can
        // tell that the officer has changed.
        beforeCharacterDirectoryStruct = characterDirectoryStruct;
        characterDirectoryStruct = member;
        var description = explanatoryField.Transform;
        description.LocalPosition = description.LocalPosition with { Y = 0 };
        // The queue belongs to the previous officer; emptying it makes the next VoicePlay build
        // one for this officer.
        randomList.Clear();
        SetStars();
        cvNameText.SetTextId(member.Cv);
        illustNameText.SetTextId(member.Illustrator);
        explanatoryField.SetTextId(member.Description);
        // Together with the reset of the local position above, this puts a long description back
        // to its top.
        charaTextScroll.VerticalNormalizedPosition = 1;
        nationalFlag.IconType = member.CountryId;
        charaNameText.SetTextId(member.Name);
        // Locks each pose that the record doesn't list. The ids have to run from 1 without gaps up
        // to the number of toggles, or the index would leave the array.
        foreach (var id in Enum.GetValues<IllustrationId>())
            illustToggles[(int)id - 1].IsLock = !member.IllustrationIds.Contains(id);
        illustToggles[0].IsOn = true;
        ChangeIllustration(IllustrationId.Normal);
    }

    public void VoicePlay()
    {
        if (randomList.Count == 0)
            RandomVoiceIdList();
        // Still empty after a refill means that the player has no lines for this officer, so there
        // is nothing to play.
        if (randomList.Count == 0 || illustToggles.All(toggle => toggle.IsLock))
            return;
        SoundService.Instance.Stop(SoundService.Group.Voice);
        var voice = randomList[0];
        // The face controller is passed along just for the normal portrait; with the other poses
        // the line plays without one.
        var face = charaImage.ImageType == CharacterImageType.Normal ? charaImage.GetComponent<FaceController>() : null;
        CharacterVoiceService.Instance.PlayVoiceAsync(characterDirectoryStruct!.CharacterId, voice, face);
        // Remembered so that the next shuffle doesn't begin with the line just heard.
        lastPlayVoiceId = voice;
        randomList.RemoveAt(0);
    }

    public void OnIllustrationChange(IllustrationButton toggle)
    {
        var id = (IllustrationId)(Array.IndexOf(illustToggles, toggle) + 1);
        ChangeIllustration(id);
        beforeId = id;
    }

    public void ChangeIllustration(IllustrationId id)
    {
        // Skips the reload if the pose is the one last chosen and the last two records set are
        // equal. Both are needed: a new officer in the same pose still needs a new portrait.
        if (id == beforeId && !(characterDirectoryStruct != beforeCharacterDirectoryStruct))
            return;
        CharacterImageType? type = id switch
        {
            IllustrationId.Normal => CharacterImageType.Normal,
            IllustrationId.Withdrawal => CharacterImageType.Damage,
            IllustrationId.Skill => CharacterImageType.Skill,
            _ => null,
        };
        // An id without a picture type gives null and leaves the portrait as it is.
        if (type is { } shown)
            StartRoutine(SetCharaImage(shown));
    }

    public IEnumerator SetCharaImage(CharacterImageType type)
    {
        // The modal lock lasts until the portrait is set up, which keeps a second choice from
        // overlapping the load.
        using var inputLock = ModalService.Instance.ScopeLock();
        yield return charaImage.Setup(characterDirectoryStruct, type, CharacterImageSize.Medium, blink: true);
    }

    public void SetStars() => UnitParts.ShowStars(starGroup, characterDirectoryStruct!.Rare);

    /// <summary>
    /// Refills the queue with the player's voice lines for this officer in random order; a missing
    /// cache entry gives an empty queue.
    /// </summary>
    public void RandomVoiceIdList()
    {
        var characterId = characterDirectoryStruct!.CharacterId;
        randomList =
        [
            .. UserService
                .Instance.Cache.Get<UserCharacterVoiceList>()
                ?.ListData.Where(voice => voice.CharacterId == characterId)
                .Select(voice => voice.VoiceId)
                ?? [],
        ];
        // One line can't be reordered, so it may repeat.
        if (randomList.Count < 2)
            return;
        randomList = [.. randomList.OrderBy(_ => Guid.NewGuid())];
        if (randomList[0] != lastPlayVoiceId)
            return;
        var first = randomList[0];
        randomList.RemoveAt(0);
        // The index is at least 1, so the line just heard can't come first again: with A last
        // played, the order A, B becomes B, A.
        randomList.Insert(Dice.Range(1, randomList.Count), first);
    }

    /// <summary>Listens from the moment the page first shows, so that the first officer's portrait is already a choice made.</summary>
    protected override void OnCreated()
    {
        foreach (var toggle in illustToggles)
            toggle.OnClick += OnIllustrationChange;
    }
}
