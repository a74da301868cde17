using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>One golden week mission in the list of prizes.</summary>
public sealed class GoldenWeekMissionObject : CachedBehaviour
{
    private CustomText numberText = null!;
    private CustomText titleText = null!;
    private CustomText gaugeText = null!;
    private CustomText iconText = null!;
    private Image itemIcon = null!;
    private Image vardokIcon = null!;
    private Gauge slider = null!;
    private SceneObject complete = null!;
    private SceneObject completeBlack = null!;

    public bool IsConfirmed => complete.ActiveSelf;

    public void SetupMission(UserGoldenWeekMissionStatusStruct mission)
    {
        numberText.SetTextParams(mission.MissionTypeIndex);
        titleText.SetTextId(mission.MissionName);
        gaugeText.SetTextParams(mission.KeepCount, mission.NeedCount);
        iconText.SetTextParams(ChallengeParts.Amount(mission.RewardItem.ItemQuantity));
        slider.MaxValue = mission.NeedCount;
        slider.Value = mission.KeepCount;
        if (mission.RewardItem.EffectType == ItemEffectType.AddVardok)
        {
            itemIcon.SetActive(false);
            vardokIcon.SetActive(true);
            iconText.SetActive(false);
            StartRoutine(EventAssets.LoadIcon(vardokIcon, mission.RewardItem.ItemIcon, force: true));
        }
        else
        {
            vardokIcon.SetActive(false);
            GoldenWeekParts.ShowItemIcon(this, itemIcon, mission.RewardItem.ItemIcon);
        }

        complete.SetActive(mission.Confirmed);
        completeBlack.SetActive(mission.Confirmed);
    }

    public static GoldenWeekMissionObject Build(Color accent) =>
        Widget<GoldenWeekMissionObject>(row =>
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
            return Box(body, veil, stamp).On(Plates.Card).Height(ChallengeMissionRow.Height).Named("Mission");
        });
}
