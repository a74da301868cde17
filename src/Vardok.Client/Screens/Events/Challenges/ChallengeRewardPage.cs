/*
 * Shows one attained mission with its kind, its count and its prize, and hands control on when the
 * button is pressed. Build and Lay create the widgets first; SetupMission then stores the mission
 * with a callback and draws them. The callback is the page's only link to whoever shows it, so the
 * page knows nothing of the pages around it.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>A page of the result popup: one newly reached prize of one ladder.</summary>
public abstract class ChallengeRewardPage : CachedBehaviour
{
#pragma warning disable IDE1006 // The game's records spell it so.
    private ImageSelector[] CountImages = [];
#pragma warning restore IDE1006
    /// <summary>
    /// The box around itemIconImage; hiding it hides the picture too.
    /// </summary>
    private SceneObject itemIcon = null!;
    private Image itemIconImage = null!;
    private SceneObject vardokIcon = null!;
    private CustomText itemText = null!;

    /// <summary>
    /// Run by the button, or straight away when there is no mission; if it is null, a press does
    /// nothing.
    /// </summary>
    [NotCloned]
    private Action? nextDisplay;

    [NotCloned]
    private UserEventMissionStruct nowMission = new();

    protected abstract ChallengeSet Set { get; }

    public UserEventMissionStruct NowMission => nowMission;

    public CustomText ItemText => itemText;

    public IEnumerable<int> Digits => CountImages.Select(image => image.SelectedIndex);

    public void SetupMission(UserEventMissionStruct nowMission, Action? next)
    {
        (this.nowMission, nextDisplay) = (nowMission, next);
        SetFirstMission();
    }

    public void NextButton() => nextDisplay?.Invoke();

    public string SetStringFormat(int countMax) => ChallengeParts.Padded(nowMission.KeepCount, countMax);

    private void SetFirstMission()
    {
        // Checked before the sound and the drawing, so a page without a mission passes control on
        // silently and leaves its widgets as they were.
        if (nowMission == null)
        {
            nextDisplay?.Invoke();
            return;
        }

        SoundService.Instance.PlaySe(SeId.Jingle003);
        // Shows the mission's own count, unlike the panel, which shows the kind's. There is no
        // limit test here: 1000 is wider than three places, so ShowDigits itself turns it into
        // nines.
        ChallengeParts.ShowDigits(CountImages, SetStringFormat(CountImages.Length));
        var reward = ChallengeOrder.Prize(nowMission);
        // Null covers a missing reward, an empty list and a first good with item id 0. The digits
        // stay, while the pictures and the text are hidden.
        if (reward is null)
        {
            itemIcon.SetActive(false);
            vardokIcon.SetActive(false);
            itemText.SetActive(false);
            return;
        }

        // Resolved to text here because the name goes into a longer line as an argument.
        var name = LanguageService.Instance.Text(reward.ItemName);
        var isTank = reward.EffectType == ItemEffectType.AddVardok;
        var isOfficer = Set.HasCharacterBranch && reward.EffectType == ItemEffectType.AddCharacter;
        // Exactly one of the two pictures is visible, as both conditions come from the same flag.
        itemIcon.SetActive(!isTank);
        vardokIcon.SetActive(isTank);
        itemText.SetActive(true);
        // Without its own wording the label keeps the line given in Lay and only its arguments
        // change. An officer's line takes the name alone, the other takes name and quantity.
        if (!Set.WordsRewardPage)
            itemText.SetTextParams(name, ChallengeParts.Amount(reward.ItemQuantity));
        else if (isOfficer)
            itemText.SetTextId(TextId.event044, name);
        else
            itemText.SetTextId(TextId.event022, name, ChallengeParts.Amount(reward.ItemQuantity));
        // A tank needs no load, because PrizeWell already gave it a fixed picture.
        if (!isTank)
            ChallengeParts.ShowPrizeIcon(this, itemIconImage, reward.ItemIcon, force: isOfficer);
    }

    protected static T Build<T>(EventMissionType kind, Color accent)
        where T : ChallengeRewardPage, new() => Widget<T>(page => Lay(page, kind, accent));

    private static RectTransform Lay(ChallengeRewardPage page, EventMissionType kind, Color accent)
    {
        var prize = ChallengeParts.PrizeWell(accent, out page.vardokIcon, out page.itemIcon, out page.itemIconImage);
        var next = PrimaryButton("EventLabel044", WiredByCode);
        var body = Column(
                Headline("EventLabel043").FontSize(40).Tinted(Theme.Brass).Outlined().Centered().PopsIn(),
                Row(
                        ChallengeParts.KindHeader(kind, accent).Width(260),
                        ChallengeParts.DigitRow(44, out page.CountImages)
                    )
                    .Gap(16)
                    .Items(Align.Center),
                prize,
                page.itemText = Subheading("EventLabel048").Args("", 0).Centered().Wrapping().Size(520, 56),
                next
            )
            .CenterItems()
            .Gap(12)
            .Fill()
            .Named($"Reward{kind}");
        // The handler given at construction is only a placeholder; it is cleared so that a press
        // runs NextButton alone.
        next.OnClick.RemoveAllListeners();
        next.OnClick.Bind(page.NextButton);
        return body;
    }
}
