using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Match;

/// <summary>What touches what on the pitch. A pair is listed once, at whichever of the two comes later.</summary>
public static class Layers
{
    public static readonly CollisionLayer Field = Named(LAYER_FIELD);
    public static readonly CollisionLayer Wall = Named(LAYER_WALL);
    public static readonly CollisionLayer Goal = Named(LAYER_GOAL);
    public static readonly CollisionLayer CheckCollider = Named(LAYER_CHECK_COLLIDER);
    public static readonly CollisionLayer PenaltyArea = Named(LAYER_PENALTY_AREA);

    public static readonly CollisionLayer Ball = Named(LAYER_BALL).Meeting(Field, Wall, Goal, CheckCollider);

    /// <summary>A player on his way somewhere, who passes through other players and through the goals.</summary>
    public static readonly CollisionLayer InvisibleChara = Named(LAYER_INVISIBLE_CHARA).Meeting(Field, Wall);

    // The ball never touches its own holder.
    public static readonly CollisionLayer Character = Player(LAYER_CHARACTER).Meeting(Ball);
    public static readonly CollisionLayer Keeper = Player(LAYER_KEEPER).Meeting(Ball);
    public static readonly CollisionLayer CharacterHaveBall = Player(LAYER_CHARA_HAVE_BALL);
    public static readonly CollisionLayer KeeperHaveBall = Player(LAYER_KEEPER_HAVE_BALL).Meeting(PenaltyArea);

    public static readonly int AnyPlayerMask =
        CollisionLayer.MaskOf(Character, CharacterHaveBall, Keeper, KeeperHaveBall, InvisibleChara);
    public static readonly int BallOrBystanderMask = CollisionLayer.MaskOf(Ball, Character, Keeper, InvisibleChara);

    static CollisionLayer Named(string name) => new(ConvertLayerNo(name));

    static CollisionLayer Player(string name) => Named(name)
        .Meeting(Field, Wall, Goal)
        .Meeting(Named(LAYER_CHARACTER), Named(LAYER_KEEPER), Named(LAYER_CHARA_HAVE_BALL), Named(LAYER_KEEPER_HAVE_BALL));
}
