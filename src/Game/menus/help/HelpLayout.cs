/*
 * Builds the help pop-up once under a parent and hands its parts to a new Scene_Help, which later
 * shows one page at a time. Build lays the pages of both help types on top of each other in one
 * panel; Page fills each with either boxed tips or a text with rows of controls. Clicks on the
 * panel, the next button and Enter lead to ClickHelp, a dot to ClickPageDot.
 */
using static Dolvane.Game.Menus.Scene_Help;

namespace Dolvane.Game.Menus;

/// <summary>The help's panel: on each page a picture, a few words and the controls that they speak of.</summary>
public static class HelpLayout
{
    const float FooterY = -410;
    const float DotPitch = 52;
    const float RowPitch = 66;
    const float TipPitch = 122;

    public static void Build(SceneObject parent)
    {
        var popUp = PopUp.Build(parent, nameof(Scene_Help), (690, 980), at: (0, 10), depth: Depth.Help);
        var panel = popUp.Panel;
        // The handlers look up Scene_Help.Instance when they run, because the scene is created
        // only further down, from the very parts built here.
        panel.Add(new PressButton { PressedScale = 1, RestSeconds = 0.1f }).Clicked += () => Scene_Help.Instance.ClickHelp();
        var next = Kit.Button(panel, (232, FooterY), Tone.Orange, "次へ", () => Scene_Help.Instance.ClickHelp(), (160, 84), name: "HelpNext");

        // As a click anywhere on the panel, Enter turns the page, and on the last one closes the help.
        panel.Add(new EnterKey(() => Scene_Help.Instance.ClickHelp(), EnterKey.WhileUncovered(next.Owner)));

        var dots = panel.Child("Dots", (-40, FooterY));
        // ShowHelp looks its type up in helpList, so a type needs an entry here before it can be
        // shown. The dots are counted from the Play pages alone, and ShowHelp hides them for other
        // types.
        popUp.Root.Add(new Scene_Help
        {
            dialog = popUp.AddDialog(),
            helpList = new Dictionary<HelpType, SceneObject[]>
            {
                [HelpType.PLAY_DESC] = [.. HelpPages.Play.Select(page => Page(panel, page))],
                [HelpType.SCHOOL_EDIT_MODE] = [.. HelpPages.TeamEdit.Select(page => Page(panel, page))],
            },
            pageNo = Kit.Label(panel, (-262, FooterY), TextStyle.Caption.Sized(30)),
            pageDotsObj = dots,
            pageDotSprite = [.. Enumerable.Range(0, HelpPages.Play.Length).Select(no => Dot(dots, no))],
            nextButton = next,
        });
    }

    static GlintSlicedController Dot(SceneObject row, int no)
    {
        // Centres the dots on their row: with six pages, dot 0 stands at (0 - 2.5) * 52 = -130 and
        // dot 5 at +130.
        var dot = Kit.Plate(row, ((no - (HelpPages.Play.Length - 1) / 2f) * DotPitch, 0), (34, 34), Plates.Chip(Color.White, 15));
        Kit.MakeButton(dot, () => Scene_Help.Instance.ClickPageDot(no)).Owner.Name = $"HelpDot{no}";
        return dot;
    }

    static SceneObject Page(SceneObject panel, HelpPage content)
    {
        var page = panel.Child(content.Picture);
        Kit.BoardLabel(page, (0, 484), (560, 104), content.Heading);
        Kit.Sprite(page, (0, 226), Picture.Load($"help/{content.Picture}"));
        if (content.Controls is [])
        {
            Tips(page, content.Text.Split("\n\n"));
            return page;
        }

        Kit.Label(page, (0, 12), TextStyle.Body.Sized(30) with { LinePitch = 1.5f }, content.Text, Anchors.Top, maxWidth: 610);

        // Keeps the block of rows centred on -222, or on -158 without a text. Three controls start
        // at -222 + 66 = -156 and end at -288.
        var top = (content.Text == "" ? -158 : -222) + (content.Controls.Length - 1) * RowPitch / 2;
        foreach (var (index, control) in content.Controls.Index())
            Row(page.Child(control.Action, (0, top - index * RowPitch)), control);
        return page;
    }

    static void Tips(SceneObject page, string[] tips)
    {
        // Three tips stand at -42, -164 and -286, each 110 tall with a gap of 12.
        foreach (var (index, tip) in tips.Index())
        {
            var row = Kit.Plate(page, (0, -42 - index * TipPitch), (600, TipPitch - 12), Plates.Patch(Palette.Cream)).Owner;
            Kit.Sprite(row, (-262, 0), Icons.Star, height: 46);
            Kit.Label(row, (-226, 0), TextStyle.Body.Sized(28), tip, Anchors.Left, maxWidth: 512);
        }
    }

    static void Row(SceneObject row, HelpControl control)
    {
        Kit.Plate(row, default, (600, RowPitch - 6), Plates.Patch(Palette.Cream));
        Kit.Label(row, (-286, 0), TextStyle.Body.Sized(26), control.Action, Anchors.Left, maxWidth: 164);
        Kit.KeyCap(row, (-34, 0), control.Key);
        if (control.SecondKey is not null)
        {
            Kit.Fill(row, (-34, -27), (180, 6), Palette.OfSide(0));
            Kit.Fill(row, (184, -27), (180, 6), Palette.OfSide(1));
            Kit.KeyCap(row, (184, 0), control.SecondKey);
        }

        // The gesture's text starts at 106 and would run into the second key at 184, so a control
        // has one or the other.
        if (control.Gesture is not null)
        {
            Kit.Sprite(row, (82, 0), Picture.Load("help/mouse"), height: 46);
            Kit.Label(row, (106, 0), TextStyle.Body.Sized(23), control.Gesture, Anchors.Left);
        }
    }
}
