/*
 * Carries a purchase from the tap to its result. OnBuy asks for confirmation, ShopConsumeCheck
 * deals with the currency, Buy sends the request, and OnBought refreshes the shop and presents the
 * outcome. The header's figures are held from Buy on: a refused purchase or a plain item releases
 * them in OnBought, a ticket only in ShowDetail, after its result has been presented.
 * OpenGachaList is a separate path that shows a ticket's possible contents and brings the shop
 * pane back when that list closes.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client.View;

public sealed partial class ShopButton
{
    /// <summary>
    /// Expects the shop to be open. Helpers that may run from another view's closing look the shop
    /// up with a null check instead.
    /// </summary>
    private static HomeShopView Shop => ViewService.Instance.GetView<HomeShopView>()!;

    public void OnBuy()
    {
        var (title, body) = Question();
        // The first price above zero decides, in the order stone, gold, ring, military currency. A
        // price of 300 gold with 250 held is shown in the shortage style; with 300 held it is not.
        // The style only informs, and the check itself follows after the player confirms.
        var (price, held) = ShopData switch
        {
            { PriceStone: > 0 } => (ShopData.PriceStone, User.GetStone()),
            { PriceGold: > 0 } => (ShopData.PriceGold, User.Resource.Gold),
            { PriceRing: > 0 } => (ShopData.PriceRing, User.Ring),
            { PriceMilitaryCurrency: > 0 } => (ShopData.PriceMilitaryCurrency, User.MilitaryCurrency),
            _ => (0, 0),
        };
        ViewService.Instance.AddView(
            new ConfirmView.CostContext
            {
                CloseEnable = true,
                Title = title,
                Body = body,
                Cost = Text(TextId.Common020, price),
                IconType = tradeIcon.IconType,
                IconSize = ResourceIcon.IconSizes.W58H58,
                CostTextStyle = held < price ? Theme.ShortageStyle : null,
                OnCost = _ => ShopConsumeCheck(Buy),
            }
        );
    }

    /// <summary>
    /// Stone and gold go through ConsumeCheck, which is handed the purchase as its continuation;
    /// ring and military currency go straight on to it. Without any price, onSuccess is not called.
    /// </summary>
    public void ShopConsumeCheck(Action onSuccess)
    {
        if (ShopData.PriceStone > 0)
            ConsumeCheck.StoneCheck(ShopData.PriceStone, onSuccess);
        else if (ShopData.PriceGold > 0)
            ConsumeCheck.ResourceCheck(new ResourceStruct { Gold = ShopData.PriceGold }, Shop.PopupParent, onSuccess);
        else if (isPriceRing || ShopData.PriceMilitaryCurrency > 0)
            onSuccess();
    }

    /// <summary>Lists what a ticket can yield.</summary>
    public void OpenGachaList()
    {
        // The list to fetch is named by the first of the goods, so a ticket must have at least
        // one.
        var gachaId = ShopData.ShopGoods[0].ShopItem.EffectValue;
        // The shop pane is animated away before the list opens; ReturnToShop brings it back as the
        // list view's closing action.
        Shop.HidePopupMiddle();
        StartRoutine(
            ShopData.ShopType == ShopType.Scout
                ? ModalHelper.WebAPIModalSendCoroutine(ScoutCharacterList.GetByGachaIdFactory(gachaId), ShowCharacters)
                : ModalHelper.WebAPIModalSendCoroutine(
                    BlueprintGachaVardokList.GetByGachaIdFactory(gachaId),
                    ShowBlueprints
                )
        );
    }

    private static string Text(string textId, params object[] arguments) =>
        LanguageService.Instance.Text(textId, arguments);

    /// <summary>Holds the header's figures while a purchase runs, so that they do not give a ticket's result away.</summary>
    private static void SetHeaderUpdatable(bool isAuto) =>
        ViewService.Instance.GetView<HomeShopView>()?.CommonHeader.AutoUpdatable = isAuto;

    private static void ReturnToShop() => ViewService.Instance.GetView<HomeShopView>()?.ShowPopupMiddle();

    private static void ShowCharacters(ScoutCharacterList? characters)
    {
        if (characters is not null)
            ViewService.Instance.AddView(
                new ScoutListView.Context { scoutCharacterList = characters, OnCloseAction = ReturnToShop }
            );
    }

    private static void ShowBlueprints(BlueprintGachaVardokList? tanks)
    {
        if (tanks is null)
            return;
        ViewService.Instance.AddView(
            new ResearchListView.Context { GachaVardokList = tanks, OnCloseAction = ReturnToShop }
        );
        // Only tanks still flagged as new are reported, and nothing is sent when there are none.
        if (tanks.ListData.FindAll(tank => tank.NewVardokFlag) is { Count: > 0 } fresh)
            WebAPIService.Instance.SendAsync(
                UserLaboratoryVardokNewFlagStruct.ResetFactory(fresh.ConvertAll(tank => tank.VardokId))
            );
    }

    /// <summary>
    /// The detail view follows when the presentation closes. The tank is looked up in the cache at
    /// that moment, not when the purchase is answered, and is null if the cache does not hold it.
    /// </summary>
    private static void PresentTank(LaboratoryCompleteStruct result) =>
        ViewService.Instance.AddView(
            new BluePrintView.Context
            {
                Complete = result,
                OnCloseAction = () =>
                    ShowDetail(
                        new VardokDetailView.Context
                        {
                            UserVardok = UserService
                                .Instance.Cache.Get<UserVardokList>()
                                .ListData.Find(tank => tank.UserVardokId == result.ResultUserVardokId),
                            newResearchVardok = result.UnlockVardok,
                        }
                    ),
            }
        );

    /// <summary>
    /// Follows the same path as PresentTank, but hands the whole result to the detail view, with a
    /// popup when the character went to the present box.
    /// </summary>
    private static void PresentCharacter(ScoutExecStruct result) =>
        ViewService.Instance.AddView(
            new GachaView.Context
            {
                ScoutExec = result,
                IsScout = false,
                OnCloseAction = () =>
                    ShowDetail(
                        new CharacterDetailView.Context
                        {
                            ScoutResult = result,
                            IsShowPopup = result.IsSendToPresentBox,
                        }
                    ),
            }
        );

    /// <summary>
    /// Both kinds of ticket end here. By now the result has been presented, so the header may show
    /// the new figures.
    /// </summary>
    private static void ShowDetail(ViewContext detail)
    {
        ViewService.Instance.AddView(detail);
        SetHeaderUpdatable(true);
    }

    /// <summary>
    /// The arms are tried from the top, so a refill or a shield is worded as such whatever its
    /// ShopType. A type without an arm gets an empty title and body.
    /// </summary>
    private (string Title, string Body) Question()
    {
        var name = Text(ShopData.Name);
        // Used only in the two ticket questions, which name the currency: Resource005 for a ring
        // price, Resource004 for any other.
        var currency = Text(isPriceRing ? TextId.Resource005 : TextId.Resource004);
        return ShopData.ShopType switch
        {
            _ when IsRefill => (
                Text(TextId.Construction019),
                Text(TextId.Construction020, LanguageHelper.GetResourceName(Refill.Kind), Refill.Amount)
            ),
            _ when ShieldNum > 0 => (Text(TextId.Construction023), Text(TextId.Construction024, ShieldNum)),
            ShopType.Engineer => (Text(TextId.Construction021), Text(TextId.Construction022)),
            ShopType.ResearchBoostItem or ShopType.ScoutBoostItem or ShopType.AddCharacterExp => (
                Text(TextId.Construction025),
                Text(TextId.Construction026, name)
            ),
            ShopType.BlueprintGacha => (Text(TextId.Construction060), Text(TextId.Construction070, name, currency)),
            ShopType.Scout => (Text(TextId.Construction062), Text(TextId.Construction071, name, currency)),
            ShopType.AddAllianceMaxMember => (Text(TextId.Construction066), Text(TextId.Construction067)),
            _ => ("", ""),
        };
    }

    private void Buy()
    {
        SetHeaderUpdatable(false);

        // The shop runs the request, because the answer rebuilds the list and this entry with it.
        Shop.StartRoutine(ModalHelper.WebAPIModalSendCoroutine(ShopBuyStruct.BuyFactory(ShopData.ShopId), OnBought));
    }

    private void OnBought(ShopBuyStruct? answer)
    {
        if (answer is null)
            return;
        // Called before the status is checked, so a refused purchase refreshes the shop too. That
        // can replace this entry, which is why the steps below use ShopData and the shop, not the
        // entry's own widgets.
        onShopBuy?.Invoke(answer);

        if (answer.StatusCode != StatusCode.Ok)
        {
            Shop.ShowBlackBand(TextId.Construction068);
            SetHeaderUpdatable(true);
        }
        else if (ShopData.ShopType == ShopType.BlueprintGacha)
        {
            // First throws when no result matches, so a successful blueprint ticket must carry a
            // BlueprintGachaResult. The header stays held here until ShowDetail.
            PresentTank(
                answer.ItemUseResults.First(result => result.BlueprintGachaResult != null).BlueprintGachaResult!
            );
        }
        else if (ShopData.ShopType == ShopType.Scout)
        {
            PresentCharacter(answer.ItemUseResults.First(result => result.ScoutResult != null).ScoutResult!);
        }
        else
        {
            // Other goods have no result to keep back, so the header is released at once.
            SetHeaderUpdatable(true);
        }
    }
}
