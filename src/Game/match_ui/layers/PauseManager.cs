/*
 * Halts the match and lays a panel over it with the score, help, the team's positions and the ways
 * out. Open fits the buttons to the match mode, sets the pause level to GAME and fades the panel
 * in; ClosePause hides it and sets the level back to NONE. The three ways out share AskToLeave,
 * which asks first, and Leave, which closes the pause before it changes the scene.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Stops the match, and offers help, the team's positions and the ways out.</summary>
public sealed class PauseManager : MatchLayer
{
    public sealed record BtnList(
        SceneObject position, SceneObject retry, SceneObject courtSelect, SceneObject title, SceneObject resume);

    const float DigitScale = 0.9f;

    public required SceneObject pauseObj;
    public required BtnList btnList;
    public required SchoolDetailsDialog schoolDetailsDialog;

    public bool IsShow() => pauseObj.ActiveSelf;

    public void Open()
    {
        OpenLayer();
        btnList.position.SetActive(!MatchMode.IsMulti);
        if (MatchMode.IsLeague || MatchMode.IsTournament)
        {
            // A league or tournament match offers neither a retry nor another court, so the title
            // and resume buttons are brought level at height 0.
            btnList.retry.SetActive(false);
            btnList.courtSelect.SetActive(false);
            btnList.title.LocalY = btnList.resume.LocalY = 0;
        }

        StateBaseClass.SetPauseFlg(StateBaseClass.PAUSE_LEVEL.GAME);
        board.Show(GUM.schoolName, GUM.score, goldTeamNo: null, DigitScale);
        pauseObj.SetActive(true).Opacity = 0;
        // Unscaled keeps the fade off the game's time scale, so that it can run while the match
        // stands still.
        pauseObj.FadeTo(1).Over(0.2f).Unscaled();
    }

    public void ClosePause()
    {
        // Does nothing on a layer that is not active, so that neither CloseComplete nor the pause
        // level is touched for a pause that is not open.
        if (!IsActive())
            return;
        pauseObj.SetActive(false);
        SceneManager.Instance.CloseComplete();
        StateBaseClass.SetPauseFlg(StateBaseClass.PAUSE_LEVEL.NONE);
    }

    public void ClickCloseButton() => Press(ClosePause);

    public void ClickHelpButton() => Press(() => Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.PLAY_DESC));

    public void ClickPositionButton() => Press(() => schoolDetailsDialog.OpenDialog(0));

    public void ClickRetryButton() => AskToLeave("現在のゲームを終了して\nリトライします", SceneType.MAIN_GAME);

    public void ClickCourtSelectButton() => AskToLeave("現在のゲームを終了して\nコート選択に戻ります", SceneType.AREA_SELECT);

    public void ClickTitleButton() => AskToLeave(
        MatchMode.IsTournament
            ? "このままタイトルへ戻ると\n試合を棄権することになり\nます。よろしいでしょうか?"
            : "現在のゲームを終了して\nタイトルに戻ります",
        SceneType.TITLE);

    protected override void LayerEnd(LayerCloseType closeType) => ClosePause();

    /// <summary>
    /// Only はい carries an action. After いいえ nothing here calls ClosePause, so the match stays
    /// paused.
    /// </summary>
    void AskToLeave(string question, SceneType screen) => Press(() =>
        DM.Instance.Open(new Message(question, new("はい", () => Leave(screen)), new("いいえ")) { Width = 630, Height = 380 }));

    /// <summary>
    /// Leaving a tournament match counts as retiring from it, which is recorded before the next
    /// scene is asked for.
    /// </summary>
    void Leave(SceneType screen)
    {
        ClosePause();
        if (MatchMode.IsTournament)
            GameSaveData.TournamentRetire();
        SceneManager.Instance.NextScene(screen);
    }
}
