/*
 * Adds battle points to the player's balance and shows them in one of two forms. Show sends a win,
 * loss or draw to ShowBattle, which pays from BattlePoints and opens battleForm, and sends
 * BATTLE_LEFT to ShowAbsence, which pays for the growth of the totals and opens leftForm. After a
 * battle, ClickDoublePoint can play a video, and CompleteVideoAd then pays getPointNum a second
 * time. Closing either form hands over to the reward manager's dialog.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Game.League;

/// <summary>
/// Pays and shows the points of the player's own battle, or of those that others fought while the player was away.
/// </summary>
public sealed class OnlineBattleDialog : LeaguePart
{
    /// <summary>For a win, a loss and a draw.</summary>
    public static readonly IReadOnlyList<int> BattlePoints = [150, 50, 70];
    /// <summary>
    /// In the same order as BattlePoints. ShowAbsence pairs these by position with the capped
    /// counts, so one absence pays at most 20 × (50 + 10 + 20) = 1600 points.
    /// </summary>
    public static readonly IReadOnlyList<int> AbsencePoints = [50, 10, 20];

    const int MostPaidOfEachResult = 20;
    public const float GuideScale = 0.62f;
    const float OpenDelay = 0.3f;

    /// <summary>
    /// Indexed by DIALOG_TYPE, like BattlePoints. There is no entry for BATTLE_LEFT, so VerdictOf
    /// must be given a win, a loss or a draw.
    /// </summary>
    static readonly (string Verdict, Color Color, FaceType Face)[] Looks =
    [
        ("勝利！", Palette.Yellow, FaceType.SP_1),
        ("敗北…", Palette.Blue.Lighter(0.3f), FaceType.SP_3),
        ("引き分け", Palette.Green.Lighter(0.3f), FaceType.SP_2),
    ];

    /// <summary>
    /// What ShowBattle last paid. CompleteVideoAd reads it later, when the video ends, to pay the
    /// same sum again.
    /// </summary>
    int getPointNum;
    bool isGetDoublePoint;

    /// <summary>
    /// The first three values serve as indexes into BattlePoints and Looks, so their order must
    /// match those lists.
    /// </summary>
    public enum DIALOG_TYPE { BATTLE_WIN, BATTLE_LOSE, BATTLE_DRAW, BATTLE_LEFT }

    public required LeagueForm battleForm { get; init; }
    public required Label verdict { get; init; }
    public required Label battleResult { get; init; }
    public required Label battleReward { get; init; }
    public required SceneObject winEffect { get; init; }
    public required SceneObject doublePointButton { get; init; }
    public required SceneObject charaAnchor { get; init; }
    public required LeagueForm leftForm { get; init; }
    public required Label battleLeftNum { get; init; }
    public required Label battleLeftResult { get; init; }
    public required Label battleLeftReward { get; init; }
    public required OnlineRewardManager mRewardManager { get; init; }

    /// <summary>The word for a battle's outcome and its colour, on a dark ground.</summary>
    public static (string Text, Color Color) VerdictOf(DIALOG_TYPE type) => (Looks[(int)type].Verdict, Looks[(int)type].Color);

    public bool IsShowDialog() => battleForm.IsOpen || leftForm.IsOpen;

    /// <summary>Adds the points unsaved: the hub saves them together with the totals that they settle.</summary>
    public void Show(DIALOG_TYPE type)
    {
        // An absence covers several battles with mixed outcomes, so it has no single verdict to
        // look up and takes its own path.
        if (type == DIALOG_TYPE.BATTLE_LEFT)
            ShowAbsence();
        else
            ShowBattle(type);
    }

    public void ClickHide()
    {
        // Hide merely starts the closing. The review dialog is therefore asked for before the
        // reward dialog, which waits until the form has shrunk away.
        Hide();
        if (Prefs.GetInt(ResultManager.DEFINE_BATTLE_RESULT) == 0)
            ReviewDialog.Show();
    }

    public void Hide()
    {
        // Serves both forms. If neither is open, Close on leftForm returns at once and the reward
        // dialog is not called.
        CharacterManager.Instance.Hide();
        (battleForm.IsOpen ? battleForm : leftForm).Close(mRewardManager.ShowRewardDialog);
    }

    public void ClickDoublePoint()
    {
        // This flag refuses a second doubling, since SetDoubled fades the button but leaves it
        // active.
        if (!isGetDoublePoint)
            LeagueSound.PlayVideo(CompleteVideoAd, limitless: true);
    }

    /// <summary>The points that a reward board shows above its "獲得しました！".</summary>
    public static string PointsText(int points) => $"<color=#FF8282FF>{points}Point</color><size=39><color=#FFFFFFFF> を</color></size>";

    /// <summary>
    /// The growth of a total since the stored count: a total of 12 with 9 stored gives 3. A stored
    /// count above the total gives 0, so no points are taken away.
    /// </summary>
    static int Since(string key, int total) => Math.Max(0, total - Prefs.GetInt(key));

    void ShowBattle(DIALOG_TYPE type)
    {
        // A draw has index 2 and pays 70.
        getPointNum = BattlePoints[(int)type];
        GameSaveData.AddHavePoint(getPointNum, save: false);
        // The same button serves battle after battle, so the state left by an earlier doubling is
        // cleared here.
        SetDoubled(false);

        (verdict.Text, verdict.Color, var face) = Looks[(int)type];
        winEffect.SetActive(type == DIALOG_TYPE.BATTLE_WIN);
        battleResult.Text = $"<size=45>週の戦績</size> {myData.WeekText}";
        battleReward.Text = PointsText(getPointNum);
        CharacterManager.Instance.Show(Girl, charaAnchor.Position, face, GuideScale, _isFade: true);
        battleForm.Open(OpenDelay);
    }

    void ShowAbsence()
    {
        int[] results =
        [
            Since(BraskNetwork.DEFINE_BEFORE_WIN, myData.totalWin),
            Since(BraskNetwork.DEFINE_BEFORE_LOSE, myData.totalLose),
            Since(BraskNetwork.DEFINE_BEFORE_DRAW, myData.totalDraw),
        ];
        // The cap holds for each kind of result separately. With 25 wins, 3 losses and no draws,
        // 20 and 3 are paid: 20 × 50 + 3 × 10 = 1030 points.
        var paid = Array.ConvertAll(results, count => Math.Min(count, MostPaidOfEachResult));
        var points = paid.Zip(AbsencePoints, (count, each) => count * each).Sum();
        // With nothing to pay the form stays shut, and IsShowDialog does not report it as open.
        if (points == 0)
            return;

        GameSaveData.AddHavePoint(points, save: false);
        // The number of opponents is the uncapped sum, 28 in the example above, while the line
        // below it lists the capped 20 wins and 3 losses.
        battleLeftNum.Text = $"<color=#FF8282FF>{results.Sum()}人</color>と対戦して\n";
        battleLeftResult.Text = $"{paid[0]}勝{paid[1]}敗\n<size=80>{paid[2]}引き分け</size>";
        battleLeftReward.Text = PointsText(points);
        leftForm.Open(OpenDelay);
    }

    void CompleteVideoAd(bool success)
    {
        if (!success)
        {
            DM.Instance.Tell("視聴に失敗\nしました");
            return;
        }
        // The first share was paid in ShowBattle, so adding it once more makes the double. The
        // label then counts up, for a win from 150 to 300.
        GameSaveData.AddHavePoint(getPointNum);
        SetDoubled(true);
        Owner.TweenValue(getPointNum, 2 * getPointNum, points => battleReward.Text = PointsText((int)points)).Over(1);
    }

    void SetDoubled(bool isDoubled)
    {
        isGetDoublePoint = isDoubled;
        // The button object must carry an ObjectStress, or this throws.
        doublePointButton.Get<ObjectStress>()!.Enabled = !isDoubled;
        (doublePointButton.Opacity, doublePointButton.LocalScale) = (isDoubled ? 0.5f : 1, Vector3.One);
    }
}
