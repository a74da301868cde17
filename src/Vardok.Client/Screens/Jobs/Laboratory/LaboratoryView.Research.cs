/*
 * Runs the laboratory's three server actions: starting a research, skipping its wait for stones
 * and completing it. The handlers for the two that cost something check the means and ask the
 * player before they start a coroutine, and each coroutine holds a modal lock while it waits for
 * the server. Research ends by reloading the state, while Skip and OnComplete both lead to
 * Complete, which opens the blueprint view on success.
 */
namespace Vardok.Client.View.Laboratory;

public sealed partial class LaboratoryView
{
    private void OnResearch() =>
        ConsumeCheck.ResourceCheck(
            costResource,
            UiCanvas.Transform,
            () =>
                Dialogs.Ask(
                    Text(TextId.Popup070),
                    Text(laboratory.IsFirstTime ? TextId.Popup088 : TextId.Popup071),
                    () => StartRoutine(Research())
                )
        );

    private IEnumerator Research()
    {
        // The voices are started without being awaited, so the request does not wait for them to
        // end.
        foreach (var officer in Crew)
            CharacterVoiceService.Instance.PlayVoiceAsync(officer.CharacterId, VoiceId.Voice40);
        using var inputLock = ModalService.Instance.ScopeLock();
        yield return WebAPIService.Instance.SendCoroutine(
            LaboratoryStruct.StartFactory(UserBuildingId, laboratory.GachaId),
            answer =>
            {
                // A missing answer counts as a refusal too.
                if (answer?.StatusCode != StatusCode.Ok)
                    ShowBlackband(TextId.Popup083);
            }
        );
        // Runs after a refusal as well, so that the screen shows the state the server holds rather
        // than the one hoped for.
        yield return UpdateLaboratoryState();
    }

    /// <summary>The offer is brought up to this second first, so that it and the question name one price.</summary>
    private void OnSkipConfirm()
    {
        SetResearchTime();
        var price = StoneHelper.CalcNeedStone(ResearchSeconds);
        ConsumeCheck.StoneCheck(
            price,
            () => Dialogs.OfferForStones(Text(TextId.Research005), Text(TextId.Research006, price), price, OnSkip)
        );
    }

    private void OnSkip() => StartRoutine(Skip());

    /// <summary>A research that has ended in the meantime needs no skipping, and is simply completed.</summary>
    private IEnumerator Skip()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        // Header updates stay off from here through Complete; only a failure in either coroutine
        // turns them on again.
        Header.AutoUpdatable = false;
        LaboratorySkipStruct? skip = null;
        yield return WebAPIService.Instance.SendCoroutine(
            LaboratorySkipStruct.SkipFactory(UserBuildingId),
            answer => skip = answer
        );
        if (skip?.StatusCode is StatusCode.Ok or StatusCode.NoSkipLaboratory)
            yield return Complete(skip.CompleteResult);
        else
            Header.AutoUpdatable = true;
    }

    private void OnComplete() => StartRoutine(Complete(null));

    /// <summary>
    /// Takes the result that a skip has already brought, or null to request it here. When called
    /// from Skip, its input lock is taken inside the one Skip still holds.
    /// </summary>
    private IEnumerator Complete(LaboratoryCompleteStruct? complete)
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        Header.AutoUpdatable = false;
        if (complete == null)
            yield return WebAPIService.Instance.SendCoroutine(
                LaboratoryCompleteStruct.CompleteFactory(UserBuildingId),
                answer => complete = answer
            );
        if (complete?.StatusCode == StatusCode.Ok)
            ViewService.Instance.ChangeView(
                new BluePrintView.Context { Complete = complete, IsLaboratory = true },
                this
            );
        else
            Header.AutoUpdatable = true;
    }
}
