namespace Dolvane.Game.HeadMatch;

/// <summary>A shadow on the floor that follows a sibling along the pitch and shrinks as it rises.</summary>
public sealed class Shadow_Head : Behaviour
{
    const float RestingSize = 1.5f;
    const float ShrinkPerUnit = 0.5f;
    const float SmallestSize = 0.1f;
    const float LargestSize = 10;

    public required SceneObject target { get; init; }

    /// <summary>The height of the target when it is on the floor.</summary>
    public float shadowLine { get; init; }

    public void Show(bool flg) => Owner.Opacity = flg ? 1 : 0;

    protected override void OnLateUpdate()
    {
        var size = MathF.Max(RestingSize - ShrinkPerUnit * (target.LocalX - shadowLine), SmallestSize);
        Owner.LocalY = target.LocalY;
        Owner.LocalScale = new Vector2(size > LargestSize ? 0 : size).WithZ(1);
    }
}
