/*
 * Fills one row of the prize list from a mission: number, title, progress, prize and stamp. Build
 * creates the row through the layout inherited from EventMissionRow, and SetupMission must follow
 * to give it content.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>One golden week mission in the list of prizes.</summary>
public sealed class GoldenWeekMissionObject : EventMissionRow
{
    public void SetupMission(UserGoldenWeekMissionStatusStruct mission)
    {
        numberText.SetTextParams(mission.MissionTypeIndex);
        titleText.SetTextId(mission.MissionName);
        gaugeText.SetTextParams(mission.KeepCount, mission.NeedCount);
        iconText.SetTextParams(ChallengeParts.Amount(mission.RewardItem.ItemQuantity));
        slider.MaxValue = mission.NeedCount;
        slider.Value = mission.KeepCount;
        // A tank prize shows its own picture and no amount; any other prize goes through the
        // shared item icon loading.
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

        // The stamp follows Confirmed, not Attained, so a mission that is reached but not yet
        // confirmed shows a full gauge without a stamp.
        complete.SetActive(mission.Confirmed);
        completeBlack.SetActive(mission.Confirmed);
    }

    public static GoldenWeekMissionObject Build(Color accent) =>
        Widget<GoldenWeekMissionObject>(row => Lay(row, accent));
}
