/*
 * Builds the player's own page as an empty named box.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class PlayerInfomation
{
    public static PlayerInfomation BuildOwnPage() =>
        Widget<PlayerInfomation>(_ => Box().Named(nameof(PlayerInfomation)));
}
