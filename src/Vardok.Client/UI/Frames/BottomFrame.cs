using Vardok.Client.View.Search;

namespace Vardok.Client;

/// <summary>The panel along the bottom of a screen that holds a unit list and its search button.</summary>
public sealed partial class BottomFrame : CachedBehaviour
{
    private SceneObject listRoot = null!;
    private CustomButton? searchButton;
    private ScrollArrow scrollArrow = null!;

    /// <summary>Opens the shown list's search popup, unless something has subscribed before the frame is first shown.</summary>
    public event Action? OnSearch;

    /// <summary>The first shown list of that kind.</summary>
    public T? GetList<T>()
        where T : class =>
        listRoot
            .Transform.Children.Where(list => list.SceneObject.ActiveSelf)
            .Select(list => list.GetComponent<T>())
            .FirstOrDefault(list => list is not null);

    public void UpdateState()
    {
        GetList<IStateBottomList>()?.UpdateState();
        scrollArrow.UpdateScroll();
        if (searchButton is null)
            return;

        var searchable = GetList<ISearchableBottomList>();
        searchButton.SetActive(searchable is not null);
        searchButton.GetComponentInChildren<CustomText>(includeInactive: true)!.Text = searchable?.SortLabel ?? "";
    }

    public void DefaultSearch()
    {
        switch (GetList<ISearchableBottomList>())
        {
            case VardokList tanks:
                ViewService.Instance.AddView(
                    new VardokSearchView.Context { Vardoks = tanks.Manager, OnClose = _ => UpdateState() }
                );
                break;
            case CharacterList officers:
                ViewService.Instance.AddView(
                    new CharacterSearchView.Context { Characters = officers.Manager, OnClose = _ => UpdateState() }
                );
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnSearch ??= DefaultSearch;
    }

    private void Search() => OnSearch?.Invoke();
}
