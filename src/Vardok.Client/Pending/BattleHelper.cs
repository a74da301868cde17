/*
 * Offers static battle helpers, of which GetParameterRate does the arithmetic, turning a list of
 * modifiers into one factor.
 */
namespace Vardok.Client;

public static class BattleHelper
{
    public static IEnumerator BattleExistFinish()
    {
        yield break;
    }

    public static void SetResourceStorageValues(IEnumerable<IBattleResultObject> list, ResourceStruct total) { }

    public static void SetGiftStorageValues(IEnumerable<IBattleResultObject> list, GiftStruct total) { }

    public static int GetLayerMask(BattleManager.BattleGroup group) => LayerHelper.GetDefenserLayerMask();

    public static BattleManager.BattleGroup InverseGroup(BattleManager.BattleGroup group) => group;

    public static bool IsAngleRange(Transform transform, Vector3 target, float angle) => true;

    /// <summary>
    /// Shares add up instead of multiplying: 0.1 and 0.2 give 1.3. An empty list gives 1, which
    /// leaves a value unchanged when multiplied.
    /// </summary>
    public static float GetParameterRate(List<ParameterRate> list, Func<ParameterRate, float> selector) =>
        1 + list.Sum(selector);
}
