using static Dolvane.Game.Ui.CalcManager;

namespace Dolvane.Tests.Game.Ui;

public sealed class CalcManagerTests : EngineTest
{
    [Theory]
    [InlineData(AXIS.Y, 0, 0, 1, 1, 0, 0, 90)]
    [InlineData(AXIS.X, 0, 1, 0, 0, 0, 1, 90)]
    [InlineData(AXIS.Z, 0, 1, 0, 1, 0, 0, 270)]
    public void AQuarterTurnFromHeadingZeroGoesTheAxissWay(
        AXIS axis, float x, float y, float z, float turnedX, float turnedY, float turnedZ, float heading)
    {
        Vector3 centre = new(5, 6, 7), start = new(x, y, z), turned = new(turnedX, turnedY, turnedZ);

        AssertNear(centre + turned, PosRotation2D(centre + start, centre, 90, axis));
        AssertNear(centre - start, PosRotation2D(centre + turned, centre, 90, axis));
        Assert.Equal(0, Rot(start, axis), 0.001);
        Assert.Equal(heading, Rot(turned, axis), 0.001);
    }

    [Fact]
    public void AnglesKeepToTheirRanges()
    {
        Assert.InRange(Rot(new Vector3(-1e-9f, 0, 1), AXIS.Y), 0, 359.999f);
        Assert.Equal(-MathF.PI / 2, Rot(-Vector3.UnitX, AXIS.Y, deg: false), 0.001);
        Assert.Equal(270, AngleUsingVec(Vector3.Zero, Vector3.UnitX), 0.001);
        Assert.Equal(-90, Rot(Vector3.UnitZ, new Vector3(-1, 5, 0), Vector3.UnitY), 0.001);
    }

    [Theory]
    [InlineData(3, 9, 4, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(4, 0, 3, false)]
    [InlineData(0, 0, 5.1f, false)]
    public void SightIsAConeSeenFromAbove(float x, float y, float z, bool seen) =>
        Assert.Equal(seen, CheckInSight(Vector3.Zero, new Vector3(x, y, z), Vector3.UnitZ, 90, 5, AXIS.Y));

    [Fact]
    public void SegmentsMeetWhenTheyCrossOrShareALine()
    {
        Assert.True(CheckIntersection(0, 0, 1, 1, 0, 1, 1, 0));
        Assert.True(CheckIntersection(0, 0, 1, 0, 2, 0, 3, 0));
        Assert.False(CheckIntersection(0, 0, 1, 0, 2, -1, 2, 1));
    }

    [Theory]
    [InlineData(-10, true)]
    [InlineData(10, false)]
    public void AnAimedKickComesDownOnItsTarget(float g, bool direct)
    {
        Vector3 start = new(1, 1, 0), target = new(5, 1, -6);

        var velocity = GetVelocityPositionVec(start, target, 2, g, direct);

        AssertNear(new Vector3(2, 10, -3), velocity);
        AssertNear(new Vector3(3, 6, -3), GetVelocityTopPos(velocity, start, g, direct));
        AssertNear(target, GetVelocityFallPositionX(velocity, start, target.X, g, direct));
        AssertNear(target, GetVelocityFallPositionY(velocity, start, target.Y, g, direct));
        AssertNear(target, GetVelocityFallPositionZ(velocity, start, target.Z, g, direct));
    }

    [Fact]
    public void DrawsFollowTheirWeights()
    {
        var draws = Enumerable.Range(0, 4000).Select(_ => GetRandomIndex(1f, 0, 3)).ToList();

        Assert.Equal([0, 2], draws.Distinct().Order());
        Assert.InRange(draws.Count(index => index == 0), 900, 1100);
        Assert.Equal((0, -1), (GetRandomIndex(0f, 0f), GetRandomIndex(Array.Empty<int>())));
        Assert.All(draws, _ => Assert.True(IsPerCheck(100) && !IsPerCheck(0)));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual}");
}
