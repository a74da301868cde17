/*
 * Lists the candidates, follows which one is chosen and passes a vote back to the screen that
 * opened it. The toggles of the rows hold the choice; no separate field does, so SelectedCharacter
 * searches them each time. Vote opens the voting view with OnVoteResult as its callback, and a
 * result closes this list and then goes to the opener's OnVote. Closing by hand takes the same
 * path with no result.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The candidates of the vote: pick one, look closer, and vote.</summary>
public sealed partial class Event20170714VoteListView : ViewBase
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
        // Without a context the list is empty and the count comes from a default standing, while
        // the tickets are still counted.
        context = viewLoadEvent.GetContext<Context>() ?? new();
        // Rows are added by DisplayNumber, which fixes both their place on screen and the order
        // that later searches follow.
        foreach (
            var candidate in (context.InfluencerInfo.TargetCharacters?.ListData ?? []).OrderBy(one => one.DisplayNumber)
        )
        {
            var row = SceneObjectHelper.Instantiate(voteCharacterSource, voteListRoot);
            row.SetActive(true);
            var character = row.GetComponent<Event20170714VoteCharacter>()!;
            // The group is set before any toggle is switched on, so the first choice already
            // belongs to it.
            character.Toggle.Group = voteGroup;
            character.Setup(candidate);
            voteCharacters.Add(character);
        }

        // Starts on the candidate last voted for. If that id is 7 and no row has it, the first row
        // by DisplayNumber is taken; with no rows at all, nothing is chosen.
        var chosen =
            voteCharacters.Find(row => row.CharacterInfo.CharacterId == context.InfluencerInfo.LastVoteCharacterId)
            ?? voteCharacters.FirstOrDefault();
        // Switched on without notice, so OnRowChanged does not run; the call to
        // UpdateSelectedCharacter further down fills the portrait and name instead.
        chosen?.Toggle.SetIsOnWithoutNotify(true);
        var tickets = VoteTickets.Count();
        ticketValue.Value = tickets;
        voteButton.Interactable = tickets != 0;
        voteValue.Value = context.InfluencerInfo.VoteCount;
        UpdateSelectedCharacter();
        yield break;
    }

    /// <summary>
    /// Null when no row is on, as with an empty list, so callers check before they use it.
    /// </summary>
    public Event20170714VoteCharacter? SelectedCharacter() => voteCharacters.Find(row => row.Toggle.IsOn);

    public void UpdateSelectedCharacter()
    {
        // Stops a picture still being loaded by OpenZoomCharacter, so one for the earlier choice
        // does not arrive after the change.
        StopAllRoutines();
        if (SelectedCharacter() is not { } selected)
            return;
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
        // Puts the picture back in the centre at each opening, wherever it was left.
        zoomCharacter.RectTransform.AnchoredPosition = Vector2.Zero;
        // Setup is a routine and may take several frames, so the zoom view is already open while
        // the picture loads.
        StartRoutine(zoomCharacter.Setup(selected.CharacterInfo.CharacterId));
    }

    /// <summary>
    /// Only hides the view; a load still under way goes on until the choice changes.
    /// </summary>
    public void CloseZoomCharacter() => zoomViewRoot.SetActive(false);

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
    /// The result is reported from RemoveView's callback, not before the removal is asked for, so
    /// the opener redraws and shows its message as this list goes. A null result reports nothing.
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
    /// A change of choice turns one row off and another on. Only the row turned on is acted on, so
    /// the portrait is updated once.
    /// </summary>
    private void OnRowChanged(bool isOn)
    {
        if (isOn)
            UpdateSelectedCharacter();
    }

    public sealed class Context : ViewContext
    {
        public Event20170714InfluencerStruct InfluencerInfo { get; set; } = new() { TargetCharacters = new() };

        /// <summary>
        /// Called only after a vote, not on a plain close. May be null, and then the result goes no
        /// further.
        /// </summary>
        public Action<Event20170714VoteItemStruct>? OnVote { get; set; }
    }
}
