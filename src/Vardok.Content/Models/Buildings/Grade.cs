using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>How far a building has been developed, and the materials that go with that.</summary>
public readonly record struct Grade(int Level, int TopLevel, bool Hostile = false)
{
    private const int TopStep = 12;

    /// <summary>The level on a scale of 1 to 12 that is the same for every kind.</summary>
    public int Step => TopLevel == 1 ? 1 : 1 + (Level - 1) * (TopStep - 1) / (TopLevel - 1);

    /// <summary>0 timber, 1 concrete, 2 steel, 3 gilded.</summary>
    public int Stage => (Step - 1) / 3;

    public Swatch Team => Hostile ? Red : Blue;
    public Swatch Trim => Pick(Timber, White, Slate, Brass);
    public Swatch Masonry => Pick(Sand, Concrete, Steel, Iron * 1.15f);
    public Swatch Floor => Pick(Earth * 1.08f, Concrete * .92f, Paving, Concrete * 1.06f);

    /// <summary>A measure that grows evenly from the first level to the last.</summary>
    public float Grow(float first, float last) => float.Lerp(first, last, (Step - 1f) / (TopStep - 1));

    public T Pick<T>(params ReadOnlySpan<T> byStage) => byStage[Stage];
}
