using Dolvane.Server;

namespace Dolvane.Tests.Server;

public sealed class FrameAllowanceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void AnEndedSocketIsGivenAWholeAllowanceForWhatWasOnItsWayAndNoMore(int usedBefore)
    {
        using var allowance = new FrameAllowance();
        for (var frame = 0; frame < usedBefore; frame++)
            Assert.True(allowance.Take());

        allowance.End();

        // What was sent before the end was read is taken whatever had been used; a client that sends on is refused.
        Assert.All(Enumerable.Range(0, 600), _ => Assert.True(allowance.Take()));
        Assert.False(allowance.Take());
    }
}
