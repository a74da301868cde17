/*
 * Builds the condition card: a stack of faces, the condition's name and a gauge. Each health type
 * gets one face and one animator state, whose clip shows that face and hides the rest. The parts
 * are then handed to ConditionIconAnimation, which the other half of the class feeds with states,
 * names and colours to show.
 */
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View;

public sealed partial class GiftConditionUI
{
    private const float FaceSize = 56;

    /// <summary>The condition card; the face controller is the portrait's, for the voice after a gift.</summary>
    public static GiftConditionUI Build(DormitoryView view, FaceController portraitFace) =>
        Widget<GiftConditionUI>(ui =>
        {
            ui.dormitoryView = view;
            ui.face = portraitFace;
            // Icons are chosen by the enum's number, so renumbering ConditionHealthType would
            // change which picture each type gets.
            var faces = Enum.GetValues<ConditionHealthType>()
                .Select(type => (type, Icon($"condition{(int)type}", FaceSize).Named($"{type}Face")))
                .ToArray();
            var icon = Box([.. faces.Select(face => face.Item2)]).Size(FaceSize).Named("ConditionIcon");
            ui.conditionAnimator = icon.Add<Animator>();
            foreach (var (type, face) in faces)
            {
                var clip = new Clip();
                // Every clip sets the visibility of all faces, so entering a state leaves exactly
                // one visible, whichever state came before.
                foreach (var (other, otherFace) in faces)
                    clip.Show(otherFace.SceneObject, (0, other == type));
                // The best face keeps bobbing; the others pop once as the gauge reaches them.
                if (type == ConditionHealthType.Best)
                    clip.Scale(face.Transform, Ease.InOutSine, (0, 1), (0.6f, 1.12f), (1.2f, 1)).Loop();
                else
                    clip.Scale(face.Transform, Ease.OutBack, (0, 1), (0.12f, 1.3f), (0.45f, 1));
                // The name comes from the same method that SetCharacter and UpdateCondition use to
                // find the state, so the two cannot drift apart.
                ui.conditionAnimator.AddState(ConditionHealthTypeToStateName(type), clip);
            }

            ui.conditionText = PlainLabel().Bold().FontSize(Theme.ButtonSize);
            ui.conditionGauge = Bar(Theme.Go, 18).Set(gauge => gauge.AnimationTime = 0.45f);
            ui.iconAnim = icon.Add<ConditionIconAnimation>();
            // Wired after the text and gauge are created, since both are passed by reference here.
            ui.iconAnim.Wire(ui.conditionAnimator, ui.conditionGauge, ui.conditionText);
            ui.iconAnim.Enabled = false;
            return Card(
                    Row(
                            icon,
                            Column(Caption(TextId.Button078), ui.conditionText).Gap(0).Grow(),
                            Column(ui.conditionGauge.Self(Align.Stretch)).Width(250)
                        )
                        .Gap(12)
                )
                .Height(76)
                .Named("Condition");
        });
}
