/*
 * Shows a band when the home data names an alliance with an id above 0, waits until the band is
 * gone and then passes on; otherwise it passes on at once.
 */
namespace Vardok.Client.View;

/// <summary>Tells the player in a band that an alliance has taken them in.</summary>
public sealed class AllianceJoinNotice : HomeNoticeBase
{
    /// <summary>
    /// The band's parent, to be set before ShowNotice is called.
    /// </summary>
    public Transform BlackPopupTransform { get; set; } = null!;

    public override void ShowNotice(HomeStruct home, Action onNextNotice) =>
        StartRoutine(ShowNoticePopup(home, onNextNotice));

    private IEnumerator ShowNoticePopup(HomeStruct home, Action onNextNotice)
    {
        if (home.AllianceJoinNotice is { AllianceId: > 0 })
        {
            // Held to the end of this block, so input is released before the next notice starts.
            using var inputLock = ModalService.Instance.ScopeLock();
            var band = PopupBlackBand.CreatePopup(BlackPopupTransform);
            band.ShowPopup(TextId.Friend246);
            yield return Wait.While(() => band != null);
        }

        onNextNotice();
    }
}
