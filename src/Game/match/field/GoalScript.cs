namespace Dolvane.Game.Match;

/// <summary>A goal and the area in front of it. Its object stands on the goal line with +z into the court.</summary>
public sealed class GoalScript : Component
{
    public enum GoalAreaPosType { OUT, CENTER, LEFT, RIGHT }

    const float NetStretch = 1.45f;
    const float NetStretchTime = 0.2f;
    const float NetSettleTime = 1.4f;

    public required GoalModel parts;

    /// <summary>Fences in a keeper who holds the ball in his hands.</summary>
    public required SceneObject penaltyAreaWall;

    /// <summary>Repaints the frame.</summary>
    public void Init(Material material) => parts.Post.Material = material;

    /// <summary>The net billows out behind the frame and shivers back. Only its looks move.</summary>
    public void PlayNetAnimation()
    {
        var net = parts.Net.Owner;
        net.StopTweens();
        net.ScaleTo(z: NetStretch).Over(NetStretchTime, Ease.OutQuad)
            .Then(() => net.ScaleTo(z: 1).Over(NetSettleTime, Ease.OutElastic));
    }

    public void EnablePenaltyAreaWall(bool enable) => penaltyAreaWall.SetActive(enable);

    /// <param name="offset">A margin by which the area is shrunk.</param>
    public GoalAreaPosType GetGoalAreaInType(Vector3 pos, float offset = 0)
    {
        var way = pos - Owner.Position;
        var (across, depth) = (Vector3.Dot(way, Owner.Right), Vector3.Dot(way, Owner.Forward));
        var reach = Pitch.PenaltyAreaSize.Z - offset;
        if (depth < offset || depth > reach)
            return GoalAreaPosType.OUT;

        var beside = Math.Abs(across) - Pitch.PenaltyAreaSize.X / 2;
        if (beside <= 0)
            return GoalAreaPosType.CENTER;
        if (new Vector2(beside, depth).Length() > reach)
            return GoalAreaPosType.OUT;
        return across > 0 ? GoalAreaPosType.RIGHT : GoalAreaPosType.LEFT;
    }
}
