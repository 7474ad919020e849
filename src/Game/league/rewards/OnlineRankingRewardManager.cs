/*
 * Shows the player what last week's places earned, one dialog per ranking. ShowRewardDialog asks
 * RankingRewards for the next prize, fills the dialog and opens it, and the dialog's button closes
 * it and calls ShowRewardDialog again. The chain ends when no prize is left, and the profile panel
 * is then made usable again. The dialog is reused, so each prize must overwrite or hide whatever
 * the one before it left.
 */
namespace Dolvane.Game.League;

/// <summary>Hands over last week's ranking rewards, one dialog for each ranking that earned any.</summary>
public sealed class OnlineRankingRewardManager : LeaguePart
{
    static readonly Point ItemAt = (-180, 0);

    /// <summary>
    /// The card of the item shown last, kept so that ShowItem can remove it before the next prize.
    /// </summary>
    SceneObject? itemCard;

    public required LeagueForm mRewardDialog { get; init; }
    public required Label rankingTypeText { get; init; }
    public required Label rankText { get; init; }
    public required Label pointText { get; init; }
    public required Label achieveNameText { get; init; }
    public required Label batNameText { get; init; }

    // The three lines rest at y 0; without a title the other two close up.
    public required SceneObject pointAnchor { get; init; }
    public required SceneObject achieveAnchor { get; init; }
    public required SceneObject batAnchor { get; init; }

    public static OnlineRankingRewardManager Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineRankingRewardManager), (660, 900), "ランキング報酬");
        Fx.Add(form.Panel, Fx.Sparkles with { Emitter = Emitter.Box(520, 160) }, (0, 250));
        Kit.Sprite(form.Panel, (-220, 240), Icons.Trophy, 120);
        Kit.Sprite(form.Panel, (220, 240), Icons.Trophy, 120);
        var (points, title, item) = (form.Panel.Child("Points"), form.Panel.Child("Title"), form.Panel.Child("Item"));
        var rewards = form.Owner.Add(new OnlineRankingRewardManager
        {
            mRewardDialog = form,
            rankingTypeText = form.AddText(345, size: 40),
            rankText = Kit.Label(form.Panel, (0, 240), TextStyle.Banner.Sized(116), maxWidth: 310),
            pointAnchor = points,
            achieveAnchor = title,
            batAnchor = item,
            pointText = Line(points, y: 100, height: 100, Icons.Coin),
            achieveNameText = Line(title, y: -14, height: 100, Icons.Crown),
            batNameText = Line(item, y: -174, height: 190, icon: null),
        });
        // Passing ShowRewardDialog to Close is what leads to the next ranking's prize, or to the
        // end of the chain.
        form.AddOnlyButton(Tone.Orange, "受け取る", () => form.Close(rewards.ShowRewardDialog));
        return rewards;
    }

    public void ShowRewardDialog()
    {
        // ClaimNext has already paid the prize when it returns, so the dialog only reports it and
        // its button grants nothing. The null answer also clears the flag that rewards are due.
        if (RankingRewards.ClaimNext() is not { } prize)
        {
            // Reached after the last dialog, and at once when nothing was owed, so the profile is
            // released either way.
            sceneOnline.onlineProfile.Interactable(true);
            return;
        }

        rankingTypeText.Text = prize.Kind == BraskNetwork.RANKING_KIND.WIN ? "★勝利数" : "★得点率";
        rankText.Text = $"{prize.Place}位";
        // Points are null when this place earns none or they were claimed before; the line stays
        // and reads 0P, while the title and item lines are hidden.
        pointText.Text = $"{prize.Points ?? 0}P";
        achieveNameText.Text = prize.Title is { } title ? $"称号 {LeagueRecord.ColoredWord(title)}" : "";
        // Hiding the title leaves a gap of its height, so the next step lowers the points line
        // from 100 to 70 and raises the item line from -174 to about -131.
        achieveAnchor.SetActive(prize.Title is not null);
        (pointAnchor.LocalY, batAnchor.LocalY) = prize.Title is null ? (-30, 43.3f) : (0, 0);
        ShowItem(prize.Item);
        mRewardDialog.Open();
    }

    static Label Line(SceneObject anchor, float y, float height, Picture? icon)
    {
        // The label is moved right and narrowed to make room for a picture: at 350 wide around 90
        // it starts at -85, while an item card of 164 around -180 ends at -98.
        var label = LeagueLayout.Slate(anchor, (0, y), (570, height), 44);
        (label.Owner.LocalX, label.MaxWidth) = (90, 350);
        if (icon is not null)
            Kit.Sprite(label.Backing, ItemAt, icon, 76);
        return label;
    }

    /// <summary>
    /// Removes the old card first, so that cards do not pile up on the strip and none is left when
    /// this prize has no item.
    /// </summary>
    void ShowItem(int? item)
    {
        itemCard?.Destroy();
        batAnchor.SetActive(item is not null);
        if (item is not { } itemNo)
            return;
        batNameText.Text = ItemListManager.GetName(itemNo);
        itemCard = batNameText.Backing.Attach(ItemCard.Build(itemNo), ItemAt);
        itemCard.LocalScale = new Vector3(164 / ItemCard.Size);
    }
}
