/*
 * Shows the winning streak and the win count as digit images, each with the next prize and what is
 * still missing for it. Build lays out both tracks and fills the fields, so a board must come from
 * there before SetupMission is called. The caller first picks each track's open mission with
 * SetNowMission and then passes both to SetupMission. From there each track ends either in
 * ShowNext or, with no mission left or the limit reached, in Complete.
 */
using System.Globalization;
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Golden week's two tracks, the winning streak and the wins, each with its next prize; the main screen and the popup show the same.</summary>
public sealed class GoldenWeekBoard : CachedBehaviour
{
    /// <summary>
    /// The streak has two digit places, so 99 is the highest it can show. From 100 on the board
    /// shows 99 and the complete stamp, whatever mission was passed.
    /// </summary>
    private const int StreakLimit = 100;
    /// <summary>
    /// The same rule for three places: from 1000 wins on the track shows 999 and counts as
    /// complete.
    /// </summary>
    private const int WinLimit = 1000;
    /// <summary>
    /// The digit put in every place once a limit is reached.
    /// </summary>
    private const int Capped = 9;

    /// <summary>
    /// In the digit selectors the selected index is the digit itself, from 0 to 9; the number in a
    /// field's name is its place value.
    /// </summary>
    private ImageSelector winningStreakNum10 = null!;
    private ImageSelector winningStreakNum1 = null!;
    private ImageSelector winNum100 = null!;
    private ImageSelector winNum10 = null!;
    private ImageSelector winNum1 = null!;
    private CustomText nextWinningCount = null!;
    private CustomText nowWinningCount = null!;
    private CustomText redIconName = null!;
    private CustomText redIconCount = null!;
    private Image redIcon = null!;
    private Image redVardokIcon = null!;
    private SceneObject completeWinning = null!;
    private CustomText nextWinCount = null!;
    private CustomText nowWinCount = null!;
    private CustomText blueIconName = null!;
    private CustomText blueIconCount = null!;
    private Image blueIcon = null!;
    private Image blueVardokIcon = null!;
    private SceneObject completeWin = null!;

    /// <summary>
    /// Tens first, so a streak of 42 gives 4 and 2.
    /// </summary>
    public IEnumerable<int> StreakDigits => [winningStreakNum10.SelectedIndex, winningStreakNum1.SelectedIndex];

    public IEnumerable<int> WinDigits => [winNum100.SelectedIndex, winNum10.SelectedIndex, winNum1.SelectedIndex];

    /// <summary>
    /// Read from the stamp itself, which is built hidden, so it is false until SetupMission has
    /// completed the track.
    /// </summary>
    public bool IsStreakComplete => completeWinning.ActiveSelf;

    public bool IsWinComplete => completeWin.ActiveSelf;

    /// <summary>The open mission of the lowest number on a track, the first in the list among equals; none when it is done.</summary>
    public static UserGoldenWeekMissionStatusStruct? SetNowMission(
        UserGoldenWeekMissionStruct? status,
        GoldenWeekMissionType type
    ) =>
        (status?.Statuses ?? [])
            .Where(mission => mission.MissionType == type && !mission.Attained && !mission.Confirmed)
            .OrderBy(mission => mission.MissionTypeIndex)
            .FirstOrDefault();

    /// <param name="isPopup">The popup shows a tank prize's picture at once, the main screen when it has loaded.</param>
    public void SetupMission(
        UserGoldenWeekMissionStruct status,
        UserGoldenWeekMissionStatusStruct? winningMission,
        UserGoldenWeekMissionStatusStruct? winMission,
        bool isPopup
    )
    {
        ShowStreak(status.WinningStreakCount, winningMission, isPopup);
        ShowWins(status.WinCount, winMission, isPopup);
    }

    /// <summary>
    /// With a streak of 7 and a mission that needs 10, the digits become 0 and 7 and the text says
    /// that 3 are missing.
    /// </summary>
    private void ShowStreak(int streak, UserGoldenWeekMissionStatusStruct? mission, bool isPopup)
    {
        var track = new Track(
            nextWinningCount,
            nowWinningCount,
            redIconName,
            redIconCount,
            redIcon,
            redVardokIcon,
            completeWinning
        );
        // Checked before the split into digits, because streak / 10 gives 10 from a streak of 100
        // on, which is no single digit.
        if (streak >= StreakLimit)
        {
            (winningStreakNum10.SelectedIndex, winningStreakNum1.SelectedIndex) = (Capped, Capped);
            Complete(track, isPopup);
            return;
        }

        (winningStreakNum10.SelectedIndex, winningStreakNum1.SelectedIndex) = (streak / 10, streak % 10);
        // No open mission means that there is no next prize to show, so the track gets its stamp
        // even below the limit.
        if (mission is null)
            Complete(track, isPopup);
        else
            ShowNext(track, mission, mission.NeedCount - streak, isPopup);
    }

