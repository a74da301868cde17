namespace Vardok.Client.View;

/// <summary>The layout editor's overlay on the home screen; showing and hiding it switches the editing on and off.</summary>
public sealed class HomeLayoutView : ViewBase
{
    private LayoutUI ui = null!;

    public Action<bool>? OnActiveChange { get; set; }

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set
        {
            var wasActive = Active;
            SceneObject.SetActive(value);
            if (value != wasActive)
                OnActiveChange?.Invoke(value);
            if (value)
                ui.Setup();
        }
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() => ScreenOf<HomeLayoutView>(view => view.ui = LayoutUI.Build(view));

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        OnActiveChange += viewLoadEvent.GetContext<Context>()?.OnActiveChange;
        yield break;
    }

    /// <summary>Takes the home map's selection over, or gives it back.</summary>
    public void MoveSelected(SelectedBuilding selected, bool inLayout) => ui.MoveSelected(selected, inLayout);

    /// <summary>False when a selected building cannot be fixed where it stands.</summary>
    public bool ReleaseAll() => ui.ReleaseBuilding();

    public sealed class Context : ViewContext
    {
        public Action<bool>? OnActiveChange { get; set; }
    }
}
