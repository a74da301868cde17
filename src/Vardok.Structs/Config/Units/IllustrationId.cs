namespace Vardok.Structs.Config;

/// <summary>Which picture of a character is shown.</summary>
public enum IllustrationId
{
    Normal = 1,
    Withdrawal = 2,
    Skill = 3,
}
