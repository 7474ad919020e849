/*
 * Checks how RoadFrame lays marks along a flight: one per half unit over the surface, each removed
 * once it has faded.
 */
using Dolvane.Game.Gacha;

namespace Dolvane.Tests.Game.Gacha;

public class RoadFrameTests : EngineTest
{
    [Theory]
    [InlineData(true, 0, 0.3f, 0, 0)]
    [InlineData(true, 0, 0.5f, 1, 0.5f)]
    [InlineData(true, 0, 1.6f, 3, 1.5f)]
    [InlineData(false, 0, 1.6f, 0, 1.6f)]
    [InlineData(true, Pitch.DeskZ - 0.2f, 2, 0, 2)]
    public void MarksAreLaidEveryHalfUnitOverTheSurfaceOnly(bool hasField, float fromZ, float flown, int marks, float leftAt)
    {
        var anchor = Scene.Root.Child("Marks", (0, 0.02f, 0));
        var frame = new RoadFrame(Fx.Shockwave, hasField ? new RoadFrame.Field(anchor) : null)
        {
            prevPos = new Vector3(1, 1, fromZ),
        };

        // Flying 1.6 lays three marks and leaves prevPos at 1.5, so the odd 0.1 counts towards the
        // next call. Without a field, or past the desk, prevPos takes the whole flight and nothing
        // is laid.
        Assert.Equal(marks, frame.CreateUpdate(new Vector3(1, 1, fromZ + flown), Quaternion.Identity));
        Assert.Equal(fromZ + leftAt, frame.prevPos.Z, 4);
        Assert.Equal(marks, anchor.Children.Count);
        Assert.All(anchor.Children, mark => Assert.Equal(0.02f, mark.Position.Y, 4));

        Pass(Fx.Shockwave.Duration + 1.6f);
        Assert.Empty(anchor.Children);
    }
}
