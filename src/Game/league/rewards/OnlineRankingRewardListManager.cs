/*
 * Explains the ranking rewards in a dialog of two pages that share one set of rows. Build makes a
 * row for each place in the item table, with its item and points fixed, since they are the same
 * for both rankings. Only the heading, the page number, the button's text and the title words
 * differ, and ShowPage rewrites those.
 */
namespace Dolvane.Game.League;

/// <summary>Lists what each place earns, on one page for each of the two rankings.</summary>
public sealed class OnlineRankingRewardListManager : Component
{
    /// <summary>
    /// Indexed by page, and the page is also cast to RANKING_KIND in ShowPage, so the order must
    /// match that enum.
    /// </summary>
    static readonly string[] titleName = ["勝利数 ランキング報酬", "得点率 ランキング報酬"];

    int nowPageNo;

    public required LeagueForm mRewardDialog { get; init; }
    public required Label[] achieveName { get; init; }
    public required Label pageNo { get; init; }

    public static OnlineRankingRewardListManager Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineRankingRewardListManager), (690, 1000), heading: "", at: (0, 20));
        // Row answers null for a place without a title and OfType drops it, so achieveName holds
        // the titled rows only, and its indexes count those rather than all rows.
        var list = form.Owner.Add(new OnlineRankingRewardListManager
        {
            mRewardDialog = form,
            achieveName =
                [.. GameDataParams.RANKING_REWARD_ITEM_RANK.Keys.Select((place, row) => Row(form, row, place)).OfType<Label>()],
            pageNo = Kit.Label(form.Panel, (-250, -416), TextStyle.Caption.Sized(28)),
        });
        form.AddButton(0, Tone.Orange, "次へ", list.ClickNextPage);
        form.TakeEnter();
        return list;
    }

    /// <summary>
    /// Starts from the first page each time, even if the dialog was last closed on the second.
    /// </summary>
    public void ClickRankingRewardList()
    {
        ShowPage(0);
        mRewardDialog.Open();
    }

    /// <summary>Answers the label of the row's title, when its places earn one.</summary>
    static Label? Row(LeagueForm form, int index, int place)
    {
        var item = GameDataParams.RANKING_REWARD_ITEM_RANK[place];
        // Rows are 180 high and 192 apart, which leaves a gap of 12: row 0 sits at 334, row 1 at
        // 142.
        var row = Kit.Plate(form.Panel, (0, 334 - 192 * index), (620, 180), Plates.Patch(Palette.Cream)).Owner;
        row.Attach(ItemCard.Build(item), (-222, 0)).LocalScale = new Vector3(152 / ItemCard.Size);
        Kit.Tag(row, (-30, 52), (200, 52), index == 0 ? Palette.Pink : Palette.Teal, place == 1 ? "1位" : $"{place}位以内");
        // The rows follow the item table, so each of its places must also be in the point table,
        // which is read without a check.
        Kit.Label(row, (190, 52), TextStyle.Banner.Sized(44), $"{GameDataParams.RANKING_REWARD_POINT_RANK[place]}P");
        var hasTitle = GameDataParams.RANKING_REWARD_ACHIEVE_RANK.ContainsKey(place);
        Kit.Label(row, (-126, hasTitle ? 0 : -24), TextStyle.Body.Sized(28), ItemListManager.GetName(item), Anchors.Left, 410);
        return hasTitle ? LeagueLayout.Slate(row, (82, -52), (424, 52), 28) : null;
    }

    /// <summary>
    /// From page 0, 0 + 1 is below 2 and page 1 is shown; from page 1 the dialog closes.
    /// </summary>
    void ClickNextPage()
    {
        if (nowPageNo + 1 < titleName.Length)
            ShowPage(nowPageNo + 1);
        else
            mRewardDialog.Close();
    }

    void ShowPage(int page)
    {
        nowPageNo = page;
        mRewardDialog.Heading.Text = titleName[page];
        pageNo.Text = $"{page + 1} / {titleName.Length}";
        // Single throws unless the panel holds exactly one button, so a second button here would
        // break paging.
        mRewardDialog.Panel.GetAll<GlintButtonController>().Single().Text!.Text = page == 0 ? "次へ" : "閉じる";
        foreach (var (rank, label) in achieveName.Index())
            label.Text = $"称号：         {LeagueRecord.ColoredWord(RankingRewards.TitleOf((BraskNetwork.RANKING_KIND)page, rank))}";
    }
}
