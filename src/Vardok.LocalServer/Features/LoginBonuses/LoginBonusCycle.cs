namespace Vardok.LocalServer;

/// <summary>The days of one login bonus, each with its frame and goods, and the texts of its panel.</summary>
public sealed record LoginBonusCycle(LoginBonusType Type, IReadOnlyList<LoginBonusDay> Days)
{
    /// <summary>The panel's template is named after the bonus.</summary>
    public string Panel => Type.ToString();

    public string Title => Type == LoginBonusType.Beginner ? "Login012" : "Login011";

    public string Period => Type == LoginBonusType.Beginner ? "Login014" : "Login015";

    /// <summary>The beginner's bonus runs once; the daily one starts again after its last day.</summary>
    public bool Repeats => Type != LoginBonusType.Beginner;
}

/// <summary>One day of a login bonus.</summary>
public sealed record LoginBonusDay(
    int LoginCount,
    LoginBonusFrameId Frame,
    IReadOnlyList<(int ItemId, int Quantity)> Goods
);
