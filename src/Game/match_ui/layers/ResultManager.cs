using Dolvane.Game.League;
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Ends a match: shows who won, hands the score to the tournament or the league, and offers the ways on.</summary>
public sealed class ResultManager : MatchLayer
{
    /// <summary>As the first side sees it. A drawn tournament match is a draw that is announced as a re-match.</summary>
    public enum ResultData { WIN, LOSE, DRAW, RE_MATCH }

    public sealed record BtnList(SceneObject rtn, SceneObject reMatch, SceneObject normalAnchor);

    /// <summary>The stored <see cref="ResultData"/> of the last league battle, for the league's hub to show.</summary>
    public const string DEFINE_BATTLE_RESULT = "DEFINE_BATTLE_RESULT";

    const float PLAYER_MARK_OFFSET = 45.7f;
    const float BigMarkRoom = 111;
    const float CrownRoom = 20;

    public required BtnList btnList;
    public required SceneObject resultDataAnchor;
    public required SceneObject crown;
    public required SceneObject effectAnchor;

    /// <summary>Behind the blackboard, so that the falling paper never hides a name or a score.</summary>
    public required SceneObject confetti;
    public required SceneObject[] playerMarkBig;
    public required SceneObject[] playerMark;
    public required ResultFigure[] figures;

    /// <summary>Keeps a last frantic tap of the match from pressing a button.</summary>
    float btnClickInterval = 0.5f;

    bool isReporting;

    public ResultData resultData { get; private set; }

    protected override bool TakesPresses => IsActive() && btnClickInterval <= 0 && !isReporting;

    public static void Leave(SceneType screen)
    {
        SceneManager.Instance.NextScene(screen);
        AM.BgmStop(BGM_INDEX.SCHOOL_CHIME);
    }

    public static void ReturnScene() =>
        Leave(MatchMode.IsLeague ? SceneType.ONLINE_BATTLE : MatchMode.IsTournament ? SceneType.TOURNAMENT : SceneType.TITLE);

    public void Open()
    {
        OpenLayer();
        var winner = ScoreBoard.Leader(GUM.score);
        resultData = winner switch { 0 => ResultData.WIN, 1 => ResultData.LOSE, _ => ResultData.DRAW };
        SettingScore(winner);
        SlideIn();

        if (MatchMode.IsLeague)
            FinishLeagueBattle();
        else if (MatchMode.IsTournament)
            FinishTournamentMatch();
        else if (MatchMode.IsMulti)
            ShowMultiProduction(winner);
        else
            FinishSingleMatch();
        AM.BgmStop(BGM_INDEX.MAIN_GAME);
    }

    protected override void OnUpdate() => btnClickInterval -= Time.Delta;

    protected override void LayerEnd(LayerCloseType closeType)
    {
        if (!isReporting)
            ReturnScene();
    }

    void SettingScore(int? winner)
    {
        board.Show(GUM.schoolName, GUM.score, winner);
        crown.SetActive(winner is not null).LocalX = MatchArt.Side(winner ?? 0) * ScoreBoard.NameX;
        if (winner is null && !MatchMode.IsMulti)
            resultDataAnchor.LocalY += CrownRoom;
        foreach (var (teamNo, figure) in figures.Index())
            figure.React(hasWon: winner is null ? null : winner == teamNo);
    }

    void SlideIn()
    {
        GUM.Owner.FadeTo(0).Over(0.3f);
        CM.Owner.FadeTo(0).Over(0.3f);
        Owner.Opacity = 0;
        Owner.FadeTo(1).Over(0.4f);
        var restY = resultDataAnchor.LocalY;
        resultDataAnchor.LocalY -= 160;
        resultDataAnchor.MoveTo(y: restY).Over(0.45f, Ease.OutBack);
    }

    void FinishSingleMatch()
    {
        if (MatchMode.IsSingle && resultData == ResultData.WIN)
            ReviewDialog.Show();
        ShowResultProduction();
    }

    void FinishTournamentMatch()
    {
        GameSaveData.SetTournamentBattleResult(GUM.score[0], GUM.score[1]);
        OfferReturn(withReMatch: resultData == ResultData.DRAW);
        ShowResultProduction();
    }

    void FinishLeagueBattle()
    {
        Prefs.SetInt(DEFINE_BATTLE_RESULT, (int)resultData);
        OfferReturn(withReMatch: false);
        StartOnlineResultNetwork();
    }

    void OfferReturn(bool withReMatch)
    {
        btnList.normalAnchor.SetActive(false);
        btnList.reMatch.SetActive(withReMatch);
        btnList.rtn.SetActive(true);
        if (!withReMatch)
            btnList.rtn.LocalPosition = Vector3.Zero;
    }

    /// <summary>Safe to repeat: the store counts each half of a battle once, however often it is sent.</summary>
    void StartOnlineResultNetwork()
    {
        isReporting = true;
        // The result is saved with the mark before the league can count it, as the game may be closed on it at any moment.
        Prefs.SetFlag(BraskNetwork.DEFINE_BATTLE_REPORTED, true, save: true);
        BraskNetwork.Instance.CallBattleResult((BraskNetwork.BATTLE_RESULT)resultData, GUM.score[0], GUM.score[1], answer =>
        {
            isReporting = false;
            if (!IsAlive)
                return;
            if (answer.Succeeded)
                ShowResultProduction();
            else
                OfferAnotherReport();
        });
    }

    void OfferAnotherReport()
    {
        if (BraskNetwork.Instance.Refusal is { } refusal)
        {
            TellRefusal(LeagueFileText.Of(refusal) ?? refusal.ToString());
            return;
        }
        DM.Instance.Open(new Message(
            LeagueFileText.OrConnection("通信に失敗しました\n通信環境のよい場所\nでお試しください"),
            new Choice("タイトル", () => Leave(SceneType.TITLE)),
            new Choice("リトライ", StartOnlineResultNetwork)));
    }

    /// <summary>
    /// A battle that the league refused for a reason counts for nobody, and sending it again changes nothing: the player is
    /// told why and goes back to the league, which pays no battle points for it and gives back the day's battle that it used.
    /// </summary>
    void TellRefusal(string reason) => DM.Instance.Open(new Message(reason, new Choice("閉じる", () =>
    {
        Prefs.SetFlag(BraskNetwork.DEFINE_BATTLE, false);
        Prefs.SetFlag(BraskNetwork.DEFINE_BATTLE_REPORTED, false, save: true);
        DayBattles.TakeOneBack();
        Leave(SceneType.ONLINE_BATTLE);
    })));

    void ShowResultProduction()
    {
        var isReplayed = resultData == ResultData.DRAW && MatchMode.IsTournament;
        ResultEffects.Play(isReplayed ? ResultData.RE_MATCH : resultData, effectAnchor, confetti);
        AM.SePlay(resultData switch { ResultData.WIN => SE_INDEX.WIN, ResultData.LOSE => SE_INDEX.LOSE, _ => SE_INDEX.DRAW });
    }

    void ShowMultiProduction(int? winner)
    {
        if (winner is { } teamNo)
        {
            playerMarkBig[teamNo].SetActive(true);
            effectAnchor.LocalX += BigMarkRoom;
            crown.LocalX += PLAYER_MARK_OFFSET;
            playerMark[teamNo].LocalX -= PLAYER_MARK_OFFSET;
        }

        foreach (var mark in playerMark)
            mark.SetActive(true);
        ResultEffects.Play(winner is null ? ResultData.DRAW : ResultData.WIN, effectAnchor, confetti);
        AM.SePlay(SE_INDEX.MULTI_RESULT);
    }
}
