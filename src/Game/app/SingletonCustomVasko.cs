namespace Dolvane.Game.App;

/// <summary>The base for a manager of a networked scene, whose absence is an error rather than a warning.</summary>
public abstract class SingletonCustomVasko<T> : SingletonCustom<T> where T : SingletonCustomVasko<T>
{
    public static new T Instance
    {
        get
        {
            if (Existing is null)
                Log.Error($"{typeof(T).Name}is nothing");
            return Existing!;
        }
    }
}
