/*
 * Moves a particle system through time and gives birth to its particles. Step first moves and ages
 * the living and feeds follower systems on child objects, then lets ContinueRun emit. StartRun
 * must come first, as it sets the clock and seeds the dice that births draw from.
 */
namespace Dolvane.Engine.Particles;

public sealed partial class ParticleSystem
{
    Dice dice;
    float runTime;
    float birthsOwed;
    bool isBurstDue;

    /// <summary>Adds particles at once, whether or not the system is emitting, around a point of its own space.</summary>
    public void Emit(int count, Vector3 origin = default)
    {
        // At the cap the remaining births are dropped, not put off.
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(NewParticle(origin));
    }

    /// <summary>
    /// The clock starts at minus the delay, so ContinueRun emits nothing until it passes zero. A
    /// system whose source is not Self stays non-emitting and gets its births from Feed.
    /// </summary>
    void StartRun(uint runSeed)
    {
        (seed, dice) = (runSeed, new Dice(runSeed));
        (runTime, birthsOwed, isBurstDue) = (-Settings.StartDelay, 0, true);
        (IsEmitting, IsPaused) = (Settings.Source == ParticleSource.Self, false);
    }

    void Step(float seconds)
    {
        if (seconds <= 0)
            return;

        MoveParticles(seconds);
        if (IsEmitting)
            ContinueRun(seconds);
    }

    void ContinueRun(float seconds)
    {
        runTime += seconds;
        if (runTime <= 0)
            return;

        if (isBurstDue)
            Emit(Settings.Burst);
        EmitAtRate(seconds, Vector3.Zero);

        // The tolerance keeps rounding in the summed steps from costing an extra one. A loop
        // restarts at 0, so the start delay is not repeated.
        isBurstDue = runTime >= Settings.Duration - Time.Tolerance;
        if (isBurstDue)
            (runTime, IsEmitting) = (0, Settings.Loop);
    }

    void EmitAtRate(float seconds, Vector3 origin)
    {
        // Fractions carry over: at rate 10 and steps of 0.25 s, 2.5 owed gives 2 births, and the
        // 0.5 left makes 3 in the next step.
        birthsOwed += Settings.Rate * seconds;
        var births = (int)(birthsOwed + Time.Tolerance);
        birthsOwed -= births;
        Emit(births, origin);
    }

    Particle NewParticle(Vector3 origin)
    {
        // Each draw moves the dice on, so reordering the draws in this method changes what a seed
        // replays.
        var (offset, direction) = Settings.Emitter.Draw(ref dice);
        var (position, velocity) = (origin + offset, direction * dice.Next(Settings.Speed));
        var lifetime = dice.Next(Settings.Lifetime);
        return new Particle
        {
            Position = Settings.InWorld ? Owner.ToWorld(position) : position,
            Velocity = Settings.InWorld ? Vector3.TransformNormal(velocity, Owner.WorldMatrix) : velocity,
            Color = Settings.StartColor * dice.Pick(Settings.Colors),
            Size = dice.Next(Settings.Size),
            Angle = dice.Next(Settings.Angle),
            Spin = dice.Next(Settings.Spin),
            Flutter = dice.Next(Settings.Flutter),
            Lifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    void MoveParticles(float seconds)
    {
        // Painting puts local particles through the owner's matrix, so world down is turned back
        // first; world particles need the zoom here instead.
        var down = Settings.InWorld ? -Vector3.UnitY * Zoom : -Vector3.UnitY.Rotated(Quaternion.Conjugate(Owner.Rotation));
        var pull = down * Settings.Gravity * seconds;
        var keptSpeed = MathF.Exp(-Settings.Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Velocity = (particle.Velocity + pull) * keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.RemainingLifetime -= seconds;
        }

        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i].Get<ParticleSystem>() is { IsLive: true, Settings.Source: not ParticleSource.Self } follower)
                Feed(follower, seconds);
        }
        // Removal comes last, because Feed bursts followers where particles have just died.
        particles.RemoveAll(static particle => particle.RemainingLifetime <= 0);
    }

    void Feed(ParticleSystem follower, float seconds)
    {
        foreach (ref readonly var particle in Particles)
        {
            var origin = follower.Owner.ToLocal(Settings.InWorld ? particle.Position : Owner.ToWorld(particle.Position));
            if (follower.Settings.Source == ParticleSource.ParentPath)
                follower.EmitAtRate(seconds, origin);
            else if (particle.RemainingLifetime <= 0)
                follower.Emit(follower.Settings.Burst, origin);
        }
    }
}
