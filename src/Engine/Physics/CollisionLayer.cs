namespace Dolvane.Engine.Physics;

/// <summary>One of 32 groups of colliders. Two colliders touch when either one's layer names the other's.</summary>
public readonly record struct CollisionLayer(int Number, int MeetsMask = 0)
{
    public const int AllMask = ~0;

    /// <summary>Meets itself, which is all that a simple scene needs.</summary>
    public static CollisionLayer Default { get; } = new(0, MeetsMask: 1);

    public int Mask => 1 << Number;

    public static int MaskOf(params CollisionLayer[] layers) => layers.Aggregate(0, (mask, layer) => mask | layer.Mask);

    public CollisionLayer Meeting(params CollisionLayer[] others) => this with { MeetsMask = MeetsMask | MaskOf(others) };

    public bool Meets(CollisionLayer other) => ((MeetsMask & other.Mask) | (other.MeetsMask & Mask)) != 0;
}
