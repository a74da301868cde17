/*
 * Counts as a facility that is not strong and whose attack has no effect.
 */
namespace Vardok.Client;

public sealed class SkillAttackObject : DefenseFacility
{
    public override bool IsStrong => false;

    public override void Attack() { }
}
