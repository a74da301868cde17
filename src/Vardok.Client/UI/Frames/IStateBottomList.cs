namespace Vardok.Client;

/// <summary>A bottom list that can refresh its cells.</summary>
public interface IStateBottomList
{
    void UpdateState();
}
