/*
 * Fills one row from a ranking record and opens the alliance behind it when tapped.
 * SetAllianceInformation stores the record and the tap callback, then sets the parts of the row. A
 * tap runs OpenOtherAllainceMenu, which loads the full alliance by the stored id and passes it to
 * the callback if the answer is good. The row must therefore be filled before a tap can lead
 * anywhere.
 */
using System.Globalization;

namespace Vardok.Client.View.Ranking;

/// <summary>One alliance's row in the alliance ranking.</summary>
public sealed partial class AllianceRankingObject : CachedBehaviour
{
    private SceneObject myAlliance = null!;
    private ImageSelector rankingComparison = null!;
    private ImageSelector topRankingImage = null!;
    private AllianceEmblem emblemIcon = null!;
    private CustomText allianceRankingText = null!;
    private CustomText allianceNameText = null!;
    private CustomText allianceMemberText = null!;
    private CustomText allianceRankText = null!;
    private CustomText allianceStarText = null!;
    private CustomButton otherAllianceButton = null!;

    private AllianceRankingStruct allianceRanking = new();
    /// <summary>
    /// The last answer to a tap, null until one has arrived.
    /// </summary>
    private AllianceStruct? otherAlliance;
    private Action<AllianceStruct>? otherAllianceMenu;

    public AllianceRankingStruct Record => allianceRanking;

    public bool IsOwn => myAlliance.ActiveSelf;

    public IEnumerator SetAllianceInformation(
        AllianceRankingStruct ranking,
#pragma warning disable IDE1006 // The game's records spell it so.
        Action<RectTransform> OnSetMyObjectPosition,
        Action<AllianceStruct> OnSetOtherAlliance
#pragma warning restore IDE1006
    )
    {
        (allianceRanking, otherAllianceMenu) = (ranking, OnSetOtherAlliance);
        // The status name is used as the key, so it has to match the keys given in MovementOn.
        rankingComparison.SelectedKey = ranking.AllianceRinkingStatus.ToString();
        // The row is the own one when its id equals that of the cached user's alliance. Such a row
        // is highlighted, cannot be tapped and reports its transform, so that the list can slide
        // to it.
        var isOwn = ranking.AllianceId == UserService.Instance.Cache.Get<UserStruct>().AllianceId;
        otherAllianceButton.Interactable = !isOwn;
        myAlliance.SetActive(isOwn);
        if (isOwn)
            OnSetMyObjectPosition((RectTransform)CachedTransform);
        // Places 1 to 3 select the medal whose key is the place, so place 2 selects "2". From
        // place 4 on the disc is hidden and the number stands alone.
        if (ranking.Ranking < 4)
            topRankingImage.SelectedKey = ranking.Ranking.ToString(CultureInfo.InvariantCulture);
        else
            topRankingImage.SetActive(false);
        allianceRankingText.SetTextParams(ranking.Ranking);
        allianceMemberText.SetTextParams(ranking.MemberCount, ranking.MaxMemberCount);
        allianceNameText.SetTextParams(ranking.AllianceName ?? "");
        allianceRankText.SetTextParams(
            LanguageService.Instance.Text(AllianceHelper.GetAllianceRankString(ranking.AllianceRank))
        );
        allianceStarText.SetTextParams(ranking.StarInMonth);
        // The emblem comes last because it is waited for; the texts are already set by then.
        yield return emblemIcon.SetupAllianceImage(ranking.EmblemId);
    }

    public void OpenOtherAllainceMenu() => StartRoutine(OtherAllianceMenu());

    /// <summary>
    /// Holds the lock while the alliance loads, so the callback runs only after the answer has been
    /// stored in otherAlliance.
    /// </summary>
    public IEnumerator OtherAllianceMenu()
    {
        using var modal = ModalService.Instance.ScopeLock();
        yield return LoadOtherAllianceInfo();
        // Only an alliance opens the page; a refusal echoes the id it was asked for.
        if (otherAlliance != null && otherAlliance.StatusCode == StatusCode.Ok)
            otherAllianceMenu?.Invoke(otherAlliance);
    }

    public IEnumerator LoadOtherAllianceInfo() =>
        WebAPIService.Instance.SendCoroutine(
            AllianceStruct.GetStructFactory(allianceRanking.AllianceId),
            answer => otherAlliance = answer
        );
}
