using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>The display that lies over a match. It keeps the score, shows the boards and times the set pieces.</summary>
public sealed class GameUiManager : SingletonCustom<GameUiManager>
{
    /// <summary>What can be counted for a side besides its goals.</summary>
    public enum Tally { Hits, HomeRuns, StrikeOuts }

    const int HighestShownScore = 99;
    const float TimeLimit = 4;

    /// <summary>The scoreboard with its clock and gauges, and a stride of the pitch around them.</summary>
    static readonly Rect BoardReach = Rect.Centred(new Vector2(720, 475), new Vector2(0, -62));

    public required SceneObject uiObject;
    public required SceneObject multiUiAnchor;
    public required Label[] schoolNameText;
    public required Label[] playerScore;
    public required Label gameType;
    public required Sprite timeBack;
    public required SceneObject pauseBtn;
    public required SceneObject[] playerMark;
    public required Sprite fade;
    public required SceneObject effectAnchor;
    public required TimeLimitGauge timeLimitGauge;
    public required AddScoreProduction addScoreObj;
    public required HalfTimeBoard halfTimeScoreObj;

    readonly int[] realScore = new int[2];
    readonly Dictionary<(Tally, bool IsOwn), int> tallies = [];

    public static bool IsNotJapanese => !Define.IsDeviceJapanese;

    /// <summary>Both teams' whole names.</summary>
    public string[] schoolName { get; private set; } = [];

    /// <summary>Both scores as they are shown.</summary>
    public int[] score => [GetTotalScore(0, false), GetTotalScore(1, false)];

    /// <summary>The wording for the device's language.</summary>
    public static string Word(string japanese, string english) => IsNotJapanese ? english : japanese;

    public void Init()
    {
        schoolName = [SchoolData.GetCommonSchoolName(0), SchoolData.GetCommonSchoolName(1)];
        foreach (var (teamNo, name) in schoolName.Index())
            schoolNameText[teamNo].Text = name.Length > 2 ? name[..^2] : name;

        if (MatchMode.IsMulti)
            MoveToTheSide();
        if (MatchMode.IsLeague)
        {
            // With no pause button to make room for, the scoreboard takes the middle.
            pauseBtn.SetActive(false);
            uiObject.LocalX = 0;
        }

        effectAnchor.LocalY = MatchMode.IsMulti ? 77 : 55;
        CharacterNameManager.Instance.Init();
        ChangeGameTye(false);
    }

    /// <summary>Lessons have neither a score nor a clock.</summary>
    public void TutorialInit()
    {
        Init();
        uiObject.SetActive(false);
    }

    public void AddScore(int teamNo)
    {
        realScore[teamNo]++;
        playerScore[teamNo].Text = $"{GetTotalScore(teamNo, false)}";
        playerScore[teamNo].Owner.LocalScale = new Vector3(1.8f, 1.8f, 1);
        playerScore[teamNo].Owner.ScaleTo(Vector3.One).Over(0.5f, Ease.OutBack);
        AM.SePlay(AudioManager.SE_INDEX.GET_SCORE);
    }

    public int GetTotalScore(int teamNo, bool real) => real ? realScore[teamNo] : Math.Min(realScore[teamNo], HighestShownScore);

    public void AddTally(Tally tally, bool isOwn) => tallies[(tally, isOwn)] = GetTally(tally, isOwn) + 1;

    public int GetTally(Tally tally, bool isOwn) => tallies.GetValueOrDefault((tally, isOwn));

    public SceneObject GetUiObject() => uiObject;

    public void ShowAddScoreObj(int teamNo) => addScoreObj.ShowAddScoreObj(teamNo, schoolName, score);

    public void ShowHalfTime() => halfTimeScoreObj.Show(schoolName, score);

    public void ChangeGameTye(bool additionalTime) => gameType.Text =
        additionalTime ? Word("追加", "Add.") : MGM.isFirstHalf ? Word("前半", "1st") : Word("後半", "2nd");

    public void ChangeTimeBackType(bool additionalTime) =>
        timeBack.Picture = Plates.Chip(additionalTime ? Color.Hex(0xFF6B5A) : Palette.Paper);

    public void TimeLimitStart(TimeLimitGauge.TIME_LIMIT_TYPE type, int teamNo) =>
        timeLimitGauge.TimeStart(type, teamNo, TimeLimit);

    public void TimeLimitFinish() => timeLimitGauge.Finish();

    public bool IsTimeLimitFinish(int teamNo) => timeLimitGauge.IsFinish(teamNo);

    /// <summary>Covers the whole display and uncovers it again.</summary>
    public void Fade(float time, float delay) => Fade(fade, time, delay);

    /// <summary>After the delay, brings a cover in over half the time and takes it away over the other half.</summary>
    public static void Fade(Visual cover, float time, float delay)
    {
        cover.FadeTo(1).Over(time / 2, Ease.OutCubic).After(delay);
        cover.FadeTo(0).Over(time / 2, Ease.OutCubic).After(delay + time / 2);
    }

    /// <summary>With a pad at either end, the score goes between the second pad's hints and the pause button to the side.</summary>
    void MoveToTheSide()
    {
        multiUiAnchor.Attach(uiObject, default);
        uiObject.Add(new SeeThrough(BoardReach));
        (pauseBtn.LocalX, pauseBtn.LocalY) = (Display.Width / 2 - 35, 0);
        foreach (var mark in playerMark)
            mark.SetActive(true);
    }
}
