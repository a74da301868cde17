/*
 * Lets the player pick a candidate and hands the pick to the vote dialog. BuildScene lays out the
 * window and stores its parts in the fields; OnViewDidLoad then clones a row for each candidate,
 * selects one and fills in the ticket and vote numbers. The rows share one ToggleGroup, and their
 * toggles are the record of the selection, which SelectedCharacter reads back when it is needed. A
 * successful vote returns through OnVoteResult, which closes this view and then reports to the
 * Context's OnVote.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The candidates of the vote: pick one, look closer, and vote.</summary>
public sealed class Event20170714VoteListView : ViewBase
{
    private Transform voteListRoot = null!;
    private SceneObject voteCharacterSource = null!;
    private ToggleGroup voteGroup = null!;
    private ImageSelector selectedCharacter = null!;
    private CustomText selectedName = null!;
    private SceneObject zoomViewRoot = null!;
    private CharacterImage zoomCharacter = null!;
    private ImageValue ticketValue = null!;
    private ImageValue voteValue = null!;
    private CustomButton voteButton = null!;

    [NotCloned]
    private Context context = new();

    [NotCloned]
    private List<Event20170714VoteCharacter> voteCharacters = [];

    public IReadOnlyList<Event20170714VoteCharacter> VoteCharacters => voteCharacters;

    public CustomButton VoteButton => voteButton;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>() ?? new();
        // A missing list of candidates counts as empty. Rows follow DisplayNumber, and candidates
        // with equal numbers keep the order in which they came.
        foreach (
            var candidate in (context.InfluencerInfo.TargetCharacters?.ListData ?? []).OrderBy(one => one.DisplayNumber)
        )
        {
            var row = SceneObjectHelper.Instantiate(voteCharacterSource, voteListRoot);
            row.SetActive(true);
            var character = row.GetComponent<Event20170714VoteCharacter>()!;
            // Sharing the group makes the rows exclusive: picking one turns the previous one off.
            character.Toggle.Group = voteGroup;
            character.Setup(candidate);
            voteCharacters.Add(character);
        }

        // Starts on the candidate voted for last. Without such a row the first one is taken, and
        // with no rows at all nothing is selected.
        var chosen =
            voteCharacters.Find(row => row.CharacterInfo.CharacterId == context.InfluencerInfo.LastVoteCharacterId)
            ?? voteCharacters.FirstOrDefault();
        // Set without notifying, so OnRowChanged does not run here; UpdateSelectedCharacter is
        // called directly below instead.
        chosen?.Toggle.SetIsOnWithoutNotify(true);
        var tickets = VoteTickets.Count();
        ticketValue.Value = tickets;
        voteButton.Interactable = tickets != 0;
        voteValue.Value = context.InfluencerInfo.VoteCount;
        UpdateSelectedCharacter();
        yield break;
    }

    /// <summary>
    /// Null when no row is on, as with an empty list, so callers have to check.
    /// </summary>
    public Event20170714VoteCharacter? SelectedCharacter() => voteCharacters.Find(row => row.Toggle.IsOn);

    public void UpdateSelectedCharacter()
    {
        // Ends routines that this view started, such as the zoom picture's setup, since they
        // belong to the previous choice.
        StopAllRoutines();
        if (SelectedCharacter() is not { } selected)
            return;
        // The selector takes its key as text, and the invariant culture writes the id the same way
        // whatever the player's locale.
        selectedCharacter.SelectedKey = selected.CharacterInfo.CharacterId.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        selectedName.SetTextId(selected.CharacterInfo.CharacterName);
    }

    public void OpenZoomCharacter()
    {
        if (SelectedCharacter() is not { } selected)
            return;
        zoomViewRoot.SetActive(true);
        // Brings the picture back to the centre, wherever the last opening left it.
        zoomCharacter.RectTransform.AnchoredPosition = Vector2.Zero;
        StartRoutine(zoomCharacter.Setup(selected.CharacterInfo.CharacterId));
    }

    public void CloseZoomCharacter() => zoomViewRoot.SetActive(false);

    /// <summary>
    /// The dialog gets OnVoteResult as its callback and calls it for an accepted vote alone. After
    /// a cancelled or refused vote this list therefore stays open with its selection unchanged.
    /// </summary>
    public void Vote()
    {
        if (SelectedCharacter() is { } selected)
            ViewService.Instance.AddView(
                new Event20170714VoteView.Context { SelectedCharacter = selected.CharacterInfo, OnVote = OnVoteResult }
            );
    }

    public void OnVoteResult(Event20170714VoteItemStruct voteResult) => Close(voteResult);

    public void Close() => Close(null);

    /// <summary>
    /// The report runs in the callback given to RemoveView, not before the removal is asked for. A
    /// plain close passes null, so nothing is reported.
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

    /// <summary>
    /// A switch between rows brings two changes, off for the old row and on for the new one. Acting
    /// on the second alone updates the portrait once, when the new selection can be read.
    /// </summary>
    private void OnRowChanged(bool isOn)
    {
        if (isOn)
            UpdateSelectedCharacter();
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<Event20170714VoteListView>(view =>
        {
            var close = CloseButton(view.Close);
            // The pattern for the candidate rows. It stays hidden in a box of no size in the
            // window, and OnViewDidLoad clones it.
            var source = Event20170714VoteCharacter.Build(view.OnRowChanged).Hidden();
            view.voteCharacterSource = source.SceneObject;
            var list = Columns(2, 116).Named("Candidates");
            view.voteListRoot = list.Transform;
            view.voteGroup = list.Add<ToggleGroup>();
            var portrait = Picture().Size(200, 250);
            view.selectedCharacter = VoteTickets.PortraitsOn(portrait);
            var zoom = IconButton("zoom", view.OpenZoomCharacter, Tone.Hud)
                .At(Anchor.BottomRight, 8, 8)
                .Hinted("EventLabel069");
            var chosen = Column(
                    Box(portrait.At(Anchor.Center), zoom).On(Plates.MarkedCard).Size(216, 266),
                    view.selectedName = Subheading().Centered().Size(240, 32)
                )
                .CenterItems()
                .Gap(8)
                .Width(260);
            var tickets = Box().Size(130, 40).Named("Tickets");
            // Number returns the value, which is kept so that OnViewDidLoad can set it, and hands
            // out the digits' transform, which is what gets placed in the box.
            view.ticketValue = ChallengeParts.Number(36, 5, out var ticketDigits);
            tickets.Holding(ticketDigits.At(Anchor.Left));
            var votes = Box().Size(130, 40).Named("Votes");
            view.voteValue = ChallengeParts.Number(36, 5, out var voteDigits);
            votes.Holding(voteDigits.At(Anchor.Left));
            view.voteButton = FaceButton(
                    Tone.Primary,
                    view.Vote,
                    Icon("vote", 34),
                    ButtonLabel(Tone.Primary, "EventLabel064")
                )
                .Width(200)
                .Named("Vote");
            var zoomCharacter = CharacterImage.Build(CharacterImageSize.Large).Size(420, 600);
            view.zoomCharacter = zoomCharacter;
            var zoomView = Box(Solid(Theme.Veil).Fill(), zoomCharacter.RectTransform.At(Anchor.Center))
                .Fill()
                .Tappable(view.CloseZoomCharacter)
                .Named("Zoom");
            view.zoomViewRoot = zoomView.SceneObject;
            // Starts closed; OpenZoomCharacter and CloseZoomCharacter switch this same object on
            // and off.
            zoomView.SceneObject.SetActive(false);
            var window = Window(
                DialogSize.Full,
                Heading("EventLabel065"),
                close,
                Row(chosen, ScrollList("EventLabel071", list).Grow(), Box(source.RectTransform).Size(0, 0))
                    .Gap(Theme.Padding),
                Row(Icon("ticket", 32), Caption("EventLabel062").Bold(), tickets).Gap(8).Items(Align.Center),
                Row(Icon("vote", 32), Caption("EventLabel060").Bold(), votes).Gap(8).Items(Align.Center),
                Spacer(),
                view.voteButton
            );
            // The zoom is a second root on its own canvas, so it can fill the screen instead of
            // being laid out inside the window.
            return [Popup(window, close), OwnCanvas(zoomView)];
        });

    public sealed class Context : ViewContext
    {
        public Event20170714InfluencerStruct InfluencerInfo { get; set; } = new() { TargetCharacters = new() };

        /// <summary>
        /// Receives the answer to an accepted vote; when it is null, the view closes without a
        /// report.
        /// </summary>
        public Action<Event20170714VoteItemStruct>? OnVote { get; set; }
    }
}
