namespace Vardok.Client;

/// <summary>A bottom list that can be filtered and sorted.</summary>
public interface ISearchableBottomList
{
    string SortLabel { get; }
}
