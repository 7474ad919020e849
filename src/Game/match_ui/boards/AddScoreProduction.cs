namespace Dolvane.Game.MatchUi;

/// <summary>The pop-up after a goal, on which the scorers' old score turns away and the new one spins in, in gold.</summary>
public sealed class AddScoreProduction : PassingBoard
{
    const float TurnAwaySeconds = 0.25f;
    const float SpinInSeconds = 0.75f;

    public required ScoreDigits oldScore;
    public required ParticleSystem sparkles;

    /// <summary>From the second goal of a match on, the old score is gold as well.</summary>
    bool isChangeScoreColor;

    public static AddScoreProduction Build(SceneObject parent)
    {
        var root = parent.Child("GoalPopUp").SetActive(false);
        Kit.Plate(root, (0, 80), (Kit.ContentWidth, 370), Plates.Board);
        var board = new ScoreBoard(root, (0, 36), size: 0.92f);
        var figures = board.Scores[0].Group.Parent!;
        return root.Add(new AddScoreProduction
        {
            board = board,
            oldScore = new ScoreDigits(figures, default),
            sparkles = Fx.AddGroup(figures, default, 1, Fx.Shockwave, Fx.StarBurst with { Emitter = Emitter.Circle(90) }),
        });
    }

    /// <param name="score">With the goal already counted.</param>
    public void ShowAddScoreObj(int teamNo, string[] schoolName, int[] score)
    {
        board.Show(schoolName, score, goldTeamNo: teamNo);
        oldScore.Show(score[teamNo] - 1, isChangeScoreColor, board.DigitScale);
        isChangeScoreColor = true;
        Appear();
        RotAddScore(teamNo);
    }

    void RotAddScore(int teamNo)
    {
        var (leaving, arriving) = (oldScore.Group, board.Scores[teamNo].Group);
        leaving.LocalX = sparkles.Owner.LocalX = arriving.LocalX;
        Turn(board.Scores[1 - teamNo].Group, 0);
        Turn(leaving, 0).RotateBy(y: 90).Over(TurnAwaySeconds, Ease.Linear);
        Turn(arriving, 90).RotateBy(y: 270).Over(SpinInSeconds, Ease.Linear).After(TurnAwaySeconds).Then(() => sparkles.Play());

        static SceneObject Turn(SceneObject group, float yaw)
        {
            group.StopTweens();
            group.LocalEuler = new Vector3(0, yaw, 0);
            return group;
        }
    }
}
