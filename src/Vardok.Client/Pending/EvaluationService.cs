/*
 * Declares a singleton and a separate state class, whose flags all start as false.
 */
namespace Vardok.Client;

public sealed class EvaluationService : SingletonComponent<EvaluationService>
{
    public class EvaluationState
    {
        public bool DoneEvaluation;
        public bool DoneWinStreakEvaluation;
        public bool GetRareCharacter;
    }
}
