/*
 * Fills the building menu for an obstacle and asks the player before a removal is finished or
 * called off. UpdateDisp offers either the start or, while a removal runs, the early finish with a
 * cancel button. The answers lead to OnRemove, RemoveImmediate and CancelRemove in the rest of the
 * class, and UpdateDisp runs again after a start or cancel is answered.
 */
namespace Vardok.Client;

public sealed partial class RemoveBehaviour
{
    public void UpdateDisp()
    {
        // A wood is cleared from its edge inwards.
        if (Building is Forest forest && MapHelper.IsSurroundForest(forest))
            return;

        var (cost, cancel) = (Menu.Activate<MenuItemCost>(), Menu.Item<MenuItemCancel>());
        cancel.Active = removing;
        if (!removing)
        {
            OfferStart(cost);
            return;
        }

        var remaining = SecondsUntil(Data.CompleteAt);
        cost.OfferToFinish(remaining, StoneHelper.CalcNeedStone(remaining), OnRemoveImmediate);
        cancel.CancelButton.Runs(OnCancel);
    }

    public void OnRemoveImmediate() => RemoveImmediateConfirm(null);

    public void RemoveImmediateConfirm(Action? onRemove)
    {
        // The price is fixed when the question opens: the dialog, the stone check and the style
        // all use this one value, even if the countdown moves on meanwhile. In the tutorial it is
        // 0.
        var price = IsTutorial ? 0 : StoneHelper.CalcNeedStone(GetRemainingTime());
        // The offer in the open menu names the same price as the question, though its countdown had not yet come to it.
        if (Menu.IsShow && Menu.Buildings.FirstOrDefault() == Building && removing)
            Menu.Item<MenuItemCost>().CountDownToFinish(GetRemainingTime(), price);
        Dialogs.OfferForStones(
            Text(TextId.Popup074),
            Text(TextId.Popup075),
            price,
            () => ConsumeCheck.StoneCheck(price, Skip),
            Menu.CostStyle(User.GetStone() >= price)
        );

        void Skip()
        {
            // The obstacle may have gone while the dialog stood open.
            if (!IsAlive)
                return;

            // Let go of the building first, since releasing it after it has left would draw it
            // into the map again.
            MapInput?.ReleaseBuilding();
            RemoveImmediate(onRemove);
        }
    }

    public void OnCancel() => Dialogs.Ask(Text(TextId.Popup057), Text(TextId.Popup058), CancelRemove);

    private void OfferStart(MenuItemCost cost)
    {
        // Offer has to come first because it enables the button, and ShowRequirement then disables
        // it. With level 4 where 5 is needed, the lock frame shows and the button stays off; with
        // level 5 the removal time shows.
        cost.Offer(Data.RemoveNeedResource, OnRemove, shown: Data.RemoveNeedResource.Kinds.LastOrDefault());
        cost.ButtonText.SetTextId(TextId.Button119);
        if (HeadquartersLevel < Data.NextNeedHeadquatersLevel)
            cost.ShowRequirement(TextId.Facilityparam061, Data.NextNeedHeadquatersLevel);
        else
            cost.ShowTime(Data.RemoveNeedTime);
    }
}
