/*
 * Tests the 3D physics through scene objects: falling and bouncing, walls and layers, triggers,
 * carried bodies, casts, and the guard for very fast bodies. Place puts the objects together and
 * attaches them, with Ball and Floor as short forms of it; then Step or Pass lets frames run, and
 * the tests read positions, speeds or the events list. A collider without a body stays where it is
 * put.
 */
namespace Dolvane.Tests.Engine.Physics;

public sealed class PhysicsTests : EngineTest
{
    const float Radius = 0.25f;

    readonly List<string> events = [];

    [Fact]
    public void ADroppedBallBouncesOncePerLandingAndRestsWithoutFurtherReports()
    {
        Floor();
        var ball = Ball((0, 2 + Radius, 0), bounce: 0.5f);
        var reboundSpeeds = new List<float>();
        // The contact is reported after the bounce is worked out, so the speed read here is the
        // one upwards. A fall of 2 lands at about 6.3, and a bounce of 0.5 returns 3.1.
        ball.ContactBegan += _ => reboundSpeeds.Add(BodyOf(ball).Velocity.Y);

        Pass(3);
        var landings = reboundSpeeds.Count;
        Pass(2);

        Assert.InRange(reboundSpeeds[0], 2.9f, 3.2f);
        Assert.Equal(landings, reboundSpeeds.Count);
        Assert.Equal(Radius, ball.Owner.Position.Y, 0.02f);
    }

    [Fact]
    public void AnImpulseActsAtOnceDragWearsItDownAndAPauseHoldsIt()
    {
        var ball = Ball((0, 0, 0), drag: 1);
        BodyOf(ball).AddImpulse(new Vector3(1, 0, 0));
        // An impulse of 1 on a mass of 0.1 gives a speed of 10, with no step needed in between.
        Assert.Equal(10, BodyOf(ball).Velocity.X, 1e-4f);

        Pass(1);
        Time.Scale = 0;
        Pass(1);

        // Drag of 1 over one second leaves 10 / e, about 3.68. The second that passes at a time
        // scale of 0 must take nothing away.
        Assert.Equal(10 / MathF.E, BodyOf(ball).Velocity.X, 0.05f);
    }

    [Theory]
    [InlineData("solid", true)]
    [InlineData("other layer", false)]
    [InlineData("hidden", false)]
    [InlineData("passed through", false)]
    [InlineData("trigger", false)]
    public void AWallStopsAHardShotOnlyWhenTheTwoMeet(string wallIs, bool stops)
    {
        var wall = Place(new BoxCollider((4, 4, 0.2f)), (0, 0, 2));
        var ball = Ball((0, 0, 0));
        // The step lets the physics take in both objects first, so the changes below have to reach
        // colliders already in use.
        Step();
        wall.Layer = wallIs == "other layer" ? new CollisionLayer(3) : wall.Layer;
        wall.Owner.SetActive(wallIs != "hidden");
        wall.IsTrigger = wallIs == "trigger";
        // At speed 32 the ball is at the wall within about 0.06 seconds, well inside the 0.2 of
        // passing through. A value of 0 must leave the two colliding.
        ball.PassThrough(wall, wallIs == "passed through" ? 0.2f : 0);

        // The ball covers about 0.53 a frame, more than twice the wall's thickness, and would be
        // near 9.6 after 0.3 seconds if nothing stopped it.
        BodyOf(ball).Velocity = new Vector3(0, 0, 32);
        Pass(0.3f);

        Assert.Equal(stops, ball.Owner.Position.Z < 2);
    }

    [Fact]
    public void AHeavyBodyCannotPressABallThroughAThinWall()
    {
        Floor();
        Place(new BoxCollider((8, 4, 0.2f)), (0, 0, 1));
        var ball = Ball((0, Radius, 0.6f));
        var pusher = Place(new BoxCollider((4, 2, 1)), (0, 1, -1), new PhysicsBody { Mass = 50, LocksRotation = true });

        for (var frame = 0; frame < 90; frame++)
        {
            // Setting the speed again in each frame keeps the heavy body pushing, however much the
            // ball and the wall slow it.
            BodyOf(pusher).Velocity = new Vector3(0, 0, 5);
            Step();
            // The near face of the wall is at 0.9, so a ball just touching it has its centre at
            // 0.65. The limit lets it sink in by half its radius.
            Assert.InRange(ball.Owner.Position.Z, -2, 0.9f - Radius / 2);
        }
    }

    [Fact]
    public void ABallSunkIntoAValleyEndsInTheSameBitsHoweverTheLibraryFilesItsContacts()
    {
        // Things far away give the valley other places in the library's broad phase, and with them another order in which
        // it lists its contacts.
        var ends = Enumerable.Range(0, 16).Select(SinkIntoValley).ToList();

        Assert.InRange(ends[0].Y, 0.27f, 0.31f);
        // Exact equality, without a tolerance: a different order of contacts must not change even
        // the last bit.
        Assert.All(ends, end => Assert.Equal(ends[0], end));
    }

