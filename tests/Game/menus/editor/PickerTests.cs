/*
 * Exercises the pickers for uniforms, formations, items and bats. The first tests come from the
 * team editor, where a choice goes into a working copy that is stored on saving; the later ones
 * prepare a match and read the selected numbers. Owned amounts are added to the save data before a
 * picker opens, since they decide what can be confirmed. Locked entries, dragging, the turning
 * preview and the developer's button have tests of their own.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.App.SceneManager.SceneType;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Tests.Game.Menus;

public class PickerTests
{
    [Theory]
    [InlineData("ユニフォーム", "解放されていないユニフォームが", "他のチームが")]
    [InlineData("フォーメーション", "解放されていないフォーメーションが", "他のチームが")]
    [InlineData("Item0", "解放されていないアイテムのため", "他の選手が")]
    public void ASingleCopyServesOnlyWhoeverHasIt(string picker, string locked, string usedUp) => Playthrough.Run(game =>
    {
        game.Start();
        AddUniformHaveNum(5, 1);
        AddFormationHaveNum(5, 1);
        AddItemHaveNum(5, 1);
        game.OpenEditor();
        // Opening the picker again and confirming shows that the holder is not refused its own
        // single copy.
        game.ClickAll(picker, "Entry5", "決定", picker, "決定");
        game.Save();

        // Swaps two rows of another team before the picker opens; the last check finds the swap
        // intact after both refusals.
        game.ClickAll("Choose1", "Position1", "Position2");
        game.Pass(1);
        game.ClickAll(picker, "Entry4", "決定");
        game.Dismiss(locked);
        Assert.True(game.Shows("使用中"));
        // Entry 5 is owned, but its one copy is with the first team, so the refusal differs from
        // that for the locked entry 4.
        game.ClickAll("Entry5", "決定");
        game.Dismiss(usedUp);
        game.Click("戻る");
        Assert.Equal(SchoolData.GetCharacterName(1, 2), game.RowNames[1]);
    });

    [Theory]
    [InlineData("ユニフォーム", 4, "ガチャへ", "GACHA", "SCHOOL_EDIT")]
    [InlineData("ユニフォーム", 50, "全国遠征へ", "ONLINE_BATTLE", "NETWORK")]
    [InlineData("Item0", 21, "大会へ", "EVENT_SELECT", "SCHOOL_EDIT")]
    public void ASecondTapOnALockedEntryLeadsToWhereItIsWon(string picker, int no, string label, string screen, string mode) =>
        Playthrough.Run(game =>
        {
            game.OpenEditor();
            game.Click(picker);
            // Brings the entry into reach and selects it, so that the press on it below counts as
            // the second tap.
            game.PickEntry(no);
            game.ClickAll($"Entry{no}", label, "いいえ");
            // Answering いいえ keeps the working copy, while はい drops it together with the editor.
            Assert.True(isEditSchoolData);

            game.ClickAll($"Entry{no}", label, "はい");
            // Stops as soon as the switch begins, while the next scene can still be read.
            game.WaitUntil(() => game.IsSwitching, "the switch");
            Assert.Equal((screen, mode), ($"{SceneManager.Instance.GetNextScene()}", $"{selectMainGameMode}"));
            Assert.False(isEditSchoolData);
        });

    [Fact]
    public void DraggingReachesEveryUniformAndPicksNone() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        game.Click("ユニフォーム");
        game.WaitFor(UNIFORM_SELECT);
        var (grid, held) = (game.Find<PickerGrid>(), schoolEditSelectUniformNo);
        var seen = new HashSet<int>();
        for (var drag = 0; drag < 20; drag++)
        {
            int[] live = [.. grid.Buttons.Where(button => button.IsLive).Select(button => button.No)];
            // Few buttons are live at a time, so the uniforms have to be gathered over many drags.
            Assert.InRange(live.Length, 5, 10);
            seen.UnionWith(live);
            game.Drag((600, 560), (280, 560));
            // A grid still gliding would change its live buttons while the next round reads them.
            game.WaitUntil(() => !grid.scrollManager.IsScrollFlg(), "the grid to rest");
        }

        Assert.Equal(UniformListManager.GetNum(), seen.Count);
        // Twenty drags began on the grid, and none of them may have counted as a press on an
        // entry.
        Assert.Equal(held, schoolEditSelectUniformNo);
    });

    [Fact]
    public void ThePreviewTurnsUntilItIsTouched() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        game.ClickAll("Item0", "Entry1");
        Assert.True(IsTurning());
        game.Click("Stage");
        Assert.False(IsTurning());
        // Choosing another entry sets the model turning again after the touch on the stage stopped
        // it.
        game.Click("Entry2");
        Assert.True(IsTurning());

        bool IsTurning()
        {
            // Compares the rotation before and after 1.5 seconds of game time, so each call also
            // moves the game on.
            var before = game.Find<Turntable>().Model.Rotation;
            game.Pass(1.5f);
            return game.Find<Turntable>().Model.Rotation != before;
        }
    });

    [Fact]
    public void TwoPlayersChooseTheirItemsInTurn() => Playthrough.Run(game =>
    {
        AddItemHaveNum(1, 1);
        AddItemHaveNum(2, 1);
        game.Open(MATCH_TIME_SELECT, MainGameMode.MULTI);
        game.GoTo(ITEM_SELECT);
        // The 2P press passes the turn on, so Entry2 after it belongs to the second player and the
        // numbers end as 1 and 2.
        game.ClickAll("決定", "Entry1", "決定", "Entry1", "決定", "Entry0", "2P", "Entry2", "決定", "コート選択");
        game.WaitFor(AREA_SELECT);
        Assert.Equal((1, 2), (GetSelectItemNo(0), GetSelectItemNo(1)));
    });

    [Fact]
    public void ABatStepsThroughItsOwnedColours() => Playthrough.Run(game =>
    {
        AddBatHaveNum(1, 1, color: BAT_COLOR_TYPE.COLOR_2);
        game.Open(MATCH_TIME_SELECT);
        game.ShowInstead(EquipmentLayouts.BuildBatSelect());
        game.Click("閉じる");
        // Picking bat 1 again steps from colour 0 to 2 and back, passing over colour 1, which is
        // not owned. Bat 0 has nothing to step to, and coming back to bat 1 starts at colour 0
        // again.
        foreach (var (bat, color) in new[] { (1, 0), (1, 2), (1, 0), (1, 2), (0, 0), (0, 0), (1, 0) })
        {
            game.PickEntry(bat);
            Assert.Equal((bat, color), (GetSelectBatNo(), (int)GetSelectBatColor()));
        }

        // From place 19 the order departs from the numbers: 28 to 34 follow 19, and 27 stands
        // between 21 and 22.
        Assert.Equal([19, 28, 29, 30, 31, 32, 33, 34, 20, 21, 27, 22, 23, 24, 25, 26], BatListManager.GetSelectBatOrder()[19..]);
        // A number beyond the list yields the very entry of bat 0.
        Assert.Same(BatListManager.GetBatData(0), BatListManager.GetBatData(99));
    });

    [Fact]
    public void TheComputerTakesItsBatOnceThePlayerHasDecided() => Playthrough.Run(game =>
    {
        game.Open(MATCH_TIME_SELECT, MainGameMode.MULTI);
        game.GoTo(ITEM_SELECT);
        // Set after the item screen was reached in the two-player mode, so one 決定 is enough and
        // the computer's side needs no presses.
        isVsCpu = true;
        game.ShowInstead(EquipmentLayouts.BuildBatSelect());
        game.ClickAll("閉じる", "Entry1", "決定", "コート選択");
        game.WaitFor(AREA_SELECT);
        Assert.Equal(1, GetSelectBatNo(0));
    });

    [Fact]
    public void TheDevelopersButtonUnlocksEveryEntryAndKeepsTheWorkingCopy() =>
        Playthrough.Run(new PlayOptions { Developer = true }, game =>
        {
            game.OpenEditor();
            // Typed before the unlocking, so the name is lost if the button reloads the team.
            game.Enter("Name1", "たろう");
            game.ClickAll("フォーメーション", "Developer");
            game.Pass(2);
            game.PickEntry(5);
            game.Click("決定");
            game.Save();
            Assert.Equal((5, "たろう"), (SchoolData.GetFormationNo(0), SchoolData.GetCharacters(0)[1].name));
        });
}
