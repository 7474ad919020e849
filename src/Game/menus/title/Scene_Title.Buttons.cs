/*
 * Turns taps on the title's buttons into changes of scene, help, settings or links, setting first
 * what the next scene reads. The ways into play go through PressWithHelp, which hands the actual
 * step to the help as a callback; the other buttons use Press directly, except for the two static
 * handlers, which act at once.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

public sealed partial class Scene_Title
{
    public void ClickSingleBtn() => PressWithHelp(() =>
    {
        (isVsCpu, cpuTacticsType) = (true, GameDataParams.AiTacticsType.BALANCE);
        Enter(MainGameMode.SINGLE, SceneType.MATCH_TIME_SELECT);
    });

    public void ClickMultiBtn() => PressWithHelp(() =>
    {
        // ClickSingleBtn leaves this static flag true, so a match between players has to clear it.
        isVsCpu = false;
        Enter(MainGameMode.MULTI, SceneType.MATCH_TIME_SELECT);
    });

    public void ClickEventBtn() => PressWithHelp(() => Go(SceneType.EVENT_SELECT));

    public void ClickPleasureBtn() => PressWithHelp(() => Enter(MainGameMode.MINI_GAME, SceneType.MINI_GAME));

    public void ClickSchoolEditBtn() => Press(() => Enter(MainGameMode.SCHOOL_EDIT, SceneType.SCHOOL_EDIT_SELECT));

    public void ClickRankingBtn() => Press(() =>
    {
        // Marks this visit to ONLINE_BATTLE as one for the ranking; OnShow sets it back to 0
        // whenever the title shows again.
        Prefs.SetInt(BraskNetwork.DEFINE_OPEN_RANKING, 1);
        Go(SceneType.ONLINE_BATTLE);
    });

    public void ClickGachaBtn() => Press(() => Go(SceneType.GACHA));

    public void ClickHelpBtn() => Press(() => Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.PLAY_DESC));

    public void ClickSoundBtn() => Press(soundManager.ClickConfigBtn);

    public void ClickSchoolSeriesBtn() => Press(() => Links.Open(GameSettings.Current.SeriesPageUrl));

    public static void QuitGame()
    {
        Log.Debug("ゲーム終了");
        Runtime.Current.Quit();
    }

    public static void ClickDebugTutorial()
    {
        Go(SceneType.TUTORIAL);
        AudioManager.PlayClick();
    }

    /// <summary>Whoever has never seen how to play is shown that first.</summary>
    void PressWithHelp(Action next) =>
        Press(() => Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.PLAY_DESC, next, _firstPlay: true));
}
