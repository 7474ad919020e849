/*
 * Builds the team editing page as a tree of scene objects and returns its root. Build makes the
 * name field, the cards, the list and its rows first, because Scene_SchoolEdit takes them as
 * initial values, and hooks up the clicks last, because the handlers are methods of that screen.
 * Rows and pulldown entries reach the screen as arrays, so the order they are made in gives each
 * its number.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Menus;

/// <summary>The school's name, a card for each screen behind the editor, and the players' rows.</summary>
public static class SchoolEditLayout
{
    const float CardsY = 342;
    /// <summary>
    /// Shared by the heading strip and the list, so that the column offsets below mean the same
    /// place in both: a position button stands at -10 - 256 = -266 on the page.
    /// </summary>
    const float ListX = -10;
    const float PositionX = -256;
    const float NameX = -48;
    const float NumberX = 140;
    const float ItemX = 260;
    const float HeaderY = 226;
    /// <summary>
    /// Measured on the page, not in the list. At a width of 384 the hint spans -190 to 194, which
    /// covers the headings at -58 (name) and 130 (number) but not those at -266 and 250.
    /// </summary>
    const float HintX = 2;

    /// <summary>
    /// One gauge is made for each colour, from the top down at y 58, 30, 2 and -26. A fifth would
    /// land at -54, on top of the card's caption at -62.
    /// </summary>
    static readonly Color[] StatusColors = [Palette.Pink, Palette.Blue, Palette.Green, Palette.Orange];

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_SchoolEdit), heading: "チーム編成");
        var namePlate = Kit.Plate(root, (0, 488), (Kit.ContentWidth, 108)).Owner;
        var name = TextField.Add(namePlate, (-114, 0), (430, 72), SCHOOL_NAME_CHAR_LIMIT, name: "SchoolName");
        var types = Kit.Overlay(root, "Types", depth: 1);
        types.LocalPosition = new Vector3(222, 488, 0);
        var pulldown = Pulldown(types);
        var type = Kit.Button(types, default, Tone.Teal, "", size: (226, 82), icon: Icons.Down, name: "SchoolType");

        // Each x is a card's centre, so x and width must change together: the first card ends at
        // -267 + 84 = -183 and the second begins at -81 - 104 = -185, an overlap of 2 that the
        // other neighbours repeat.
        var uniform = Card(root, -267, 168, "ユニフォーム");
        var formation = Card(root, -81, 208, "フォーメーション");
        var positions = Card(root, 104, 166, "ポジション");
        var status = Card(root, 268, 166, "ステータス");
        Kit.Sprite(positions.Owner, (-22, 34), Icons.Players, height: 84);
        Kit.Sprite(positions.Owner, (26, -6), Icons.Swap, height: 72);

        var (list, underHint) = List(root);
        // Half a pitch down, so that a row centred on this origin fills the first slot of the
        // content.
        var rows = list.scrollObj.Child("Rows", (0, -Scene_SchoolEdit.BUTTON_SPACE / 2));
        var screen = root.Add(new Scene_SchoolEdit
        {
            schoolName = name,
            schoolNameLockFade = LockFade(name),
            schoolTypeText = type.Text!,
            pulldown = pulldown,
            charaUniform = FigureStand.Add(uniform.Owner, (0, -40), height: 112),
            formationView = EditorKit.SmallField(formation.Owner, (0, 17), scale: 0.235f),
            statusBars = [.. StatusColors.Select((color, i) => Kit.Gauge(status.Owner, (0, 58 - i * 28), (122, 24), color))],
            scrollManager = list,
            characterDataPlates = [.. Enumerable.Range(0, SchoolData.SCHOOL_MEMBER_NUM).Select(no => Row(rows, no))],
            selectFrame = SelectionFrame.Add(root, (138, 132)),
            touchChangeDesc = SwapHint(root),
            headingsUnderHint = underHint,
        });

        type.AddClickEvent(screen.ClickOpenPulldownBtn);
        // Each turn of the loop has its own no, so a handler keeps the index of its entry, which
        // is also the index of its word in schoolNameTypeList.
        foreach (var (no, entry) in pulldown.Entries.Index())
            entry.AddClickEvent(() => screen.ClickPulldownBtn(no));
        uniform.AddClickEvent(screen.ClickUniformBtn);
        formation.AddClickEvent(screen.ClickFormationBtn);
        positions.AddClickEvent(screen.ClickPositionTypeCheckBtn);
        status.AddClickEvent(screen.ClickTeamStatusBtn);
        EditorKit.HelpButton(root, screen.ClickHelpBtn);
        Kit.BackButton(root, screen.ClickReturnBtn);
        EditorKit.FooterButton(root, "保存", screen.ClickDecisionBtn);
        return root;
    }

    static SchoolTypePulldown Pulldown(SceneObject parent)
    {
        // The entries must hang under the object that carries the SchoolTypePulldown: it closes
        // when a touch ends on anything that is not within its owner.
        var list = parent.Child("Pulldown");
        return list.Add(new SchoolTypePulldown { Entries = [.. SchoolData.schoolNameTypeList.Select(Entry)] });

        GlintButtonController Entry(string word)
        {
            var plate = Kit.Plate(list, default, (212, 64), Plates.Chip(Palette.Teal.Pale()));
            plate.Owner.Name = $"Type{word}";
            Kit.Label(plate.Owner, default, TextStyle.Body, word);
            return Kit.MakeButton(plate);
        }
    }

    static GlintButtonController Card(SceneObject root, float x, float width, string caption)
    {
        var card = Kit.Plate(root, (x, CardsY), (width, 188), Plates.Card(Palette.Yellow.Pale()));
        card.Owner.Name = caption;
        Kit.Label(card.Owner, (0, -62), TextStyle.Body.Sized(22), caption);
        return Kit.MakeButton(card);
    }

    /// <returns>The list, and the headings that the swap hint lies over.</returns>
    static (ScrollManager, SceneObject) List(SceneObject root)
    {
        var header = Kit.Plate(root, (ListX, HeaderY), (666, 38), Plates.Patch(Palette.Ink, 16)).Owner;
        var underHint = header.Child("UnderSwapHint");
        // The name and number headings get a parent of their own, so that both can be switched off
        // as one while the hint is up. They are picked out by comparing x with the constants, so
        // no other column may share those values.
        foreach (var (x, text) in new[] { (PositionX, "入れかえ"), (NameX, "名前"), (NumberX, "背番号"), (ItemX, "アイテム") })
            Kit.Label(x is NameX or NumberX ? underHint : header, (x, 0), TextStyle.Heading.Sized(24), text);

        // The top edge is at -126 + 331 = 205, just below the heading strip, which ends at 226 -
        // 19 = 207.
        var list = ScrollList.Vertical(root, (ListX, -126), (686, 662)).WithDeskBar();
        list.Owner.Sorting = Sorting.Group;
        list.SetContentLength(SchoolData.SCHOOL_MEMBER_NUM * Scene_SchoolEdit.BUTTON_SPACE);
        return (list, underHint);
    }

    static CharacterDataPlate Row(SceneObject parent, int no)
    {
        var row = Kit.Plate(parent, default, (680, 154)).Owner;
        (row.Name, row.Sorting) = ($"Row{no}", Sorting.Group);
        var position = Kit.Button(row, (PositionX, 0), Tone.Grey, "", size: (128, 120), name: $"Position{no}");
        // Raised to leave room for positionName, which goes at -20 on the same button.
        position.Text!.Owner.LocalY = 22;
        var name = TextField.Add(row, (NameX, 0), (270, 76), CHARACTER_NAME_CHAR_LIMIT, name: $"Name{no}");
        var item = Kit.Plate(row, (ItemX, 0), (116, 116), Plates.Patch(Palette.Cream, 20));
        item.Owner.Name = $"Item{no}";
        return row.Add(new CharacterDataPlate
        {
            positionBtn = position,
            positionType = position.Text,
            positionName = Kit.Label(position.Owner, (0, -20), TextStyle.OnColor.Sized(22)),
            characterName = name,
            lockFade = LockFade(name),
            characterUniformNumber = NumberField(row, no),
            itemBtn = Kit.MakeButton(item),
        });
    }

    static InputFieldCustom NumberField(SceneObject row, int no)
    {
        var field = TextField.Add(row, (NumberX, 0), (88, 76), limit: 2, KeyboardType.NumberPad, $"Number{no}");
        if (no != 0)
            return field;

        // The keeper's number is fixed.
        field.touchAreaCollider.Enabled = false;
        field.Owner.Get<Sprite>()!.Color = Palette.Cream;
        field.Owner.Find(Icons.Pencil.Name)!.SetActive(false);
        return field;
    }

    /// <summary>
    /// Points from the list's heading at the column of position buttons, which start a swap. For its few seconds it stands
    /// over the headings of the name and the number, where it hides none of the players.
    /// </summary>
    static SceneObject SwapHint(SceneObject root)
    {
        var hint = Kit.Tag(root, (HintX, HeaderY), (384, 42), Palette.Pink, "← 2人をクリックで入れかえ").Backing;
        hint.Name = "SwapHint";
        return hint;
    }

    /// <summary>Greys a field and hangs a padlock over its pencil.</summary>
    static SceneObject LockFade(InputFieldCustom field)
    {
        var fade = EditorKit.Veil(field.Owner, field.touchArea, alpha: 0.18f, radius: 14);
        // The pencil is looked up by name, so a field without one fails here. Using its position
        // keeps the padlock on it if the field's layout changes.
        Kit.Sprite(fade, field.Owner.Find(Icons.Pencil.Name)!.LocalPosition, Icons.Lock, height: 66);
        return fade;
    }
}
