namespace Vardok.Client;

public sealed partial class VardokListManager
{
    /// <summary>The sort and the filters of one kind of tank list, as the options store them; an empty filter keeps all.</summary>
    public class Condition
    {
        public VardokListType ListType;
        public VardokSortType SortType = VardokSortType.Get;
        public List<VardokType> VardokTypes = [];
        public List<CountryId> Countries = [];
    }
}
