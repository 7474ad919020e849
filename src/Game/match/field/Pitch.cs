namespace Dolvane.Game.Match;

/// <summary>
/// The measurements of the court, around the centre mark. Kicks, keepers and the camera are tuned to them together.
/// </summary>
public static class Pitch
{
    public const float Width = 12;
    public const float Length = 24;
    public const float CenterCircleRadius = 1.8f;

    /// <summary>Half the size of the invisible box that nothing can leave.</summary>
    public const float BoundaryX = 9;
    public const float BoundaryZ = 16;
    public const float BoundaryHeight = 30;

    public const float DeskX = 10;
    public const float DeskZ = 17;

    /// <summary>Whether a point of the court's space lies over the desk that the court stands on, edges included.</summary>
    public static bool IsOnDesk(Vector3 pos) => Math.Abs(pos.X) <= DeskX && Math.Abs(pos.Z) <= DeskZ;

    // The clear inside of a goal.
    public const float GoalWidth = 3;
    public const float GoalHeight = 1.8f;
    public const float GoalDepth = 1.3f;
    public const float PostRadius = 0.08f;

    /// <summary>Any thinner, and a player could squeeze the ball through.</summary>
    public const float NetThickness = 0.2f;

    /// <summary>The part of the goal that the ball has to touch, which is also what the computer aims at.</summary>
    public static readonly Vector3 GoalSize = new(2.8f, 1.7f, 0.75f);

    /// <summary>The middle of the goal area; a quarter circle as deep as itself joins it on each side.</summary>
    public static readonly Vector3 PenaltyAreaSize = new(2.8f, 1, 4);

    /// <summary>How far beyond a line the ball is noticed: only once all of it has crossed.</summary>
    public const float LineMargin = BallScript.size;
}
