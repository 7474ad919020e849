/*
 * Keeps the still poses as tables of part angles, which callers hand to the figure whole, as
 * SetGoalProduction does with ArmsUp and Dejected. A table names just the parts it sets, and
 * Position stays null where no place is given. The arrays are shared by all players and readonly
 * protects only the reference, so they must be treated as constants.
 */
using static Dolvane.Game.Players.BodyPartsList;

namespace Dolvane.Game.Players;

/// <summary>One part's local angles in a pose, and its local position if that changes too.</summary>
public readonly record struct PartPose(BodyPartsList Part, Point Euler, Point? Position = null);

/// <summary>The still poses of a player's figure.</summary>
public static class Poses
{
    /// <summary>
    /// Turns are in degrees, and those above 180 equal negative ones: the hip's 330 is -30, and the
    /// right leg's 285 is -75.
    /// </summary>
    public static readonly PartPose[] Kick =
    [
        new(HIP, (330, 0, 25), (-0.2f, 0.549f, -0.25f)),
        new(BODY, (25, 0, 345)),
        new(LEG_L, (0, 0, 0)),
        new(LEG_R, (285, 0, 0)),
        new(SHOULDER_L, (280, 0, 0)),
        new(SHOULDER_R, (80, 0, 0)),
        new(ARM_L, (0, 0, 0)),
        new(ARM_R, (0, 0, 0)),
    ];

    public static readonly PartPose[] Sliding =
    [
        new(HEAD, (0, 20, 0)),
        new(BODY, (-15, -2.5f, 10)),
        new(SHOULDER_L, (-10, 20, -50)),
        new(ARM_L, (-50, 0, 0)),
        new(SHOULDER_R, (0, 0, 80)),
        new(ARM_R, (280, 60, -65)),
        new(LEG_R, (-70, 40, 5), (0.1f, -0.05f, 0.05f)),
    ];

    /// <summary>
    /// The legs turn alike but sit 0.04 to either side of zero in z, which gives a stepped stance.
    /// </summary>
    public static readonly PartPose[] ThrowIn =
    [
        new(BODY, (24, -7.5f, 2)),
        new(HEAD, (-35, 10, -6)),
        new(SHOULDER_R, (270, 0, 0)),
        new(ARM_R, (0, 0, 0)),
        new(LEG_R, (-20, 0, 0), (0.054f, -0.057f, -0.04f)),
        new(LEG_L, (-20, 0, 0), (-0.054f, -0.029f, 0.04f)),
    ];

    /// <summary>
    /// The arms mirror each other, since 270 about z is the same turn as -90.
    /// </summary>
    public static readonly PartPose[] GoalProtect =
    [
        new(BODY, (3, 0, 0)),
        new(HEAD, (-3, 0, 0)),
        new(SHOULDER_R, (270, 0, 90)),
        new(ARM_R, (350, 0, 0)),
        new(SHOULDER_L, (270, 0, 270)),
        new(ARM_L, (350, 0, 0)),
        new(LEG_R, (0, 0, 0), (0.0775f, -0.0483f, 0)),
        new(LEG_L, (0, 0, 0), (-0.0775f, -0.0483f, 0)),
    ];

    public static readonly PartPose[] Header =
    [
        new(SHOULDER_R, (25, 0, 60)),
        new(SHOULDER_L, (25, 0, -60)),
        new(LEG_R, (25, 0, 10)),
        new(LEG_L, (25, 0, -10)),
    ];

    /// <summary>
    /// The right leg swings the same way about x as in Kick, -45 here against -75 there, while the
    /// left goes the other way.
    /// </summary>
    public static readonly PartPose[] Volley =
    [
        new(SHOULDER_R, (0, 0, 80)),
        new(SHOULDER_L, (0, 0, -80)),
        new(LEG_R, (-45, 0, 35)),
        new(LEG_L, (30, 0, -10)),
    ];

    public static readonly PartPose[] ArmsUp =
    [
        new(SHOULDER_R, (0, 0, 105)),
        new(SHOULDER_L, (0, 0, -105)),
        new(ARM_R, (0, 0, 15)),
        new(ARM_L, (0, 0, -15)),
    ];

    public static readonly PartPose[] Dejected = [new(BODY, (22, 0, 0)), new(HEAD, (28, 0, 0))];

    public static readonly PartPose[] BallHeldLow = [new(SHOULDER_R, (90, 265, 285)), new(ARM_R, (320, 0, 0))];

    public static readonly PartPose[] BallHeldHigh = [new(SHOULDER_R, (-230, 0, 30)), new(ARM_R, (0, 0, 0))];

    /// <summary>
    /// Names the same two parts as BallHeldLow and BallHeldHigh, so it undoes either; a part added
    /// to those belongs here too.
    /// </summary>
    public static readonly PartPose[] RightArmDown = [new(SHOULDER_R, (0, 0, 0)), new(ARM_R, (0, 0, 0))];

    public static readonly PartPose[] KeeperThrow = [new(SHOULDER_R, (270, 0, 20))];
}
