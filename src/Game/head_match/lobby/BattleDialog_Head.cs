/*
 * Settles a finished head match and shows its outcome. Show pays the points, then, if the stored
 * flag allows, turns on the shade and the guide and lets the panel grow in after a short delay.
 * Hide runs this backwards and ends by passing on to the reward dialog. Frame is on from the first
 * moment to the click, so it serves as the sign that the dialog is open.
 */
using Dolvane.Game.League;
using Dolvane.Game.Menus;
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Game.HeadMatch;

/// <summary>Pays for the last head match and lets the guide announce its outcome.</summary>
public sealed class BattleDialog_Head : Behaviour
{
    public enum DIALOG_TYPE
    {
        BATTLE_WIN,
        BATTLE_LOSE,
        BATTLE_DRAW,
    }

    const float StepDelay = 0.3f;
    const float ScaleSeconds = 0.2f;
    public const float GuideScale = 0.56f;
    const float GuideFade = 0.5f;

    public required SceneObject dialog { get; init; }
    public required SceneObject Frame { get; init; }
    public required Label battleReward { get; init; }
    public required Label title { get; init; }
    public required SceneObject winText { get; init; }
    public required SceneObject loseText { get; init; }
    public required SceneObject charaAnchor { get; init; }
    public required RewardManager_Head mRewardManager { get; init; }

    public bool IsShowDialog() => Frame.ActiveSelf;

    public void ShowFrame() => Frame.SetActive(true);

    public void Show(DIALOG_TYPE type)
    {
        // The fee was taken on entry, so a win pays it back twice and a draw once. Any other value
        // counts as a loss.
        var (result, reward, face) = type switch
        {
            DIALOG_TYPE.BATTLE_WIN => (RESULT.WIN, 2 * PLAY_POINT_1ON1, CharacterManager.FaceType.SP_1),
            DIALOG_TYPE.BATTLE_DRAW => (RESULT.DRAW, PLAY_POINT_1ON1, CharacterManager.FaceType.SP_2),
            _ => (RESULT.LOSE, 0, CharacterManager.FaceType.SP_3),
        };
        // Paid before the flag is looked at, so the points arrive even when no dialog is shown.
        if (reward > 0)
        {
            GameSaveData.AddHavePoint(reward, true);
            Log.Debug($"獲得ポイント {reward}");
        }
        if (Prefs.GetInt(DEFINE_BATTLE_SUCCESS_END) != 1)
        {
            Prefs.SetInt(DEFINE_BATTLE_SUCCESS_END, 0);
            return;
        }

        (title.Text, title.Color) = HeadResultLayout.HeadingOf(result);
        winText.SetActive(reward > 0);
        loseText.SetActive(reward == 0);
        battleReward.Text = OnlineBattleDialog.PointsText(reward);
        CharacterManager.Instance.Show(CharacterManager.Girl, charaAnchor.Position, face, GuideScale, true, GuideFade);
        ShowFrame();
        CallAfter(StepDelay, ShowInvoke);
    }

    public void ClickHide()
    {
        AudioManager.PlayClick();
        Hide();
    }

    public void Hide()
    {
        dialog.ScaleTo(0, 0).Over(ScaleSeconds, Ease.OutQuad);
        // Off at once, while the panel still shrinks, so IsShowDialog is false and the Enter key
        // can't hide it twice.
        Frame.SetActive(false);
        // The delay of 0.3 outlasts the 0.2 of the shrinking, so the panel is gone before it is
        // deactivated.
        CallAfter(StepDelay, HideInvoke);
        CharacterManager.Instance.Hide();
    }

    // The back key leaves the lobby even under this dialog, which must not be waiting there at the next visit.
    protected override void OnDisable()
    {
        // Drops a pending ShowInvoke or HideInvoke, which would otherwise act on a lobby that has
        // been left.
        CancelCalls();
        Frame.SetActive(false);
        dialog.SetActive(false);
    }

    void ShowInvoke()
    {
        // Starts from no size, or the panel would flash up whole before it grows.
        dialog.SetActive(true).LocalScale = new Vector3(0, 0, 1);
        dialog.ScaleTo(1, 1).Over(ScaleSeconds, Ease.OutQuad);
    }

    void HideInvoke()
    {
        dialog.SetActive(false);
        Owner.StopTweens();
        mRewardManager.ShowRewardDialog();
    }
}
