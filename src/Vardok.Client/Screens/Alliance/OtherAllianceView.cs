namespace Vardok.Client.View;

/// <summary>The page of an alliance, as outsiders see it.</summary>
public sealed partial class OtherAllianceView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public AllianceStruct? Alliance { get; set; }
    }
}
