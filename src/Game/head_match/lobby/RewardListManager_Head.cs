/*
 * Shows and hides the lobby's reward list, reading the saved flags anew at each opening and
 * scaling the dialog while the block behind it switches at once.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The lobby's list of milestone rewards, with a stamp on each one obtained.</summary>
public sealed class RewardListManager_Head : Behaviour
{
    const float DIALOG_SCALE_TIME = 0.2f;

    public required Scene_RandomMatch mRandomMatch { get; init; }
    public required SceneObject mRewardDialog { get; init; }
    public required SceneObject mBackBlock { get; init; }
    public required SceneObject[] mSettledMark { get; init; }

    public void ClickRewardList()
    {
        if (!mRandomMatch.CheckButton())
            return;

        AudioManager.PlayClick();
        // The index in the array is the reward number, so mark 2 follows the saved flag of reward
        // 2 and the order of the marks must match the numbers.
        foreach (var (no, mark) in mSettledMark.Index())
            mark.SetActive(RewardManager_Head.IsAlreadyGetReward(no));
        mBackBlock.SetActive(true);
        mRewardDialog.SetActive(true).LocalScale = new Vector3(0.01f, 0.01f, 1);
        mRewardDialog.ScaleTo(1, 1).Over(DIALOG_SCALE_TIME, Ease.OutQuad);
    }

    public void CloseDialog()
    {
        AudioManager.PlayClick();
        mBackBlock.SetActive(false);
        // The dialog is switched off after the tween, since hiding it first would cut the
        // shrinking short.
        mRewardDialog.ScaleTo(0, 0).Over(DIALOG_SCALE_TIME, Ease.OutQuad).Then(() => mRewardDialog.SetActive(false));
    }

    protected override void OnDisable()
    {
        mBackBlock.SetActive(false);
        mRewardDialog.SetActive(false);
    }
}
