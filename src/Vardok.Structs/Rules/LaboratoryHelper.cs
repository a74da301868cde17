namespace Vardok.Structs.Helper;

/// <summary>What a research costs.</summary>
public static class LaboratoryHelper
{
    /// <summary>The cost at a laboratory's rate in ten-thousandths.</summary>
    public static ResourceStruct GetNeedResource(ResourceStruct resource, int researchCostRate)
    {
        return new ResourceStruct(Scale(resource.Oil), Scale(resource.Metal), Scale(resource.Gold));

        int Scale(int amount) => (int)Math.Round((double)researchCostRate * amount / 10000.0);
    }
}
