namespace Dolvane.Game.HeadMatch;

/// <summary>Trails a sibling smoothly, so that what is drawn does not jerk when ticks come unevenly.</summary>
public sealed class LerpObject : Behaviour
{
    public SceneObject? target { get; init; }

    /// <summary>The share of the remaining way covered in a second.</summary>
    public float speed { get; init; } = 5;

    public bool lerpRotFlg { get; init; } = true;
    public float distanceZ { get; init; }

    public void Warp()
    {
        Log.Debug("ワープ！");
        Approach(1);
    }

    protected override void OnStart() => Warp();

    protected override void OnLateUpdate() => Approach(MathF.Min(speed * Time.Delta, 1));

    void Approach(float share)
    {
        if (target is null)
            return;

        Owner.LocalPosition = Vector3.Lerp(Owner.LocalPosition, target.LocalPosition + distanceZ * Vector3.UnitZ, share);
        if (lerpRotFlg)
            Owner.LocalRotation = Quaternion.Lerp(Owner.LocalRotation, target.LocalRotation, share);
    }
}
