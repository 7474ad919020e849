namespace Dolvane.Game.HeadMatch;

/// <summary>A banner of the head match: slides in from where it was laid out, stays, leaves the other way and is gone.</summary>
public abstract class HeadBanner(float staySeconds, float lifeSeconds) : Behaviour
{
    public required SceneObject textAnchor { get; init; }

    protected override void OnCreate()
    {
        StartRoutine(MoveText());
        CallAfter(lifeSeconds, Owner.Destroy);
    }

    IEnumerable<Wait> MoveText()
    {
        var startX = textAnchor.LocalX;
        textAnchor.MoveTo(x: 0).Over(0.75f, Ease.OutBack);
        yield return Wait.Seconds(staySeconds);
        textAnchor.MoveTo(x: -startX).Over(0.5f, Ease.OutQuad);
    }
}

public sealed class KickOffEffect_Head() : HeadBanner(staySeconds: 1, lifeSeconds: 2);

public sealed class EndGameEffect_Head() : HeadBanner(staySeconds: 2, lifeSeconds: 3);
