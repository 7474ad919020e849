/*
 * Pins the geometry, ballistics, range and random helpers of CalcManager to values worked out by
 * hand. The functions are called directly through the static using, and a test builds its own
 * input. Several checks set a function against its counterpart, such as a rotation against the
 * heading read from its result, or a launch velocity against the places it leads to, so a changed
 * sign, axis or unit in one of a pair shows up here.
 */
using static Dolvane.Game.Ui.CalcManager;

namespace Dolvane.Tests.Game.Ui;

public sealed class CalcManagerTests : EngineTest
{
    /// <summary>
    /// The Z row expects 270 where the others expect 90: the same quarter turn takes (0, 1, 0) to
    /// (1, 0, 0), but headings about Z are counted the opposite way.
    /// </summary>
    [Theory]
    [InlineData(AXIS.Y, 0, 0, 1, 1, 0, 0, 90)]
    [InlineData(AXIS.X, 0, 1, 0, 0, 0, 1, 90)]
    [InlineData(AXIS.Z, 0, 1, 0, 1, 0, 0, 270)]
    public void AQuarterTurnFromHeadingZeroGoesTheAxissWay(
        AXIS axis, float x, float y, float z, float turnedX, float turnedY, float turnedZ, float heading)
    {
        Vector3 centre = new(5, 6, 7), start = new(x, y, z), turned = new(turnedX, turnedY, turnedZ);

        AssertNear(centre + turned, PosRotation2D(centre + start, centre, 90, axis));
        // A second quarter turn completes a half turn, so the point lands opposite its start.
        AssertNear(centre - start, PosRotation2D(centre + turned, centre, 90, axis));
        Assert.Equal(0, Rot(start, axis), 0.001);
        Assert.Equal(heading, Rot(turned, axis), 0.001);
    }

    [Fact]
    public void AnglesKeepToTheirRanges()
    {
        // So small a negative angle plus 360 rounds to 360 in a float, which lies outside the
        // range.
        Assert.InRange(Rot(new Vector3(-1e-9f, 0, 1), AXIS.Y), 0, 359.999f);
        // Radians keep their sign, where degrees would give 270.
        Assert.Equal(-MathF.PI / 2, Rot(-Vector3.UnitX, AXIS.Y, deg: false), 0.001);
        Assert.Equal(270, AngleUsingVec(Vector3.Zero, Vector3.UnitX), 0.001);
        Assert.Equal(-90, Rot(Vector3.UnitZ, new Vector3(-1, 5, 0), Vector3.UnitY), 0.001);
    }

    /// <summary>
    /// The 90 degrees are split, 45 to each side. Height is ignored, so (3, 9, 4) is 5 away at
    /// about 37 degrees and seen, while (4, 0, 3) stands at about 53.
    /// </summary>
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
        // These two lie on y = 0 without touching, yet they count as meeting.
        Assert.True(CheckIntersection(0, 0, 1, 0, 2, 0, 3, 0));
        Assert.False(CheckIntersection(0, 0, 1, 0, 2, -1, 2, 1));
    }

    [Theory]
    [InlineData(-10, true)]
    [InlineData(10, false)]
    public void AnAimedKickComesDownOnItsTarget(float g, bool direct)
    {
        Vector3 start = new(1, 1, 0), target = new(5, 1, -6);

        // In 2 seconds x covers 4 and z covers -6, hence 2 and -3; y must come back to its height
        // against a pull of 10, hence 10. A g of 10 without direct gives the same flight as -10
        // with it.
        var velocity = GetVelocityPositionVec(start, target, 2, g, direct);

        AssertNear(new Vector3(2, 10, -3), velocity);
        AssertNear(new Vector3(3, 6, -3), GetVelocityTopPos(velocity, start, g, direct));
        AssertNear(target, GetVelocityFallPositionX(velocity, start, target.X, g, direct));
        // The path is at this height at 0 and at 2 seconds, and the later moment is the one
        // wanted.
        AssertNear(target, GetVelocityFallPositionY(velocity, start, target.Y, g, direct));
        AssertNear(target, GetVelocityFallPositionZ(velocity, start, target.Z, g, direct));
    }

    [Fact]
    public void ALaunchRisesToItsTopAndFallsToTheGroundInTime()
    {
        Vector3 start = new(0, 2, 0), velocity = new(3, 10, 0);
        const float g = -10;

        Assert.Equal(1, GetVelocityTopTime(velocity.Y, g, direct: true), 0.001);
        Assert.Equal(7, GetVelocityTopPos(velocity.Y, start.Y, g, direct: true), 0.001);
        Assert.Equal(10, GetVelocityTopVec(5, g, direct: true), 0.001);
        var landing = GetVelocityFallGroundTime(velocity, start, 0, g, direct: true);
        // One second up to height 7, then a fall in which 7 = 5 * t * t, so t is the root of 1.4.
        Assert.Equal(1 + MathF.Sqrt(1.4f), landing, 0.001);
        AssertNear(new Vector3(3 * landing, 0, 0), GetVelocityTimeToPosition(velocity, start, landing, g, direct: true));
        // The flight tops out at 7 and so never meets a ground at 8, which is reported as NaN.
        Assert.True(float.IsNaN(GetVelocityFallGroundTime(velocity, start, 8, g, direct: true)));
    }

    [Fact]
    public void RangesSumsGridsAndViewsHoldTheirEdges()
    {
        Assert.Equal((true, false, true, false), (CheckRange(5, 5, 9), CheckRange(5, 5, 9, include: false),
            CheckRange(9f, 5, 9), CheckRange(9.5f, 5, 9)));
        Assert.Equal((6, 1.5f), (ArraySum([1, 2, 3]), ArraySum([0.5f, 1])));
        Assert.Equal([new(0, 0, 0), new(10, 0, 0), new(0, 4, 0), new(10, 4, 0)], GetGridPos(2, 2, 10, 4));
        Assert.True(CheckRotArea(Vector3.Zero, new Vector3(-1, 0, 0), 80, 100));

        var view = CalcCameraViewSize(90, 2, 3);
        // Half of 90 degrees has a tangent of 1, so the height is 2 * 3 = 6, and the aspect of 2
        // makes the width 12.
        AssertNear(new Vector3(12, 6, 0), view);
        Assert.Equal(3, CalcCameraDistance(view.Y, 90), 0.001);

        DateTime from = new(2026, 1, 1), to = new(2026, 2, 1);
        Assert.All(Enumerable.Range(0, 50).Select(_ => RandomDateTime(from, to)), day => Assert.InRange(day, from, to));
        // A reversed range gives back its first argument.
        Assert.Equal(to, RandomDateTime(to, from));
    }

    [Fact]
    public void DrawsFollowTheirWeights()
    {
        var draws = Enumerable.Range(0, 4000).Select(_ => GetRandomIndex(1f, 0, 3)).ToList();

        Assert.Equal([0, 2], draws.Distinct().Order());
        // Weight 1 out of 4 makes about 1000 of 4000 draws, with a standard deviation near 27, so
        // the bounds leave more than three deviations.
        Assert.InRange(draws.Count(index => index == 0), 900, 1100);
        Assert.Equal((0, -1), (GetRandomIndex(0f, 0f), GetRandomIndex(Array.Empty<int>())));
        Assert.All(draws, _ => Assert.True(IsPerCheck(100) && !IsPerCheck(0)));
    }
}
