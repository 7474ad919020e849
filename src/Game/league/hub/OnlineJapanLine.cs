namespace Dolvane.Game.League;

/// <summary>One arm of the map's crosshair. It stands on the map's edge and reaches as far as the cursor's ring.</summary>
public sealed class OnlineJapanLine : Behaviour
{
    /// <summary>An arm's length with the cursor in the middle of the map.</summary>
    public static readonly Vector2 Reach = new(295, 245);

    public enum STATE_TYPE { UP, BOTTOM, LEFT, RIGHT }

    public required STATE_TYPE StateType { get; init; }
    public required SceneObject target { get; init; }

    protected override void OnLateUpdate()
    {
        var share = target.LocalPosition.XY / Reach;
        var length = StateType switch
        {
            STATE_TYPE.UP => 1 - share.Y,
            STATE_TYPE.BOTTOM => 1 + share.Y,
            STATE_TYPE.LEFT => 1 + share.X,
            _ => 1 - share.X,
        };
        Owner.LocalScale = new Vector3(MathF.Max(0, length), 1, 1);
        if (StateType is STATE_TYPE.UP or STATE_TYPE.BOTTOM)
            Owner.LocalX = target.LocalX;
        else
            Owner.LocalY = target.LocalY;
    }
}
