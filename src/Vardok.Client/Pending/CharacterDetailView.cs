/*
 * Declares a view whose Context can take a user character and a scout result, either of which may
 * be null.
 */
namespace Vardok.Client.View.Units;

public sealed class CharacterDetailView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public UserCharacterStruct? UserCharacter;
        public ScoutExecStruct? ScoutResult;
        public bool IsShowPopup;
    }
}
