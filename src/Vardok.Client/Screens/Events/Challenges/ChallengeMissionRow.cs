/*
 * Fills one row of the prize list from a mission. SetupMission writes the texts, the completion
 * marks and the progress, then ShowPrize chooses by the prize's effect type which icon appears and
 * whether the amount stays. A derived class supplies the challenge set, which decides whether
 * characters are treated apart.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>One mission of a ladder in the list of prizes: its rung, name, progress and prize.</summary>
public abstract class ChallengeMissionRow : EventMissionRow
{
    protected abstract ChallengeSet Set { get; }

    public void SetupMission(UserEventMissionStruct mission)
    {
        // A row without a mission removes itself, so no blank line remains in the list.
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
        // Without a prize the icons, the amount and the slider are hidden, while the number, the
        // name, the progress text and the completion marks stay as set above.
        if (reward is null)
        {
            foreach (var part in new Component[] { itemIcon, vardokIcon, iconText, slider })
                part.SetActive(false);
            return;
        }

        iconText.SetTextParams(ChallengeParts.Amount(reward.ItemQuantity));
        // The maximum is set before the value, so the value is placed within this mission's own
        // range, such as 3 out of 10.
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
            // Applies only to sets with a character branch; in other sets such a prize takes the
            // default case and keeps its amount. The icon stays hidden until the callback shows
            // it.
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
}
