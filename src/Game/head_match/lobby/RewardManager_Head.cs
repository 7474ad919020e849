namespace Dolvane.Game.HeadMatch;

/// <summary>
/// The panel that hands over a milestone reward of the head match, asked after every result dialog. No milestone pays out
/// in this version, so the check finds nothing and the panel stays shut.
/// </summary>
public sealed class RewardManager_Head : Behaviour
{
    public const string PREF_REWARD_GET = "PREF_REWARD_GET_HEAD";

    const float DIALOG_SCALE_TIME = 0.2f;
    const float ClosedScale = 0.01f;

    bool mGetRewardFlg;

    public required SceneObject mRewardDialog { get; init; }
    public required SceneObject mBackBlock { get; init; }

    /// <summary>The rays behind the reward, which go out with the panel.</summary>
    public SceneObject? rewardEffect { get; init; }

    public required Label rewardTitle { get; init; }
    public required Label rewardName { get; init; }
    public required CharaUniform rewardChara { get; init; }

    public static bool IsAlreadyGetReward(int no) => Prefs.GetInt(PREF_REWARD_GET + no) == 1;

    /// <summary>Marks a reward as obtained.</summary>
    public static void GetRewardFlg(int no)
    {
        Prefs.SetInt(PREF_REWARD_GET + no, 1);
        Prefs.Save();
    }

    public bool IsGetRewardFlg() => mGetRewardFlg;

    public void ShowRewardDialog() => CheckReward();

    /// <summary>Whether a milestone has been reached. The record is read, but no milestone is tied to it yet.</summary>
    public bool CheckReward()
    {
        mGetRewardFlg = false;
        _ = Prefs.GetInt(Scene_RandomMatch.PREF_1ON1_WIN);
        return mGetRewardFlg;
    }

    /// <summary>Opens the panel on reward <paramref name="no"/>, a uniform and the wins that earn it.</summary>
    public void OpenDialog(int no)
    {
        var (uniformNo, wins) = GameDataParams.UNIFORM_UNLOCK_NEED_NUM.ElementAt(no);
        rewardTitle.Text = $"{wins}勝達成！";
        rewardName.Text = UniformListManager.GetData(uniformNo).Name;
        rewardChara.SetUniform(uniformNo);
        mBackBlock.SetActive(true);
        rewardEffect?.SetActive(true);
        mRewardDialog.SetActive(true).LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
        mRewardDialog.ScaleTo(1, 1).Over(DIALOG_SCALE_TIME, Ease.OutQuad);
    }

    public void CloseDialog()
    {
        AudioManager.PlayClick();
        mRewardDialog.ScaleTo(ClosedScale, ClosedScale).Over(DIALOG_SCALE_TIME, Ease.OutQuad);
        mBackBlock.SetActive(false);
        rewardEffect?.SetActive(false);
        StartRoutine(_CloseDialog());
    }

    protected override void OnDisable()
    {
        mBackBlock.SetActive(false);
        mRewardDialog.LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
        mRewardDialog.SetActive(false);
    }

    // The next reward, if there is one, follows at once.
    IEnumerable<Wait> _CloseDialog()
    {
        yield return Wait.Seconds(DIALOG_SCALE_TIME);
        mRewardDialog.SetActive(false);
        ShowRewardDialog();
    }
}
