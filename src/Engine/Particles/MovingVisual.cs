namespace Dolvane.Engine.Particles;

/// <summary>A visual that changes by itself, once a frame, after everything else has moved.</summary>
public abstract class MovingVisual : Visual
{
    internal abstract void Advance();

    private protected override void OnLiveChanged(bool isLive)
    {
        if (isLive)
            Runtime.Current.MovingVisuals.Add(this);
        else
            Runtime.Current.MovingVisuals.Remove(this);
    }
}
