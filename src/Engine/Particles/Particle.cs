namespace Dolvane.Engine.Particles;

/// <summary>One live particle, in its system's space or, where the settings say so, in the world.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Flutter;
    public float Lifetime;
    public float RemainingLifetime;

    public readonly float Age => Lifetime - RemainingLifetime;
}
