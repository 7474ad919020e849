namespace Dolvane.Game.Art;

/// <summary>Keeps a decoration gently moving about the pose that its layout gave it, also while game time stands.</summary>
public sealed class IdleMotion(float period) : Behaviour
{
    Vector3 restPosition;
    Vector3 restScale;
    float restRoll;

    /// <summary>How far it travels to either side.</summary>
    public Point Drift { get; init; }

    /// <summary>How many degrees it rocks to either side.</summary>
    public float Rock { get; init; }

    /// <summary>The share by which it swells and shrinks; at 1 it vanishes between swells.</summary>
    public float Swell { get; init; }

    /// <summary>The share of a period by which it runs ahead, so that neighbours do not move in step.</summary>
    public float Phase { get; init; }

    protected override void OnCreate() =>
        (restPosition, restScale, restRoll) = (Owner.LocalPosition, Owner.LocalScale, Owner.Roll);

    protected override void OnUpdate()
    {
        var angle = (Time.UnscaledElapsed / period + Phase) * MathF.Tau;
        var swing = MathF.Sin(angle);
        Owner.LocalPosition = restPosition + (Vector3)Drift * swing;
        Owner.LocalScale = restScale * (1 + Swell * swing);
        Owner.Roll = restRoll + Rock * MathF.Cos(angle);
    }
}
