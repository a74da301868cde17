using System.Globalization;
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The building's one paid offer: an upgrade, an early finish, a removal or an extension.</summary>
public sealed class MenuItemCost : BuildingMenu.MenuItem
{
    /// <summary>Holds the time of an offer that can be taken.</summary>
    public SceneObject FrameWhite { get; private set; } = null!;
    public CustomText TimeText { get; private set; } = null!;

    /// <summary>Holds the level that a locked offer needs.</summary>
    public SceneObject FrameRed { get; private set; } = null!;
    public CustomText LevelText { get; private set; } = null!;
    public CustomText ButtonText { get; private set; } = null!;
    public CustomText CostText { get; private set; } = null!;
    public ResourceIcon ResourceIcon { get; private set; } = null!;
    public CustomButton CostButton { get; private set; } = null!;

    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    public void SetActiveFrame(bool isWhite)
    {
        FrameWhite.SetActive(isWhite);
        FrameRed.SetActive(!isWhite);
    }

    public void DisableFrame()
    {
        FrameWhite.SetActive(false);
        FrameRed.SetActive(false);
    }

    public void ShowTime(int seconds)
    {
        SetActiveFrame(true);
        TimeText.SetDuration(seconds);
    }

    /// <summary>Names the level that is lacking and disables the button.</summary>
    public void ShowRequirement(string textId, int level)
    {
        SetActiveFrame(false);
        LevelText.SetTextId(textId, level);
        CostButton.Interactable = false;
    }

    /// <summary>Shows one kind of the cost, the largest unless told, as a shortage when any kind is short.</summary>
    public void Offer(ResourceStruct cost, Action onPress, ResourceType? shown = null)
    {
        var kind = shown ?? cost.LargestKind;
        ResourceIcon.SetIconByName(kind.ToString());
        ShowPrice(cost[kind], User.Resource.Covers(cost), onPress);
    }

    public void OfferToFinish(int remaining, int stones, Action onPress)
    {
        ButtonText.SetTextId(TextId.Button067);
        ResourceIcon.IconType = ResourceIcon.IconTypes.Rarestone;
        ShowTime(remaining);
        ShowPrice(stones, User.GetStone() >= stones, onPress);
    }

    /// <summary>
    /// Moves an early finish on with its countdown: the time and the price only, so that whatever listens to the
    /// button, a lesson's pointer too, still hears it.
    /// </summary>
    public void CountDownToFinish(int remaining, int stones)
    {
        TimeText.SetDuration(remaining);
        CostText.SetTextParams(stones);
        CostText.TextStyle = BuildingMenu.Instance.CostStyle(User.GetStone() >= stones);
    }

    /// <summary>Opens a dialog with the price as it is shown here.</summary>
    public void Confirm(string title, string body, Action onPay) =>
        Dialogs.Open(
            new ConfirmView.CostContext
            {
                IconType = ResourceIcon.IconType,
                IconSize = ResourceIcon.IconSize,
                Cost = Convert.ToString(CostText.Params?[0], CultureInfo.InvariantCulture),
                CostTextStyle = CostText.TextStyle,
                OnCost = _ => onPay(),
            },
            title,
            body
        );

    internal static MenuItemCost Build() =>
        ItemOf<MenuItemCost>(item =>
        {
            var white = Pill(Icon("clock", 22), item.TimeText = Duration().FontSize(16));
            var red = Pill(Icon("lock", 22), item.LevelText = Caption().Bold().Tinted(Theme.Alert.Lighten(0.2f)))
                .Pad(6, 2);
            (item.FrameWhite, item.FrameRed) = (white.SceneObject, red.SceneObject);

            // Dialogs copy the icon's size and halve it, as is done here.
            item.ResourceIcon = CardParts.GoodsIcon(ResourceIcon.IconSizes.W58H58).At(Anchor.Center);
            item.ResourceIcon.Transform.LocalScale = new Vector3(0.5f);
            var face = Column(
                item.ButtonText = ButtonLabel(Tone.Primary).FontSize(Theme.BodySize),
                Price(Box(item.ResourceIcon).Size(30), item.CostText = Number())
            );
            item.CostButton = FaceButton(Tone.Primary, WiredByCode, face.CenterItems().Gap(4))
                .Pad(8, 0, 8, Tone.LipHeight)
                .Height(86)
                .Named("Cost");
            return Column(white, red, item.CostButton).Gap(6).Width(184);
        });

    private void ShowPrice(int amount, bool canPay, Action onPress)
    {
        CostText.SetTextParams(amount);
        CostText.TextStyle = BuildingMenu.Instance.CostStyle(canPay);
        CostButton.Runs(onPress);
        CostButton.Interactable = true;
    }
}
