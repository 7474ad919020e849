/*
 * Forwards each read to the manager's current Instance and stores nothing itself, so match code
 * can import it statically and hold no references.
 */
namespace Dolvane.Game.Match;

/// <summary>Short names for the managers of the running match.</summary>
public static class CAC
{
    public static FieldManager FM => FieldManager.Instance;
    public static GameUiManager GUM => GameUiManager.Instance;
    public static BallManager BM => BallManager.Instance;
    /// <summary>
    /// Reached through BallManager, so that manager must exist first.
    /// </summary>
    public static BallScript Ball => BM.ball;
    public static MainGameManager MGM => MainGameManager.Instance;
    public static ControllerManager CM => ControllerManager.Instance;
    public static MainCharacterManager MCM => MainCharacterManager.Instance;
    public static CpuArtificialIntelligence CAI => MCM.CpuAi;
    public static AudioManager AM => AudioManager.Instance;
}
