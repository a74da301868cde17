namespace Vardok.Client;

/// <summary>Hides the opening and closing of a full screen behind the cover, and spares drawing the home map under it.</summary>
public sealed class ViewTransitionEffect
    : CachedBehaviour,
        IViewDidLoadBeforeHandler,
        IViewAnimateAddHandler,
        IViewAnimateRemoveHandler,
        IViewWillRemoveHandler
{
    private static bool IsOverHome => ViewService.Instance.GetView<HomeView>() is not null;

    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        yield return ModalService.Instance.FadeOut();
        if (IsOverHome)
            SetCameraActive(false);
    }

    public IEnumerator OnViewAnimateAdd() => ModalService.Instance.FadeIn();

    public IEnumerator OnViewAnimateRemove()
    {
        yield return ModalService.Instance.FadeOut();
        SceneObject.SetActive(false);
        if (IsOverHome)
            SetCameraActive(true);
        yield return ModalService.Instance.FadeIn();
    }

    public IEnumerator OnViewWillRemove()
    {
        if (!CameraService.Instance.MainCamera.Enabled)
            SetCameraActive(true);
        yield break;
    }

    public void SetCameraActive(bool active)
    {
        foreach (var camera in CameraService.Instance.LookAt.GetComponentsInChildren<Camera>(includeInactive: true))
            camera.Enabled = active;
    }
}
