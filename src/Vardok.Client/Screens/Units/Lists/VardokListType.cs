namespace Vardok.Client;

/// <summary>A kind of tank list, each of which remembers its own sort and filters.</summary>
public enum VardokListType
{
    None = 0,
    DeckEdit = 1,
    Garage = 2,
}
