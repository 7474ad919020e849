using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Tutorial;

/// <summary>
/// Beside the learner's head while the team-mate's cross is up and a tap would meet it: the moment to press, in the place
/// where the learner is looking. The key card below lights up with it.
/// </summary>
public sealed class VolleyCue : Behaviour
{
    /// <summary>How far above the head a falling ball must still be, so that a tap begun now is over before it drops.</summary>
    public const float FallingMargin = 0.6f;

    /// <summary>
    /// From the learner's feet to the mark: beside his head, on the side away from the team-mate, whose cross comes in
    /// from the other.
    /// </summary>
    static readonly Vector2 FromFeet = new(-130, 110);

    public required SceneObject Mark { get; init; }
    public required KeyCard Card { get; init; }

    public bool IsShown { get; private set; }

    /// <summary>A tap now volleys the cross, and will have been made before the ball comes down past the head.</summary>
    public static bool IsOpen()
    {
        if (TutorialManager.Practising is not { Step: TutorialManager.TutorialType.DIRECT_SHOOT } || !MCM.CheckDirectShoot(0))
            return false;
        var isRising = Ball.GetMoveVec().Y > 0;
        return isRising || BM.GetBallPos().Y >= MCM.GetControlChara(0).HeadHeight + FallingMargin;
    }

    protected override void OnUpdate()
    {
        var isOpen = IsOpen();
        if (isOpen)
        {
            var feet = FM.Get3dCamera().WorldToDisplay(MCM.GetControlChara(0).GetPos());
            Mark.Position = new Vector3(feet.XY + FromFeet, Mark.Position.Z);
        }
        if (isOpen == IsShown)
            return;

        IsShown = isOpen;
        Mark.SetActive(isOpen);
        Card.Light(isOpen);
        if (isOpen)
        {
            Mark.LocalScale = new Vector3(0.6f, 0.6f, 1);
            Mark.ScaleTo(1, 1).Over(0.15f, Ease.OutBack);
        }
    }

    public static VolleyCue Build(SceneObject parent, KeyCard card)
    {
        var mark = parent.Child(nameof(VolleyCue)).SetActive(false);
        var tag = Kit.Tag(mark, default, (170, 64), Palette.Pink, "今！").Backing;
        Kit.KeyCap(tag, (0, -54), KeyBindings.Caption(KeyBindings.First.Action));
        return parent.Add(new VolleyCue { Mark = mark, Card = card });
    }
}
