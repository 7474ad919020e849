using System.Globalization;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>The referee: keeps the clock and the phase of the match, and runs one handler of that phase each frame.</summary>
public sealed partial class MainGameManager : SingletonCustom<MainGameManager>
{
    public enum GameState { HALF_TIME, KICK_OFF, IN_PLAY, GOAL_KICK, GOAL, CORNER_KICK, THROW_IN, GAME_END }

    /// <summary>Whatever the match length, the clock shows halves of twenty minutes.</summary>
    public const float HALF_TIME_SECOND = 20 * 60;

    public required Label gameTimeText;

    /// <summary>Each team's confetti.</summary>
    public required ParticleSystem[] crackerEffect;

    /// <summary>Nobody chooses, moves or is steered; only the bodies go on.</summary>
    public bool isStopChara;

    /// <summary>A person's player follows his behaviour instead of the pad.</summary>
    public bool isAutoMove;

    Action? gameStateMethod;
    Action? gameEndCallBack;
    float restartTime;
    float gameTimeCorr;
    int shownSeconds = -1;

    public GameState gameState { get; private set; }

    public bool isFirstHalf { get; private set; } = true;

    /// <summary>Clock seconds gone in this half.</summary>
    public float gameTime { get; private set; }

    /// <summary>The team that takes the next kick-off or set piece, or took the last.</summary>
    public int setPlayTeamNo { get; private set; }

    public void Init(Action onGameEnd)
    {
        gameEndCallBack = onGameEnd;
        gameTimeCorr = 2 * HALF_TIME_SECOND / (GameSaveData.GetSelectMatchTimeNum(false) * 60);
        SetGameTime(0);
        setPlayTeamNo = GameSaveData.isFirstPlayerFirstAttack ? 0 : 1;
        StartKickOff();
    }

    public void UpdateMethod()
    {
        if (CheckInPlay())
            RunClock();
        gameStateMethod?.Invoke();
    }

    public bool CheckGameState(GameState state) => gameState == state;

    public bool CheckInPlay() => gameState == GameState.IN_PLAY;

    /// <summary>Play is stopped, but the match is not over.</summary>
    public bool CheckPlayGame() => gameState is not (GameState.IN_PLAY or GameState.GAME_END);

    public void ChangeStateInPlay() => Enter(GameState.IN_PLAY, null);

    public void TutorialInit() => ChangeStateInPlay();

    public void TutorialGameActive(bool active)
    {
        isStopChara = !active;
        gameState = active ? GameState.IN_PLAY : GameState.GAME_END;
    }

    /// <summary>Puts a banner on the display; both players sit before the one screen, so it is always upright.</summary>
    static T Announce<T>(T banner, AudioManager.VOICE_GIRL_INDEX voice) where T : MatchBanner
    {
        GUM.effectAnchor.Attach(banner.Owner);
        AM.VoicePlay(voice);
        return banner;
    }

    void Enter(GameState state, Action? handler)
    {
        gameState = state;
        Next(handler);
    }

    void Next(Action? handler) => (gameStateMethod, restartTime) = (handler, 0);

    /// <summary>Counts this frame toward the running handler's wait.</summary>
    bool HasWaited(float seconds) => (restartTime += Time.Delta) >= seconds;

    void RunClock()
    {
        SetGameTime(Math.Min(gameTime + Time.Delta * gameTimeCorr, HALF_TIME_SECOND));
        if (gameTime < HALF_TIME_SECOND)
            return;
        if (isFirstHalf)
            EndFirstHalf();
        else
            EndGame();
    }

    void SetGameTime(float time)
    {
        gameTime = time;
        var left = (int)(HALF_TIME_SECOND - time);
        if (left != shownSeconds)
            gameTimeText.Text = string.Create(CultureInfo.InvariantCulture, $"{left / 60:D2}:{left % 60:D2}");
        shownSeconds = left;
    }
}
