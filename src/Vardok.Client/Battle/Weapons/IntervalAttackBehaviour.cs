namespace Vardok.Client;

/// <summary>Makes the shooter on its object attack at that shooter's interval.</summary>
public class IntervalAttackBehaviour : CachedBehaviour, IFrameUpdate
{
    /// <summary>The seconds of firing left until the next shot.</summary>
    private float timer;

    /// <summary>Null until the first frame.</summary>
    public IAttackObject? AttackObject { get; private set; }

    /// <summary>Whether there is a battle, and a shooter in one piece to fight in it.</summary>
    protected bool IsInAction => BattleManager.Valid && AttackObject is not (null or IDefenseObject { Hp: 0 });

    public virtual void FrameUpdate()
    {
        if (!IsInAction)
            return;

        timer -= FrameUpdateService.SecondPerFrame;
        if (timer > 0)
            return;
        AttackObject!.Attack();
        timer += AttackObject.Interval;
    }

    protected override void OnFirstFrame() => AttackObject = GetComponent<IAttackObject>();
}
