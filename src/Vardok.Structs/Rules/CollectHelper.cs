namespace Vardok.Structs.Helper;

/// <summary>How much a production building has made since it was last collected; times are Unix seconds.</summary>
public static class CollectHelper
{
    /// <summary>The seconds since the last collection that fell into the day before the boost's end.</summary>
    public static long CalcBoostTime(long lastCollectTime, long now, long boostExpireDate)
    {
        var boostStart = boostExpireDate - SharedConfig.ResourceBoostTime;
        if (boostStart <= 0 || now <= boostStart || lastCollectTime >= boostExpireDate)
        {
            return 0;
        }

        return Math.Min(now, boostExpireDate) - Math.Max(lastCollectTime, boostStart);
    }

    /// <summary>The amount made at a rate per minute.</summary>
    public static int CalcResourceQuantity(
        int rate,
        int maxValue,
        long lastCollectTime,
        long now,
        long boostExpireDate
    ) =>
        WorkedSeconds(lastCollectTime, now, boostExpireDate) is { } seconds
            ? (int)Math.Min(maxValue, seconds * (rate / 60.0))
            : 0;

    /// <summary>The gifts made when each takes <paramref name="productionTime"/> seconds.</summary>
    public static int CalcGiftQuantity(
        int productionTime,
        int maxValue,
        long lastCollectTime,
        long now,
        long boostExpireDate
    ) =>
        productionTime < 1 || WorkedSeconds(lastCollectTime, now, boostExpireDate) is not { } seconds
            ? 0
            : Math.Min(maxValue, (int)seconds / productionTime);

    /// <summary>The seconds since the last collection, the boosted ones counted twice; null when nothing was made.</summary>
    private static long? WorkedSeconds(long lastCollectTime, long now, long boostExpireDate)
    {
        var elapsed = now - lastCollectTime;
        var boost = CalcBoostTime(lastCollectTime, now, boostExpireDate);
        return boost <= 0 && elapsed - boost <= 0 ? null : elapsed + boost;
    }
}
