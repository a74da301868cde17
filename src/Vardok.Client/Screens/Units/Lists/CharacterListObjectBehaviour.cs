namespace Vardok.Client;

/// <summary>A cell of an officer list.</summary>
public abstract class CharacterListObjectBehaviour : UnitListObjectBehaviour<UserCharacterStruct>
{
    public UserCharacterStruct UserCharacter => Unit;
}