    [Fact]
    public void ACarriedBallFollowsItsParentIntoTriggersAndIsLetGoAtRest()
    {
        var carrier = Scene.Root.Child("Carrier");
        var ball = Ball((0, 0, 1));
        // This speed must be dropped while the ball is carried; the checks after its release would
        // show any of it that was left.
        BodyOf(ball).Velocity = Vector3.One;
        BodyOf(ball).IsKinematic = true;
        ball.Owner.SetParent(carrier);
        var zone = Place(new BoxCollider((1, 1, 1)) { IsTrigger = true, Tag = "zone" }, (1, 0, 0));
        ball.TriggerEntered += other => events.Add($"entered {other.Tag}");
        zone.TriggerStayed += _ => events.Add("inside");

        Step();
        // A quarter turn of the carrier swings the ball from (0, 0, 1) to (1, 0, 0), into the
        // zone, though the ball's own local position does not change.
        carrier.LocalEuler = new Vector3(0, 90, 0);
        Step(2);
        // Two frames in the zone give one entry and one stay each.
        Assert.Equal(["entered zone", "inside", "inside"], events);

        ball.Owner.SetParent(Scene.Root);
        BodyOf(ball).IsKinematic = false;
        Pass(0.5f);
        // An X still at 1 shows that the change of parent kept the ball's place in the world and
        // that it was let go at rest. Half a second of free fall from rest is about 1.23.
        Assert.Equal(1, ball.Owner.Position.X, 1e-4f);
        Assert.InRange(ball.Owner.Position.Y, -1.3f, -1.1f);
    }

    [Fact]
    public void ACastFindsTheNearestOfItsLayersWhereItStandsNowButNotWhatItStartsIn()
    {
        var people = new CollisionLayer(2);
        // This one overlaps the start of the cast and must be ignored. The next stands in the way
        // but on another layer.
        Place(new SphereCollider(0.5f) { Layer = people }, (0, 0, 0.2f));
        Place(new SphereCollider(0.5f), (0, 0, 2));
        var far = Place(new CapsuleCollider(0.3f, 1.2f) { Layer = people }, (0.5f, 0, 6));
        var near = Place(new CapsuleCollider(0.3f, 1.2f) { Layer = people }, (9, 0, 4));
        Collider? Cast(Vector3 direction, float distance) =>
            PhysicsWorld.Current.Cast(Vector3.Zero, 0.4f, direction, distance, people.Mask)?.Collider;

        // The capsule is 0.5 off the line, less than the two radii together, 0.4 + 0.3, so the
        // cast still touches it.
        Assert.Same(far, Cast(Vector3.UnitZ, 10));
        // No step runs after the move, so the cast has to go by the object's present place. The
        // short direction below shows that only its heading counts.
        near.Owner.LocalX = 0;
        Assert.Same(near, Cast(Vector3.UnitZ * 0.01f, 10));
        // The near capsule is touched after 4 - 0.7 = 3.3, just out of reach.
        Assert.Null(Cast(Vector3.UnitZ, 3.2f));
        Assert.Null(Cast(-Vector3.UnitZ, 10));
        Assert.Null(Cast(Vector3.Zero, 10));
    }

    [Fact]
    public void TheGuardReportsATriggerAndStopsAtAWallThatABodyJumpedOver()
    {
        var ball = Ball((0, 0, 0));
        ball.Owner.Add(new DontGoThroughThings());
        Place(new BoxCollider((9, 9, 0.01f)) { IsTrigger = true }, (0, 0, 4)).TriggerEntered += _ => events.Add("entered");
        Place(new BoxCollider((9, 9, 0.01f)), (0, 0, 14));
        // Ten units a frame: the first frame jumps over the trigger at 4, and the second would
        // jump over the wall at 14.
        BodyOf(ball).Velocity = new Vector3(0, 0, 600);

        Step();
        Assert.Equal(["entered"], events);
        Step();
        // The guard sets the ball back in front of the wall, its centre 0.9 of a radius away, at
        // 13.775.
        Assert.Equal(14 - 0.9f * Radius, ball.Owner.Position.Z, 0.01f);
    }

    /// <summary>Drops a ball sunk deep into both sides of a valley, and tells where the way out of them leaves it.</summary>
    Vector3 SinkIntoValley(int farThings)
    {
        for (var i = 0; i < farThings; i++)
            Place(new BoxCollider((1, 1, 1)), (100 + 3 * i, 0, 0));
        // Two slabs tilted in opposite ways cross at the origin and form the valley.
        foreach (var angle in (float[])[30, -30])
            Place(new BoxCollider((4, 0.2f, 4)), (0, -0.1f, 0)).Owner.LocalEuler = new Vector3(0, 0, angle);
        var ball = Ball((0.03f, 0.2f, 0));
        Step(3);

        var end = ball.Owner.Position;
        // The sixteen drops share one world, so all is destroyed and one more step is run before
        // the next begins. The result is read before that.
        foreach (var thing in Scene.Root.Children)
            thing.Destroy();
        Step();
        return end;
    }

    static PhysicsBody BodyOf(Collider collider) => collider.Owner.Get<PhysicsBody>()!;

    /// <summary>
    /// The box is 1 high and centred at -0.5, which puts the surface at height 0.
    /// </summary>
    static void Floor() => Place(new BoxCollider((20, 1, 20)), (0, -0.5f, 0));

    static Collider Ball(Point at, float bounce = 0, float drag = 0) =>
        Place(new SphereCollider(Radius) { Bounce = bounce }, at, new PhysicsBody { Mass = 0.1f, Drag = drag });

    static Collider Place(Collider collider, Point at, PhysicsBody? body = null)
    {
        var owner = new SceneObject("Thing");
        owner.Add(collider);
        if (body is not null)
            owner.Add(body);
        // Attached only when complete, so the collider and its body enter the scene together and
        // at the right place.
        Scene.Root.Attach(owner, at);
        return collider;
    }
}
