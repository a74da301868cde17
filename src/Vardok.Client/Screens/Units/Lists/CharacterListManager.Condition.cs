namespace Vardok.Client;

public sealed partial class CharacterListManager
{
    /// <summary>The sort and the filters of one kind of character list, as the options store them; an empty filter keeps all.</summary>
    public class Condition
    {
        public CharacterListType ListType;
        public CharacterSortType SortType = CharacterSortType.Get;
        public List<View.Units.SkillType> Skills = [];
        public List<VardokType> VardokTypes = [];
        public List<CountryId> Countries = [];
    }
}
