namespace Vardok.Client;

/// <summary>Which kinds of resource or gift a record holds; kinds come in the order of their enumeration.</summary>
public static class Amounts
{
    extension(ResourceStruct amounts)
    {
        public ResourceType[] Kinds => Array.FindAll(Enum.GetValues<ResourceType>(), kind => amounts[kind] > 0);

        /// <summary>Oil when it holds nothing.</summary>
        public ResourceType FirstKind => amounts.Kinds.FirstOrDefault();

        public ResourceType LargestKind => Enum.GetValues<ResourceType>().MaxBy(kind => amounts[kind]);

        public bool Covers(ResourceStruct cost) => ResourceHelper.Enough(amounts, cost) == -1;
    }

    extension(GiftStruct amounts)
    {
        /// <summary>Flowers when it holds nothing.</summary>
        public GiftType FirstKind => Enum.GetValues<GiftType>().FirstOrDefault(kind => amounts[kind] > 0);
    }
}
