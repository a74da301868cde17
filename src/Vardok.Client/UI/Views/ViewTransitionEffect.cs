namespace Vardok.Client;

/// <summary>Hides the opening and closing of a full screen behind the cover, and spares drawing the home map under it.</summary>
public sealed class ViewTransitionEffect
    : CachedBehaviour,
        IViewDidLoadBeforeHandler,
        IViewAnimateAddHandler,
        IViewAnimateRemoveHandler,
        IViewWillRemoveHandler
{
    /// <summary>Whether this screen darkened the cover and has not yet begun to clear it.</summary>
    private bool darkened;

    private static bool IsOverHome => ViewService.Instance.GetView<HomeView>() is not null;

    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        darkened = true;
        yield return ModalService.Instance.FadeOut();
        if (IsOverHome)
            SetCameraActive(false);
    }

    public IEnumerator OnViewAnimateAdd()
    {
        darkened = false;
        yield return ModalService.Instance.FadeIn();
    }

    public IEnumerator OnViewAnimateRemove()
    {
        darkened = true;
        yield return ModalService.Instance.FadeOut();
        HideScreen();
        if (IsOverHome)
            SetCameraActive(true);
        darkened = false;
        yield return ModalService.Instance.FadeIn();
    }

    public IEnumerator OnViewWillRemove()
    {
        if (!CameraService.Instance.MainCamera.Enabled)
            SetCameraActive(true);
        yield break;
    }

    /// <summary>
    /// Switches this object off, and the screen's own layers beside it (its bands and effects), so that nothing of the
    /// screen stays over what the cover clears to while it unloads.
    /// </summary>
    private void HideScreen()
    {
        SceneObject.SetActive(false);
        if (Transform.Parent is { } screen)
            foreach (var layer in screen.Children)
                if (layer.GetComponent<Canvas>() is not null)
                    layer.SceneObject.SetActive(false);
    }

    public void SetCameraActive(bool active)
    {
        foreach (var camera in CameraService.Instance.LookAt.GetComponentsInChildren<Camera>(includeInactive: true))
            camera.Enabled = active;
    }

    /// <summary>
    /// A screen that goes between its two fades, as one whose loading failed, gives its darkening back, and the map its
    /// cameras.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (!darkened)
            return;
        if (ModalService.Valid)
            ModalService.Instance.AbandonFade();
        if (CameraService.Valid && CameraService.Instance.MainCamera is { Enabled: false })
            SetCameraActive(true);
    }
}
