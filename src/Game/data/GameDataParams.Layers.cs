/*
 * Holds the tag and layer names as constants and turns layer names into numbers. ConvertLayerNo
 * searches LayerNames for the name and returns its index, and IsLayer compares a number with that
 * result. Tags take no part in this and stay plain strings.
 */
namespace Dolvane.Game.Data;

// Contact rules test tags; casts and the collision matrix use layers. The two sets share some words and nothing else.
public static partial class GameDataParams
{
    public const string TAG_BALL = "Ball";
    public const string TAG_DESK = "Desk";
    public const string TAG_FLOOR = "Floor";
    public const string TAG_FIELD = "Field";
    public const string TAG_GOAL = "Goal";
    public const string TAG_GOAL_NET = "GoalNet";
    public const string TAG_GOALPOST = "Goalpost";
    public const string TAG_CHARACTER = "Character";
    public const string TAG_OBJECT = "Object";
    public const string TAG_CHECK_COLLIDER = "CheckCollider";
    public const string TAG_VERTICAL_WALL = "VerticalWall";
    public const string TAG_HORIZONTAL_WALL = "HorizontalWall";
    public const string TAG_WALL = "Wall";
    public const string TAG_NO_HIT = "NoHit";
    public const string TAG_MINIGAME_TARGET = "MiniGameTarget";
    public const string TAG_GACHA_POCKET = "GachaPocket";

    /// <summary>
    /// A layer name also needs an entry in LayerNames, or ConvertLayerNo answers -1 for it. Its
    /// place there is its number, so a new layer goes at the end; inserting one earlier would
    /// renumber those behind it. LAYER_WALL, for example, stands tenth and so is layer 9.
    /// </summary>
    public const string LAYER_BALL = "Ball";
    public const string LAYER_FLOOR = "Floor";
    public const string LAYER_CHECK_COLLIDER = "CheckCollider";
    public const string LAYER_OBJECT = "Object";
    public const string LAYER_CAPSULE = "Capsule";
    public const string LAYER_CHARACTER = "Character";
    public const string LAYER_CHARA_HAVE_BALL = "CharacterHaveBall";
    public const string LAYER_FIELD = "Field";
    public const string LAYER_WALL = "Wall";
    public const string LAYER_GOAL = "Goal";
    public const string LAYER_NO_HIT = "NoHit";
    public const string LAYER_KEEPER = "Keeper";
    public const string LAYER_KEEPER_HAVE_BALL = "KeeperHaveBall";
    public const string LAYER_PENALTY_AREA = "PenaltyArea";
    public const string LAYER_INVISIBLE_CHARA = "InvisibleChara";

    // A layer's number is its place here; 0 is the layer of objects that name none.
    static readonly string[] LayerNames =
    [
        "Default", LAYER_BALL, LAYER_FLOOR, LAYER_CHECK_COLLIDER, LAYER_OBJECT, LAYER_CAPSULE, LAYER_CHARACTER,
        LAYER_CHARA_HAVE_BALL, LAYER_FIELD, LAYER_WALL, LAYER_GOAL, LAYER_NO_HIT, LAYER_KEEPER, LAYER_KEEPER_HAVE_BALL,
        LAYER_PENALTY_AREA, LAYER_INVISIBLE_CHARA,
    ];

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int ConvertLayerNo(string layerName) => Array.IndexOf(LayerNames, layerName);

    /// <summary>
    /// Expects a plain layer number, such as 1 for LAYER_BALL, and not a bit mask. An unknown name
    /// converts to -1 and so matches no entry of LayerNames.
    /// </summary>
    public static bool IsLayer(int layer, string layerName) => layer == ConvertLayerNo(layerName);
}
