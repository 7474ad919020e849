namespace Dolvane.Game.Gacha;

/// <summary>Lays a mark on the pitch for every stretch of ground that a shot flies over.</summary>
public sealed class RoadFrame(ParticleSettings effect, RoadFrame.Field? field)
{
    public const float CREATE_DISTANCE = 0.5f;

    /// <summary>Seconds that a mark outlives its last particle's birth.</summary>
    const float Linger = 1.5f;

    /// <summary>The ground that takes marks: the court's surface, and the object that holds what lies loose on it.</summary>
    public sealed record Field(SceneObject objAnchor)
    {
        public bool IsOverSurface(Vector3 worldPos) => Pitch.IsOnDesk(objAnchor.ToLocal(worldPos));
    }

    /// <summary>Where the last mark was laid, or where the shot was last seen off the surface.</summary>
    public Vector3 prevPos { get; set; }

    public ParticleSettings effect { get; } = effect;

    /// <returns>The marks laid in this call.</returns>
    public int CreateUpdate(Vector3 nowPos, Quaternion rot)
    {
        if (field is null || !field.IsOverSurface(nowPos))
        {
            prevPos = nowPos;
            return 0;
        }

        var distance = Vector3.Distance(prevPos, nowPos);
        if (distance < CREATE_DISTANCE)
            return 0;

        var (way, count) = ((nowPos - prevPos) / distance, (int)(distance / CREATE_DISTANCE));
        for (var no = 0; no < count; no++)
        {
            Lay(prevPos, rot);
            prevPos += way * CREATE_DISTANCE;
        }
        return count;
    }

    void Lay(Vector3 at, Quaternion rot)
    {
        var anchor = field!.objAnchor;
        var mark = Fx.Add(anchor, effect, scale: Fx.PitchScale, name: "RoadFrame");
        (mark.Owner.Position, mark.Owner.Rotation) = (at.WithY(anchor.Position.Y), rot);
        mark.Owner.Add(new AutoDestroyParticleSystem { destroyDelay = Linger });
        mark.Play();
    }
}
