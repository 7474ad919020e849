/*
 * Lays out the way into the options and the dialog itself. AddButton places the gear button and
 * its hint, and hands both to an OptionButton, which calls AddDialog when it needs a dialog. The
 * switches are made first, as OptionDialog requires them, and get their click handlers once it
 * exists.
 */
using static Dolvane.Game.Menus.OptionDialog;

namespace Dolvane.Game.Menus;

/// <summary>The option button with its hint, and the dialog that it opens.</summary>
public static class OptionLayout
{
    const float RowPitch = 128;

    public static OptionButton AddButton(SceneObject parent, Point at)
    {
        var button = Kit.IconButton(parent, at, Tone.Teal, Icons.Gear, size: 88, name: "Option");
        var hint = Kit.Tag(parent, (at.X - 62, at.Y - 66), (208, 40), Palette.Paper, "設定はこちら ↑").Owner.Parent;
        var option = button.Owner.Add(new OptionButton { dialogAnchor = parent, pop_auto = hint });
        button.AddClickEvent(option.OpenDialog);
        return option;
    }

    public static OptionDialog AddDialog(SceneObject parent, bool offersTutorial)
    {
        var height = offersTutorial ? 980 : 820;
        var popUp = PopUp.Build(parent, nameof(OptionDialog), (640, height), "オプション");
        // With the tutorial the rows stand at 340, 212, 84 and -44, which leaves room for its
        // button at -216; without it they start at 260.
        var top = height / 2 - 150;
        var options = popUp.Root.Add(new OptionDialog
        {
            dialog = popUp.Panel,
            backGround = popUp.BackPlate,
            switches = new Dictionary<ButtonType, GlintButtonController>
            {
                [ButtonType.charaControl] = Switch(popUp.Panel, top, "操作アシスト", Icons.Player),
                [ButtonType.bgm] = Switch(popUp.Panel, top, "BGM", Icons.Note),
                [ButtonType.se] = Switch(popUp.Panel, top - RowPitch, "効果音", Icons.Whistle),
                [ButtonType.voice] = Switch(popUp.Panel, top - 2 * RowPitch, "ボイス", Icons.Players),
                [ButtonType.controlPad] = Switch(popUp.Panel, top - 3 * RowPitch, "パッド表示", Icons.Formation),
            },
        });
        // This row lies in the same place as the BGM row. The switch's owner is just the picture,
        // so its parent is hidden to take away the whole row.
        options.switches[ButtonType.charaControl].Owner.Parent!.SetActive(false);
        foreach (var (type, button) in options.switches)
            button.AddClickEvent(() => options.ClickToggleButton(type));
        if (offersTutorial)
            Kit.Button(popUp.Panel, (0, -216), Tone.Orange, "チュートリアル", options.ClickTutorial, (500, 120), Icons.Flag);
        popUp.AddCloseButton(options.ClickCloseButton);
        return options;
    }

    static GlintButtonController Switch(SceneObject panel, float y, string text, Picture icon)
    {
        var row = Kit.Plate(panel, (0, y), (560, RowPitch - 16), Plates.Patch(Palette.Cream, 22)).Owner;
        Kit.Sprite(row, (-222, 0), icon, height: 72);
        Kit.Label(row, (-168, 0), TextStyle.Body.Sized(36), text, Anchors.Left);
        // The picture starts as off whatever the setting; ShowSwitches corrects it before the
        // dialog opens.
        var button = Kit.MakeButton(Kit.Sprite(row, (176, 0), Picture.Load("option/pad_off")));
        button.Owner.Name = text;
        return button;
    }
}
