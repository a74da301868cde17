namespace Vardok.Client.View;

/// <summary>A dialog that lists what a draw can yield, grouped by rarity, the rarest first.</summary>
public abstract class CandidateListView : ViewBase
{
    private RectTransform[] listRoots = [];
    private SceneObject[] raritys = [];

    [field: NotCloned]
    protected Action? OnCloseAction { get; set; }

    public void OnClose()
    {
        OnCloseAction?.Invoke();
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>Adds a copy of the template to the group of a rarity, from 1, and shows that group.</summary>
    protected TCell AddCell<TCell>(TCell template, int rarity)
        where TCell : Component
    {
        raritys[rarity - 1].SetActive(true);
        var cell = template.CloneObject(listRoots[rarity - 1]);
        cell.SetActive(true);
        return cell;
    }

    /// <summary>The dialog, whose cells all have the size of the template.</summary>
    protected Component BuildCandidates(string titleId, int rarities, Component template)
    {
        var size = template.RectTransform.WantedSize;
        listRoots = [.. Enumerable.Range(0, rarities).Select(_ => Grid(size.X, size.Y))];
        var groups = listRoots
            .Select((cells, i) => Column(Row(Stars(i + 1, 28), Divider().Grow()), cells).Hidden())
            .ToArray();
        raritys = Array.ConvertAll(groups, group => group.SceneObject);
        return Dialog(
            DialogSize.Full,
            Heading(titleId),
            CloseButton(OnClose),
            ScrollList("JobLabel005", [template.Hidden(), .. Enumerable.Reverse(groups)])
                .Gap(Theme.Padding)
                .Pad(Theme.Padding)
        );
    }
}
