/*
 * Builds the reward dialog out of one pop-up and the pages added to it. The builder methods lay
 * out each page and collect the labels and trophies that depend on the competition or the player's
 * titles. Build then hands these lists to TournamentRewardDialog, which fills them in whenever it
 * opens. Each call of the static Build uses a fresh instance, so the lists start empty.
 */
namespace Dolvane.Game.Tournament;

/// <summary>The panels and pages of the reward dialog. All have one size, and each its own way to close.</summary>
sealed class TournamentRewardLayout
{
    const string HelpHeading = "優勝報酬";
    const string RewardHeading = "優勝おめでとう！";

    readonly PopUp popUp;
    /// <summary>
    /// The pop-up itself comes first, then the added pages. Build gives a close button to each
    /// entry.
    /// </summary>
    readonly List<PopUp> pages = [];
    readonly List<Label> points = [];
    readonly List<Label> titleCounts = [];
    readonly List<Sprite> trophies = [];

    TournamentRewardLayout(SceneObject screen) =>
        popUp = PopUp.Build(screen, nameof(TournamentRewardDialog), (660, 820), HelpHeading);

    public static TournamentRewardDialog Build(SceneObject screen) => new TournamentRewardLayout(screen).Build();

    static SceneObject Showcase(SceneObject panel, Point at, Point size, Color color)
    {
        // The rays are clipped 7 units inside each edge: a card of 570 by 370 gets a glow of 556
        // by 356.
        var card = Kit.Plate(panel, at, size, Plates.Chip(color, radius: 20)).Owner;
        var glow = card.Child("Glow");
        glow.ClipArea = Rect.Centred((size.X - 14, size.Y - 14));
        Fx.Add(glow, Fx.Rays);
        return card;
    }

    static SceneObject UniformCard(SceneObject panel, Point at, Point size, int uniform)
    {
        var card = Showcase(panel, at, size, Palette.Teal);
        // Heights are measured from the card's lower edge, so cards of different sizes share one
        // arrangement. On a card 410 high the edge is at -205, the figure at -119 and the name at
        // -163.
        FigureStand.Add(card, (0, 86 - size.Y / 2), height: size.Y * 0.58f, uniform);
        var name = UniformListManager.GetData(uniform).Name;
        Kit.Tag(card, (0, 42 - size.Y / 2), (MathF.Min(size.X - 28, 400), 52), Palette.Paper, name);
        return card;
    }

    TournamentRewardDialog Build()
    {
        var uniforms = GameDataParams.UNIFORM_TOURNAMENT_UNLOCK_NEED_NUM;
        pages.Add(popUp);
        // Open picks by position: 0 or 2 for help or reward, plus 1 for the national competition.
        // National reward is therefore 3, and reordering these would show the wrong panel.
        SceneObject[] panels =
        [
            Points(popUp.Panel, "この大会で優勝するともらえます"),
            NationalPrizes(Page(HelpHeading), "全国大会で優勝するともらえます"),
            Points(Page(RewardHeading), "優勝報酬を獲得しました！"),
            NationalPrizes(Page(RewardHeading), "全国制覇の報酬を獲得しました！"),
        ];
        // One button serves all pages: the dialog moves it to the page in view and puts that
        // page's close button at the mirrored x, -146.
        var pageButton = Kit.Button(popUp.Panel, (146, -326), Tone.Orange, "次へ", size: (260, 92));
        SceneObject[] help = [UniformGoals(Page("限定ユニフォーム"))];
        // The dialog takes a slice of these pages using positions among the earned uniforms. That
        // matches only while the table is in rising order of titles needed and the pages follow
        // it.
        SceneObject[] unlocked = [.. uniforms.Select(row => NewUniform(Page("ユニフォーム獲得！"), row.Key, row.Value))];
        // The close buttons are made before the dialog exists. Their handlers read this variable
        // when clicked, by which time it is set.
        TournamentRewardDialog? dialog = null;
        // Must follow the last call of Page, since a page added later would get no close button.
        SceneObject[] closes = [.. pages.Select(page => page.AddCloseButton(() => dialog!.ClickCloseButton()).Owner)];
        dialog = popUp.Root.Add(new TournamentRewardDialog
        {
            dialog = popUp.Panel,
            backGround = popUp.BackPlate,
            dialogList = panels,
            helpPages = help,
            uniformPages = unlocked,
            pageChange = pageButton.Owner,
            pointText = [.. points],
            tournamentVictoryNumText = [.. titleCounts],
            trophies = [.. trophies],
            closeButtons = closes,
        });
        pageButton.AddClickEvent(dialog.ClickPageChange);
        return dialog;
    }

