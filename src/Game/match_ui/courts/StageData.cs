/*
 * Carries what a match looks up about its court: materials, light, the sliding effect and the
 * benches. CourtTemplate fills it once through the init properties, and the getters then hand out
 * those same values.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>The ground on which a team lines up when it leaves the pitch.</summary>
public sealed class BenchArea : Component
{
    public Vector3 Size { get; } = new(1, 1, 3);

    /// <summary>
    /// Read from the owner at each call, so it follows the bench when the court is moved or turned.
    /// </summary>
    public Vector3 Position => Owner.Position;
}

/// <summary>A court's surfaces, balls and benches.</summary>
public sealed class StageData : Component
{
    public enum SlidingEffectType { NORMAL, DIRT, DUST, LEAF }

    public required Material fieldMaterial { get; init; }
    public required Material floorMaterial { get; init; }
    public required Material deskMaterial { get; init; }
    public required IReadOnlyList<Material> ballMaterial { get; init; }
    public required float lightBrightness { get; init; }
    public required SlidingEffectType slidingEffectType { get; init; }
    public required IReadOnlyList<BenchArea> benchAnchor { get; init; }

    public Material GetFieldMaterial() => fieldMaterial;

    public Material GetFloorMaterial() => floorMaterial;

    public Material GetDeskMaterial() => deskMaterial;

    public float GetLightBrightness() => lightBrightness;

    /// <summary>
    /// SlidingEffect.Build casts this number back to the enum.
    /// </summary>
    public int GetSlidingEffectNo() => (int)slidingEffectType;

    public Material GetBallMaterial(int no) => ballMaterial[no];

    public Material GetRandomBallMaterial() => Rand.Pick(ballMaterial);

    /// <summary>
    /// Benches stand in the order of CourtSet.Benches, so that order decides which team gets which.
    /// </summary>
    public BenchArea GetBenchAnchor(int teamNo) => benchAnchor[teamNo];
}
