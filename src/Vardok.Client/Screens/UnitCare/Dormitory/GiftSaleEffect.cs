/*
 * Sells the gift chosen in DormitoryItemList: it caps the slider, shows the running total, words
 * the confirmation and sends the request. Each step reads the selection and Price afresh, so no
 * state is kept here.
 */
namespace Vardok.Client.View;

/// <summary>Sells the chosen gifts for gold, as far as the gold storages have room.</summary>
public sealed class GiftSaleEffect : DormitoryItemList.DormitoryItemEffect
{
    /// <summary>
    /// The price is the number behind the GiftSalePrice member named like the gift type; without
    /// such a member Enum.Parse throws.
    /// </summary>
    private int Price => (int)Enum.Parse<GiftSalePrice>(DormitoryItemList.SelectedGiftType.ToString());

    public override void SetupSliderQuantity()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        var room = user.ResourceMax.Gold - user.Resource.Gold;
        // Rounds down so that the proceeds fit: room for 250 at a price of 100 allows 2. The zero
        // check also keeps the division from a zero price.
        LimitSlider(room <= 0 || Price <= 0 ? 0 : (int)Math.Floor((double)room / Price), TextId.Dormitory032);
    }

    public override void OnChangedSliderQuantity(int value)
    {
        if (IsSaleButton)
            DormitoryItemList.SaleValueText.SetTextParams(value * Price);
    }

    public override string GetConfirmText() =>
        LanguageService.Instance.Text(
            ConfirmTextId,
            LanguageHelper.GetGiftName(DormitoryItemList.SelectedGiftType),
            DormitoryItemList.SelectedItemQuantity,
            LanguageService.Instance.Text(TextId.Resource003),
            Price * DormitoryItemList.SelectedItemQuantity
        );

    public override IEnumerator ItemUseCoroutine()
    {
        yield return ModalHelper.WebAPIModalSendCoroutine(
            GiftSaleStruct.SaleFactory(DormitoryItemList.SelectedGift),
            answer =>
            {
                if (answer is not { StatusCode: StatusCode.Ok })
                    ViewService
                        .Instance.GetView<DormitoryView>()
                        ?.ShowBand(
                            answer?.StatusCode == StatusCode.OverResource ? TextId.Dormitory031 : TextId.Popup038
                        );
            }
        );
    }
}
