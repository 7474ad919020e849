namespace Dolvane.Engine.Tweens;

enum TweenedProperty
{
    Position,
    Angles,
    Scale,
    Opacity,
    Color,
}

/// <summary>A tween of some axes of one property. Axes that it does not name, or has given up, are left to others.</summary>
sealed class PropertyTween(SceneObject owner, TweenedProperty property, float?[] axes) : Tween(owner)
{
    readonly TweenedProperty property = property;
    readonly float?[] axes = axes;
    Vector4 start;

    /// <summary>The value at a share of the way, given the start value and the amounts named for the axes.</summary>
    public delegate Vector4 Course(Vector4 start, Vector4 amounts, float share);

    public Course Way { get; init; } = To;

    /// <summary>The visual whose colour is tweened.</summary>
    public Visual? Visual { get; init; }

    /// <summary>A shake rides on top of other tweens instead of replacing them.</summary>
    public bool IsShake
    {
        get;
        init
        {
            field = value;
            Shape(Ease.Linear);
        }
    }

    Vector4 Value
    {
        get => property switch
        {
            TweenedProperty.Position => new(IsInWorld ? Owner.Position : Owner.LocalPosition, 0),
            TweenedProperty.Angles => new(IsInWorld ? Owner.Euler : Owner.LocalEuler, 0),
            TweenedProperty.Scale => new(Owner.LocalScale, 0),
            TweenedProperty.Opacity => new(Owner.Opacity),
            _ => Visual!.Color.Channels,
        };
        set
        {
            switch (property)
            {
                case TweenedProperty.Position when IsInWorld: Owner.Position = value.AsVector3(); break;
                case TweenedProperty.Position: Owner.LocalPosition = value.AsVector3(); break;
                case TweenedProperty.Angles when IsInWorld: Owner.Euler = value.AsVector3(); break;
                case TweenedProperty.Angles: Owner.LocalEuler = value.AsVector3(); break;
                case TweenedProperty.Scale: Owner.LocalScale = value.AsVector3(); break;
                case TweenedProperty.Opacity: Owner.Opacity = value.X; break;
                default: Visual!.Color = new Color(value); break;
            }
        }
    }

    public static Vector4 To(Vector4 start, Vector4 target, float share) => start * (1 - share) + target * share;

    public static Vector4 By(Vector4 start, Vector4 amounts, float share) => start + amounts * share;

    public static Vector4 Shake(Vector4 start, Vector4 amounts, float share) =>
        start + amounts * (1 - share) * new Vector4(Rand.Cosmetic.Range(-1, 1), Rand.Cosmetic.Range(-1, 1), Rand.Cosmetic.Range(-1, 1), 0);

    internal override void YieldTo(Tween newer)
    {
        if (newer is not PropertyTween other || (other.property, other.Visual, other.IsShake) != (property, Visual, IsShake))
            return;

        // Back to rest first, or the new shake would centre on wherever this one happened to be.
        if (IsShake)
            Apply(1);
        for (var i = 0; i < Math.Min(axes.Length, other.axes.Length); i++)
            axes[i] = other.axes[i] is null ? axes[i] : null;
        if (axes.All(axis => axis is null))
            Stop();
    }

    private protected override void Begin() => start = Value;

    private protected override void Apply(float share)
    {
        var amounts = Vector4.Zero;
        for (var i = 0; i < axes.Length; i++)
            amounts[i] = axes[i] ?? 0;

        var (value, wanted) = (Value, Way(start, amounts, share));
        for (var i = 0; i < axes.Length; i++)
            value[i] = axes[i] is null ? value[i] : wanted[i];
        Value = value;
    }
}
