namespace Dolvane.Engine.Scenes;

/// <summary>Something that a <see cref="SceneObject"/> carries, and that wakes and sleeps with it.</summary>
public abstract class Component
{
    bool isCreated;
    bool isEnabledNow;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Refresh();
        }
    } = true;

    public bool IsAlive => Owner.IsAlive;

    /// <summary>Whether the component is switched on, on an active object.</summary>
    public bool IsLive => Enabled && Owner.IsActive;

    /// <summary>Once, when the object first becomes active.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, when the object is destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Lets the engine's own bases react before <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    private protected virtual void OnLiveChanged(bool isLive)
    {
    }

    /// <summary>Makes a memberwise clone fit to be added to another object.</summary>
    private protected void ForgetOwner() => (Owner, isCreated, isEnabledNow) = (null!, false, false);

    internal void Refresh()
    {
        if (Owner.IsActive && !isCreated)
        {
            isCreated = true;
            Guard.Run(this, static component => component.OnCreate());
        }

        if (isEnabledNow == IsLive)
            return;

        isEnabledNow = IsLive;
        OnLiveChanged(isEnabledNow);
        if (isEnabledNow)
            Guard.Run(this, static component => component.OnEnable());
        else
            Guard.Run(this, static component => component.OnDisable());
    }

    internal void Dispose()
    {
        if (isCreated)
            Guard.Run(this, static component => component.OnDestroy());
    }
}
