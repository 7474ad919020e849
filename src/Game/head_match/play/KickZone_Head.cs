using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>The reach of a player's foot: a circle a little above the ground, toward the rival's goal.</summary>
public sealed class KickZone_Head(Body2D player, int side, Body2D ball)
{
    static readonly Fix Reach = (Fix)1.3f;

    readonly FixVector offset = FixVector.From(0.6f, -0.7f * side);

    public bool GetInBallFlg() => Reaches(ball);

    public bool Reaches(Body2D other) => FixVector.Distance(player.Position + offset, other.Position) <= Reach;
}
