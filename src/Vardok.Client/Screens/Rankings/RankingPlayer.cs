/*
 * Fills one row of the player ranking from a record and opens the profile of the player it shows.
 * SetPlayerInfo has to come first, since it stores the record and the two callbacks that later
 * steps use. A tap runs OpenOtherUserMenu, which starts OtherUserMenu; that waits until
 * LoadOtherUserInfo has put the answer into otherUser and then passes it to the stored callback.
 * The own row takes no taps and reports its transform to the caller instead.
 */
using System.Globalization;

namespace Vardok.Client.View.Ranking;

/// <summary>One player's row in the player ranking.</summary>
public sealed partial class RankingPlayer : CachedBehaviour
{
    /// <summary>
    /// Text ids Rank001 to Rank018, built once and shared by the rows; rank n stands at index n -
    /// 1.
    /// </summary>
    private static readonly string[] RankNameTexts = [.. Enumerable.Range(1, 18).Select(rank => $"Rank{rank:000}")];

    private string[] rankNameTexts = RankNameTexts;
    private OtherUserStruct? otherUser;
    private UserRankingStruct playerRanking = new();
    private Action<RectTransform>? setMyObjectPosition;
    private Action<OtherUserStruct>? otherPlayerMenu;

    private SceneObject isUser = null!;
    private ImageSelector rankingComparison = null!;
    private ImageSelector topRankingImage = null!;
    private CustomText rankingText = null!;
    private CustomText lvText = null!;
    private CustomText nameText = null!;
    private RankIcon rankIcon = null!;
    private CustomText rankText = null!;
    private Image allianceImage = null!;
    private CustomText allianceText = null!;
    private CustomText medalText = null!;
    private CustomButton button = null!;

    public UserRankingStruct Record => playerRanking;

    public bool IsOwn => isUser.ActiveSelf;

    public void SetPlayerInfo(UserRankingStruct rank, Action<RectTransform> myTransform, Action<OtherUserStruct> other)
    {
        (playerRanking, setMyObjectPosition, otherPlayerMenu) = (rank, myTransform, other);
        // The picture is chosen by the text of the status, so that text has to match a key of the
        // selector.
        rankingComparison.SelectedKey = rank.UserRankingStatus.ToString();
        var isOwn = rank.UserId == UserService.Instance.UserId;
        button.Interactable = !isOwn;
        isUser.SetActive(isOwn);
        // Only the own row hands over its transform, which gives the list a row to slide to.
        if (isOwn)
            setMyObjectPosition((RectTransform)CachedTransform);
        // Place 2 selects the key "2"; from place 4 on the medal is switched off and the number
        // has to do.
        if (rank.Ranking < 4)
            topRankingImage.SelectedKey = rank.Ranking.ToString(CultureInfo.InvariantCulture);
        else
            topRankingImage.SetActive(false);
        rankingText.SetTextParams(rank.Ranking);
        lvText.SetTextParams(rank.UserLevel);
        nameText.SetTextParams(rank.Nickname ?? "");
        rankIcon.IconType = rank.Rank;
        // Clamping keeps the index within the 18 names: rank 0 becomes 1 and reads index 0, rank
        // 25 becomes 18 and reads index 17.
        rankText.SetTextParams(LanguageService.Instance.Text(rankNameTexts[Math.Clamp((int)rank.Rank, 1, 18) - 1]));
        // An id below 1 means no emblem, so no sprite path is built for it.
        if (rank.AllianceEmblemId < (EmblemId)1)
            allianceImage.Enabled = false;
        else
            allianceImage.Sprite = Bundled.Sprite(PathHelper.AllianceImagePath(rank.AllianceEmblemId));
        allianceText.SetTextParams(rank.AllianceName ?? "");
        medalText.SetTextParams(LanguageHelper.LimitMaximumValue(rank.Medal));
    }

    public void OpenOtherUserMenu() => StartRoutine(OtherUserMenu());

    public IEnumerator OtherUserMenu()
    {
        // The lock is held until the routine ends, so it spans the request and the callback, and
        // is released after a refusal too.
        using var modal = ModalService.Instance.ScopeLock();
        yield return LoadOtherUserInfo();
        // Only a profile opens the page; a refusal echoes the id it was asked for.
        if (otherUser != null && otherUser.StatusCode == StatusCode.Ok)
            otherPlayerMenu?.Invoke(otherUser);
    }

    public IEnumerator LoadOtherUserInfo() =>
        WebAPIService.Instance.SendCoroutine(
            OtherUserStruct.GetFactory(playerRanking.UserId),
            answer => otherUser = answer
        );
}
