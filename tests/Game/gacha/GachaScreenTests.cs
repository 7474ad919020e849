/*
 * Plays the gacha as a user would, through its buttons, capsules and result slots, and checks what
 * is paid, won, shown and saved. A Playthrough runs the whole game; sharing a folder between
 * several lets one be killed and the next start from what was saved. Tests that need certain
 * prizes hand a prepared draw to Buy instead of clicking a draw button. The prices follow from the
 * balances: one pull costs 500 points and five cost 2200.
 */
using Dolvane.Game.Gacha;
using Dolvane.Game.Menus;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Gacha.GetItemType;

namespace Dolvane.Tests.Game.Gacha;

public class GachaScreenTests
{
    [Fact]
    public void ADrawIsChargedOnceAndOutlastsAKillInTheSameFrame()
    {
        using var folder = new TempFolder();
        var heldBefore = 0;
        Playthrough.Run(folder, game =>
        {
            // The points would pay for two draws of five, so only the guard against further clicks
            // keeps the second and third from being charged.
            var screen = game.OpenGacha(points: 4400);
            heldBefore = CountPossessions();
            screen.ClickGacha5Btn();
            screen.ClickGacha5Btn();
            screen.ClickGacha1Btn();
            // No frame passes between the clicks and the kill, so points and prizes must already
            // be saved when the click returns.
            game.Kill();
        });
        // The second run reads only the folder: 4400 less one charge of 2200 and five more
        // possessions.
        Playthrough.Run(folder, game => Assert.Equal((2200, heldBefore + 5), (GameSaveData.GetHavePoint(), CountPossessions())));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    public void ADrawThatAKillCutBeforeItsPrizesShowedIsToldAtTheNextStart(int pulls, bool isShown)
    {
        using var folder = new TempFolder();
        var won = new List<GachaItem>();
        Playthrough.Run(folder, game =>
        {
            var screen = game.OpenGacha();
            game.Click(pulls == 1 ? "1回ガチャ" : "5連ガチャ");
            // The prizes are noted before the kill, because the screen and its draw do not survive
            // it.
            won.AddRange(screen.Draw!.Prizes);
            if (isShown)
            {
                game.SkipToPrizes();
                game.Pass(1);
            }
            game.Kill();
        });

        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            var told = game.CloseMessages();
            if (isShown)
            {
                Assert.Empty(told);
                return;
            }
            // One message covers the whole draw, however many prizes it has, and names each of
            // them.
            var text = Assert.Single(told);
            Assert.StartsWith(GachaDraw.WonUnseen, text, StringComparison.Ordinal);
            Assert.All(won, prize => Assert.Contains(NameOf(prize), text, StringComparison.Ordinal));
        });
        // A third start shows that the message was marked as told: it does not come back.
        Playthrough.Run(folder, game =>
        {
            game.Launch();
            game.CloseLoginBonus();
            Assert.Empty(game.CloseMessages());
        });