    /// <summary>
    /// The digits come from the total of wins, but the missing count comes from the mission's own
    /// KeepCount: a need of 50 with 42 kept leaves 8.
    /// </summary>
    private void ShowWins(int wins, UserGoldenWeekMissionStatusStruct? mission, bool isPopup)
    {
        var track = new Track(
            nextWinCount,
            nowWinCount,
            blueIconName,
            blueIconCount,
            blueIcon,
            blueVardokIcon,
            completeWin
        );
        if (wins >= WinLimit)
        {
            (winNum100.SelectedIndex, winNum10.SelectedIndex, winNum1.SelectedIndex) = (Capped, Capped, Capped);
            Complete(track, isPopup);
            return;
        }

        // D3 pads with zeros, so 7 becomes "007" and there is a character for each place; taking
        // away '0' turns the character into its digit. The limit check above keeps the text from
        // growing to four characters.
        var digits = wins.ToString("D3", CultureInfo.InvariantCulture);
        (winNum100.SelectedIndex, winNum10.SelectedIndex, winNum1.SelectedIndex) = (
            digits[0] - '0',
            digits[1] - '0',
            digits[2] - '0'
        );
        if (mission is null)
            Complete(track, isPopup);
        else
            ShowNext(track, mission, mission.NeedCount - mission.KeepCount, isPopup);
    }

    private void ShowNext(Track track, UserGoldenWeekMissionStatusStruct mission, int missing, bool isPopup)
    {
        // The stamp covers the whole prize area, so it must go before the next prize can be seen.
        track.Complete.SetActive(false);
        track.Next.SetTextParams(mission.NeedCount);
        track.Now.SetTextParams(missing);
        track.Name.SetTextId(mission.RewardItem.ItemName);
        if (mission.RewardItem.EffectType == ItemEffectType.AddVardok)
        {
            track.Count.SetActive(false);
            track.Icon.SetActive(false);
            // On the main screen the tank stays hidden until the callback below turns it on; the
            // popup shows the picture it was built with in the meantime.
            track.Tank.SetActive(isPopup);
            StartRoutine(
                EventAssets.LoadIcon(
                    track.Tank,
                    mission.RewardItem.ItemIcon,
                    force: true,
                    () => track.Tank.SetActive(true)
                )
            );
        }
        else
        {
            // Icon and tank share one spot in the panel, so each branch turns the other's picture
            // off.
            track.Tank.SetActive(false);
            track.Count.SetActive(true);
            track.Icon.SetActive(true);
            track.Count.SetTextParams(ChallengeParts.Amount(mission.RewardItem.ItemQuantity));
            GoldenWeekParts.ShowItemIcon(this, track.Icon, mission.RewardItem.ItemIcon);
        }
    }

    /// <summary>
    /// The popup leaves the prize's name and count active, while the main screen turns them off as
    /// well; the stamp is shown in both cases.
    /// </summary>
    private static void Complete(Track track, bool isPopup)
    {
        track.Next.SetActive(false);
        track.Now.SetActive(false);
        track.Icon.SetActive(false);
        track.Tank.SetActive(false);
        if (!isPopup)
        {
            track.Name.SetActive(false);
            track.Count.SetActive(false);
        }

        track.Complete.SetActive(true);
    }

    public static GoldenWeekBoard Build() =>
        Widget<GoldenWeekBoard>(board =>
        {
            // DigitRow hands its selectors back as an array, which is spread over the fields from
            // the highest place to the lowest.
            var streakDigits = ChallengeParts.DigitRow(64, out var streak, 2);
            (board.winningStreakNum10, board.winningStreakNum1) = (streak[0], streak[1]);
            var winDigits = ChallengeParts.DigitRow(64, out var wins, 3);
            (board.winNum100, board.winNum10, board.winNum1) = (wins[0], wins[1], wins[2]);
            var red = GoldenWeekParts.TrackPanel(
                "EventLabel080",
                Theme.Alert,
                streakDigits,
                out board.nextWinningCount,
                out board.nowWinningCount,
                out board.redIconName,
                out board.redIconCount,
                out board.redIcon,
                out board.redVardokIcon,
                out board.completeWinning
            );
            var blue = GoldenWeekParts.TrackPanel(
                "EventLabel081",
                Theme.Sky,
                winDigits,
                out board.nextWinCount,
                out board.nowWinCount,
                out board.blueIconName,
                out board.blueIconCount,
                out board.blueIcon,
                out board.blueVardokIcon,
                out board.completeWin
            );
            return Row(red.Grow(), blue.Grow()).Gap(Theme.Padding).Items(Align.Start).Named("Tracks");
        });

    /// <summary>
    /// Bundles one track's widgets so that ShowNext and Complete can serve both. The first four are
    /// of one type and so are the two images, so a swapped argument still compiles and shows up
    /// only on screen.
    /// </summary>
    private readonly record struct Track(
        CustomText Next,
        CustomText Now,
        CustomText Name,
        CustomText Count,
        Image Icon,
        Image Tank,
        SceneObject Complete
    );
}
