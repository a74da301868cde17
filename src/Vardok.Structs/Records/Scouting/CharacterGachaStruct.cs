namespace Vardok.Structs;

/// <summary>The master data of one character draw.</summary>
public class CharacterGachaStruct : GachaStruct
{
    public ScoutEffectType ScoutEffectType;
}
