using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>The display that lies over a match. It keeps the score, and times the set pieces.</summary>
public sealed class GameUiManager : SingletonCustom<GameUiManager>
{
    const int HighestShownScore = 99;
    const float TimeLimit = 4;

    public required Label[] schoolNameText;
    public required Label[] playerScore;
    public required Label gameType;
    public required SceneObject pauseBtn;
    public required Sprite fade;
    public required SceneObject effectAnchor;
    public required TimeLimitGauge timeLimitGauge;

    readonly int[] realScore = new int[2];

    public static bool IsNotJapanese => Runtime.Current.Language.TwoLetterISOLanguageName != "ja";

    public void Init()
    {
        for (var teamNo = 0; teamNo < realScore.Length; teamNo++)
            schoolNameText[teamNo].Text = SchoolData.GetCommonSchoolName(teamNo)[..^2];
        pauseBtn.SetActive(!GameSaveData.CheckSelectMainGameMode(GameSaveData.MainGameMode.NETWORK));
        effectAnchor.LocalY = GameSaveData.CheckSelectMainGameMode(GameSaveData.MainGameMode.MULTI) ? 77 : 55;
        ChangeGameTye(false);
    }

    public void AddScore(int teamNo)
    {
        realScore[teamNo]++;
        playerScore[teamNo].Text = $"{GetTotalScore(teamNo, false)}";
        AM.SePlay(AudioManager.SE_INDEX.GET_SCORE);
    }

    public int GetTotalScore(int teamNo, bool real) => real ? realScore[teamNo] : Math.Min(realScore[teamNo], HighestShownScore);

    public void ChangeGameTye(bool additionalTime) => gameType.Text = (additionalTime, MGM.isFirstHalf) switch
    {
        (true, _) => IsNotJapanese ? "Added" : "追加",
        (_, true) => IsNotJapanese ? "1st" : "前半",
        _ => IsNotJapanese ? "2nd" : "後半",
    };

    public void TimeLimitStart(TimeLimitGauge.TIME_LIMIT_TYPE type, int teamNo) => timeLimitGauge.TimeStart(type, teamNo, TimeLimit);

    public void TimeLimitFinish() => timeLimitGauge.Finish();

    public bool IsTimeLimitFinish(int teamNo) => timeLimitGauge.IsFinish(teamNo);

    /// <summary>Covers the whole display and uncovers it again.</summary>
    public void Fade(float time, float delay)
    {
        fade.FadeTo(1).Over(time / 2, Ease.OutCubic).After(delay);
        fade.FadeTo(0).Over(time / 2, Ease.OutCubic).After(delay + time / 2);
    }
}
