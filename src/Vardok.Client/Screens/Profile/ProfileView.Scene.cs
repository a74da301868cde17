/*
 * Builds the profile window with its tabs, its five pages in one frame and the parts for messages,
 * and fills the fields that the rest of ProfileView works with. The pages are all built at once;
 * ActiveContent later shows one.
 */
using Vardok.Client.View.Profile;

namespace Vardok.Client.View;

public sealed partial class ProfileView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ProfileView>(view =>
        {
            // The labels stand in the order of DisplayMode, because OnChangeTab casts the tab's
            // index to that enum.
            view.tabHeader = TabHeader.Build(
                view.OnChangeTab,
                "ProfileLabel002",
                "ProfileLabel003",
                "ProfileLabel004",
                "ProfileLabel005",
                "ProfileLabel006"
            );
            view.allianceTab = view
                .tabHeader.GetComponentsInChildren<CustomButton>()[(int)DisplayMode.Alliance]
                .SceneObject;
            view.backButton = IconButton(Symbols.Back, view.OnBack)
                .Width(64)
                .Named("Back")
                .Set(button => button.Interactable = false);
            // Each page must be a direct child of this box, since InActiveContent hides exactly
            // these children before a page is shown.
            view.content = Box(
                    (view.myPage = PlayerInfomation.Build()).RectTransform.Fill(),
                    (view.allianceManagement = AllianceManagement.Build()).RectTransform.Fill(),
                    (view.searchAlliance = AllianceSearch.Build()).RectTransform.Fill(),
                    (view.battleFriendList = BattleFriendList.Build()).RectTransform.Fill(),
                    RecommendFriendSearch.Build().RectTransform.Fill().As(out view.battleFriendSeach)
                )
                .Fill(Theme.Padding)
                .Transform;
            var frame = Box(view.content).On(Plates.Well).Grow().Named("Frame");
            var window = Window(
                DialogSize.Full,
                Heading("ProfileLabel001"),
                CloseButton(view.OnClose).BackKey(),
                Column(Row(view.backButton, view.tabHeader.Grow()).Gap(12), frame).Gap(12)
            );
            view.popupObject = Popup(window.At(Anchor.Center));
            // ActiveContent fetches this component and uses it without a null check, so it has to
            // be added here.
            view.Add<FrameChanger>().Frames = [ImageSelector.AddTo(frame.SceneObject, FrameChanger.Looks)];
            view.popupKiller = PopupCatcher.Build(view.KillPopup);
            view.popupTransform = Box().Fill().Named("Bands");
            return [view.popupObject, view.popupKiller.Transform, view.popupTransform];
        });
}
