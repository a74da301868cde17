namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The vote tickets that the player holds, as the client cache has them.</summary>
public static class VoteTickets
{
    public static int Count() =>
        UserService
            .Instance.Cache.Get<UserItemList>()
            ?.ListData.FirstOrDefault(item => item.ItemId == (int)ItemId.Event20170714Ticket)
            ?.Amount
        ?? 0;

    /// <summary>The officers that the vote's pictures are drawn for, in the order of the candidates' table.</summary>
    public static readonly int[] Candidates = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008];

    public static ImageSelector PortraitsOn(Image picture) =>
        ImageSelector.AddTo(
            picture.SceneObject,
            [
                .. Candidates.Select(id => new ImageSelector.SpritePair(
                    id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    Bundled.Sprite(CharacterHelper.CharacterThumbnailImage(id))
                )),
            ]
        );
}
