namespace Dolvane.Game.Ui;

/// <summary>Damps the motion and the spin of a body in steps.</summary>
public sealed class RigidDecay : Behaviour
{
    float mDecayInterval;

    /// <summary>The body on its own object when left out.</summary>
    public PhysicsBody rigidbody { get => field ??= Owner.Get<PhysicsBody>()!; init; }

    public bool IS_DECAY_ROT_ONLY { get; init; }

    /// <summary>Faster bodies are left alone; -1 damps at any speed.</summary>
    public float DECAY_EFFECTIVE_VELOCITY { get; init; } = -1;

    /// <summary>Each step divides the speed by this, and the spin by twice this.</summary>
    public float DECAY_VELOCITY { get; init; } = 1;

    public float DECAY_INTERVAL { get; init; } = 0.1f;

    protected override void OnUpdate()
    {
        var isAtRest = rigidbody.Velocity == Vector3.Zero && rigidbody.AngularVelocity == Vector3.Zero;
        if (isAtRest || (DECAY_EFFECTIVE_VELOCITY > -1 && rigidbody.Velocity.Length() > DECAY_EFFECTIVE_VELOCITY))
            return;

        mDecayInterval -= Time.Delta;
        if (mDecayInterval > 0)
            return;

        if (!IS_DECAY_ROT_ONLY)
            rigidbody.Velocity /= DECAY_VELOCITY;
        rigidbody.AngularVelocity /= 2 * DECAY_VELOCITY;
        mDecayInterval = DECAY_INTERVAL;
    }
}
