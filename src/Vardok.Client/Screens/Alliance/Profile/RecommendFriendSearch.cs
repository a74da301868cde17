namespace Vardok.Client.View.Profile;

/// <summary>Players whom the server recommends as friends, six at a time, and a search by player id.</summary>
public sealed partial class RecommendFriendSearch : CachedBehaviour
{
    public Action<OtherUserStruct>? OnPlayerInfoSet { get; set; }

    public Action<string>? OnCreatePopup { get; set; }

    public static RecommendFriendSearch Build() =>
        Widget<RecommendFriendSearch>(_ => Box().Named(nameof(RecommendFriendSearch)));

    public void ReloadOnRecommendFriend() { }

    public void OnClearPopup() { }
}
