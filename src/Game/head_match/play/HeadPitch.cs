using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>The measures of the head match's plane, in which x is the height and y grows toward the left.</summary>
public static class HeadPitch
{
    public const string BallTag = "ball";
    public const string GoalTag = "goal";
    public const string PlayerTag = "Player";

    public const float WallY = 9.5f;
    public const float GoalMouthY = 8;
    public const float BallRadius = 0.4f;
    public const float PlayerHeight = 2;

    const float Ceiling = 9.5f;
    const float PlayerRadius = 0.5f;

    /// <summary>A jump is 2.5 high and lasts a second; with less, the computer would jump again in mid-air.</summary>
    public static readonly FixVector Gravity = new(-20, 0);

    public static readonly FixVector KickOffSpot = new(5, 0);

    /// <summary>A jump may start only below this height.</summary>
    public static readonly Fix JumpLine = (Fix)0.3f;

    /// <summary>Seconds from a goal to the next kick-off.</summary>
    public static readonly Fix ResetSeconds = 2;

    /// <summary>The sign of y on a player's own half: player 1 has the left.</summary>
    public static int SideOf(Scene_RandomMatch.PLAYER_NUM player) => player == Scene_RandomMatch.PLAYER_NUM.PLAYER_1 ? 1 : -1;

    public static Body2D[] Bounds() =>
    [
        new(new HalfPlane2D(new FixVector(1, 0))),
        new(new HalfPlane2D(new FixVector(-1, 0))) { Position = FixVector.From(Ceiling, 0) },
        new(new HalfPlane2D(new FixVector(0, -1))) { Position = FixVector.From(0, WallY) },
        new(new HalfPlane2D(new FixVector(0, 1))) { Position = FixVector.From(0, -WallY) },
    ];

    /// <summary>It slopes, so that a ball rolls off it, and is too high for a player to land on.</summary>
    public static Body2D GoalRoof(int side) =>
        new(new Capsule2D(FixVector.From(3.3f, side * GoalMouthY), FixVector.From(3.9f, side * WallY), (Fix)0.1f));

    /// <summary>A ball that touches this is wholly over the line.</summary>
    public static Body2D GoalTrigger(int side) =>
        new(new Capsule2D(FixVector.Zero, FixVector.From(2.6f, 0), (Fix)0.35f))
        {
            Tag = GoalTag,
            IsTrigger = true,
            Position = FixVector.From(0, side * 9.15f),
        };

    /// <summary>Its speed limit is one radius a tick, so that it passes through nothing.</summary>
    public static Body2D Ball() =>
        new(Shape2D.Circle((Fix)BallRadius))
        {
            Tag = BallTag,
            Mass = 1,
            Bounce = (Fix)0.8f,
            MaxSpeed = 24,
            Position = KickOffSpot,
        };

    public static Body2D Player(int side) =>
        new(new Capsule2D(FixVector.From(PlayerRadius, 0), FixVector.From(PlayerHeight - PlayerRadius, 0), (Fix)PlayerRadius))
        {
            Tag = PlayerTag,
            Mass = 20,
            Hardness = (Fix)0.375f,
            Position = new FixVector(0, side * 5),
            Rotation = -90,
        };
}
