/*
 * Asks for a store rating under a title that suits the success which led here. OnViewDidAdd
 * chooses the title from the context and starts loading the portrait. OpenStore and NoThanks both
 * go through StopAsking, which saves the answer in EvaluationService, before they close the view.
 */
namespace Vardok.Client.View;

/// <summary>Asks the player, after a success, to rate the game in the store.</summary>
public sealed partial class EvaluationView : ViewBase
{
    private const int AdjutantId = 1203616;

    private CustomText titleText = null!;
    private CharacterImage portrait = null!;

    public enum OpenCase
    {
        DoneUpgrade = 0,
        GetCompleteReward = 1,
        GetRareCharacter = 2,
        WinMultiBattle = 3,
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // A missing context, or one of another type, gives null and falls to the last arm, which
        // also serves DoneUpgrade.
        titleText.SetTextId(
            (viewLoadEvent.Context as Context)?.ShowCase switch
            {
                OpenCase.GetCompleteReward => TextId.Home011,
                OpenCase.GetRareCharacter => TextId.Home010,
                OpenCase.WinMultiBattle => TextId.Home012,
                _ => TextId.Home009,
            }
        );
        StartRoutine(portrait.Setup(AdjutantId));
    }

    public void OpenStore()
    {
        // The answer is saved before the store opens, so it is already recorded when the player
        // leaves the game for the store page.
        StopAsking();
        Host.Services.UrlOpener.Open(PlatformHelper.StoreURL);
        Close();
    }

    public void NoThanks()
    {
        StopAsking();
        Close();
    }

    /// <summary>Leaves the state as it is, so that a later success asks again.</summary>
    public void Close() => ViewService.Instance.RemoveView(this);

    private static void StopAsking()
    {
        var service = EvaluationService.Instance;
        // The copy changes DoneEvaluation alone and keeps the rest of the state; it has to be
        // assigned before the save that follows.
        service.EvaluationStatus = service.EvaluationStatus with { DoneEvaluation = true };
        service.SaveEvaluationState();
    }

    public sealed class Context : ViewContext
    {
        public OpenCase ShowCase;
    }
}
