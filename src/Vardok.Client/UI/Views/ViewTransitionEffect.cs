namespace Vardok.Client;

/// <summary>Hides the opening and closing of a full screen behind the cover, and spares drawing the home map under it.</summary>
public sealed class ViewTransitionEffect
    : CachedBehaviour,
        IViewDidLoadBeforeHandler,
        IViewAnimateAddHandler,
        IViewAnimateRemoveHandler,
        IViewWillRemoveHandler
{
    /// <summary>This screen's own darkening of the cover, given back if the screen goes before it clears it.</summary>
    private ModalService.FadeScope? cover;

    private ModalService.FadeScope Cover => cover ??= ModalService.Instance.ScopeFade();

    private static bool IsOverHome => ViewService.Instance.GetView<HomeView>() is not null;

    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        yield return Cover.Out();
        if (IsOverHome)
            SetCameraActive(false);
    }

    public IEnumerator OnViewAnimateAdd() => Cover.In();

    public IEnumerator OnViewAnimateRemove()
    {
        yield return Cover.Out();
        HideScreen();
        if (IsOverHome)
            SetCameraActive(true);
        yield return Cover.In();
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
        if (cover is not { IsDarkened: true })
            return;
        cover.Dispose();
        if (CameraService.Valid && CameraService.Instance.MainCamera is { Enabled: false })
            SetCameraActive(true);
    }
}
