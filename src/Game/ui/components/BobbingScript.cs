namespace Dolvane.Game.Ui;

/// <summary>Nods a hint up and down for as long as it is shown, so that it catches the eye and is never gone.</summary>
public sealed class BobbingScript : Behaviour
{
    public float Height { get; init; } = 10;

    public float Seconds { get; init; } = 0.45f;

    float restY;

    protected override void OnEnable()
    {
        restY = Owner.LocalY;
        Owner.MoveTo(y: restY - Height).Over(Seconds, Ease.InOutSine).PingPong();
    }

    protected override void OnDisable()
    {
        Owner.StopTweens();
        Owner.LocalY = restY;
    }
}