        static string NameOf(GachaItem prize) => prize.itemType switch
        {
            ITEM => ItemListManager.GetName(prize.itemNo),
            UNIFORM => UniformListManager.GetData(prize.itemNo).Name,
            _ => FormationListManager.GetName(prize.itemNo),
        };
    }

    [Fact]
    public void ARetryThatCanNoLongerBePaidFallsBackToTheShopFront() => Playthrough.Run(game =>
    {
        var first = game.OpenGacha(points: 1000);
        game.Click("1回ガチャ");
        game.SkipToPrizes();
        game.Click("1回ガチャ");
        // The first draw leaves 500, enough for the retry when its button is clicked. Taking one
        // point before the reload makes the fresh screen find the retry unpayable.
        GameSaveData.SetHavePoint(499);
        game.WaitUntil(() => !first.IsAlive, "the reload");
        game.Click("いいえ");
        // Declining leaves no draw, charges nothing and clears RetryNo, so that a later visit does
        // not try again.
        Assert.Equal((null, 499, 0), (game.Find<Scene_Gacha>().Draw, GameSaveData.GetHavePoint(), Scene_Gacha.RetryNo));
        game.Click("戻る");
        game.WaitFor(SceneType.TITLE);
    });

    [Fact]
    public void TheResultLeadsOnToMoreDrawsWhileThePointsLast() => Playthrough.Run(game =>
    {
        // The points run down as 3700, 3200, 1000, then 500 and 0, with a refused draw of five at
        // 1000.
        game.OpenGacha(points: 3700);
        game.Click("1回ガチャ");
        game.SkipToPrizes();
        Assert.True(game.Shows("手に入れたよ！"));

        game.Click("5連ガチャ");
        game.SkipToPrizes();
        Assert.Equal((1000, 0), (GameSaveData.GetHavePoint(), Scene_Gacha.RetryNo));

        game.Click("5連ガチャ");
        game.WaitForText("ポイントが足りません");
        game.Click("いいえ");
        game.Click("もう一度");
        game.WaitFor(SceneType.GACHA);
        Assert.Null(game.Find<Scene_Gacha>().Draw);

        game.Click("1回ガチャ");
        game.SkipToPrizes();
        game.Click("1回ガチャ");
        game.SkipToPrizes();
        Assert.Equal(0, GameSaveData.GetHavePoint());

        game.Click("もう一度");
        game.WaitForText("ポイントが足りません");
        game.Click("いいえ");
        game.Click("タイトルへ");
        game.WaitFor(SceneType.TITLE);
    });

    [Fact]
    public void TooFewPointsOfferAVideoThatPaysAndLeavesTheNextTuneAlone() => Playthrough.Run(game =>
    {
        var screen = game.OpenGacha(points: 499);
        game.Click("1回ガチャ");
        game.WaitForText("動画を見てポイントを");
        game.Click("はい");
        // The video pays 100 points on top of 499. That is enough for one pull, but the draw must
        // not start by itself.
        game.WaitUntil(() => GameSaveData.GetHavePoint() == 599, "the video's points");
        game.Pass(4);
        Assert.Null(screen.Draw);
        Assert.True(AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.GACHA));

        game.Click("5連ガチャ");
        game.Pass(1);
        // The text must match exactly: this refusal carries no offer of a video, unlike the first.
        Assert.Equal("ポイントが足りません", DM.Instance.Shown.Text);
        game.Click("DialogWholeButton");
        game.Click("1回ガチャ");
        game.Click("Capsule0");
        // Leaving while the capsule is still being staged is the point here. The draw stays paid,
        // 599 less 500, and three seconds later the menu's tune must still be playing.
        game.Back();
        game.WaitFor(SceneType.TITLE);
        game.Pass(3);
        Assert.Equal(99, GameSaveData.GetHavePoint());
        Assert.True(AudioManager.Instance.IsBgmPlaying(AudioManager.BGM_INDEX.MENU));
    });

    [Fact]
    public void EveryStagingEndsAtItsPrizes() => Playthrough.Run(game =>
    {
        // Rounds alternate between one and five pulls while the capsule cycles through five, so
        // each of the ten combinations comes 20 times and meets many different draws.
        for (var round = 0; round < 200; round++)
        {
            var screen = game.OpenGacha();
            game.Click(round % 2 == 0 ? "1回ガチャ" : "5連ガチャ");
            Assert.Equal(5, screen.gachaManager.targetCharaNameText.DistinctBy(name => name.Text).Count());
            game.Click($"Capsule{round % 5}");
            game.WaitForPrizes();
            // As many capsules must have gone into the pocket as the draw has prizes.
            Assert.Equal(screen.Draw!.Prizes.Count, screen.gachaManager.gachaCapsules.Count(capsule => capsule.isPocketIn));
        }
    });

    [Theory]
    [InlineData(1, 9.5f)]
    [InlineData(5, 15f)]
    public void ASkipAtAnyMomentShowsEachPrizeOnce(int pulls, float lastSecond) => Playthrough.Run(game =>
    {
        // The skip is tried at each half second, 20 moments for one pull and 31 for five, with a
        // new screen each time.
        for (var second = 0f; second <= lastSecond; second += 0.5f)
        {
            var screen = game.OpenGacha();
            // The rare decision is forced on, so the staging with the cut-in is the one being
            // skipped.
            screen.Buy(GachaDraw.Roll(pulls) with { isRareDecision = true });
            game.Click("Capsule3");
            game.Pass(second);
            if (screen.skipButton.IsActive)
                screen.ClickSkipBtn();
            game.WaitForPrizes();
            // The extra seconds give any step of the skipped staging time to show a prize again,
            // which the count below would catch.
            game.Pass(3);

            Assert.Equal(pulls, screen.Owner.Subtree().Count(part => part is { Name: "Prize", IsActive: true, LocalY: 0 }));
            Assert.False(screen.gachaManager.rareCutin.IsLive);
            Assert.NotNull(game.FindButton("タイトルへ"));
        }
    });

    [Fact]
    public void ASlotOpensItsPrizeAndOnlyAUniformTurnsUnderADrag() => Playthrough.Run(game =>
    {
        GachaItem[] prizes = [new(ITEM, 9), new(UNIFORM, 20), new(FORMATION, 5), new(ITEM, 1), new(ITEM, 1)];
        game.OpenGacha().Buy(new GachaDraw(prizes, false));
        game.SkipToPrizes();
        // The same item twice in one draw adds two to the stock.
        Assert.Equal(2, GameSaveData.GetItemHaveNum(1));

        string[] texts = [ItemListManager.GetInfo(9), "ドラッグ", FormationListManager.GetName(5)];
        foreach (var (slot, text) in texts.Index())
        {
            game.Click($"Slot{slot}");
            game.Pass(0.6f);
            Assert.True(game.Shows(text));

            var model = game.Find<PrizeDetail>().Owner.Find("Prize")!;
            game.Drag((375, 880), (440, 880));
            // The drag is the same for all three slots; only the uniform in slot 1 may leave its
            // identity rotation.
            Assert.Equal(slot == 1, !model.Rotation.IsIdentity);

            game.Click("CloseDetail");
            game.Pass(0.1f);
            // Closing must both remove the text and destroy the model.
            Assert.False(game.Shows(text) || model.IsAlive);
        }
    });

    [Theory]
    [InlineData(ITEM, 13, SceneType.ITEM_SELECT)]
    [InlineData(UNIFORM, 57, SceneType.UNIFORM_SELECT)]
    [InlineData(FORMATION, 5, SceneType.FORMATION_SELECT)]
    public void APrizeLosesItsLockInTheEditor(GetItemType kind, int no, SceneType picker) => Playthrough.Run(game =>
    {
        Assert.False(IsOffered());
        game.OpenGacha().Buy(new GachaDraw([new(kind, no)], false));
        // The lock goes as soon as the draw is bought; nothing here waits for the staging or the
        // prizes.
        Assert.True(IsOffered());

        bool IsOffered()
        {
            // The picker is entered anew at each call, so its buttons reflect what is owned at
            // that moment.
            GameSaveData.SetEditSchoolData(true);
            game.GoTo(picker);
            return game.Find<PickerGrid>().ButtonOf(no)!.IsUnlock();
        }
    });

    static int CountPossessions() => GachaDriving.Possessions();
}
