/*
 * Fills one member row and opens the popup that fits the player's standing towards that member.
 * SetAlliance must come before a tap can do anything: it stores the leading ids, the callbacks and
 * the popup's parent, works out the player's role and has SetupMembersInfo write the texts and
 * images. OnCreatePopup then clones one of the row's hidden templates, puts it at the row's marker
 * and hands it the member, the alliance and the callbacks.
 */
namespace Vardok.Client.View.Profile;

/// <summary>One member in the list of an alliance; a tap opens what may be done about that member.</summary>
public sealed partial class AllianceMemberObj : CachedBehaviour
{
    /// <summary>Above this height a popup opens downwards, below the lower one upwards.</summary>
    private const float popupTransformH = 80.0f;
    private const float popupTransformL = -180.0f;
    private const int rankingNo1 = 1;
    private const int rankingNo3 = 3;
    private const int rankingUp = 0;
    private const int rankingDown = 1;
    private const int rankingNoSame = 2;

    /// <summary>
    /// Indexed by the ranking minus one, so it needs one colour for each place from rankingNo1 to
    /// rankingNo3.
    /// </summary>
    private static readonly Color[] PlaceColours = [Theme.Gold, Theme.Metal, new(0.8f, 0.5f, 0.3f)];

    private SceneObject leaderImage = null!;
    private CustomText leaderText = null!;
    private ImageSelector rankArrowImage = null!;
    private Image rankingImage = null!;
    private CustomText rankingText = null!;
    private CustomText levelText = null!;
    private CustomText playerName = null!;
    private CustomText playerRankText = null!;
    private CustomText lastLoginTime = null!;
    private CustomText memberStar = null!;
    private RankIcon playerRankImage = null!;
    private Transform popupTarget = null!;
    private AlliancePopup popupObjectUpper = null!;
    private AlliancePopup popupObjectCenter = null!;
    private AlliancePopup popupObjectUnder = null!;
    private AlliancePopup popupObjectSmall = null!;
    private AlliancePopup popupObjectMin = null!;

    private AllianceUserStruct member = new();
    private AllianceStruct allianceInfo = new();
    private long allianceLeader;
    private long allianceSubLeader1;
    private long allianceSubLeader2;
    private long userId;
    private MyClass myClass;
    /// <summary>
    /// Describes the member on this row, while myClass describes the player who is looking. It is
    /// worked out at each tap and stays false unless the player leads the alliance.
    /// </summary>
    private bool isSubLeader;
    private float popupTargetX;
    private float popupTargetY;
    private Transform? popupPoint;
    private Action<long>? reload;
    private Action<OtherUserStruct>? callOtherUser;
    private Action<string, string?>? createPopup;

    public enum MyClass
    {
        Leader = 1,
        SubLeader = 2,
        Member = 3,
    }

    public enum PopupClass
    {
        Upper = 1,
        Center = 2,
        Under = 3,
    }

    public AllianceUserStruct Member => member;

    public void SetAlliance(
        AllianceStruct allianceInfo,
        Transform popupTransform,
        AllianceUserStruct member,
        Action<long>? reload,
        Action<OtherUserStruct>? callOtherUser,
        Action<string, string?>? createPopup
    )
    {
        (allianceLeader, allianceSubLeader1, allianceSubLeader2) = (
            allianceInfo.LeaderUserId,
            allianceInfo.SubLeaderUserId1,
            allianceInfo.SubLeaderUserId2
        );
        (this.allianceInfo, popupPoint, this.member) = (allianceInfo, popupTransform, member);
        (this.reload, this.callOtherUser, this.createPopup) = (reload, callOtherUser, createPopup);
        userId = UserService.Instance.UserId;
        // The role comes from comparing ids, with the leader tested first. A player who matches
        // none of the three counts as Member, which also covers someone looking at an alliance
        // that is not their own.
        myClass =
            userId == allianceLeader ? MyClass.Leader
            : IsSubLeader(userId) ? MyClass.SubLeader
            : MyClass.Member;
        SetupMembersInfo();
    }

    public void OnCreatePopup()
    {
        if (popupPoint is null)
            return;
        var anchor = popupTarget.Position;
        (popupTargetX, popupTargetY) = (anchor.X, anchor.Y);
        // Removes what an earlier tap left under this parent, so popups do not pile up.
        popupPoint.DestroyChildren();

        var isOwnRow = member.UserId == userId;
        // Only the leader gets a template with orders, and only on another member's row, chosen by
        // the row's height. The player's own row gives popupObjectMin for every role; a sub-leader
        // tapping someone else gets popupObjectSmall.
        var template =
            myClass == MyClass.Leader && !isOwnRow
                ? PlacementAt(popupTargetY) switch
                {
                    PopupClass.Upper => popupObjectUpper,
                    PopupClass.Under => popupObjectUnder,
                    _ => popupObjectCenter,
                }
            : isOwnRow ? popupObjectMin
            : popupObjectSmall;
        isSubLeader = myClass == MyClass.Leader && IsSubLeader(member.UserId);

        // A clone is used because the popup destroys itself after an order, while the template
        // must remain for the next tap. The template is hidden, so the clone has to be activated.
        var popup = template.CloneObject(popupPoint);
        popup.SetActive(true);
        popup.Transform.Position = new Vector3(popupTargetX, popupTargetY, 0);
        popup.SetInfo(member, allianceInfo, isSubLeader, reload, callOtherUser, createPopup);
    }

    /// <summary>
    /// A height of 100 gives Upper and -200 gives Under; the limits 80 and -180 themselves still
    /// give Center.
    /// </summary>
    private static PopupClass PlacementAt(float y) =>
        y > popupTransformH ? PopupClass.Upper
        : y < popupTransformL ? PopupClass.Under
        : PopupClass.Center;

    /// <summary>
    /// An id of 0 is refused first, since it would otherwise match a sub-leader slot that holds 0.
    /// </summary>
    private bool IsSubLeader(long id) => id != 0 && (id == allianceSubLeader1 || id == allianceSubLeader2);

    private void SetupMembersInfo()
    {
        var isLeader = member.UserId == allianceLeader;
        leaderImage.SetActive(isLeader || IsSubLeader(member.UserId));
        // An ordinary member gets the sub-leader words too, but the line above has hidden the tag.
        leaderText.SetTextId(isLeader ? TextId.Friend031 : TextId.Friend032);

        // A smaller number is a better place: going from 5 to 3 shows up, from 3 to 5 down. A
        // YesterdayRanking of 0 is caught first, as any ranking above 0 would otherwise look like
        // a fall.
        rankArrowImage.SelectedIndex =
            member.YesterdayRanking == 0 || member.YesterdayRanking == member.Ranking ? rankingNoSame
            : member.Ranking > member.YesterdayRanking ? rankingDown
            : rankingUp;

        // This range also guards the index below: ranking 2 takes PlaceColours[1], while 0 or 4
        // only hides the plate.
        var hasPlace = member.Ranking is >= rankingNo1 and <= rankingNo3;
        rankingImage.SetActive(hasPlace);
        if (hasPlace)
            rankingImage.Color = PlaceColours[member.Ranking - rankingNo1];

        rankingText.SetTextParams(member.Ranking);
        levelText.SetTextParams(member.Level);
        playerName.SetTextParams(member.Nickname ?? "");
        playerRankText.SetTextParams(CharacterHelper.GetRankText(member.Rank));
        lastLoginTime.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(member.LastLoginDate));
        memberStar.SetTextParams(member.Star);
        playerRankImage.IconType = member.Rank;
    }
}
