using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>Ends the head match once time is up and the last goal has been staged, and stores the outcome.</summary>
public sealed class GameEndHandler : SyncedBehaviour
{
    /// <summary>The first two whistles skip this much of the clip, which makes them short.</summary>
    const float ShortWhistleOffset = 0.5f;

    Scene_RandomMatch.RESULT? outcome;

    /// <summary>The match is over. It is set on a tick, so both sides freeze at the same one.</summary>
    public static bool RESULT { get; private set; }

    public required SceneObject effectAnchor { get; init; }
    public required ResultManager_Head resultManager { get; init; }

    /// <summary>Seconds left of the last goal's staging.</summary>
    public Fix goalEffectTime { get; set; }

    /// <param name="goal">The goal with the most balls in it.</param>
    public void GoalScored(GoalBehavior goal, bool drawFlg) => outcome =
        drawFlg ? Scene_RandomMatch.RESULT.DRAW
        : goal.playerNum == Scene_RandomMatch.playerNum ? Scene_RandomMatch.RESULT.LOSE
        : Scene_RandomMatch.RESULT.WIN;

    /// <summary>Leaves for the title rather than the lobby. No button is bound to it.</summary>
    public static void ClickMenu() => Scene.Load(MainScene.Build);

    /// <summary>Freezes the match.</summary>
    public static void ShowMessageScreen() => RESULT = true;

    protected override void OnStart() => RESULT = false;

    protected override void OnSyncedUpdate(in InputRecord input)
    {
        goalEffectTime = Fix.Max(goalEffectTime - LockstepRunner.DeltaTime, 0);
        if (RESULT || goalEffectTime > 0 || outcome is not { } result)
            return;

        // Saved before the staging, so that closing the game now cannot turn a win into a loss.
        ShowMessageScreen();
        Scene_RandomMatch.Result(result);
        Prefs.SetInt(Scene_RandomMatch.DEFINE_BATTLE_RESULT_HEAD, (int)result);
        Prefs.Save();
        StartRoutine(StageEnd(result));
    }

    IEnumerable<Wait> StageEnd(Scene_RandomMatch.RESULT result)
    {
        var audio = AudioManager.Instance;
        effectAnchor.Attach(HeadBannerLayout.EndGame());
        audio.VoicePlay(AudioManager.VOICE_GIRL_INDEX.TIME_UP);
        for (var whistle = 0; whistle < 2; whistle++)
        {
            audio.SePlay(AudioManager.SE_INDEX.WHISTLE_LONG, setTime: ShortWhistleOffset);
            yield return Wait.Seconds(1);
        }
        audio.SePlay(AudioManager.SE_INDEX.WHISTLE_LONG);
        yield return Wait.Seconds(2);
        resultManager.Open(result);
    }
}
