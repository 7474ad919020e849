/*
 * Builds the frame that the pickers share and hands out the pieces a particular picker needs. The
 * constructor makes the page, the decision button and the grid, calling drawEntry for each cell. A
 * layout then adds its preview to Page, with Counts, NameBoard, Stage and Turns as building
 * blocks, and creates its screen from Grid. Finish comes last, because it wires clicks to that
 * screen and adds it to Root.
 */
namespace Dolvane.Game.Menus;

/// <summary>What all pickers look like: a page for the preview, the grid under it, and the decision.</summary>
sealed class PickerLayout
{
    /// <summary>The middle of the page's right-hand column.</summary>
    public const float SideX = 222;

    const float CellSize = 222;
    const float GridMargin = 30;

    static readonly Point Face = (CellSize - 19, CellSize - 19);
    static readonly Color[] Tints = [Palette.Blue, Palette.Pink, Palette.Yellow, Palette.Green, Palette.Orange, Palette.Teal];

    /// <summary>
    /// Kept from the constructor because Turns hands it to the screen and Finish wires its click.
    /// </summary>
    readonly GlintButtonController decision;

    /// <param name="drawEntry">Puts an entry's picture on its cell, and answers its caption.</param>
    public PickerLayout(string name, string heading, int[] order, Func<SceneObject, int, string> drawEntry)
    {
        Root = Kit.Screen(name, heading);
        Page = Kit.Notebook(Root, (0, 282), (Kit.ContentWidth, 504)).Owner;
        Page.Sorting = Sorting.Group;
        decision = EditorKit.FooterButton(Root, "決定");

        var list = ScrollList.Horizontal(Root, (0, -202), (Display.Width, 2 * PickerGrid.Gap)).WithDeskBar();
        // Seven entries need four columns: 4 * 230 + 2 * 30 = 980.
        list.SetContentLength((order.Length + 1) / 2 * PickerGrid.Gap + 2 * GridMargin);
        // The bar comes from WithDeskBar; PickerScreen.OnShow also relies on its being there.
        list.scrollBarManager!.Owner.LocalScale = new Vector3(0.92f, 1, 1);
        // With an odd count, index order.Length is the free lower place of the last column.
        if (order.Length % 2 == 1)
            ComingSoon(list.scrollObj, order.Length);
        Grid = Root.Add(new PickerGrid
        {
            scrollManager = list,
            Buttons = [.. order.Select((no, index) => Cell(list.scrollObj, index, no, drawEntry))],
            selectFrame = SelectionFrame.Add(Root, (CellSize + 6, CellSize + 6)),
        });
    }

    public SceneObject Root { get; }
    public SceneObject Page { get; }
    public PickerGrid Grid { get; }

    public PickerPreview.CopyCounts Counts(float y)
    {
        // The root is handed out with the labels so that a preview can hide both counts at once.
        var root = Page.Child("Counts", (SideX, y));
        return new(root, Count(0, "持っている数", Palette.Blue), Count(-124, "使える数", Palette.Green));

        Label Count(float top, string caption, Color color)
        {
            var box = Kit.Plate(root, (0, top), (180, 88), Plates.Chip(Color.White)).Owner;
            Kit.Tag(box, (0, 40), (180, 38), color, caption);
            return Kit.Label(box, (0, -10), TextStyle.Body.Sized(44));
        }
    }

    /// <summary>The board at the head of the right-hand column.</summary>
    public Label NameBoard() => Kit.BoardLabel(Page, (SideX, 166), (216, 104), textSize: 28);

    /// <summary>A spot-lit stage that fills the page beside the column, and what turns on it.</summary>
    public Turntable Stage(float y, float height, bool turnsLocally = false)
    {
        var size = new Vector2(432, height);
        var stage = Kit.Plate(Page, (-108, y), size, Plates.Patch(Palette.Blue.Pale(), 18)).Owner;
        (stage.Name, stage.Sorting, stage.ClipArea) = ("Stage", Sorting.Group, Rect.Centred(size));
        stage.Add(new HitBox(size));
        Kit.Sprite(stage, default, Picture.Load("editor/spotlight"), height);
        // The holder keeps still and sorts as a group, while only the model below it is given to
        // the turntable.
        var holder = stage.Child("Holder");
        holder.Sorting = Sorting.Group;
        return stage.Add(new Turntable { Model = holder.Child("Turntable"), TurnsLocally = turnsLocally });
    }

