/*
 * Builds the screen where a match length is picked, then connects its buttons to
 * Scene_MatchTimeSelect. Below the lengths lie two panels in the same place, and the screen's
 * OnShow turns on the one that fits the mode. The strength pop-up lies hidden over them until the
 * strength button is pressed. The buttons made before the screen exists get their click handlers
 * after it.
 */
namespace Dolvane.Game.Menus;

/// <summary>Four match lengths and, under them, the computer's strength or the two players' keys.</summary>
public static class MatchTimeLayout
{
    /// <summary>
    /// One length button is made per remark, and its index goes both to GetPlayMatchTime and to
    /// ClickMatchTimeBtn, so the order here must match the order of the lengths.
    /// </summary>
    static readonly string[] Remarks = ["サクッと一戦", "おすすめ！", "じっくり勝負", "フルタイム"];

    static readonly Point FooterAt = (0, -404);
    static readonly Point FooterSize = (Kit.ContentWidth, 300);

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_MatchTimeSelect), heading: "試合時間をえらぼう");
        var page = Kit.Notebook(root, (0, 142), (Kit.ContentWidth, 760)).Owner;
        var rival = Kit.Plate(root, FooterAt, FooterSize, Plates.Board).Owner;
        Kit.Sprite(rival, (-214, 0), Picture.Load("match_time/rival"), 190).Owner.Add(new IdleMotion(period: 2.4f) { Rock = 4 });
        Kit.Label(rival, (100, 76), TextStyle.Heading.Sized(36), "コンピューターの強さ");

        var popUp = PopUp.Build(root, "StrengthDialog", (640, 960), "コンピューターの強さ");
        // The screen opens and closes this pop-up by switching its root alone, so the back plate
        // and the panel have to be on beforehand.
        popUp.BackPlate.Owner.SetActive(true);
        var panel = popUp.Panel.SetActive(true);
        var board = Kit.Plate(panel, (0, 350), (560, 124), Plates.Patch(Palette.Board, 20)).Owner;
        var screen = root.Add(new Scene_MatchTimeSelect
        {
            enemyPowerPanel = rival,
            twoPlayerPanel = TwoPlayerKeys(root),
            enemyPowerButton = Kit.Button(rival, (100, -36), Tone.Green, "", null, (390, 116), Icons.Gear, "Strength"),
            enemyPowerDialog = popUp.Root,
            settingText = Kit.Label(board, default, TextStyle.Heading.Sized(32)),
            powerButton = [.. StrengthLook.All.Select((look, no) => Level(panel, look, no))],
            powerSelectFrame = SelectionFrame.Add(panel, (556, 116)),
        });

        foreach (var (no, remark) in Remarks.Index())
            Length(page, no, remark).AddClickEvent(() => screen.ClickMatchTimeBtn(no));
        // A press here only moves the frame and remembers the number; nothing is stored until 決定.
        foreach (var (no, button) in screen.powerButton.Index())
            button.AddClickEvent(() => screen.ClickEnemyPowerSettingBtn(no));
        screen.enemyPowerButton.AddClickEvent(screen.ClickEnemyPowerBtn);
        Kit.Button(panel, (-142, -390), Tone.Blue, "閉じる", screen.CloseCpuStrengthDialog, (264, 100));
        // The same handler as on the strength button: with the dialog open it confirms, otherwise
        // it opens.
        Kit.Button(panel, (142, -390), Tone.Orange, "決定", screen.ClickEnemyPowerBtn, (264, 100));
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }

    static GlintButtonController Length(SceneObject page, int no, string remark)
    {
        var text = $"{GameDataParams.GetPlayMatchTime(no)}分";
        // Four lengths stand at 250, 80, -90 and -260, with 14 units between the buttons.
        var button = Kit.Button(page, (0, 250 - 170 * no), Tone.Orange, "", size: (610, 156), name: text);
        Kit.Sprite(button.Owner, (-222, 8), Picture.Load($"match_time/watch_{no}"), height: 116);
        Kit.Label(button.Owner, (40, 8), TextStyle.OnColor.Sized(72), text, Anchors.Right);
        Kit.Tag(button.Owner, (170, 4), (204, 50), Palette.Paper, remark);
        return button;
    }

    /// <summary>
    /// The number is the place in StrengthLook.All and also the stored AiStrength value, so the two
    /// orders must agree. Level 0 stands at 214 with one star, level 4 at -250 with five.
    /// </summary>
    static GlintButtonController Level(SceneObject panel, StrengthLook look, int no)
    {
        var button = Kit.Button(panel, (0, 214 - 116 * no), look.Tone, "", size: (540, 102), name: look.Word);
        Kit.Label(button.Owner, (-232, 6), TextStyle.OnColor.Sized(40), look.Word, Anchors.Left);
        Kit.Stars(button.Owner, (130, 6), no + 1, size: 48);
        return button;
    }

    static SceneObject TwoPlayerKeys(SceneObject root)
    {
        var board = Kit.Plate(root, FooterAt, FooterSize, Plates.Board).Owner;
        foreach (var (side, keys) in KeyBindings.All.Index())
        {
            // Side 0 goes to the left at -166 under the tag 1P, side 1 to the right under 2P.
            var column = board.Child($"Keys{side}", (side == 0 ? -166 : 166, 0));
            Kit.Tag(column, (0, 84), (260, 54), Palette.OfSide(side), $"{side + 1}P");
            Kit.Label(column, (-126, 4), TextStyle.Heading.Sized(28), "移動", Anchors.Left);
            Kit.KeyCap(column, (52, 4), keys.MoveCaption);
            Kit.Label(column, (-126, -70), TextStyle.Heading.Sized(28), "キック", Anchors.Left);
            Kit.KeyCap(column, (52, -70), KeyBindings.Caption(keys.Action));
        }

        return board;
    }
}
