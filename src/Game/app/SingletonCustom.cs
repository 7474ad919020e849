namespace Dolvane.Game.App;

/// <summary>The base of managers of which the scene holds one. It is found on first use and never created on demand.</summary>
public abstract class SingletonCustom<T> : BehaviourExtension where T : SingletonCustom<T>
{
    static T? instance;

    /// <summary>The manager, for callers that can rely on its being in the scene. Others ask <see cref="Existing"/>.</summary>
    public static T Instance
    {
        get
        {
            if (Existing is null)
                Log.Warning($"{typeof(T).Name}is nothing");
            return instance!;
        }
    }

    /// <summary>The manager, or null when the scene has none. Once found it stays known while inactive.</summary>
    public static T? Existing => instance is { IsAlive: true } ? instance : instance = Scene.Find<T>();

    /// <summary>Whether this is the one manager; a second one removes its object.</summary>
    public bool CheckInstance()
    {
        if (Existing == this)
            return true;

        Owner.Destroy();
        return false;
    }

    /// <summary>Runs each time the object is enabled.</summary>
    public virtual void Resume()
    {
    }

    protected override void OnEnable()
    {
        CheckInstance();
        Resume();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
