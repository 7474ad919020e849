/*
 * Turns a strength and a tactic into the set of numbers that govern how a side plays. For picks a
 * row of Table and ShiftedBy adjusts it for the tactic, while ForHumanSide is built once from the
 * VERY_STRONG row. The with expressions make copies, so the shared rows stay unchanged. Rows are
 * found by the enum's numeric value, so their order must follow AiStrength, and their numbers are
 * matched to parameters by position, so two swapped whole numbers would still compile. Table must
 * stay declared above ForHumanSide, because static initialisers run in textual order.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Players;

/// <summary>How well one side's unsteered players play; every <c>Per</c> value is a chance in percent.</summary>
public sealed record StrengthParams(
    RandomSeed<float> ballSearchInterval,
    float stealPerMag,
    float stolenPerMag,
    float runSpeed,
    int passPerWhenNoStamina,
    int shootPerWhenInQuarterCourt,
    int shootPerFrontKeeper,
    int overShootPer,
    int shootMissPer,
    int unconditionalPassPer,
    int passPerWhenFrontOpponent,
    int shootPerWhenFrontGoal,
    int divingDelayPer,
    int divingDelayPerWhenFastBall,
    int freezePerWhenFastBall,
    int divingMissPer,
    int dashPerWhenFrontChara,
    int dashPerPickUpBall,
    int loopPerWhenFrontChara)
{
    /// <summary>One row per <see cref="AiStrength"/>, weakest first.</summary>
    static readonly StrengthParams[] Table =
    [
        new(new(0.8f, 1.0f), 0.2f, 1.75f, 0.05f, 10, 5, 50, 50, 50, 0, 10, 20, 50, 80, 50, 80, 0, 0, 0),
        new(new(0.7f, 0.9f), 0.25f, 1.5f, 0.05f, 15, 5, 50, 40, 30, 0, 15, 30, 50, 50, 50, 50, 0, 0, 0),
        new(new(0.5f, 0.7f), 0.35f, 1.3f, 0.05f, 20, 10, 50, 30, 30, 0, 20, 40, 30, 30, 30, 30, 10, 10, 5),
        new(new(0.2f, 0.3f), 0.75f, 1.2f, 0.25f, 25, 20, 20, 20, 5, 10, 25, 50, 10, 20, 10, 10, 15, 20, 10),
        new(new(0.0f, 0.2f), 1.0f, 1.0f, 0.4f, 30, 25, 5, 5, 0, 15, 30, 80, 5, 5, 0, 0, 20, 30, 15),
    ];

    /// <summary>A person's team-mates play at full strength, and their keeper never hesitates.</summary>
    public static StrengthParams ForHumanSide { get; } = Table[(int)AiStrength.VERY_STRONG] with
    {
        divingDelayPer = 0,
        divingDelayPerWhenFastBall = 0,
        freezePerWhenFastBall = 0,
        divingMissPer = 0,
    };

    /// <summary>
    /// PRUDENCE builds on TECHNIC but computes its own three changes from the unshifted row, which
    /// works because TECHNIC leaves those three alone. For the first row it gives a search interval
    /// of 0.6 to 0.8, stolenPerMag 1.65 and shootPerWhenInQuarterCourt 0, plus TECHNIC's
    /// overShootPer of 45. A tactic without a case of its own returns the table row itself.
    /// </summary>
    public static StrengthParams For(AiStrength strength, AiTacticsType tactics) => Table[(int)strength].ShiftedBy(tactics);

    // Nothing is clamped: a chance of zero or less simply never comes up.
    StrengthParams ShiftedBy(AiTacticsType tactics) => tactics switch
    {
        AiTacticsType.OFFENSIVE => this with
        {
            ballSearchInterval = ballSearchInterval.Shifted(0.2f),
            stolenPerMag = stolenPerMag + 0.2f,
            runSpeed = runSpeed + 0.1f,
            passPerWhenNoStamina = passPerWhenNoStamina - 5,
            shootPerWhenInQuarterCourt = shootPerWhenInQuarterCourt + 5,
            shootPerFrontKeeper = shootPerFrontKeeper + 5,
            unconditionalPassPer = unconditionalPassPer - 5,
            shootPerWhenFrontGoal = shootPerWhenFrontGoal + 5,
        },
        AiTacticsType.PRUDENCE => ShiftedBy(AiTacticsType.TECHNIC) with
        {
            ballSearchInterval = ballSearchInterval.Shifted(-0.2f),
            stolenPerMag = stolenPerMag - 0.1f,
            shootPerWhenInQuarterCourt = shootPerWhenInQuarterCourt - 5,
        },
        AiTacticsType.TECHNIC => this with
        {
            passPerWhenNoStamina = passPerWhenNoStamina + 5,
            shootPerFrontKeeper = shootPerFrontKeeper - 5,
            overShootPer = overShootPer - 5,
            passPerWhenFrontOpponent = passPerWhenFrontOpponent + 5,
        },
        _ => this,
    };
}
