namespace Dolvane.Engine.Graphics;

/// <summary>A component that shows something. It is only data until a renderer asks it to paint.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether it hides what is behind it by depth, so that it can be drawn before all that is see-through.</summary>
    public virtual bool IsOpaque => false;

    /// <param name="opacity">The product of the opacities of its object and all above.</param>
    public abstract void Paint(ICanvas canvas, float opacity);

    /// <summary>Gives a fresh memberwise clone its own copy of anything that it would otherwise share and change.</summary>
    protected virtual void OnCopied()
    {
    }

    internal Visual Copy()
    {
        var copy = (Visual)MemberwiseClone();
        copy.ForgetOwner();
        copy.OnCopied();
        return copy;
    }
}
