/*
 * Builds the popup's variants from shared pieces: Looks supplies the information and visit
 * buttons, and Placed wraps the buttons in a panel anchored to a point. Build adds the leader's
 * three orders, BuildSmall has just the buttons from Looks, and BuildMin has the information
 * button alone. Only Build fills subLeaderText and subLeaderIcon, and SetInfo uses that to tell a
 * popup with orders from the others.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class AlliancePopup
{
    private const float Width = 240;

    /// <summary>The leader's popup with the orders, opening below, beside or above the row it belongs to.</summary>
    public static AlliancePopup Build(AllianceMemberObj.PopupClass placement) =>
        Widget<AlliancePopup>(popup =>
            popup.Placed(
                placement,
                Looks(popup),
                TextButton(Tone.Secondary, "Friend033", popup.OnLeaderOrder, "leader").Small(),
                TextButton(Tone.Secondary, "Button085", popup.OnSubLeaderOrder, "upgrade")
                    .Small()
                    .Set(button =>
                    {
                        popup.subLeaderText = button.GetComponentInChildren<CustomText>();
                        // SubLeaderIcon needs exactly one child image named "Icon", as Single
                        // throws on none or several. Its keys are the text ids of the two labels,
                        // so SetInfo can select the icon with the same value it gives the label.
                        popup.subLeaderIcon = SubLeaderIcon(button);
                    }),
                TextButton(Tone.Danger, "Friend034", popup.OnForcedLeave, "retreat").Small()
            )
        );

    /// <summary>Appointing points up, and demoting a sub-leader down.</summary>
    private static ImageSelector SubLeaderIcon(CustomButton button) =>
        ImageSelector.AddTo(
            button.GetComponentsInChildren<Image>().Single(image => image.SceneObject.Name == "Icon").SceneObject,
            new(TextId.Button085, Bundled.Sprite(PathHelper.IconTexturePath("upgrade"))),
            new(TextId.Button133, Bundled.Sprite(PathHelper.IconTexturePath("demote")))
        );

    /// <summary>What another member sees on a row: the member's information and base.</summary>
    public static AlliancePopup BuildSmall() =>
        Widget<AlliancePopup>(popup => popup.Placed(AllianceMemberObj.PopupClass.Center, Looks(popup)));

    /// <summary>The popup on the player's own row.</summary>
    public static AlliancePopup BuildMin() =>
        Widget<AlliancePopup>(popup =>
            popup.Placed(
                AllianceMemberObj.PopupClass.Center,
                TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small()
            )
        );

    private static RectTransform Looks(AlliancePopup popup) =>
        Column(
                TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small(),
                TextButton(Tone.Secondary, "CommunicationLabel008", popup.OnReconnaissanceClick, "eye").Small()
            )
            .Gap(8);

    /// <summary>
    /// The placement names where the row stands, so the panel opens the other way: Upper pins the
    /// panel's top edge and lets it hang down, Under pins its bottom edge.
    /// </summary>
    private RectTransform Placed(AllianceMemberObj.PopupClass placement, params Component[] buttons)
    {
        var window = Panel(buttons).Pad(12).Gap(8).Width(Width).PopsIn();
        window.At(
            placement switch
            {
                AllianceMemberObj.PopupClass.Upper => Anchor.Top,
                AllianceMemberObj.PopupClass.Under => Anchor.Bottom,
                _ => Anchor.Center,
            }
        );
        // The outer box has a size of 1 and acts as the pivot. OnCreatePopup moves this box to the
        // row's marker, and the panel spreads from there.
        return Box(window).Size(1).At(Anchor.Center).Named(nameof(AlliancePopup));
    }
}
