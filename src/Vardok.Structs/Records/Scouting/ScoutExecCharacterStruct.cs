namespace Vardok.Structs;

/// <summary>The character that a draw yielded.</summary>
public class ScoutExecCharacterStruct : UserCharacterStruct
{
    public override string GetKeyString() => "";
}
