namespace Vardok.Client;

/// <summary>Keeps a battle's action log: it records and uploads a live battle, or plays a past one back.</summary>
public sealed partial class ReplayManager : SingletonComponent<ReplayManager>, IFrameUpdate
{
    /// <summary>An upload holds fewer records than this, unless a single step made more.</summary>
    public const int ReplaySendActionNum = 10;

    private const int sendPeriodSec = 5;

    /// <summary>The records still to upload, or still to play.</summary>
    private readonly Queue<BattleActionStruct> battleActions = [];

    private int actionCount;
    private int startFrame;

    /// <summary>Whether records go out at once, without waiting for the period.</summary>
    private bool sendRequest;

    public enum ReplayMode
    {
        None = 0,
        Play = 1,
        Record = 2,
    }

    public ReplayMode Mode { get; set; }

    /// <summary>The logical steps since the start; the battle's first is 1.</summary>
    public int BattleFrame => FrameUpdateService.Instance.FrameCount - startFrame;

    public bool Elappsed(int frame) => BattleFrame >= frame;

    public void OnBattleStart()
    {
        startFrame = FrameUpdateService.Instance.FrameCount;
        playIndex = 0;
        if (Mode == ReplayMode.Record)
            FrameUpdateService.Instance.StartFrameCoroutine(Upload(), this);
    }

    /// <summary>Logs one thing that happened in this step, when recording.</summary>
    public void PushBattleAction(
        BattleActionStruct.ReplayAction? action = null,
        BattleActionStruct.ReplayDamage? damage = null,
        BattleActionStruct.ReplaySkill? skill = null,
        BattleActionStruct.ReplayPosition? position = null,
        bool isEnd = false
    )
    {
        if (Mode != ReplayMode.Record)
            return;

        battleActions.Enqueue(
            new BattleActionStruct
            {
                Index = actionCount++,
                Frame = BattleFrame,
                Action = action,
                Damage = damage,
                Skill = skill,
                Position = position,
                IsEnd = isEnd,
            }
        );
    }

    public void OnBattleEnd()
    {
        if (Mode == ReplayMode.Record)
            SendBattleAction();
    }

    public void SendBattleAction() => sendRequest = true;

    /// <summary>Whether the whole log is on its way, so that the finish report may follow it.</summary>
    public bool IsBattleEndReady() => Mode != ReplayMode.Record || battleActions.Count == 0;

    private static void Send(List<BattleActionStruct> batch) =>
        WebAPIService.Instance.SendAsync(BattleActionList.SetFactory(BattleManager.Instance.BattleId, batch));

    private IEnumerator Upload()
    {
        for (var stepsWaited = 0; ; stepsWaited++)
        {
            var isDue = sendRequest || stepsWaited >= sendPeriodSec * FrameUpdateService.FramePerSecond;
            if (isDue && battleActions.Count > 0 && Mode == ReplayMode.Record)
            {
                stepsWaited = 0;
                yield return SendBatches();
            }
            else
            {
                yield return null;
            }
        }
    }

    /// <summary>Sends one batch a step, and never splits the records of one step between two.</summary>
    private IEnumerator SendBatches()
    {
        List<BattleActionStruct> batch = [];
        while (battleActions.TryPeek(out var first))
        {
            var ofThisStep = battleActions.TakeWhile(record => record.Frame == first.Frame).Count();
            if (batch.Count > 0 && batch.Count + ofThisStep >= ReplaySendActionNum)
            {
                Send(batch);
                batch = [];
                yield return null;
            }

            while (battleActions.TryPeek(out var next) && next.Frame == first.Frame)
                batch.Add(battleActions.Dequeue());
        }

        Send(batch);
    }
}
