/*
 * Carries one bat's values and picks those that depend on its colour. The colour's number is the
 * index into basicParam, so that array must follow the order of the enum, and a colour without an
 * entry throws.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Data;

/// <summary>The values of a bat, on the object that carries its model.</summary>
public sealed class BatData : Component
{
    public required string name { get; init; }
    public string batDesc { get; init; } = "";
    public float power { get; init; } = MIN_POWER;
    public float speed { get; init; } = MIN_SPEED;

    /// <summary>One entry for each <see cref="BAT_COLOR_TYPE"/>.</summary>
    public required BasicParam[] basicParam { get; init; }

    public ReceiveSeType seType { get; init; }
    public Rarity rarity { get; init; }
    public Vector3 previewEulerAngles { get; init; }
    public Vector3 previewPosOffset { get; init; }
    public required MeshVisual meshRenderer { get; init; }
    public required CapsuleCollider collider { get; init; }

    /// <param name="isPercent">Answers a share of the range of speeds.</param>
    public float GetSpeed(bool isPercent = false) => isPercent ? (speed - MIN_SPEED) / (MAX_SPEED - MIN_SPEED) : speed;

    public BattingType GetBattingType(BAT_COLOR_TYPE color) => basicParam[(int)color].battingType;

    public BatMainColorType GetBallTrailColor(BAT_COLOR_TYPE color) => basicParam[(int)color].ballTrailColor;

    public ParticleSettings? GetHitEffect(BAT_COLOR_TYPE color) => basicParam[(int)color].hitEffect;

    public Material GetMaterial(BAT_COLOR_TYPE color) => basicParam[(int)color].material;

    /// <summary>
    /// Swaps the material of the body's mesh only; trim drawn by another visual keeps its look. The
    /// material itself is not altered, so other bats that share it stay as they are.
    /// </summary>
    public void ChangeColor(BAT_COLOR_TYPE color) => meshRenderer.Material = GetMaterial(color);

    /// <summary>
    /// Measures the collider, not the mesh, so bats with the same collider are equally long here
    /// however tall their models look.
    /// </summary>
    public float GetBatLength() => 2 * collider.HalfSize.Y;

    /// <summary>What differs between a bat's colours.</summary>
    public readonly record struct BasicParam(
        BattingType battingType, BatMainColorType ballTrailColor, Material material, ParticleSettings? hitEffect = null);
}
