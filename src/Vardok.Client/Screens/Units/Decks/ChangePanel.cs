namespace Vardok.Client.View;

/// <summary>One side of the comparison of two tanks or two officers; the parts of the other kind are null.</summary>
public sealed partial class ChangePanel : CachedBehaviour
{
    /// <summary>The unit whose picture is shown.</summary>
    private SceneObject levelRow = null!;
    private SceneObject figures = null!;
    private SceneObject footerRoot = null!;
    private SceneObject emptyNote = null!;

    public long Id { get; set; }

    /// <summary>An empty slot shows a sentence where a unit would show its level and figures.</summary>
    public void ShowEmpty(bool isEmpty)
    {
        emptyNote.SetActive(isEmpty);
        foreach (var part in (SceneObject[])[levelRow, figures, footerRoot])
            part.SetActive(!isEmpty);
    }

    public NationalFlagIcon NationalFlagIcon { get; private set; } = null!;

    public CustomText MemberName { get; private set; } = null!;

    public VardokIcon? VardokIcon { get; private set; }

    public CharacterIcon? CharacterIcon { get; private set; }

    public ConditionIcon? ConditionIcon { get; private set; }

    public Badge AttackBonus { get; } = new();

    public Badge DefenseBonus { get; } = new();

    public CustomText LevelHeader { get; private set; } = null!;

    public CustomText LevelText { get; private set; } = null!;

    public StandardParameter Pow { get; } = new();

    public StandardParameter Arm { get; } = new();

    public StandardParameter? Rng { get; private set; }

    public StandardParameter Spd { get; } = new();

    public StandardParameter Fireinterval { get; } = new();

    public CustomText VardokTypeHeader { get; private set; } = null!;

    public VardokTypeIcon VardokTypeIcon { get; private set; } = null!;

    public CustomText VardokTypeName { get; private set; } = null!;

    public CustomText? BrastRangeType { get; private set; }

    public CustomText? CostText { get; private set; }

    public CustomText? SkillName { get; private set; }

    public CustomText? SkillLevel { get; private set; }

    public SkillIcon? SkillIcon { get; private set; }

    public CustomText? SkillEffect { get; private set; }

    /// <summary>A figure and, in brackets, the bonus on it.</summary>
    public sealed class StandardParameter
    {
        public CustomText Value = null!;
        public CustomText Diff = null!;
    }

    /// <summary>A bonus badge with its words, both chosen by the bonus's name.</summary>
    public sealed class Badge
    {
        public ImageSelector Selector = null!;
        public CustomText Label = null!;

        public void Show(Enum bonus)
        {
            Selector.SelectedKey = bonus.ToString();
            Selector.SetActive(Selector.SelectedIndex > 0);
            if (Selector.SelectedIndex > 0)
                Label.SetTextId($"DeckBonus_{bonus}");
        }
    }
}
