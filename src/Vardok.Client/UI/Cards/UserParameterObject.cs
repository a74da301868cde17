/*
 * Fills a built player card from an OtherUserStruct and, on a supporter's card, from a
 * SupporterStruct too. Assigning OtherUserInfo stores the user and runs Setup, which writes the
 * common labels and starts the two icon setups; when a supporter and a SupporterPart are both
 * present, it goes on to ShowSupporter. Assigning Supporter only stores the value, so it has to
 * come first or be followed by another Setup.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client;

/// <summary>The card that sums up another player and, for a supporter, what they would bring to the battle.</summary>
public sealed partial class UserParameterObject : CachedBehaviour
{
    private VardokIcon leaderVardok = null!;
    private CharacterIcon leaderCharacter = null!;
    private CustomText friendLevel = null!;
    private CustomText friendName = null!;
    private CustomText friendRankText = null!;
    private RankIcon friendRankImage = null!;
    private CustomText friendScore = null!;
    private CustomText lastLogin = null!;
    private CustomText? vardokNum;
    /// <summary>
    /// Null unless the card came from BuildSupporter, so a plain row ignores a supporter even when
    /// one has been set.
    /// </summary>
    private SupporterPart? supporterPart;

    [Shared]
    private OtherUserStruct? otherUser;

    [Shared]
    private SupporterStruct? supporter;

    /// <summary>Where a list anchors the menu that it opens beside the card.</summary>
    public Transform TargetObj { get; private set; } = null!;

    /// <summary>Fills the card.</summary>
    public OtherUserStruct OtherUserInfo
    {
        set
        {
            otherUser = value;
            Setup();
        }
    }

    /// <summary>Set this before <see cref="OtherUserInfo"/> for the supporter's part to be filled.</summary>
    public SupporterStruct Supporter
    {
        set => supporter = value;
    }

    /// <summary>
    /// Running this again for the same user rewrites the labels, but the vardok icon skips its work
    /// if it already shows that very record.
    /// </summary>
    public void Setup()
    {
        if (otherUser is not { } user)
            return;
        friendRankImage.IconType = user.Rank;
        // The vardok icon's Setup is an IEnumerator that waits for an asset load, so it must be
        // run as a routine; the labels below are filled without waiting for the picture.
        StartRoutine(leaderVardok.Setup(user.LeaderVardok));
        StartRoutine(leaderCharacter.Setup(user.LeaderCharacter));
        friendLevel.SetTextParams(user.UserLevel);
        friendName.SetTextParams(user.NickName);
        friendRankText.SetTextParams(CharacterHelper.GetRankText(user.Rank));
        friendScore.SetTextParams(LanguageHelper.LimitMaximumValue(user.Medal));
        lastLogin.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(user.LastLoginDate));
        vardokNum?.SetTextParams(user.LeaderVardok.Unit, user.LeaderVardok.MaxUnit);
        if (supporter is not null && supporterPart is { } part)
            ShowSupporter(part, user.LeaderVardok, user.LeaderCharacter, supporter.SupporterCost);
    }

    /// <summary>The force of the leader's slot stands for the supporter.</summary>
    public void SetTotalPower() =>
        supporterPart?.totalPower.SetTextParams(
            supporter!.Supporter.AttackDeck.Slots.MinBy(slot => slot.SlotIndex)!.SlotForce
        );

    /// <summary>
    /// Reads the stored user when the picture is tapped, so OtherUserInfo must have been set by
    /// then.
    /// </summary>
    public void SetVardokDetail() =>
        ViewService.Instance.AddView(new VardokDetailView.Context { UserVardok = otherUser!.LeaderVardok });

    public void SetCharacterDetail() =>
        ViewService.Instance.AddView(new CharacterDetailView.Context { UserCharacter = otherUser!.LeaderCharacter });

    private void ShowSupporter(SupporterPart part, UserVardokStruct vardok, UserCharacterStruct character, int cost)
    {
        part.friendCharacterLevel.SetTextParams(character.Level);
        part.friendCharacterCountry.IconType = character.CountryId;
        part.friendCharacterVardokIcon.IconType = character.TypeId;
        part.friendCharacterSkillIcon.IconName = character.Skill.Icon;
        part.costText.SetTextParams(cost);
        // Both tags compare the leader's vardok with the leader's character: equal TypeIds, say 2
        // and 2, show the specialty tag, while 2 and 3 hide it again on a card that is refilled.
        part.specialtyVardokBonus.SetActive(vardok.TypeId == character.TypeId);
        part.matchCountryBonus.SetActive(vardok.CountryId == character.CountryId);
        // Relies on Setup having found supporter non-null. The slot with the lowest SlotIndex
        // counts as the leader's, so slots indexed 2, 0, 1 give the force of slot 0; the deck
        // needs at least one slot.
        SetTotalPower();
    }

    /// <summary>What only a supporter's card has.</summary>
    private sealed class SupporterPart
    {
        public CustomText costText = null!;
        public CustomText totalPower = null!;
        public CustomText friendCharacterLevel = null!;
        public NationalFlagIcon friendCharacterCountry = null!;
        public VardokTypeIcon friendCharacterVardokIcon = null!;
        public SkillIcon friendCharacterSkillIcon = null!;
        public SceneObject specialtyVardokBonus = null!;
        public SceneObject matchCountryBonus = null!;
    }
}
