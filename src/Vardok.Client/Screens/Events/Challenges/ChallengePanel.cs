/*
 * Draws one mission kind as a card: its count in digit pictures, then the open mission's target
 * and prize, or a stamp when nothing is left to reach. A subclass calls Build, whose Lay creates
 * the widgets and fills the private fields, so a panel has to be built before it is set up.
 * ShowKinds then pairs panels with the kinds of a status, and SetupMission stores the data before
 * SetFirstMission draws it. A panel can be set up again, so the drawing steps switch parts on as
 * well as off.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>One ladder of a challenge: its count in digits, and the next prize with what is still missing, or a stamp.</summary>
public abstract class ChallengePanel : CachedBehaviour
{
    /// <summary>
    /// The digit shown in every place once the limit is reached, not a bound on the count itself.
    /// </summary>
    protected const int maxCount = 9;

#pragma warning disable IDE1006 // The game's records spell it so.
    /// <summary>
    /// Runs from the most significant place to the least, as DigitRow builds it and ShowDigits
    /// expects.
    /// </summary>
    private ImageSelector[] CountImages = [];
#pragma warning restore IDE1006
    private CustomText nextCount = null!;
    private CustomText nowCount = null!;
    private Image itemIconImage = null!;
    private Image vardokIcon = null!;
    private CustomText itemCount = null!;
    private CustomText itemIconName = null!;
    private SceneObject completeImage = null!;
    /// <summary>
    /// The first count that three digits cannot show: 999 is still drawn as it is, while 1000 gives
    /// nines and the stamp.
    /// </summary>
    private int limitCount = 1000;

    [NotCloned]
    private UserEventMissonTypeStruct battleChallengeMission = new();

    /// <summary>
    /// Null means that the kind has no open mission left, which SetFirstMission treats as a climbed
    /// ladder.
    /// </summary>
    [NotCloned]
    private UserEventMissionStruct? nowMission;

    protected abstract ChallengeSet Set { get; }

    public UserEventMissonTypeStruct BattleChallengeMission => battleChallengeMission;

    public UserEventMissionStruct? NowMission => nowMission;

    /// <summary>
    /// Read from the stamp's own visibility, so it tells what was last drawn and is not worked out
    /// from the missions.
    /// </summary>
    public bool IsComplete => completeImage.ActiveSelf;

    /// <summary>
    /// Evaluated anew at each enumeration, so a kept reference follows later changes of the digits.
    /// </summary>
    public IEnumerable<int> Digits => CountImages.Select(image => image.SelectedIndex);

    /// <summary>
    /// Both values are stored before drawing, because SetFirstMission and SetStringFormat read the
    /// fields.
    /// </summary>
    public void SetupMission(UserEventMissonTypeStruct missionStruct, UserEventMissionStruct? nowMission)
    {
        (battleChallengeMission, this.nowMission) = (missionStruct, nowMission);
        SetFirstMission();
    }

    /// <summary>The panel at each place shows the kind at the same place in kind order; a panel past the kinds is hidden.</summary>
    public static void ShowKinds(IReadOnlyList<ChallengePanel> panels, IReadOnlyList<UserEventMissonTypeStruct> kinds)
    {
        foreach (var (index, panel) in panels.Index())
        {
            // Panels and kinds are matched by place, not by mission type. The header was fixed in
            // Lay from the set's kinds, so header and count agree only if the status lists the
            // same kinds. With three panels and two kinds, the third panel is hidden and keeps its
            // old data.
            panel.SceneObject.SetActive(index < kinds.Count);
            if (index < kinds.Count)
                panel.SetupMission(kinds[index], ChallengeOrder.CurrentMission(kinds[index]));
        }
    }

    /// <summary>
    /// Pads the kind's count with zeros on the left: 7 at width 3 gives "007". A longer number is
    /// not cut.
    /// </summary>
    public string SetStringFormat(int countMax) => ChallengeParts.Padded(battleChallengeMission.KeepCount, countMax);

    public void SetComplete()
    {
        // The kind header and the digits are left out of this list, so the final count stays
        // readable beside the stamp.
        foreach (
            var part in new Component[] { nextCount, nowCount, itemCount, itemIconName, itemIconImage, vardokIcon }
        )
            part.SetActive(false);
        completeImage.SetActive(true);
    }

    private void SetFirstMission()
    {
        // Tested before the mission, so a count at the limit is stamped even if a mission is still
        // open.
        if (battleChallengeMission.KeepCount >= limitCount)
        {
            SetComplete();
            foreach (var image in CountImages)
                image.SelectedIndex = maxCount;
            return;
        }

        // The width follows the number of pictures: with three of them a count of 42 becomes "042"
        // and selects 0, 4 and 2.
        ChallengeParts.ShowDigits(CountImages, SetStringFormat(CountImages.Length));
        // This comes after the digits, so a climbed ladder still shows its real count.
        if (nowMission == null)
        {
            SetComplete();
            return;
        }

        // Undoes an earlier SetComplete; the prize's parts are switched on again by ShowPrize.
        completeImage.SetActive(false);
        nextCount.SetActive(true);
        nowCount.SetActive(true);
        nextCount.SetTextParams(nowMission.NeedCount);
        // What is missing is reckoned from the mission's own count, whereas the digits show the
        // kind's: a need of 50 with 42 kept leaves 8.
        nowCount.SetTextParams(nowMission.NeedCount - nowMission.KeepCount);
        ShowPrize(ChallengeOrder.Prize(nowMission));
    }

    /// <summary>A mission without a prize shows its target alone.</summary>
    private void ShowPrize(PresentGoodsStruct? reward)
    {
        // The name is the one part that any prize shows, so it is switched here and the rest in
        // the branches below.
        itemIconName.SetActive(reward is not null);
        if (reward is null)
        {
            foreach (var part in new Component[] { itemCount, itemIconImage, vardokIcon })
                part.SetActive(false);
            return;
        }

        itemCount.SetTextParams(ChallengeParts.Amount(reward.ItemQuantity));
        itemIconName.SetTextId(reward.ItemName);
        switch (reward.EffectType)
        {
            // A tank shows no quantity. Its picture stays hidden until the loader calls back, so
            // the built-in tank picture is not seen in the meantime.
            case ItemEffectType.AddVardok:
                itemCount.SetActive(false);
                itemIconImage.SetActive(false);
                vardokIcon.SetActive(false);
                ChallengeParts.ShowPrizeIcon(
                    this,
                    vardokIcon,
                    reward.ItemIcon,
                    force: true,
                    () => vardokIcon.SetActive(true)
                );
                break;
            default:
                // Being an officer changes only the force flag of the load; the parts shown are
                // those of any other item.
                var isOfficer = Set.HasCharacterBranch && reward.EffectType == ItemEffectType.AddCharacter;
                itemCount.SetActive(true);
                vardokIcon.SetActive(false);
                itemIconImage.SetActive(true);
                itemCount.SetTextParams(ChallengeParts.Amount(reward.ItemQuantity));
                ChallengeParts.ShowPrizeIcon(this, itemIconImage, reward.ItemIcon, force: isOfficer);
                break;
        }
    }

    protected static T Build<T>(EventMissionType kind, Color accent)
        where T : ChallengePanel, new() => Widget<T>(panel => Lay(panel, kind, accent));

    private static RectTransform Lay(ChallengePanel panel, EventMissionType kind, Color accent)
    {
        var digits = ChallengeParts.DigitRow(52, out panel.CountImages);
        // The item picture and the tank picture share one centre, which is why ShowPrize must not
        // leave both visible.
        var prize = Column(
                Box(
                        panel.itemIconImage = Picture().Size(72).At(Anchor.Center),
                        panel.vardokIcon = Picture(ChallengeParts.TankPicture).Size(140, 88).At(Anchor.Center).Hidden()
                    )
                    .Height(92),
                panel.itemIconName = Label().Bold().Centered().Size(210, 26),
                panel.itemCount = Caption("EventLabel036").Args(0).Bold().Tinted(Theme.Paper).Centered()
            )
            .CenterItems()
            .Gap(2)
            .On(Plates.Well)
            .Pad(8);
        var stamp = ChallengeParts.CompleteStamp().At(Anchor.Center, 0, -20).Hidden().As(out panel.completeImage);
        return Column(
                ChallengeParts.KindHeader(kind, accent),
                Box(digits.At(Anchor.Center)).On(Plates.Well).Height(72),
                panel.nextCount = Caption("EventLabel034").Args(0).Centered(),
                panel.nowCount = Label("EventLabel035").Args(0).Bold().Tinted(Theme.Brass).Centered(),
                Box(prize.Fill(), stamp).Height(170)
            )
            .On(Plates.Card)
            .Pad(12)
            .Gap(8)
            .Named($"{kind}");
    }
}
