/*
 * Lets the player choose between 0 and the number of tickets held, sends the vote and closes with
 * its outcome. OnViewDidLoad takes the context and the ticket count, after which AddCount and
 * SubCount move the count within those bounds and UpdateDisp redraws it. Vote starts SendVote,
 * which ends in the private Close, where the opener's callback may run.
 */
namespace Vardok.Client.View.Events.Event20170714;

/// <summary>How many tickets to give the chosen officer.</summary>
public sealed partial class Event20170714VoteView : ViewBase
{
    private CustomText titleText = null!;
    private CustomText ticketText = null!;
    private CustomText countText = null!;
    private CustomButton addButton = null!;
    private CustomButton subButton = null!;
    private CustomButton voteButton = null!;

    [NotCloned]
    private Context context = new();

    [NotCloned]
    private int count;

    /// <summary>
    /// Read once on loading; it stays the upper bound of count while the popup is open.
    /// </summary>
    [NotCloned]
    private int ticketCount;

    public int Count => count;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Without a context an empty one stands in, which has no callback to report to.
        context = viewLoadEvent.GetContext<Context>() ?? new();
        ticketCount = VoteTickets.Count();
        titleText.SetTextParams(LanguageService.Instance.Text(context.SelectedCharacter.CharacterName));
        ticketText.SetTextParams(ticketCount);
        UpdateDisp();
        yield break;
    }

    public void AddCount(int step)
    {
        // With 25 tickets and a count of 20, a step of 10 gives Math.Min(25, 30) = 25.
        count = Math.Min(ticketCount, count + step);
        UpdateDisp();
    }

    public void SubCount(int step)
    {
        count = Math.Max(0, count - step);
        UpdateDisp();
    }

    public void Vote()
    {
        // Keeps a vote of zero from being sent even when the call does not come from the button.
        if (count > 0)
            StartRoutine(SendVote());
    }

    public void Close() => Close(null);

    /// <summary>Only a vote that the server took is reported; a refusal echoes the officer all the same.</summary>
    private IEnumerator SendVote()
    {
        Event20170714VoteItemStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            Event20170714VoteItemStruct.UseFactory(context.SelectedCharacter.CharacterId, count),
            received => answer = received
        );
        // The answer is still null if the callback never ran; that and a status other than Ok both
        // close the popup without a report.
        Close(answer is { StatusCode: StatusCode.Ok } ? answer : null);
    }

    private void Close(Event20170714VoteItemStruct? voteResult) =>
        ViewService.Instance.RemoveView(
            this,
            () =>
            {
                if (voteResult != null && context.OnVote is { } report)
                    report(voteResult);
            }
        );

    private void UpdateDisp()
    {
        // With no tickets held, count and ticketCount are both 0, which disables all three
        // buttons.
        addButton.Interactable = count != ticketCount;
        subButton.Interactable = count != 0;
        voteButton.Interactable = count != 0;
        countText.SetTextParams(count);
    }

    public sealed class Context : ViewContext
    {
        public Event20170714VoteCharacterStruct SelectedCharacter { get; set; } = new();

        public Action<Event20170714VoteItemStruct>? OnVote { get; set; }
    }
}
