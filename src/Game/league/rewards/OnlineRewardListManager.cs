/*
 * Lists the uniforms for total wins and marks those the player has received. Build makes one cell
 * for each row of the unlock table and keeps the cells' stamps in table order.
 * ClickRankingRewardList has no part here: ClickRewardList looks up the claims stored by
 * OnlineRewardManager, switches the stamps to match and opens the dialog.
 */
namespace Dolvane.Game.League;

/// <summary>Shows the six uniforms that total wins unlock, with a stamp on those already granted.</summary>
public sealed class OnlineRewardListManager : Component
{
    const int Columns = 3;

    public required LeagueForm mRewardDialog { get; init; }
    public required SceneObject[] mSettledMark { get; init; }

    public static OnlineRewardListManager Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineRewardListManager), (700, 1000), "通算勝利の報酬", at: (0, 20));
        form.AddCloseButton();
        return form.Owner.Add(new OnlineRewardListManager
        {
            mRewardDialog = form,
            mSettledMark =
                [.. GameDataParams.UNIFORM_UNLOCK_NEED_NUM.Select((row, index) => Cell(form, index, row.Key, row.Value))],
        });
    }

    public void ClickRewardList()
    {
        // The stamp's index is the table row's index, which is also what the claim is stored
        // under. It is read on each opening because grants happen elsewhere in the meantime.
        foreach (var (index, mark) in mSettledMark.Index())
            mark.SetActive(OnlineRewardManager.IsAlreadyGetReward(index));
        mRewardDialog.Open();
    }

    /// <summary>Answers the cell's stamp.</summary>
    static SceneObject Cell(LeagueForm form, int index, int uniform, int wins)
    {
        // Fills rows of three from the left: index 4 is column 1 of row 1, so it sits at x 0 and y
        // 240 - 386 = -146.
        Point at = (214 * (index % Columns - 1), 240 - 386 * (index / Columns));
        var cell = Kit.Plate(form.Panel, at, (204, 372), Plates.Chip(Palette.Yellow.Pale())).Owner;
        Kit.Tag(cell, (0, 146), (170, 52), Palette.Orange, $"{wins}勝");
        FigureStand.Add(cell, (0, -118), 196, uniform);
        Kit.Label(cell, (0, -154), TextStyle.Body.Sized(24), UniformListManager.GetData(uniform).Name, maxWidth: 188);
        var stamp = Kit.Tag(cell, (0, -70), (176, 56), Palette.Pink, "獲得済み").Backing;
        stamp.Roll = 12;
        return stamp;
    }
}
