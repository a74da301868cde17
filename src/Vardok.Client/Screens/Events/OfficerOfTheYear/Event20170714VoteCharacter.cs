/*
 * Makes and fills one row of the candidate list. Build runs once for the hidden template, and the
 * list copies that template for each candidate, then calls Setup on the copy. The row's toggle
 * reports only on or off to the handler given to Build, so the list asks its rows which one is
 * chosen.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170714;

/// <summary>One candidate of the vote in the list: the portrait, the name and the votes so far.</summary>
public sealed class Event20170714VoteCharacter : CachedBehaviour
{
    private ImageSelector character = null!;
    private ImageValue voteValue = null!;
    private CustomText characterName = null!;

    [NotCloned]
    private Event20170714VoteCharacterStruct characterInfo = new();

    [NotCloned]
    private CustomToggle? toggle;

    public Event20170714VoteCharacterStruct CharacterInfo => characterInfo;

    /// <summary>
    /// Looked up on first use and then kept, since the list reads it for each row whenever it
    /// searches for the chosen one.
    /// </summary>
    public CustomToggle Toggle => toggle ??= GetComponent<CustomToggle>()!;

    /// <summary>
    /// Keeps the candidate as well as showing it, because the list later reads the id and name back
    /// from the chosen row.
    /// </summary>
    public void Setup(Event20170714VoteCharacterStruct characterInfo)
    {
        this.characterInfo = characterInfo;
        // The portrait is picked by the id written as text. The invariant culture keeps that key
        // the same on every device, and the list's large portrait uses the same form.
        character.SelectedKey = characterInfo.CharacterId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        characterName.SetTextId(characterInfo.CharacterName);
        voteValue.Value = characterInfo.CharacterVoteCount;
    }

    /// <summary>
    /// Stores the portrait, name and vote parts on the row while laying them out, so Setup can fill
    /// them without searching.
    /// </summary>
    public static Event20170714VoteCharacter Build(Action<bool> onChanged) =>
        Widget<Event20170714VoteCharacter>(row =>
        {
            var portrait = Picture().Size(72, 90);
            row.character = VoteTickets.PortraitsOn(portrait);
            // The word follows the digits that show, however many they are.
            row.voteValue = ChallengeParts.Number(26, 5, out var votes);
            var face = Row(
                    Box(portrait.At(Anchor.Center)).On(Plates.MarkedCard).Size(80, 98),
                    Column(
                            row.characterName = Label().Bold(),
                            Row(votes.Named("Votes"), Caption("EventLabel070")).Gap(6).Items(Align.Center)
                        )
                        .Gap(6)
                        .Grow()
                )
                .Gap(12)
                .Items(Align.Center)
                .Pad(8)
                .On(Plates.Card)
                .Height(116)
                .Named("Candidate");
            // Makes the whole card the thing to tap, not just the portrait.
            face.Choosable(onChanged);
            return face;
        });
}
