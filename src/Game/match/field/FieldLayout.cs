/*
 * Builds the field's colliders and anchors in code from the measures in Pitch, and hands them to a
 * new FieldManager. Ground, boundary and line triggers are laid out in world coordinates, but each
 * goal is built in its team's frame, where +z points into the pitch and the net lies at negative
 * z. The tags given here are what BallScript tells its contacts apart by, so the two must change
 * together.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.Pitch;

namespace Dolvane.Game.Match;

/// <summary>The field as the physics knows it: ground, boundary, lines and goals, with the anchors and the camera.</summary>
public static class FieldLayout
{
    const float SlabThickness = 2;

    /// <summary>Posts and nets go on below the ground, so that a ray along it meets them.</summary>
    const float Footing = 0.5f;

    const float AreaWallGap = 0.2f;
    const float AreaWallThickness = 0.5f;
    const float AreaWallHeight = 4;
    const int AreaWallsPerArc = 6;

    /// <summary>
    /// Serves both as the mirror signs for paired parts and, indexed by team number, as the end
    /// that a team defends: -1 for team 0.
    /// </summary>
    static readonly int[] Sides = [-1, 1];

    /// <param name="world">An object that will stand at the origin of the 3D world.</param>
    public static FieldManager Build(SceneObject world)
    {
        var fieldAnchor = world.Child("Court");
        // Kept apart from the court anchor, because ReverseField turns that one by 180 degrees
        // while the colliders, goals and team anchors must stay put.
        var colliders = world.Child("Bounds");
        AddGroundAndBoundary(colliders);
        AddLineTriggers(colliders);
        return world.Add(new FieldManager
        {
            fieldAnchor = fieldAnchor,
            ground = CourtGround.Build(fieldAnchor),
            objAnchor = world.Child("Loose"),
            teamAnchor = [AtOwnGoalLine(world, "Team", 0), AtOwnGoalLine(world, "Team", 1)],
            goalObj = [BuildGoal(AtOwnGoalLine(world, "Goal", 0)), BuildGoal(AtOwnGoalLine(world, "Goal", 1))],
            cameradData = new FieldCamera(world),
        });
    }

    static SceneObject AtOwnGoalLine(SceneObject world, string name, int teamNo)
    {
        var anchor = world.Child($"{name}{teamNo}", (0, 0, Sides[teamNo] * Length / 2));
        // Team 1's anchor is turned round so that its +z also points at the other goal, as
        // FieldManager's conversions assume.
        anchor.LocalEuler = new Vector3(0, 180 * teamNo, 0);
        return anchor;
    }

    static void AddGroundAndBoundary(SceneObject parent)
    {
        // The ground reaches out under the boundary walls, and the walls overlap at the corners,
        // which leaves no gap there. The ground's top is at y = 0.
        const float x = BoundaryX + SlabThickness;
        const float z = BoundaryZ + SlabThickness;
        AddBox(parent, TAG_FIELD, Layers.Field, (-x, -SlabThickness, -z), (x, 0, z));
        foreach (var side in Sides)
        {
            AddBox(parent, TAG_WALL, Layers.Wall, (side * BoundaryX, 0, -z), (side * x, BoundaryHeight, z));
            AddBox(parent, TAG_WALL, Layers.Wall, (-x, 0, side * BoundaryZ), (x, BoundaryHeight, side * z));
        }
    }

    static void AddLineTriggers(SceneObject parent)
    {
        const float x = Width / 2 + LineMargin;
        const float z = Length / 2 + LineMargin;
        const float holeX = GoalWidth / 2 + NetThickness;
        const float holeY = GoalHeight + NetThickness;
        // The goal-line triggers leave a hole as wide and high as the goal with its net, so that a
        // ball going in meets the goal's own trigger instead. The side triggers run the whole
        // length and so cover the corners too.
        foreach (var side in Sides)
        {
            AddLine(TAG_VERTICAL_WALL, (side * x, 0, -BoundaryZ), (side * BoundaryX, BoundaryHeight, BoundaryZ));
            AddLine(TAG_HORIZONTAL_WALL, (-x, 0, side * z), (-holeX, BoundaryHeight, side * BoundaryZ));
            AddLine(TAG_HORIZONTAL_WALL, (x, 0, side * z), (holeX, BoundaryHeight, side * BoundaryZ));

            // Over the goal the trigger starts nearer the line, or a ball could come to rest on the roof, in play
            // and out of reach.
            AddLine(TAG_HORIZONTAL_WALL, (-holeX, holeY, side * (z - 0.4f * LineMargin)),
                (holeX, BoundaryHeight, side * BoundaryZ));
        }

        void AddLine(string tag, Point from, Point to) => AddBox(parent, tag, Layers.CheckCollider, from, to, isTrigger: true);
    }

    static GoalScript BuildGoal(SceneObject goal)
    {
        const float inner = GoalWidth / 2;
        const float outer = inner + NetThickness;
        const float roof = GoalHeight + NetThickness;
        const float back = -GoalDepth - NetThickness;
        // The height of the crossbar's axis, one radius up, so that its underside is at
        // GoalHeight.
        const float bar = GoalHeight + PostRadius;

        var model = GoalModel.Add(goal);
        // The bar spans both posts to their outer faces: each post is two radii thick, which adds
        // four to the width of the opening.
        AddRod(goal, (0, bar, 0), GoalWidth + 4 * PostRadius).Roll = 90;
        foreach (var side in Sides)
        {
            // Reaches from -Footing up to the top of the bar; the centre is the mean of those two
            // heights and the length their difference.
            AddRod(goal, (side * (inner + PostRadius), (bar + PostRadius - Footing) / 2, 0), bar + PostRadius + Footing);
            AddBox(goal, TAG_GOAL_NET, Layers.Goal, (side * inner, -Footing, -PostRadius), (side * outer, roof, back));
        }

        AddBox(goal, TAG_GOAL_NET, Layers.Goal, (-outer, -Footing, -GoalDepth), (outer, roof, back));
        AddBox(goal, TAG_GOAL_NET, Layers.Goal, (-outer, GoalHeight, -PostRadius), (outer, roof, back));
        // Starts as far behind the goal line as the line triggers do, so a ball that only touches
        // the line is not yet a goal.
        AddBox(goal, TAG_GOAL, Layers.CheckCollider,
            (-GoalSize.X / 2, 0, -LineMargin), (GoalSize.X / 2, GoalSize.Y, -LineMargin - GoalSize.Z), isTrigger: true);
        // The area wall starts switched off, so it blocks nothing until it is activated.
        return goal.Add(new GoalScript { parts = model, penaltyAreaWall = BuildAreaWall(goal).SetActive(false) });
    }

    static SceneObject BuildAreaWall(SceneObject goal)
    {
        // Six panels share a quarter turn, 15 degrees each.
        const float arcStep = 90f / AreaWallsPerArc;
        var wall = goal.Child("PenaltyAreaWall");
        var radius = PenaltyAreaSize.Z + AreaWallGap;
        // The straight front, parallel to the goal line and AreaWallGap beyond the depth of the
        // area.
        AddPanel(0, 0, PenaltyAreaSize.X / 2);
        foreach (var side in Sides)
        {
            // Each arc turns about an end of the area's side on the goal line, with its panels
            // centred at 7.5, 22.5 and so on to 82.5 degrees. Half a panel is the radius times tan
            // 7.5°, about 0.13 of it, which makes the inner faces of neighbours meet edge to edge.
            for (var i = 0; i < AreaWallsPerArc; i++)
                AddPanel(side * PenaltyAreaSize.X / 2, side * (i + 0.5f) * arcStep,
                    radius * MathF.Tan(arcStep / 2 * Angles.ToRadians));
        }

        return wall;

        void AddPanel(float hubX, float yaw, float halfWidth)
        {
            // The box is offset from a turned hub, so the yaw swings it round the hub at a
            // constant radius.
            var hub = wall.Child("Hub", (hubX, 0, 0));
            hub.LocalEuler = new Vector3(0, yaw, 0);
            AddBox(hub, TAG_WALL, Layers.PenaltyArea, (-halfWidth, 0, radius),
                (halfWidth, AreaWallHeight, radius + AreaWallThickness));
        }
    }

    static SceneObject AddRod(SceneObject goal, Point at, float length) =>
        goal.Child(TAG_GOALPOST, at)
            .Add(new CapsuleCollider(PostRadius, length) { Tag = TAG_GOALPOST, Layer = Layers.Goal }).Owner;

    /// <summary>A box between two opposite corners.</summary>
    static void AddBox(SceneObject parent, string tag, CollisionLayer layer, Point from, Point to, bool isTrigger = false) =>
        parent.Child(tag, Vector3.Lerp(from, to, 0.5f))
            .Add(new BoxCollider(Vector3.Abs((Vector3)to - from)) { Tag = tag, Layer = layer, IsTrigger = isTrigger });
}
