namespace Vardok.LocalServer;

/// <summary>A draw of a tank or an officer.</summary>
public sealed class Draw
{
    public int GachaId { get; init; }
    public string GachaName { get; init; } = "";

    /// <summary>The show that presents the result, a <see cref="ScoutEffectType"/> or <see cref="BlueprintGachaEffectType"/>.</summary>
    public int Effect { get; init; }

    /// <summary>The weight of each tier or rarity, from 1, which the candidates of that grade share.</summary>
    public int[] Weights { get; init; } = [];

    /// <summary>Only tanks whose development line the player has come far enough along.</summary>
    public bool FollowsResearch { get; init; }

    public int WeightOf(int grade) => Weights.ElementAtOrDefault(grade - 1);

    /// <summary>Picks one candidate; <paramref name="favour"/> multiplies a candidate's chance.</summary>
    public T Pick<T>(Random random, IReadOnlyList<T> candidates, Func<T, int> grade, Func<T, double>? favour)
    {
        var counts = candidates.CountBy(grade).ToDictionary();
        var weights = candidates
            .Select(candidate =>
                (favour?.Invoke(candidate) ?? 1) * WeightOf(grade(candidate)) / counts[grade(candidate)]
            )
            .ToList();
        var rest = random.NextDouble() * weights.Sum();
        for (var i = 0; i < weights.Count - 1; i++)
        {
            if ((rest -= weights[i]) < 0)
                return candidates[i];
        }

        return candidates[^1];
    }
}
