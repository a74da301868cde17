namespace Vardok.Client;

/// <summary>Small animations that start whenever their part is shown; several can be put on one part.</summary>
public static class KitMotion
{
    extension<T>(T part)
        where T : Component
    {
        public T FadesIn(float delay = 0)
        {
            var group = part.SceneObject.GetOrAddComponent<CanvasGroup>();
            return part.Playing(
                new Clip().Value(
                    alpha => group.Alpha = alpha,
                    Ease.OutQuad,
                    (delay, 0),
                    (delay + Theme.MotionSeconds, 1)
                )
            );
        }

        public T PopsIn(float delay = 0) =>
            part.FadesIn(delay)
                .Playing(new Clip().Scale(part.Transform, Ease.OutBack, (delay, 0.6f), (delay + 0.25f, 1)));

        /// <summary>Comes from this far away. Only for a part that has been placed by anchors.</summary>
        public T SlidesIn(float x, float y, float delay = 0)
        {
            var home = part.RectTransform.AnchoredPosition;
            return part.FadesIn(delay)
                .Playing(
                    new Clip().Slide(
                        part.RectTransform,
                        Ease.OutCubic,
                        (delay, home + new Vector2(x, y)),
                        (delay + 0.25f, home)
                    )
                );
        }

        /// <summary>Floats up and down. Only for a part that has been placed by anchors.</summary>
        public T Bobbing(float height = 6, float seconds = 1.4f)
        {
            var home = part.RectTransform.AnchoredPosition;
            return part.Playing(
                new Clip()
                    .Slide(
                        part.RectTransform,
                        Ease.InOutSine,
                        (0, home),
                        (seconds / 2, home + new Vector2(0, height)),
                        (seconds, home)
                    )
                    .Loop()
            );
        }

        public T Pulsing(float scale = 1.08f, float seconds = 1) =>
            part.Playing(
                new Clip().Scale(part.Transform, Ease.InOutSine, (0, 1), (seconds / 2, scale), (seconds, 1)).Loop()
            );

        public T Blinking(float seconds = 1.4f)
        {
            var group = part.SceneObject.GetOrAddComponent<CanvasGroup>();
            return part.Playing(
                new Clip()
                    .Value(alpha => group.Alpha = alpha, Ease.InOutSine, (0, 1), (seconds / 2, 0.35f), (seconds, 1))
                    .Loop()
            );
        }

        /// <summary>Turns clockwise, once in the given time.</summary>
        public T Spinning(float seconds) =>
            part.Playing(new Clip().Spin(part.Transform, Ease.Linear, (0, 0), (seconds, -360)).Loop());

        /// <summary>Plays a clip in real time, on a layer of its own.</summary>
        public T Playing(Clip clip) =>
            part.Adjust(
                (Animator animator) =>
                {
                    animator.UseUnscaledTime = true;
                    animator.AddState("Motion", clip, animator.LayerCount);
                }
            );
    }
}
