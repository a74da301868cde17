namespace Vardok.Client;

/// <summary>A kind of character list, each of which remembers its own sort and filters.</summary>
public enum CharacterListType
{
    None = 0,
    DeckEdit = 1,
    FreightTrain = 2,
    Laboratory = 3,
    Scout = 4,
    Dormitory = 5,
}
