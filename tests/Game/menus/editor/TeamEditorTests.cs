/*
 * Edits teams through the editor's screens and checks what reaches the save data, the match and
 * the tournament bracket. Changes live in a working copy: the sub-screens confirm into it, saving
 * stores it, and backing out drops it. Tests therefore look at the rows on screen, at the edit
 * flag or at SchoolData after a save, depending on the stage they check. Two of them launch again
 * on the same folder to read what was really written.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.App.SceneManager.SceneType;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Tests.Game.Menus;

public class TeamEditorTests
{
    [Fact]
    public void AnEditedTeamTakesThePitchAfterARestart()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            GameSaveData.AddItemHaveNum(1, 1);
            GameSaveData.AddUniformHaveNum(70, 1);
            game.OpenEditor();
            game.Enter("SchoolName", "青葉台");
            game.ClickAll("SchoolType", "Type学園");
            game.Enter("Name1", "はると");
            game.Enter("Name2", "蒼太");
            game.Enter("Number3", "10");
            game.Click("Item1");
            game.PickEntry(1);
            // Swaps rows 1 and 3 after the item was given: はると takes it along to row 3, while the
            // number 10 typed there stays with the row.
            game.ClickAll("決定", "Position1", "Position3");
            // Swaps places 2 and 0 on the field, which puts 蒼太 first.
            game.ClickAll("ポジション", "Slot2", "Slot0", "戻る");
            // Points start at 3 each. Cell 0 lowers the second to 1 and frees 2, which the two
            // presses on plus spend to raise the first to 5.
            game.ClickAll("ステータス", "Gauge1Cell0", "Gauge0Plus", "Gauge0Plus", "決定");
            game.ClickAll("フォーメーション", "Entry1", "決定", "ユニフォーム");
            game.PickEntry(70);
            game.Click("決定");
            game.Save();
            game.Kill();
        });
        Playthrough.Run(folder, game =>
        {
            new MatchSetup().Start(game);
            var team = MainCharacterManager.Instance.charaList[0];
            Assert.Equal(("青葉台学園", 70, 1), (GetCommonSchoolName(0), GetCommonUniformNo(0), GetCommonFormationNo(0)));
            Assert.Equal(("蒼太", "はると", 10), (team[0].name, team[3].name, team[3].uniformNumber));
            Assert.Equal(new StatusType(5, 1, 3, 3), team[1].charaParam);
            // Same gauges as the player above, with 2 more on the first from the item.
            Assert.Equal(new StatusType(7, 1, 3, 3), team[3].charaParam);
        });
    }

    [Fact]
    public void ASaveThatTheDiskRefusesIsToldAndTriedAgainAtThePlayersWord()
    {
        using var folder = new TempFolder();
        Playthrough.Run(folder, game =>
        {
            game.OpenEditor();
            game.Enter("SchoolName", "白浜");

            // Makes writing to the folder fail until the obstacle is deleted, so the first try and
            // the repeated one both end in the message.
            var obstacle = Playtest.Saves.OddEntries.RefuseSaves(folder.Path);
            game.Click("保存");
            game.WaitForText(Scene_SchoolEdit.NotSaved, seconds: 2);
            game.Click(Scene_SchoolEdit.TryAgain);
            game.Pass(0.6f);
            game.WaitForText(Scene_SchoolEdit.NotSaved, seconds: 2);
            game.Click(Scene_SchoolEdit.Later);
            game.Pass(0.6f);
            // Putting the save off must keep the edits and the editor, without the general save
            // notice on top.
            Assert.True(GameSaveData.IsEditSchoolData());
            Assert.False(game.Shows(SaveNotice.NotSaved));
            Assert.Equal(SCHOOL_EDIT, SceneManager.Instance.GetNowScene());

            obstacle.Delete();
            game.Save();
            game.Kill();
        });
        // Compares the beginning alone, because the stored name also carries the school type after
        // the typed part.
        Playthrough.Run(folder, game => Assert.StartsWith("白浜", GetSchoolName(0), StringComparison.Ordinal));
    }

    /// <summary>
    /// Both longer names end in 農林高校. With 青葉 in front the type is read as 高校 and 農林 stays in the
    /// name; with eight characters in front the longer type is taken.
    /// </summary>
    [Theory]
    [InlineData("青葉学園", "学園")]
    [InlineData("青葉農林高校", "高校")]
    [InlineData("あいうえおかきく農林高校", "農林高校")]
    public void AnUntouchedTeamIsSavedAsItWas(string name, string typeWord) => Playthrough.Run(game =>
    {
        game.Start();
        SetSchoolName(0, name);
        // A deep copy, since a mere reference could change along with the team and make the
        // comparison pass by itself.
        var before = DeepCopyHelper.DeepCopy(GetSchoolData(0));
        game.OpenEditor();
        Assert.Equal(typeWord, game.Editor.schoolTypeText.Text);
        // Nothing was edited, so this leaves without a question, and the team is opened a second
        // time for the save.
        game.Click("戻る");
        game.Click("Choose0");
        game.Save();
        Unload();
        Assert.True(before.EqualsValue(GetSchoolData(0), serverData: true));
    });

    [Fact]
    public void ARefusedEntrySaysWhyAndOpensAgainWithItsOldText() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        game.Enter("Name0", "守");
        // Covers a character that is not accepted, empty text, an emoji, a full-width space,
        // letters for a number, the number 3 that row 2 holds, and 16, which is not allowed.
        foreach (var (field, typed, message) in new[]
        {
            ("SchoolName", "區", "空白文字以外の文字を"),
            ("SchoolName", "", "空白文字以外の文字を"),
            ("Name1", "😀", "空白文字以外の文字を"),
            ("Name1", "\u3000", "空白文字以外の文字を"),
            ("Number1", "abc", "空白文字以外の数字を"),
            ("Number1", "3", "すでに使用している背番号です"),
            ("Number1", "16", "使用できない背番号です"),
        })
        {
            var before = game.FindButton(field)!.Get<InputFieldCustom>()!.Text;
            game.Enter(field, typed);
            game.Dismiss(message);
            // After the message the keyboard is open again with the text from before the attempt,
            // and BackOut then closes it.
            Assert.Equal(before, game.Find<ScreenKeyboard>().Text);
            game.BackOut();
        }

        Assert.Null(game.FindButton("Number0"));
        // Has to come first: it turns row 2's number into 7 and so frees the 3 that was refused to
        // row 1 above.
        game.Enter("Number2", "07");
        game.Enter("Number1", "3");
        game.Save();
        Assert.Equal("守", GetCharacterName(0, 0));
        Assert.Equal([1, 3, 7, 4, 5], GetCharacters(0).Select(player => player.uniformNumber));
        Assert.False(InputFieldCustom.AllDisableFlg);
    });

    [Fact]
    public void TheButtonAsksBeforeDroppingEditsAndTheKeyDoesNot() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        var stored = game.RowNames;
        // Answering いいえ stays in the editor with the swap, so row 1 still shows the name stored in
        // row 2.
        game.ClickAll("Position1", "Position2", "戻る", "いいえ");
        Assert.Equal(stored[2], game.RowNames[1]);

        game.ClickAll("戻る", "はい", "Choose0");
        Assert.Equal(stored, game.RowNames);

        game.Enter("Name1", "別人");
        // The back key leaves at once, so the team can be chosen again with no question in
        // between.
        game.BackOut();
        game.Click("Choose0");
        Assert.Equal(stored, game.RowNames);
    });

    [Fact]
    public void TheSwapHintWaitsForTheHelpLeavesTheHeadingsItCoversUnmixedAndEveryScreenOpensTheHelp() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        var hint = game.Editor.touchChangeDesc;
        var keeper = game.Editor.characterDataPlates[0].Owner;
        var overlap = Box(hint).Intersect(Box(keeper)).Size;
        // Touching edges are allowed: the product is 0 as soon as the shared area has no width or
        // no height.
        Assert.True(overlap.X * overlap.Y == 0, $"The swap hint covers the keeper's row.");
        game.Click("Help");
        // Four seconds under the open help must not use up the hint's time.
        game.Pass(4);
        Assert.True(hint.ActiveSelf && hint.Opacity == 1);
        game.BackOut();
        // With the closing of the help included, the hint is now partly faded, and the headings
        // stay hidden until it has gone.
        game.Pass(1.9f);
        Assert.InRange(hint.Opacity, 0.1f, 0.9f);
        Assert.Equal(0, game.Editor.headingsUnderHint.Opacity);
        game.Pass(1);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, game.Editor.headingsUnderHint.Opacity);

        foreach (var screen in new[] { "ステータス", "Item0" })
        {
            game.ClickAll(screen, "Help");
            game.WaitUntil(Scene_Help.Instance.IsOpen, "the help");
            game.BackOut();
            // The first step back closes the help, the second the screen beneath it.
            game.BackOut();
            game.WaitFor(SceneManager.SceneType.SCHOOL_EDIT);
        }

        // Back on the editor the hint is up again, and the first swap takes it away.
        Assert.True(hint.ActiveSelf);
        game.Click("Position1");
        Assert.False(hint.ActiveSelf);
    });

    /// <summary>
    /// Works from the sprite's own size and the plate's position, leaving scale out; the plate must
    /// have a sprite.
    /// </summary>
    static Rect Box(SceneObject plate) => Rect.Centred(plate.Get<Sprite>()!.Size, plate.Position.XY);

    [Fact]
    public void BackingOutOfAnyScreenLeavesTheTeamAlone() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        // In each visit the first press opens a screen and the others change something there, with
        // 決定 never pressed.
        string[][] visits =
        [
            ["ユニフォーム", "Entry4"], ["フォーメーション", "Entry4"], ["Item2", "Entry3"],
            ["ステータス", "Gauge0Minus"], ["ポジション", "Slot0", "Slot4"],
        ];
        foreach (var clicks in visits)
        {
            game.ClickAll(clicks);
            game.BackOut();
            Assert.False(game.Editor.CheckEditSchoolData(), clicks[0]);
        }
    });

    [Fact]
    public void ATournamentTeamKeepsItsNamesAndIsSavedIntoTheBracket() => Playthrough.Run(game =>
    {
        game.Start();
        SetIsUseTournament(0, true);
        // The team's place in the bracket, under which the last check looks up the saved copy.
        Dolvane.Game.Tournament.Scene_Tournament.TournamentPtNo = 6;
        game.OpenEditor();
        var third = game.RowNames[2];
        game.ClickAll("Position1", "Position2");
        game.Pass(1);
        foreach (var (field, what) in new[] { ("SchoolName", "学校名"), ("SchoolType", "学校名"), ("Name1", "選手名") })
        {
            // The school's name and type and the players' names are locked, while the swap of rows
            // made above remains allowed.
            game.Click(field);
            game.Dismiss($"{what}を変更できません");
            Assert.Null(Scene.Find<ScreenKeyboard>());
        }

        game.Save();
        Assert.Equal(third, GetCharacterName(0, 1, DataType.TOURNAMENT_OWN));
        // One save must reach both copies: the team's own under 0 and the bracket's under 6.
        Assert.Equal(third, GetCharacterName(6, 1, DataType.TOURNAMENT));
    });

    [Fact]
    public void StatusPointsCannotBeOverspent() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        // From 3 points each with none free, plus is refused. Cell 0 frees 2, cell 5 would cost 3
        // and is refused, and cell 4 spends the 2. The first minus frees 1 and the second finds
        // the gauge at 0.
        game.ClickAll("ステータス", "Gauge0Plus", "Gauge1Cell0", "Gauge0Cell5", "Gauge2Cell4", "Gauge1Minus", "Gauge1Minus");
        Assert.Equal(1, game.Find<Scene_TeamStatus>().FreePoints);
        Assert.Null(game.FindButton("Developer"));

        GameSaveData.AddTeamStatusPoint(20);
        // Cell 9 means 10 points and costs 7 of the 21 now free; the plus after it cannot go
        // beyond 10.
        game.ClickAll("Gauge3Cell9", "Gauge3Plus", "決定");
        game.Save();
        Assert.Equal([3, 0, 5, 10], GetTeamStatusParams(0));
    });

    [Fact]
    public void DraggingTheRowsPressesNothing() => Playthrough.Run(game =>
    {
        game.OpenEditor();
        var start = GameDriver.TouchPointOf(game.FindButton("Name3")!)!.Value;
        // Begins on a name field and ends 120 further on, so it must scroll the rows and not open
        // the keyboard.
        game.Drag(start, (start.X, start.Y + 120));
        game.Pass(1);
        Assert.Null(Scene.Find<ScreenKeyboard>());
        // An ordinary press must still work after the drag.
        game.Click("Item4");
        game.WaitFor(ITEM_SELECT);
    });
}
