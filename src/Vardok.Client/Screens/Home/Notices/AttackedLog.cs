/*
 * Builds one row of the attack report and fills it with the attacker's level, name and elapsed
 * time. HomeNoticeView keeps one hidden row as a template and calls SetText on a clone for each
 * attack.
 */
namespace Vardok.Client.View;

/// <summary>One attack in the report: who it was, and how long ago.</summary>
public sealed class AttackedLog : CachedBehaviour
{
    private CustomText levelText = null!;
    private CustomText nameText = null!;
    private CustomText timeText = null!;

    /// <summary>
    /// Name and time start with an empty argument, which SetText replaces.
    /// </summary>
    public static AttackedLog Build() =>
        Widget<AttackedLog>(row =>
            ListRow(
                    Icon("attack", 36),
                    row.levelText = Number(TextId.Common108).Tinted(Theme.Brass).Width(60),
                    row.nameText = Label(TextId.Common073).Args("").Bold().PlayerText().Grow(),
                    Icon("clock", 22),
                    row.timeText = Label("HomeNoticeLabel008").Args("").Muted()
                )
                .MinHeight(52)
        );

    public void SetText(int level, string name, long date)
    {
        levelText.SetTextParams(level);
        nameText.SetTextParams(name);
        // Worked out once, so the elapsed time does not advance while the report is open.
        timeText.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(date));
    }
}
