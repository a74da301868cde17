/*
 * Shows when each term of a match battle starts and ends, and frames the term that is running.
 * Loading takes the map data from the context, writes the three date ranges and then fires the
 * animator trigger for the current status. The data must be set before the other two steps, since
 * both read it from the field.
 */
namespace Vardok.Client.View;

/// <summary>The three terms of the running match battle, the current one marked.</summary>
public sealed partial class AllianceBattleScheduleView : ViewBase
{
    private Animator frameAnimator = null!;
    private CustomText entryTermText = null!;
    private CustomText matchingTermText = null!;
    private CustomText battleTermText = null!;

    [NotCloned]
    private MatchBattleMapStruct mapData = new();

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The screen has to be opened with a Context; there is no fallback, and a missing one
        // throws here.
        mapData = viewLoadEvent.GetContext<Context>()!.Map;
        SetTermTexts();
        PlayFrameAnimation();
        yield break;
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public void SetTermTexts()
    {
        SetEntryTermText();
        SetMatchingTermText();
        SetBattleTermText();
    }

    /// <summary>
    /// Neighbouring terms share a date: the end of entry is the start of matching, and the end of
    /// matching is the start of the battle, so four dates fill three rows.
    /// </summary>
    public void SetEntryTermText() => SetTermTextParam(mapData.DeclareDate, mapData.MatchingStartDate, entryTermText);

    public void SetMatchingTermText() =>
        SetTermTextParam(mapData.MatchingStartDate, mapData.MatchBattleStartDate, matchingTermText);

    public void SetBattleTermText() =>
        SetTermTextParam(mapData.MatchBattleStartDate, mapData.MatchBattleEndDate, battleTermText);

    /// <summary>
    /// Fills the two placeholders of the row's text, start first, after turning each number into a
    /// date and then into the schedule's format.
    /// </summary>
    public static void SetTermTextParam(long start, long end, CustomText text) =>
        text.SetTextParams(
            TimeHelper.GetMatchBattleScheduleDateString(TimeHelper.GetDateTime(start)),
            TimeHelper.GetMatchBattleScheduleDateString(TimeHelper.GetDateTime(end))
        );

    /// <summary>While only practice is open, after the battle or for an alliance that sits it out, nothing is framed.</summary>
    public void PlayFrameAnimation()
    {
        // NoBattle and ParticipatedMatchBattle both count as the entry term. A status not listed
        // gives null, so no trigger is fired and no row is framed.
        var trigger = mapData.AllianceBattleStatus switch
        {
            AllianceBattleStatus.NoBattle or AllianceBattleStatus.ParticipatedMatchBattle => "Entry",
            AllianceBattleStatus.MatchBattleMatching => "Matching",
            AllianceBattleStatus.StartMatchBattle => "Battle",
            _ => null,
        };
        if (trigger is not null)
            frameAnimator.SetTrigger(trigger);
    }

    public sealed class Context : ViewContext
    {
        public MatchBattleMapStruct Map { get; set; } = new();
    }
}
