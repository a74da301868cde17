/*
 * Wraps an ordinary tank card and adds a count of units to keep, which the minus button lowers one
 * at a time. SetVardok binds a tank and a callback; from then on each press recomputes the number
 * to scrap and passes the same entry object to the callback. RefreshData restores the full count
 * silently, for an owner that clears its collected entries itself. The selection and state
 * properties merely pass through to the card.
 */
namespace Vardok.Client.View;

/// <summary>A tank of the hangar's list: its card, how many of it to keep and the button that keeps one fewer.</summary>
public sealed class VardokPanel : VardokListObjectBehaviour
{
    public const float Height = 212;

    private VardokListObject vardokListObject = null!;
    private CustomText vardokCountText = null!;
    private CustomButton minusButton = null!;
    private Action<UserVardokDeleteStruct>? updateVardok;

    [NotCloned]
    private int vardokCount;

    /// <summary>
    /// The receiver recognises this object by reference, so it stays the same from one press to the
    /// next and is replaced only when a tank is set.
    /// </summary>
    [NotCloned]
    private UserVardokDeleteStruct vardokInfo = new();

    public override bool Available
    {
        get => vardokListObject.Available;
        set => vardokListObject.Available = value;
    }

    public override bool IsCostOver
    {
        get => vardokListObject.IsCostOver;
        set => vardokListObject.IsCostOver = value;
    }

    public override bool IsSelect
    {
        get => vardokListObject.IsSelect;
        set => vardokListObject.IsSelect = value;
    }

    public override AssignType AssignType
    {
        get => vardokListObject.AssignType;
        set => vardokListObject.AssignType = value;
    }

    /// <summary>The units that the player keeps of this tank.</summary>
    public int VardokCount => vardokCount;

    public CustomButton MinusButton => minusButton;

    /// <summary>A hangar cell: the ordinary tank card over the count to keep and its minus button.</summary>
    public static VardokPanel Build() =>
        Widget<VardokPanel>(panel =>
        {
            var card = panel.vardokListObject = VardokListObject.Build();
            panel.Borrow(card);
            return Column(
                    card,
                    Row(
                            Icon("tank", 22),
                            panel.vardokCountText = Label(TextId.Hangar006).Args(0, 0).Bold().Grow(),
                            panel.minusButton = IconButton(Symbols.Minus, panel.Minus, Tone.Danger).Named("Minus")
                        )
                        .On(Plates.Well)
                        .Pad(10, 0, 0, 0)
                        .Gap(6)
                        .Height(Theme.Target)
                        .Self(Align.Stretch)
                )
                .Gap(8)
                .Size(card.RectTransform.WantedSize.X, Height)
                .Named("VardokPanel");
        });

    public override void Set(UserVardokStruct unit)
    {
        Unit = unit;
        vardokListObject.Set(unit);
    }

    public override void UpdateState() => vardokListObject.UpdateState();

    /// <summary>
    /// Binds a tank and starts with all its units kept. The tank has to be set before
    /// UpdateVardokInfo, which reads its stock and battle limit. That call also reports the new
    /// entry straight away with a count of 0.
    /// </summary>
    public void SetVardok(UserVardokStruct vardokData, Action<UserVardokDeleteStruct> updateVardok)
    {
        SceneObject.SetActive(true);
        vardokListObject.SetActive(true);
        Set(vardokData);
        vardokListObject.Available = true;
        // In this list the card is only for show; the minus button is what the player presses.
        vardokListObject.SelectButton.Interactable = false;
        this.updateVardok = updateVardok;
        vardokInfo = new UserVardokDeleteStruct { UserVardokId = vardokData.UserVardokId, DeleteCount = 0 };
        vardokCount = vardokData.Unit;
        UpdateVardokInfo();
    }

    public void Minus()
    {
        vardokCount--;
        UpdateVardokInfo();
    }

    /// <summary>
    /// Clamps before showing and reporting, so the count cannot fall below 0 and no more units than
    /// the stock can be entered for scrapping.
    /// </summary>
    public void UpdateVardokInfo()
    {
        vardokCount = Math.Max(0, vardokCount);
        UpdateVardokCount();
        EntryVardok();
    }

    /// <summary>
    /// The number to scrap is the stock less what is kept: with 5 units and two presses, 3 are kept
    /// and 2 entered. It is recomputed in full each time, so it holds even after a silent reset.
    /// </summary>
    public void UpdateVardokCount()
    {
        ShowCount(vardokCount);
        vardokInfo.DeleteCount = UserVardok.Unit - vardokCount;
        minusButton.Interactable = vardokCount > 0;
    }

    public void EntryVardok() => updateVardok?.Invoke(vardokInfo);

    /// <summary>Puts the count back to the stock without reporting it.</summary>
    public void RefreshData()
    {
        // A cell that has not been given a tank has no stock to go back to.
        if (UserVardok == null)
            return;
        ShowCount(UserVardok.Unit);
        vardokCount = Math.Max(0, UserVardok.Unit);
        // A press on minus may have disabled the button at 0, so it has to be enabled again along
        // with the restored stock.
        minusButton.Interactable = vardokCount > 0;
    }

    /// <summary>More than a battle takes stands out, as what may well be scrapped.</summary>
    private void ShowCount(int count)
    {
        vardokCountText.SetTextParams(count, UserVardok.MaxUnit);
        vardokCountText.Color = count > UserVardok.MaxUnit ? Theme.Brass : Theme.Paper;
    }
}
