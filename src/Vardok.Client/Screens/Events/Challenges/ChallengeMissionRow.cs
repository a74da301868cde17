namespace Vardok.Client.View.Events.Challenges;

/// <summary>One mission of a ladder in the list of prizes: its rung, name, progress and prize.</summary>
public abstract class ChallengeMissionRow : CachedBehaviour
{
    public const float Height = 92;

    private CustomText numberText = null!;
    private CustomText titleText = null!;
    private CustomText gaugeText = null!;
    private Image itemIcon = null!;
    private Image vardokIcon = null!;
    private CustomText iconText = null!;
    private Gauge slider = null!;
    private SceneObject complete = null!;
    private SceneObject completeBlack = null!;

    protected abstract ChallengeSet Set { get; }

    public bool IsConfirmed => complete.ActiveSelf;

    public void SetupMission(UserEventMissionStruct mission)
    {
        if (mission == null)
        {
            SceneObject.Destroy();
            return;
        }

        var reward = ChallengeOrder.Prize(mission);
        numberText.SetTextParams(mission.MissionTypeIndex);
        titleText.SetTextId(mission.MissionName);
        gaugeText.SetTextParams(mission.KeepCount, mission.NeedCount);
        complete.SetActive(mission.Confirmed);
        completeBlack.SetActive(mission.Confirmed);
        if (reward is null)
        {
            foreach (var part in new Component[] { itemIcon, vardokIcon, iconText, slider })
                part.SetActive(false);
            return;
        }

        iconText.SetTextParams(ChallengeParts.Amount(reward.ItemQuantity));
        slider.MaxValue = mission.NeedCount;
        slider.Value = mission.KeepCount;
        ShowPrize(reward);
    }

    private void ShowPrize(PresentGoodsStruct reward)
    {
        switch (reward.EffectType)
        {
            case ItemEffectType.AddVardok:
                itemIcon.SetActive(false);
                vardokIcon.SetActive(true);
                iconText.SetActive(false);
                ChallengeParts.ShowPrizeIcon(this, vardokIcon, reward.ItemIcon, force: true);
                break;
            case ItemEffectType.AddCharacter when Set.HasCharacterBranch:
                itemIcon.SetActive(false);
                iconText.SetActive(false);
                ChallengeParts.ShowPrizeIcon(
                    this,
                    itemIcon,
                    reward.ItemIcon,
                    force: true,
                    () => itemIcon.SetActive(true)
                );
                break;
            default:
                vardokIcon.SetActive(false);
                // A picture of a bundle that is not loaded yet comes a little later.
                if (EventAssets.LoadedIcon(reward.ItemIcon) is { } sprite)
                    itemIcon.Sprite = sprite;
                else
                    ChallengeParts.ShowPrizeIcon(this, itemIcon, reward.ItemIcon, force: false);
                break;
        }
    }

    protected static T Build<T>(Color accent)
        where T : ChallengeMissionRow, new() => Widget<T>(row => Lay(row, accent));

    private static RectTransform Lay(ChallengeMissionRow row, Color accent)
    {
        var prize = Box(
                row.itemIcon = Picture().Size(52).At(Anchor.Center),
                row.vardokIcon = Picture(ChallengeParts.TankPicture).Size(84, 52).At(Anchor.Center).Hidden(),
                row.iconText = Caption("EventLabel036")
                    .Args(0)
                    .Bold()
                    .Tinted(Theme.Paper)
                    .Outlined()
                    .At(Anchor.BottomRight, 2, 0)
            )
            .On(Plates.Well)
            .Size(88, 72);
        var body = Row(
                Box(row.numberText = Label("EventLabel041").Args(0).Bold().Tinted(Theme.Ink).At(Anchor.Center))
                    .On(Plates.Disc)
                    .Tinted(accent)
                    .Size(44),
                Column(
                        row.titleText = Label().Bold(),
                        Row(
                                (row.slider = Bar(accent, 12)).Grow(),
                                row.gaugeText = Caption("EventLabel042").Args(0, 0).Bold()
                            )
                            .Gap(8)
                            .Items(Align.Center)
                    )
                    .Gap(6)
                    .Grow(),
                prize
            )
            .Gap(12)
            .Items(Align.Center)
            .Pad(10, 8)
            .Fill();
        var veil = Solid(Theme.Ink.WithAlpha(0.55f)).Fill().Hidden().As(out row.completeBlack);
        var stamp = ChallengeParts
            .CompleteStamp("EventLabel047")
            .At(Anchor.Right, 110, 0)
            .Hidden()
            .As(out row.complete);
        return Box(body, veil, stamp).On(Plates.Card).Height(Height).Named("Mission");
    }
}