    SceneObject Page(string heading)
    {
        pages.Add(popUp.AddPage(heading));
        return pages[^1].Panel;
    }

    SceneObject Points(SceneObject panel, string text)
    {
        Kit.Label(panel, (0, 312), TextStyle.Body, text);
        AddTrophy(Showcase(panel, (0, 80), (570, 370), Palette.Orange), height: 310);
        AddPoints(panel, y: -184);
        return panel;
    }

    SceneObject NationalPrizes(SceneObject panel, string text)
    {
        Kit.Label(panel, (0, 312), TextStyle.Body, text);
        AddTrophy(Showcase(panel, (-148, 110), (276, 320), Palette.Orange), height: 250);
        var prize = Showcase(panel, (148, 110), (276, 320), Palette.Purple);
        prize.Attach(ItemCard.Build(TournamentRewardDialog.NationalItem), (0, 34)).LocalScale = new Vector3(0.54f, 0.54f, 1);
        Kit.Tag(prize, (0, -118), (248, 52), Palette.Paper, ItemListManager.GetData(TournamentRewardDialog.NationalItem).name);
        // Higher than on the plain panel, because the title count below reaches up to -190 and a
        // coin at -184 would overlap it.
        AddPoints(panel, y: -118);
        AddTitleCount(panel);
        return panel;
    }

    SceneObject UniformGoals(SceneObject panel)
    {
        Kit.Label(panel, (0, 312), TextStyle.Body, "全国優勝を重ねると解放されます");
        foreach (var (column, (uniform, titles)) in GameDataParams.UNIFORM_TOURNAMENT_UNLOCK_NEED_NUM.Index())
        {
            // Column 0 is centred at -148 and column 1 at 148. A third would land at 444, outside
            // a panel that ends at 330.
            var card = UniformCard(panel, (column * 296 - 148, 32), (276, 410), uniform);
            Kit.Tag(card, (0, 208), (200, 52), Palette.Pink, $"{titles}回優勝");
        }
        AddTitleCount(panel);
        return panel;
    }

    SceneObject NewUniform(SceneObject panel, int uniform, int titles)
    {
        // This number is the uniform's requirement, fixed at building; the count at the foot is
        // the player's total, written on opening.
        Kit.Label(panel, (0, 312), TextStyle.Body, $"全国大会で{titles}回優勝しました！");
        Fx.Add(UniformCard(panel, (0, 48), (570, 444), uniform), Fx.Sparkles, (0, 40), scale: 1.3f);
        AddTitleCount(panel);
        return panel;
    }

    void AddTrophy(SceneObject card, float height)
    {
        // Open sets the picture of the trophies in this list; one left out would keep the default
        // competition's trophy.
        trophies.Add(Kit.Sprite(card, default, TournamentArt.Trophy(default), height));
        trophies[^1].Owner.Add(new IdleMotion(period: 2.4f) { Rock = 3 });
    }

    void AddPoints(SceneObject panel, float y)
    {
        Kit.Sprite(panel, (-160, y), Icons.Coin, height: 96);
        // Left without text here; Open writes the amount, such as 1500P.
        points.Add(Kit.Label(panel, (50, y + 4), TextStyle.Banner));
    }

    void AddTitleCount(SceneObject panel)
    {
        var row = Kit.Plate(panel, (0, -224), (570, 68), Plates.Patch(Palette.Cream, radius: 20)).Owner;
        Kit.Sprite(row, (-240, 0), Icons.Crown, height: 52);
        Kit.Label(row, (-200, 0), TextStyle.Body, "全国大会の優勝回数", Anchors.Left);
        // Anchored on the right, so a longer count grows towards the caption and not over the
        // row's edge.
        titleCounts.Add(Kit.Label(row, (260, 0), TextStyle.Body.Sized(40).Colored(Palette.Pink), anchor: Anchors.Right));
    }
}
