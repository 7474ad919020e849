namespace Dolvane.Game.App;

/// <summary>The switch that developer shortcuts ask first. The first one made lasts for the whole run.</summary>
public sealed class DebugManager : Behaviour
{
    static DebugManager? instance;

    public enum DEBUG_TYPE
    {
        MAX,
    }

    public static DebugManager Instance => instance!;

    /// <summary>Whether debug mode is on; false also while there is no switch.</summary>
    public static bool IsOn => instance?.IsDebug() == true;

    public bool DEBUG { get; set; } = GameSettings.Current.Developer;
    public bool DEBUG_LOG { get; set; }
    public List<bool> gsDebugFlg { get; set; } = [];
    public List<string> gsDebugValue { get; set; } = [];

    /// <summary>Shown for as long as debug mode is on.</summary>
    public SceneObject? mDebugText { get; init; }

    public bool IsDebug(DEBUG_TYPE _type = DEBUG_TYPE.MAX) => DEBUG && (_type == DEBUG_TYPE.MAX || gsDebugFlg[(int)_type]);

    public bool IsShowLog() => DEBUG && DEBUG_LOG;

    public void ShowDebugText() => mDebugText?.SetActive(DEBUG);

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.SetParent(Scene.Root);
        Owner.SurvivesSceneLoads = true;
    }

    protected override void OnUpdate() => ShowDebugText();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
