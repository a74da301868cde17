/*
 * Sends the player's factory orders to the server: reserving a unit, cancelling a tank's order and
 * paying stones to finish the queue at once. Reserving and skipping pass a cost check before their
 * coroutine starts, and the requests run under an input lock. Skip notes which queued lines are
 * filled before it sends, so that PlayProductionCompletedEffect can place its bursts after the
 * answer has come.
 */
using System.Globalization;

namespace Vardok.Client.View.Factory;

public sealed partial class FactoryView
{
    private SceneObject createEffect = null!;
    private SceneObject[] reservationEffects = [];
    /// <summary>
    /// The price quoted in the dialog, kept so that OnSkip can compare it with the price at the
    /// moment of agreement.
    /// </summary>
    private int needSkipStone;

    /// <summary>The queued lines that held tanks when the skip was sent, which the skip has since emptied.</summary>
    private bool[] skippedLines = [];

    /// <summary>Orders one unit; the check is made against the price at this factory, which the list shows.</summary>
    private void Reserve(UserVardokStruct? tank)
    {
        if (tank == null)
            return;
        // The tank's base cost is adjusted by this building's rate, so the same tank may cost a
        // different amount at another factory.
        var metal = FactoryHelper.CalcNeedMetal(tank.ProductCost, factoryBuilding.VardokProductionCostRate);
        ConsumeCheck.ResourceCheck(
            new ResourceStruct { Metal = metal },
            blackBandTransform,
            () => StartRoutine(Order(tank))
        );
    }

    /// <summary>The factory's record in the answer redraws the screen.</summary>
    private IEnumerator Order(UserVardokStruct tank)
    {
        // The lock lasts until the coroutine ends, which keeps a second order from being tapped in
        // while the first is under way.
        using var inputLock = ModalService.Instance.ScopeLock();
        yield return WebAPIService.Instance.SendCoroutine(
            FactoryReserveStruct.ReserveFactory(factoryBuilding.UserBuildingId, tank.UserVardokId)
        );
    }

    private void Cancel(UserVardokStruct? tank)
    {
        if (tank != null)
            StartRoutine(CancelOrder(tank));
    }

    private IEnumerator CancelOrder(UserVardokStruct tank)
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        // The display is redrawn without looking at the answer's status.
        yield return WebAPIService.Instance.SendCoroutine(
            FactoryCancelStruct.CancelFactory(factoryBuilding.UserBuildingId, tank.UserVardokId),
            _ => UpdateDisplay()
        );
    }

    /// <summary>The offer is brought up to this second first, so that it and the question name one price.</summary>
    private void ConfirmSkip()
    {
        UpdateSkipStatus();
        needSkipStone = StoneHelper.CalcNeedStone(GetRemainingTime());
        ConsumeCheck.StoneCheck(
            needSkipStone,
            () =>
                Dialogs.Open(
                    new ConfirmView.CostContext
                    {
                        IconType = ResourceIcon.IconTypes.Rarestone,
                        IconSize = ResourceIcon.IconSizes.W58H58,
                        Cost = needSkipStone.ToString(CultureInfo.InvariantCulture),
                        OnCost = OnSkip,
                    },
                    Text(TextId.Factory010),
                    Text(TextId.Factory009, needSkipStone)
                )
        );
    }

    /// <summary>A price that has risen while the dialog was open is not paid.</summary>
    private void OnSkip(ConfirmView view)
    {
        // The price is worked out afresh on agreement. Quoted 12 and now 11, the skip goes ahead;
        // now 13, the popup appears and nothing is sent.
        if (needSkipStone < StoneHelper.CalcNeedStone(GetRemainingTime()))
            ShowPopup(TextId.Popup098);
        else
            StartRoutine(Skip());
    }

    private IEnumerator Skip()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        // This must be noted before sending, since afterwards the panels no longer tell which
        // lines held tanks. Locked lines are left out.
        skippedLines = Array.ConvertAll(reservationPanels, panel => !panel.IsLock && panel.UserVardok != null);
        yield return WebAPIService.Instance.SendCoroutine(
            FactorySkipStruct.SkipFactory(factoryBuilding.UserBuildingId),
            answer =>
            {
                // Only a successful answer earns the effect, but the display is redrawn either
                // way.
                if (answer?.StatusCode == StatusCode.Ok)
                    PlayProductionCompletedEffect(true);
                UpdateDisplay();
            }
        );
    }

    private void PlayProductionCompletedEffect(bool allCompleted)
    {
        // Switching the object off first makes its particles and headline start over if an earlier
        // burst is still showing.
        createEffect.SetActive(false);
        createEffect.SetActive(true);
        SoundService.Instance.PlaySeAsync(SeId.Se010);
        if (!allCompleted)
            return;
        for (var k = 0; k < reservationPanels.Length; k++)
        {
            var panel = reservationPanels[k];
            // The length check covers the state before any skip, when skippedLines is empty, and a
            // panel count that has changed since.
            if (panel.IsLock || !(k < skippedLines.Length && skippedLines[k]))
                continue;
            // The template stays as it is and a copy is placed on the line, removed again after
            // the particles' duration. There must be a template for each queued panel.
            var effect = SceneObjectHelper.Instantiate(reservationEffects[k], panel.Transform);
            effect.SetActive(true);
            effect.Destroy(effect.GetComponentInChildren<ParticleSystem>()!.Duration);
        }
    }

    private void ResetProductionCompletedEffect()
    {
        // Switches the burst off once its particles have stopped, and leaves it alone while they
        // are still playing.
        if (createEffect.ActiveSelf && createEffect.GetComponentInChildren<ParticleSystem>() is { IsPlaying: false })
            createEffect.SetActive(false);
    }
}