    public TurnTakingPicker.TurnControls Turns()
    {
        var players = Enumerable.Range(0, GameDataParams.MAX_PLAYER_NUM);
        var anchor = Root.Child("Players", (0, EditorKit.FooterY));
        // The decision button made in the constructor is shared here, not built again.
        return new([.. players.Select(Mark)], anchor, [.. players.Select(Button)],
            Kit.Tag(Root, (0, 530), (330, 52), Palette.Orange, ""), decision, EditorKit.FooterButton(Root, "コート選択"));

        // Both this and Button spread the players around the middle: number 0 lands at -62 here
        // and number 1 at 62.
        SceneObject Mark(int no) =>
            Kit.Tag(Root, ((no - 0.5f) * 124, 82), (76, 48), Palette.OfSide(no), $"{no + 1}P").Backing;

        GlintButtonController Button(int no) =>
            Kit.Button(anchor, ((no - 0.5f) * 520, 0), no == 0 ? Tone.Blue : Tone.Pink, $"{no + 1}P", size: (180, 92));
    }

    /// <summary>Adds the screen and wires the shared controls to it.</summary>
    public SceneObject Finish(PickerScreen screen)
    {
        foreach (var button in Grid.Buttons)
            button.frame.AddClickEvent(() => screen.ClickEntry(button));
        // Pickers without turns, such as the formation screen, skip this and get just the shared
        // buttons.
        if (screen is TurnTakingPicker picker)
        {
            picker.Turns.areaSelectBtn.AddClickEvent(picker.ClickAreaSelectBtn);
            foreach (var (no, button) in picker.Turns.playerBtn.Index())
                button.AddClickEvent(() => picker.ClickPlayerBtn(no));
        }

        decision.AddClickEvent(screen.ClickDecisionBtn);
        Kit.BackButton(Root, screen.ClickReturnBtn);
        EditorKit.DeveloperButton(Root, "全解放", screen.ClickAllUnlockBtn);
        return Root.Add(screen).Owner;
    }

    /// <summary>
    /// Fills column by column, upper place first: index 0 lies at (145, 115), 1 at (145, -115) and
    /// 2 at (375, 115). The integer division index / 2 gives the column.
    /// </summary>
    static Point PlaceOf(int index) => (GridMargin + (index / 2 + 0.5f) * PickerGrid.Gap, (0.5f - index % 2) * PickerGrid.Gap);

    static PickerButton Cell(SceneObject parent, int index, int no, Func<SceneObject, int, string> drawEntry)
    {
        var card = Kit.Plate(parent, PlaceOf(index), (CellSize, CellSize), Plates.Card(Tints[index % Tints.Length].Pale()));
        var cell = card.Owner;
        (cell.Name, cell.Sorting) = ($"Entry{no}", Sorting.Group);
        var picture = cell.Child("Picture", (0, 16));
        picture.Sorting = Sorting.Group;
        // Drawing comes before the slip is built because it also returns the slip's text.
        var caption = drawEntry(picture, no);

        var usedUp = EditorKit.Veil(cell, Face, alpha: 0.25f, radius: 20);
        Kit.Tag(usedUp, (0, -40), (130, 44), Palette.Purple, "使用中");
        // This cover is the lock state itself: PickerButton.IsUnlock reads whether it is active,
        // so hiding it for looks alone would unlock the entry. The padlock is its child and
        // disappears with it.
        var cover = EditorKit.Veil(cell, Face, alpha: 0.38f, radius: 20);
        var padlock = Kit.Sprite(cover, (62, 58), Picture.Load("editor/padlock"));
        var slip = Kit.Plate(cell, (0, -82), (Face.X - 16, 30), Plates.Patch(Palette.Paper, 13)).Owner;
        Kit.Label(slip, default, TextStyle.Body.Sized(22), caption, maxWidth: Face.X - 26);
        return cell.Add(new PickerButton
        {
            No = no,
            frame = Kit.MakeButton(card),
            lockObjBack = cover,
            lockObj = padlock,
            noUseFade = usedUp,
        });
    }

    /// <summary>Fills the last place of an odd list with a word on where more are to be had.</summary>
    static void ComingSoon(SceneObject parent, int index)
    {
        // The tile gets no PickerButton, so it takes no clicks and PickerGrid does not switch it
        // on or off.
        var tile = Kit.Plate(parent, PlaceOf(index), (CellSize, CellSize), Plates.Card(Palette.Cream)).Owner;
        Kit.Sprite(tile, (0, 40), Icons.Gift, height: 88);
        Kit.Label(tile, (0, -52), TextStyle.Caption.Sized(24) with { LinePitch = 1.25f }, "ガチャや報酬で\n手に入るよ！",
            maxWidth: Face.X - 16);
    }
}
