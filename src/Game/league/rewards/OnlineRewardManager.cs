/*
 * Gives the player each uniform whose number of total wins has been reached, and announces it.
 * ShowRewardDialog grants at most one per call, and the dialog's button calls it again until no
 * row is due. A stored flag for each table row keeps a uniform from being granted twice.
 */
namespace Dolvane.Game.League;

/// <summary>Grants the uniforms that total league wins unlock, one dialog after another.</summary>
public sealed class OnlineRewardManager : LeaguePart
{
    public required LeagueForm mRewardDialog { get; init; }
    public required Label uniformName { get; init; }
    public required CharaUniform charaObj { get; init; }

    public static OnlineRewardManager Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineRewardManager), (620, 860), heading: "");
        var stage = LeagueLayout.Turf(form.Panel, (0, 120), (540, 470));
        Fx.Add(stage, Fx.Rays, scale: 0.55f);
        var rewards = form.Owner.Add(new OnlineRewardManager
        {
            mRewardDialog = form,
            charaObj = FigureStand.Add(stage, (0, -196), 350),
            uniformName = form.AddText(-166, size: 42),
        });
        Fx.Add(stage, Fx.Sparkles with { Emitter = Emitter.Box(440, 380) });
        form.AddText(-232, "ユニフォームを獲得しました！");
        form.AddOnlyButton(Tone.Orange, "受け取る", () => form.Close(rewards.ShowRewardDialog));
        return rewards;
    }

    public static bool IsAlreadyGetReward(int index) => Prefs.GetFlag(ClaimKey(index));

    /// <summary>
    /// Searches from the first row on each call; rows granted earlier are skipped by their flags.
    /// With two rows due, the first call grants one, the button's call the other, and a third opens
    /// nothing.
    /// </summary>
    public void ShowRewardDialog()
    {
        foreach (var (index, (uniform, wins)) in GameDataParams.UNIFORM_UNLOCK_NEED_NUM.Index())
        {
            if (IsAlreadyGetReward(index) || myData.totalWin < wins)
                continue;
            // Without this flag the button's next call would find the same row due and grant it
            // again.
            Prefs.SetFlag(ClaimKey(index), true);
            GameSaveData.AddUniformHaveNum(uniform, 1);
            mRewardDialog.Heading.Text = $"{wins}勝報酬!!";
            uniformName.Text = UniformListManager.GetData(uniform).Name;
            charaObj.SetUniform(uniform);
            mRewardDialog.Open();
            return;
        }
    }

    /// <summary>
    /// Keyed by table position, so reordering the table would attach stored claims to other
    /// uniforms. RankingRewards shares the prefix, but its keys go on with underscores after the
    /// week, so the two do not collide.
    /// </summary>
    static string ClaimKey(int index) => $"{RankingRewards.PREF_REWARD_GET}{index}";
}
