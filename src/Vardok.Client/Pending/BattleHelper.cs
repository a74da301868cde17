namespace Vardok.Client;

public static class BattleHelper
{
    public static IEnumerator BattleExistFinish()
    {
        yield break;
    }
}
