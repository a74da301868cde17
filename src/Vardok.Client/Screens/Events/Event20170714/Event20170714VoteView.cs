/*
 * Asks how many tickets to spend on one candidate and sends that vote. OnViewDidLoad reads the
 * number of tickets, AddCount and SubCount move count between 0 and that number, and UpdateDisp
 * has to follow each change to keep the text and buttons in step. Vote starts SendVote, which
 * waits for the server and then closes the view whether or not the vote was accepted. The
 * Context's OnVote hears of accepted votes only.
 */
namespace Vardok.Client.View.Events.Event20170714;

/// <summary>How many tickets to give the chosen officer.</summary>
public sealed class Event20170714VoteView : ViewBase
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
    /// Read once at loading, then used as the upper limit for count.
    /// </summary>
    [NotCloned]
    private int ticketCount;

    public int Count => count;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>() ?? new();
        ticketCount = VoteTickets.Count();
        // CharacterName is a text id, so it is turned into the player's language before it goes
        // into the title.
        titleText.SetTextParams(LanguageService.Instance.Text(context.SelectedCharacter.CharacterName));
        ticketText.SetTextParams(ticketCount);
        UpdateDisp();
        yield break;
    }

    /// <summary>
    /// Stops at the tickets held: with 7 tickets and a count of 0, a step of 10 gives 7. The step
    /// must not be negative, as the lower limit is not checked here.
    /// </summary>
    public void AddCount(int step)
    {
        count = Math.Min(ticketCount, count + step);
        UpdateDisp();
    }

    /// <summary>
    /// Stops at zero: a count of 3 less a step of 10 gives 0. Here the upper limit is not checked,
    /// so again the step must not be negative.
    /// </summary>
    public void SubCount(int step)
    {
        count = Math.Max(0, count - step);
        UpdateDisp();
    }

    public void Vote()
    {
        if (count > 0)
            StartRoutine(SendVote());
    }

    public void Close() => Close(null);

    /// <summary>Only a vote that the server took is reported; a refusal echoes the officer all the same.</summary>
    private IEnumerator SendVote()
    {
        // Stays null if the callback never runs, and the view then closes as it does after a
        // refusal.
        Event20170714VoteItemStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            Event20170714VoteItemStruct.UseFactory(context.SelectedCharacter.CharacterId, count),
            received => answer = received
        );
        Close(answer is { StatusCode: StatusCode.Ok } ? answer : null);
    }

    /// <summary>
    /// With null, as after a cancel or a refusal, the view is removed and OnVote is not called.
    /// </summary>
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
        // As count never passes ticketCount, being unequal means that there is room for more. With
        // no tickets both are 0, so these three buttons are all off.
        addButton.Interactable = count != ticketCount;
        subButton.Interactable = count != 0;
        voteButton.Interactable = count != 0;
        countText.SetTextParams(count);
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<Event20170714VoteView>(view =>
        {
            var close = CloseButton(view.Close);
            view.subButton = IconButton(Symbols.Minus, () => view.SubCount(1)).Named("Less").Hinted("EventLabel072");
            view.addButton = IconButton(Symbols.Plus, () => view.AddCount(1)).Named("More").Hinted("EventLabel073");
            // The buttons for steps of ten are not kept in fields, so UpdateDisp does not switch
            // them off; at either end the limits in AddCount and SubCount leave the count as it
            // is.
            var counter = Row(
                    SecondaryButton("EventLabel074", () => view.SubCount(10)).Small().Width(72),
                    view.subButton,
                    Box(view.countText = Headline("EventLabel041").Args(0).Tinted(Theme.Brass).Centered().Fill())
                        .On(Plates.Well)
                        .Size(140, 72),
                    view.addButton,
                    SecondaryButton("EventLabel075", () => view.AddCount(10)).Small().Width(72)
                )
                .Gap(10)
                .Items(Align.Center)
                .Justify(Align.Center);
            view.voteButton = FaceButton(
                    Tone.Primary,
                    view.Vote,
                    Icon("vote", 30),
                    ButtonLabel(Tone.Primary, "EventLabel064")
                )
                .Width(180)
                .Named("Vote");
            var window = Window(
                DialogSize.Medium,
                view.titleText = Heading("EventLabel066").Args(""),
                close,
                Column(
                        Row(Icon("ticket", 32), view.ticketText = Label("EventLabel067").Args(0).Bold())
                            .Gap(8)
                            .Items(Align.Center)
                            .Justify(Align.Center),
                        counter
                    )
                    .Gap(Theme.Padding),
                SecondaryButton(DialogText.Cancel, view.Close),
                view.voteButton
            );
            return Popup(window, close);
        });

    public sealed class Context : ViewContext
    {
        public Event20170714VoteCharacterStruct SelectedCharacter { get; set; } = new();

        /// <summary>
        /// Receives the server's answer, not the count that was asked for; if it is null, the vote
        /// is still sent.
        /// </summary>
        public Action<Event20170714VoteItemStruct>? OnVote { get; set; }
    }
}
