/*
 * Supplies the pages that OnlineHelpDialog turns through. Of picks the list for a dialog type, and
 * each page pairs its heading and text with a method that draws the picture when the page is
 * turned to. Several texts and drawings read their numbers from the game's own constants and
 * tables, so they follow a change there; numbers written out in the text have to be changed by
 * hand.
 */
using static Dolvane.Game.League.OnlineHelpDialog;

namespace Dolvane.Game.League;

/// <summary>What the league's help says, with a drawing of 620 x 410 for each page.</summary>
public static class LeagueHelpPages
{
    /// <summary>
    /// Draw is given an empty object and adds its sprites around that object's centre; the dialog
    /// then attaches it to the panel.
    /// </summary>
    public sealed record Page(string Heading, string Text, Action<SceneObject> Draw);

    /// <summary>
    /// The last arm serves HELP_RANKING and would also catch any type added later.
    /// </summary>
    public static IReadOnlyList<Page> Of(DIALOG_TYPE type) => type switch
    {
        DIALOG_TYPE.HELP_PROFILE =>
        [
            new("全国遠征へようこそ！",
                $"チームを登録して、全国のライバルと\n{Mark("1週間")}の遠征で勝負しよう！\n出身地・創立年・遠征するチームは\n遠征が終わるまで変えられません。", Tour),
            new("称号をつけよう",
                $"{Mark("2つの言葉と助詞")}を組み合わせて\nチームの称号を作れます。\n勝ち進むと、選べる言葉が増えます。\n称号と作戦はいつでも変えられます。", Title),
        ],
        DIALOG_TYPE.HELP_MAIN =>
        [
            new("ライバルを探そう",
                $"全国から対戦相手を探して試合をします。\n対戦できるのは{Mark($"1日{DayBattles.DailyBattleNum}回")}まで。\n"
                + $"{Mark($"{OnlinePointDialog.Price}P")}を使うと、もっと対戦できます。", Search),
            new("ポイントをもらおう",
                $"試合をするとポイントがもらえます。\n対戦を受け付けていれば、{Mark("留守の間")}に\n挑まれた試合の分ももらえます。", Points),
            new("勝利を重ねよう",
                $"通算の勝利数で{Mark("特別なユニフォーム")}が\n手に入ります。\n20勝ごとにステータスポイントも増えます。", Uniforms),
        ],
        _ =>
        [
            new("週間ランキング",
                $"1週間の{Mark("勝利数")}と{Mark("得点率")}を競います。\n毎週火曜日の0時に新しい週が始まります。\n"
                + "得点率のランキングに入るには\n1日あたり3戦が必要です。", Podium),
            new("ランキング報酬",
                $"{Mark("300位以内")}に入ると、次の週に\nポイントと強化アイテムがもらえます。\n{Mark("100位以内")}なら特別な称号も！", Prizes),
        ],
    };

    /// <summary>
    /// Wraps words in a rich-text colour tag, so the label that shows them must read such tags.
    /// </summary>
    static string Mark(string words) => $"<color={Palette.Pink}>{words}</color>";

    static void Tour(SceneObject page)
    {
        Kit.Sprite(page, (70, 0), JapanMap.Picture, 370);
        FigureStand.Add(page, (-200, -170), 270);
    }

    /// <summary>
    /// The three tags stand for the two words and the particle, and the slate under the arrow shows
    /// them joined into one title.
    /// </summary>
    static void Title(SceneObject page)
    {
        Kit.Tag(page, (-180, 110), (210, 84), Palette.Teal, "奇跡");
        Kit.Tag(page, (0, 110), (120, 84), Palette.Purple, "の");
        Kit.Tag(page, (180, 110), (210, 84), Palette.Teal, "司令塔");
        Kit.Sprite(page, (0, 10), Icons.Down, 80);
        LeagueLayout.Slate(page, (0, -105), (520, 110), 54, "<color=#FFFF00FF>奇跡</color>の<color=#FFFF00FF>司令塔</color>");
    }

    static void Search(SceneObject page)
    {
        Kit.Sprite(page, default, JapanMap.Picture, 370);
        Kit.Sprite(page, (52, -58), Picture.Load("league/cursor"));
        Kit.Sprite(page, (-120, 80), Icons.Search, 130);
    }

    static void Points(SceneObject page)
    {
        Kit.Label(page, (10, 160), TextStyle.Caption.Sized(28), "自分の試合");
        Kit.Label(page, (200, 160), TextStyle.Caption.Sized(28), "留守の間");
        (string, Color)[] results = [("勝ち", Palette.Pink), ("負け", Palette.Blue), ("引き分け", Palette.Green)];
        // The rows must keep the order win, loss, draw, because the row number indexes both point
        // lists. They stand at heights 80, -25 and -130.
        foreach (var (row, (name, color)) in results.Index())
        {
            var y = 80 - 105 * row;
            Kit.Tag(page, (-195, y), (180, 66), color, name);
            Kit.Label(page, (10, y), TextStyle.Banner.Sized(52), $"{OnlineBattleDialog.BattlePoints[row]}P");
            Kit.Label(page, (200, y), TextStyle.Banner.Sized(42), $"{OnlineBattleDialog.AbsencePoints[row]}P");
        }
    }

    static void Uniforms(SceneObject page)
    {
        // The first three unlocks, in the table's order, at x = -195, 0 and 195.
        foreach (var (column, (uniform, wins)) in GameDataParams.UNIFORM_UNLOCK_NEED_NUM.Take(3).Index())
        {
            FigureStand.Add(page, (195 * (column - 1), -105), 240, uniform);
            Kit.Tag(page, (195 * (column - 1), -160), (150, 52), Palette.Orange, $"{wins}勝");
        }
    }

    static void Podium(SceneObject page)
    {
        // First place stands in the middle, second on the left and third on the right.
        foreach (var (place, x) in new[] { 0, -180, 180 }.Index())
        {
            // The steps are 170, 130 and 90 high. Centring each plate at half its height less 190
            // puts their feet on one line at -190.
            var height = 170 - 40 * place;
            Kit.Plate(page, (x, height / 2 - 190), (180, height), Plates.Chip(Palette.Paper));
            Kit.Sprite(page, (x, height / 2 - 190), OnlineRankBase.Medal(place), 76);
            // The top of a step is at its height less 190, so the figure's position lies 4 units
            // below that edge.
            FigureStand.Add(page, (x, height - 194), 190, uniformNo: place);
        }
    }

    static void Prizes(SceneObject page)
    {
        foreach (var (column, (place, item)) in GameDataParams.RANKING_REWARD_ITEM_RANK.Index())
        {
            // Subtracting 1.5 centres four columns, at -222, -74, 74 and 222; another number of
            // rewards would need a different offset.
            var x = 148 * (column - 1.5f);
            Kit.Tag(page, (x, 125), (136, 52), Palette.Teal, place == 1 ? "1位" : $"〜{place}位");
            // Scales the card to 136 units, the width of the tag above it, which leaves 12 between
            // columns.
            page.Attach(ItemCard.Build(item), (x, 10)).LocalScale = new Vector3(136 / ItemCard.Size);
            // The points are looked up by the same place as the item, so both tables need an entry
            // for it.
            Kit.Label(page, (x, -115), TextStyle.Banner.Sized(36), $"{GameDataParams.RANKING_REWARD_POINT_RANK[place]}P");
        }
    }
}
