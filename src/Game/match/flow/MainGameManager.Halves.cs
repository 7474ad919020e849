/*
 * Carries the match through half time and closes it at the end. RunClock calls EndFirstHalf or
 * EndGame once the clock is full. Half time is one phase with a chain of handlers: banner, walk to
 * the bench, walk to the kick-off places, camera turn. It then goes straight to WhistleForKickOff,
 * not StartKickOff, because StateHalfTime has already given out the places.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

// Half time with its change of ends, and the final whistle.
public sealed partial class MainGameManager
{
    const float BenchTime = 3;
    const float CameraTurnTime = 2;
    const float TurnFadeDelay = 0.075f;
    const float ResultDelay = 4.7f;

    /// <summary>Leaving the bench in a bunch, the players would otherwise go round and round each other.</summary>
    const float StraightWalkTime = 3;

    /// <summary>
    /// True from the walk to the bench until the camera has turned; IsKickOffStandby reports it to
    /// callers.
    /// </summary>
    bool isFieldChange;

    public void EndFirstHalf()
    {
        (isFirstHalf, isStopChara, isShowKickOffEffect) = (false, true, true);
        awaitedBanner = Announce(Banners.EndFirstHalf(), VOICE_GIRL_INDEX.END_FIRST_HALF);
        StartRoutine(Whistle(blasts: 2));
        Enter(GameState.HALF_TIME, StateShowHalfTimeEffect);
    }

    public void EndGame()
    {
        isStopChara = true;
        Announce(Banners.EndGame(), VOICE_GIRL_INDEX.TIME_UP);
        StartRoutine(Whistle(blasts: 3));
        Enter(GameState.GAME_END, StateGameEnd);
    }

    /// <summary>Short blasts a second apart, and a long one to finish.</summary>
    static IEnumerable<Wait> Whistle(int blasts)
    {
        // With three blasts the short ones start at 0 and 1 second and the long one at 2.
        for (var i = 1; i < blasts; i++)
        {
            AM.SePlay(SE_INDEX.WHISTLE_LONG, setTime: 0.5f);
            yield return Wait.Seconds(1);
        }

        AM.SePlay(SE_INDEX.WHISTLE_LONG);
    }

    static Vector3 SomewhereOnBench(int teamNo)
    {
        var bench = FM.fieldObj.GetBenchAnchor(teamNo);
        return bench.Position + Vector3.UnitZ * Rand.Range(-0.5f, 0.5f) * bench.Size.Z;
    }

    void StateShowHalfTimeEffect()
    {
        if (awaitedBanner is { IsAlive: true })
            return;

        SetGameTime(0);
        GUM.ShowHalfTime();
        GUM.ChangeGameTye(false);
        GUM.ChangeTimeBackType(false);
        (isAutoMove, isStopChara, isFieldChange) = (true, false, true);
        BM.Release();
        MCM.HideMarkers();
        foreach (var chara in MCM.AllCharas)
            chara.SettingReturnBench(SomewhereOnBench(chara.teamNo));
        Next(StateHalfTime);
    }

    void StateHalfTime()
    {
        if (!HasWaited(BenchTime))
            return;

        // Comes before the places are drawn, so that SomewhereOnBench reads the anchors as they
        // stand after the reversal. StateReverseField makes the second call.
        FM.ReverseField();
        foreach (var chara in MCM.AllCharas)
        {
            chara.IgnoreObstacleTime = StraightWalkTime;
            chara.Owner.Position = SomewhereOnBench(chara.teamNo);
        }

        // The opposite of the choice in Init: if team 0 opened the match, team 1 opens this half.
        setPlayTeamNo = GameSaveData.isFirstPlayerFirstAttack ? 1 : 0;
        MCM.SettingKickOff(setPlayTeamNo);
        Next(StateFieldChange);
    }

    void StateFieldChange()
    {
        if (!MCM.CheckAllKickOffStandby())
            return;

        (isStopChara, isAutoMove) = (true, false);
        FM.StartCameraReverseAnimation(CameraTurnTime);
        // The first value comes to 2 - 2 * 0.075 = 1.85 seconds.
        GUM.Fade(CameraTurnTime - 2 * TurnFadeDelay, TurnFadeDelay);
        Next(StateReverseField);
    }

    void StateReverseField()
    {
        if (!HasWaited(CameraTurnTime))
            return;

        // Nobody's place is checked again: a player who has slid off his spot could not walk back while all are held still.
        isFieldChange = false;
        FM.ReverseField();
        Enter(GameState.KICK_OFF, WhistleForKickOff);
    }

    void StateGameEnd()
    {
        if (!HasWaited(ResultDelay))
            return;
        // Cleared before the callback, so that it is called once and a handler it may set is not
        // wiped out.
        Next(null);
        gameEndCallBack?.Invoke();
    }
}
