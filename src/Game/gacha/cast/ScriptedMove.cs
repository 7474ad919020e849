namespace Dolvane.Game.Gacha;

/// <summary>A place on the pitch, in the space of whoever stands on it, and the way to face there.</summary>
public readonly record struct Mark(Point Position, float Yaw = 0)
{
    public void Place(SceneObject body) => (body.LocalPosition, body.LocalEuler) = (Position, new Vector3(0, Yaw, 0));
}

/// <summary>A straight run to a mark, and the turn on arriving.</summary>
public sealed record ScriptedMove(Mark movePosAnchor, float moveTime, float moveDelayTime = 0)
{
    const float rotTime = 0.2f;

    public static void Turn(SceneObject body, float yaw) => body.TurnTo(y: yaw).Over(rotTime, Ease.OutQuad);

    public void Play(SceneObject body, bool turnsAtEnd)
    {
        body.StopTweens();
        body.LookAt(body.Parent!.ToWorld(movePosAnchor.Position));
        var run = body.MoveTo(movePosAnchor.Position).Over(moveTime, Ease.InOutQuad).After(moveDelayTime);
        if (turnsAtEnd)
            run.Then(() => Turn(body, movePosAnchor.Yaw));
    }
}
