/*
 * Builds a screen's header from a title, optional buttons and a row of wallets. Icons, resources
 * and the single-bit values of Holdings run in parallel by index, so a new holding needs the same
 * position in Icons and in the enum.
 */
namespace Vardok.Client;

public sealed partial class CommonHeader
{
    private static readonly string[] Icons = ["gold", "oil", "metal", "gift", "ring", "rarestone", "note"];

    /// <summary>The holdings that a header can show, in the order of its counts.</summary>
    [Flags]
    public enum Holdings
    {
        Gold = 1,
        Oil = 2,
        Metal = 4,
        Gift = 8,
        Ring = 16,
        Stone = 32,
        MilitaryCurrency = 64,
        /// <summary>
        /// Equals 1 + 2 + 4 + 32 = 39, which leaves out Gift, Ring and MilitaryCurrency.
        /// </summary>
        Usual = Gold | Oil | Metal | Stone,
    }

    /// <summary>A header for a full screen; a button without an action is left out.</summary>
    public static CommonHeader Build(
        CustomText title,
        Action? onBack,
        Action? onHelp = null,
        Holdings shown = Holdings.Usual,
        Action? onClose = null
    ) =>
        Widget<CommonHeader>(header =>
        {
            // A number is made for each icon, even one not shown, as its wallet is only set
            // inactive. Index 5, for example, is rarestone, with hint HoverHint006 and bit 32,
            // Stone.
            header.resources = Array.ConvertAll(Icons, _ => Number());
            var wallets = Icons.Select(
                (icon, i) =>
                    Wallet(icon, header.resources[i])
                        .Hinted($"HoverHint{i + 1:D3}")
                        .Set(wallet => wallet.SetActive(shown.HasFlag((Holdings)(1 << i))))
            );
            return HeaderBar(
                    header.BackButton = onBack is null ? null : Kit.BackButton(onBack),
                    title,
                    Row([.. wallets]).Gap(16),
                    header.HelpButton = onHelp is null ? null : IconButton("help", onHelp),
                    header.CloseButton = onClose is null ? null : IconButton(Symbols.Close, onClose).Named("Close")
                )
                .With((StructCacheHandler _) => { });
        });
}
