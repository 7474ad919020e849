namespace Dolvane.Game.MatchUi;

/// <summary>Sways the sea from side to side.</summary>
public sealed class SeaWaveSwingAnim : Behaviour
{
    const float Sway = 0.15f;

    public required float time { get; init; }

    protected override void OnStart() => Owner.MoveTo(x: Owner.LocalX + Sway).Over(time, Ease.InOutSine).PingPong();
}
