namespace Dolvane.Game.Gacha;

/// <summary>A round shadow that stays flat on the pitch under its object, however that leaps and tumbles.</summary>
public sealed class GroundBlob : Behaviour
{
    const float Lift = 0.02f;

    public GroundBlob(SceneObject caster, float diameter)
    {
        Blob = CourtSet.OnGround(caster, "Shadow");
        Blob.Add(new Sprite(Picture.Load("figure/shadow")) { Size = new Vector2(diameter) });
    }

    public SceneObject Blob { get; }

    protected override void OnLateUpdate() => (Blob.Position, Blob.Euler) = (Owner.Position.WithY(Lift), new Vector3(90, 0, 0));
}
