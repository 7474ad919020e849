using Microsoft.Extensions.Time.Testing;

namespace Dolvane.Tests;

/// <summary>The base of tests that need a bare engine. They share its statics, so they run one at a time.</summary>
/// <remarks>An exception in a callback, or missing content, fails the test.</remarks>
[Collection(nameof(EngineTest))]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Runtime = new Runtime(seed: 1, Clock);
        Log.Written += Record;
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 4, 8, 3, 0, 0, TimeSpan.Zero));
    protected Runtime Runtime { get; }

    /// <summary>A test that provokes a fault on purpose checks and clears this.</summary>
    protected List<string> Faults { get; } = [];

    protected List<string> Lines { get; } = [];

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.True(Faults.Count == 0, string.Join('\n', Faults));
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step();
    }

    protected void Pass(float seconds) => Step((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Positions that went through sums of floats are equal within <paramref name="tolerance"/> units.</summary>
    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{actual}");

    void Record(LogLevel level, string line) => (level == LogLevel.Fault ? Faults : Lines).Add(line);
}
