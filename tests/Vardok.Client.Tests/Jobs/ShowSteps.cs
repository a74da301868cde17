namespace Vardok.Client.Tests;

/// <summary>How a player leaves a full-screen show and the card that its screen opens afterwards.</summary>
public static class ShowSteps
{
    extension(Journey game)
    {
        /// <summary>
        /// Taps the show away, waits until the card is on the shown screen and clicks twice where the screen's back
        /// button is drawn: the first click puts the card away, the second leaves the screen.
        /// </summary>
        public void LeaveThroughTheCard<TScreen, TCard>(string continueName)
            where TScreen : ViewBase
            where TCard : ViewBase
        {
            bool? screenLoadedWhenTheCardCame = null;
            void Watch(ViewBase view)
            {
                if (view is TCard && screenLoadedWhenTheCardCame is null)
                    screenLoadedWhenTheCardCame = game.Find<TScreen>().IsLoaded;
            }

            ViewService.Instance.OnInstantiateView.AddListener(Watch);
            game.Tap(continueName);
            var card = game.WaitFor<TCard>();
            ViewService.Instance.OnInstantiateView.RemoveListener(Watch);
            // The card is part of the screen's opening: it comes while the screen is still loading.
            Assert.False(screenLoadedWhenTheCardCame);

            game.WaitUntil(() => card.IsLoaded && Cover.Background.Color.A == 0);
            var screen = game.Find<TScreen>();
            var back = Sight.ScreenPointOf(screen.GetComponentInChildren<CommonHeader>()!.BackButton!.Transform);
            game.TapAt(back);
            game.WaitUntilClosed<TCard>(seconds: 2);
            Assert.True(game.IsOpen<TScreen>());
            game.Pass(0.2f);
            game.TapAt(back);
            game.WaitUntilClosed<TScreen>(seconds: 3);
        }
    }

    /// <summary>The cover that screen changes fade in and out.</summary>
    private static TransitionEffect Cover => Scenes.FindComponents<TransitionEffect>(includeInactive: true).Single();
}
