using Dolvane.Playtest.Saves;

namespace Dolvane.Tests;

/// <summary>
/// A test that watches the game's calls to the system through strace: where strace is missing, or may not trace here, it
/// is reported as skipped, and why.
/// </summary>
public sealed class TracedFactAttribute : FactAttribute
{
    public TracedFactAttribute() => Skip = Tracing.Missing;
}

/// <inheritdoc cref="TracedFactAttribute"/>
public sealed class TracedTheoryAttribute : TheoryAttribute
{
    public TracedTheoryAttribute() => Skip = Tracing.Missing;
}

static class Tracing
{
    static readonly Lazy<bool> CanTrace = new(DiskRefusals.CanTrace);

    /// <summary>Why a traced test cannot run here; null where it can.</summary>
    public static string? Missing => CanTrace.Value ? null : $"{DiskRefusals.Strace} is not installed, or may not trace here";
}
