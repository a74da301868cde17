namespace Vardok.Client;

/// <summary>Switches the back key off while its screen is open. It is one switch for all screens, not a count.</summary>
public sealed class BackButtonViewDisabler : CachedBehaviour, IViewDidLoadBeforeHandler, IViewWillRemoveHandler
{
    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        InputService.Instance.BackButtonEnable = false;
        yield break;
    }

    public IEnumerator OnViewWillRemove()
    {
        InputService.Instance.BackButtonEnable = true;
        yield break;
    }
}
