/*
 * Tests the fixed-point vectors and the 2D world in which matches are simulated. Gravity pulls
 * along negative X and the constructor lays a floor through the origin facing positive X, so X is
 * height and Y is sideways in these tests. Bodies go in through the Add helpers, and Run steps the
 * world and gathers the contacts of its ticks.
 */
using Dolvane.Engine.Lockstep;

namespace Dolvane.Tests.Engine.Lockstep;

public class World2DTests
{
    static readonly Fix Step = Fix.One / 60;

    readonly World2D world = new(new FixVector(-20, 0));

    public World2DTests() => world.Add(new Body2D(new HalfPlane2D(new FixVector(1, 0))));

    /// <summary>
    /// The 3-4-5 triangle is tried very large and very small, where squares could overflow or
    /// vanish. For the zero vector the expected length is Sign(0) = 0, so normalising it must not
    /// divide by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(-300_000, 400_000, 500_000)]
    [InlineData(0.00003f, -0.00004f, 0.00005f)]
    [InlineData(0, 0, 0)]
    public void LengthsAndDirectionsHoldAtEveryScale(float x, float y, float length)
    {
        var vector = FixVector.From(x, y);

        Assert.Equal(length, (float)vector.Length, tolerance: 1e-8f);
        Assert.Equal(Math.Sign(length), (float)vector.Normalized.Length, tolerance: 1e-4f);
    }

    [Fact]
    public void ADroppedBallReportsEachBounceOnceAndComesToRestInSilence()
    {
        var ball = AddBall(5, 0);

        // The ball falls 4.6 to its first contact, which takes about 41 ticks, and leaves at about
        // 0.8 * 13.6 = 10.9. By tick 50 it is still rising and has touched once.
        Assert.Equal(1, Run(ticks: 50).Count(contact => contact.Second == ball));
        Assert.InRange((float)ball.Velocity.X, 5, 11);

        Run(ticks: 600);
        // A ball at rest lies on the floor in each tick, yet must not be reported again.
        Assert.Empty(Run(ticks: 120));
        Assert.Equal(0.4f, (float)ball.Position.X, tolerance: 0.001f);
    }

    [Fact]
    public void ABallCrushedBetweenTwoHeavyBodiesStaysAboveTheFloorAndUnderItsSpeedLimit()
    {
        var ball = AddBall(0.4f, 0);
        Body2D[] pushers = [AddPlayer(2), AddPlayer(-2)];

        for (var tick = 0; tick < 300; tick++)
        {
            // Each tick turns both heavy bodies back towards the middle, so the pressure on the
            // ball does not let up.
            foreach (var pusher in pushers)
                pusher.Velocity = pusher.Velocity with { Y = -6 * pusher.Position.Y.Sign };
            var before = ball.Position;
            world.Step(Step);

            // The ball's radius is 0.4, so it may sink in by 0.15 at most. Its top speed allows 24
            // / 60 = 0.4 a tick, and the limit of 0.6 leaves some room for being pushed out of an
            // overlap.
            Assert.InRange((float)ball.Position.X, 0.25f, 10);
            Assert.InRange((float)FixVector.Distance(before, ball.Position), 0, 0.6f);
            Assert.InRange((float)FixVector.Distance(pushers[0].Position, pushers[1].Position), 0.9f, 10);
        }
    }

    [Fact]
    public void ATriggerReportsAnEntryOnceAndStopsNothing()
    {
        var ghost = AddPlayer(0);
        ghost.IsTrigger = true;
        ghost.UseGravity = false;
        var ball = AddBall(1, 3);
        ball.UseGravity = false;
        ball.Velocity = new FixVector(0, -6);

        var contact = Assert.Single(Run(ticks: 60), contact => contact.Second == ball);

        Assert.Equal(new Contact2D(ghost, ball, IsTrigger: true), contact);
        // From 3 at speed -6 the ball is at -3 after one second only if the trigger did not slow
        // it.
        Assert.Equal(-3, (float)ball.Position.Y, tolerance: 0.001f);
    }

    Body2D AddBall(float x, float y) =>
        Add(new Body2D(Shape2D.Circle((Fix)0.4f))
        {
            Mass = 1,
            Bounce = (Fix)0.8f,
            MaxSpeed = 24,
            Position = FixVector.From(x, y),
        });

    /// <summary>
    /// The capsule stands upright on the floor, from height 0 to 2, and y is its place sideways.
    /// </summary>
    Body2D AddPlayer(int y) =>
        Add(new Body2D(new Capsule2D(FixVector.From(0.5f, 0), FixVector.From(1.5f, 0), (Fix)0.5f))
        {
            Mass = 20,
            Position = new(0, y),
        });

    Body2D Add(Body2D body)
    {
        world.Add(body);
        return body;
    }

    /// <summary>
    /// The spread into a list runs the ticks at once; a lazy sequence would leave the world unmoved
    /// until someone read it.
    /// </summary>
    List<Contact2D> Run(int ticks) => [.. Enumerable.Range(0, ticks).SelectMany(_ => world.Step(Step))];
}
