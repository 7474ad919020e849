/*
 * Builds the two equipment panels out of the same set of parts. BuildSelect and BuildEdit first
 * call Parts.Build for the frames, the slots and the marker, then dress the card and put the panel
 * component on the holder. Parts.Wire has to come after that, because the slot and arrow buttons
 * call into the component.
 */
namespace Dolvane.Game.League;

/// <summary>The equipment panels: a preview above, a page of twelve slots below, and the page buttons.</summary>
public static class EquipmentLayout
{
    const int Columns = 4;
    const float ButtonY = -496;

    /// <summary>
    /// Steps are in pages, and a negative one goes back. The inner arrows, 96 wide, end at x -148
    /// and 148, which leaves the middle free for the 260-wide button that BuildSelect puts there,
    /// from -130 to 130.
    /// </summary>
    static readonly (float X, string Text, int Step)[] Arrows = [(-300, "≪", -2), (-196, "＜", -1), (196, "＞", 1), (300, "≫", 2)];

    public static OnlineSelect BuildSelect(SceneObject root)
    {
        var parts = Parts.Build(root, nameof(OnlineSelect), "用具をえらぶ");
        var card = parts.Card;
        var stars = card.Child("Stars", (140, 30));
        var gauge = Kit.Gauge(card, (200, -110), (230, 32), Palette.Teal);
        Kit.Label(card, (-60, -50), TextStyle.Caption, "パワー", Anchors.Left);
        Kit.Label(card, (-60, -110), TextStyle.Caption, "コントロール", Anchors.Left, maxWidth: 136);
        var select = parts.Holder.Add(new OnlineSelect
        {
            Frame = parts.Frame,
            Slides = parts.Slides,
            onlineSelectList = parts.Slots,
            selectObjRenderer = parts.Marker,
            selectRacketAnchor = LeagueLayout.Turf(card, (-206, 0), (240, 300)),
            racketNameText = LeagueLayout.Slate(card, (130, 110), (390, 70), 36),
            power = Kit.Label(card, (200, -50), TextStyle.Body, "0"),
            controlGauge = gauge.Owner.Add(new ParamGauge { gauge = gauge, gaugeMaxLength = 220 }),
            rarity = [.. Enumerable.Range(0, 5).Select(no => Kit.Sprite(stars, (62 * (no - 2), 0), Icons.Star, 60))],
        });
        // A star stays at alpha 0 until AnimationRarity fades it in, so the card shows none before
        // a racket is chosen.
        foreach (var star in select.rarity)
            star.Alpha = 0;
        parts.Wire(select);
        Kit.BackButton(parts.TextFrame, select.Press(select.ClickReturn));
        Kit.Button(parts.ButtonFrame, (0, ButtonY), Tone.Orange, "決定", select.Press(select.ClickReturn), (260, 104));
        return select;
    }

    public static OnlineEdit BuildEdit(SceneObject root)
    {
        var parts = Parts.Build(root, nameof(OnlineEdit), "用具の編集");
        Kit.Sprite(parts.Card, default, Icons.Pencil, 180);
        var edit = parts.Holder.Add(new OnlineEdit
        {
            Frame = parts.Frame,
            Slides = parts.Slides,
            onlineSelectList = parts.Slots,
            selectObjRenderer = parts.Marker,
        });
        parts.Wire(edit);
        return edit;
    }

    static OnlineSelectList Slot(SceneObject page, int no)
    {
        // The remainder gives the column, centred round x 0, and the whole division gives the row.
        // Slot 5 is column 1, row 1: x = 160 * (1 - 1.5) = -80 and y = 156 - 164 = -8.
        Point at = (160 * (no % Columns - 1.5f), 156 - 164 * (no / Columns));
        var cell = Kit.MakeButton(Kit.Plate(page, at, (148, 152), Plates.Chip(Palette.Blue.Pale()))).Owner;
        cell.Name = $"Slot{no}";
        return cell.Add(new OnlineSelectList { colorIcon = [Dot(54, Palette.Pink), Dot(24, Palette.Teal)] });

        // A dot starts inactive. SetRacket turns it on by its place in colorIcon, so the pink one
        // needs one further colour and the teal one needs two.
        SceneObject Dot(float x, Color color) =>
            Kit.Plate(cell, (x, -56), (28, 28), Plates.Chip(color, 12)).Owner.SetActive(false);
    }

    sealed record Parts(
        SceneObject Holder, SceneObject Frame, SceneObject TextFrame, SceneObject Card, SceneObject Page, SceneObject ButtonFrame,
        OnlineSelectList[] Slots, Sprite Marker)
    {
        public (SceneObject, float)[] Slides =>
            [(TextFrame, 400), (Card.Parent!, 640), (Page.Parent!, -800), (ButtonFrame, -300)];

        public static Parts Build(SceneObject root, string name, string heading)
        {
            var (holder, frame) = LeagueLayout.Panel(root, name);
            var textFrame = frame.Child("TextFrame");
            Kit.Heading(textFrame, heading);
            var card = Kit.Plate(frame.Child("EraserFrame"), (0, 340), (702, 350)).Owner;
            var page = Kit.Notebook(frame.Child("SelectFrame"), (0, -150), (702, 540)).Owner;
            OnlineSelectList[] slots = [.. Enumerable.Range(0, EquipmentPanel.PageSize).Select(no => Slot(page, no))];
            // The ring is 16 units larger than a slot both ways, so it shows 8 units on each side.
            // It stays disabled until ClickList moves it onto a slot.
            var marker = Kit.Plate(page, default, (164, 168), Plates.Ring);
            (marker.Color, marker.Enabled) = (Palette.Pink, false);
            return new Parts(holder, frame, textFrame, card, page, frame.Child("ButtonFrame"), slots, marker);
        }

        public void Wire(EquipmentPanel panel)
        {
            // The loop gives each pass its own no, so each handler keeps its own slot number. The
            // button can be fetched from the slot's owner because Slot made that cell with
            // Kit.MakeButton.
            foreach (var (no, slot) in Slots.Index())
                slot.Owner.Get<GlintButtonController>()!.AddClickEvent(panel.Press(() => panel.ClickList(no)));
            foreach (var (x, text, step) in Arrows)
                Kit.Button(ButtonFrame, (x, ButtonY), Tone.Teal, text, panel.Press(() => panel.ClickArrow(step)), (96, 92));
        }
    }
}
