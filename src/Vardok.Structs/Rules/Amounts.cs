/*
 * Applies arithmetic kind by kind through the indexer of an amounts type. From collects the
 * results in a new object, so operands stay unchanged, except that Sub may lower its min.
 * ScaleTotalUp starts from ScaleDown and hands out the units lost to flooring in the order set by
 * SortLargestFirst.
 */
namespace Vardok.Structs.Helper;

/// <summary>The arithmetic that resources and gifts have in common.</summary>
internal static class Amounts<T, TKind>
    where T : class, IAmounts<TKind>, new()
    where TKind : struct, Enum
{
    public static readonly TKind[] Kinds = Enum.GetValues<TKind>();

    public static T From(Func<TKind, int> amountOf)
    {
        var amounts = new T();
        foreach (var kind in Kinds)
            amounts[kind] = amountOf(kind);
        return amounts;
    }

    /// <summary>
    /// The result is an index into Kinds, or -1 when nothing is short.
    /// </summary>
    public static int FirstShort(T have, T need) => Array.FindIndex(Kinds, kind => have[kind] - need[kind] < 0);

    public static bool AreEqual(T a, T b) => Array.TrueForAll(Kinds, kind => a[kind] == b[kind]);

    public static T Add(T a, T b, T? max) => From(kind => Math.Min(a[kind] + b[kind], max?[kind] ?? int.MaxValue));

    public static T Sub(T a, T b, T? min) =>
        From(kind =>
        {
            var rest = a[kind] - b[kind];
            if (min is not null)
            {
                // Lowers the caller's own min where the stock is already below it, so the floor
                // cannot raise an amount: 5 less 3 with a min of 10 stays 5.
                min[kind] = Math.Min(min[kind], a[kind]);
                if (rest < min[kind])
                    return min[kind];
            }
            return Math.Max(rest, 0);
        });

    public static T ScaleDown(T amounts, double factor) => From(kind => (int)Math.Floor(amounts[kind] * factor));

    public static T ScaleTotalUp(T amounts, double factor)
    {
        var scaled = ScaleDown(amounts, factor);
        // Amounts 5, 3, 2 with a Total of 10 and factor 0.25 floor to 1, 0, 0; the target is 3, so
        // the two largest get one more each.
        var remainder = (int)Math.Ceiling(amounts.Total * factor) - scaled.Total;
        // A copy, since sorting in place would reorder the shared Kinds.
        TKind[] order = [.. Kinds];
        SortLargestFirst(order, amounts);
        foreach (var kind in order.Take(remainder))
            scaled[kind]++;
        return scaled;
    }

    // The order in which this sort leaves equal amounts decides who gets the remainder, and client and server must
    // agree on it, so no library sort may take its place.
    private static void SortLargestFirst(Span<TKind> kinds, T amounts)
    {
        if (kinds.Length < 2)
            return;

        var (low, high) = (0, kinds.Length - 1);
        var pivot = amounts[kinds[high / 2]];
        while (true)
        {
            // The strict comparisons stop at equal amounts, which are then swapped: three equal
            // kinds end up reversed, so the last gets the first spare unit.
            while (low < kinds.Length - 1 && amounts[kinds[low]] > pivot)
                low++;
            while (high > 0 && amounts[kinds[high]] < pivot)
                high--;
            if (low > high)
                break;
            (kinds[low], kinds[high]) = (kinds[high], kinds[low]);
            low++;
            high--;
        }
        SortLargestFirst(kinds[..(high + 1)], amounts);
        SortLargestFirst(kinds[low..], amounts);
    }
}
