/*
 * Builds the screen for swapping positions: the formation field, a row of sample shirts as a key,
 * and the buttons. The field and both selection frames go to Scene_PositionTypeCheck, which fills
 * and moves them later. Buttons are added last because their handlers are methods of that screen.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Menus;

/// <summary>The team's half of the pitch, over a key to the shirts.</summary>
public static class PositionLayout
{
    const float FieldScale = 1.16f;

    static readonly Point PlateSize = (150, 120);

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_PositionTypeCheck), heading: "ポジション");
        var page = Kit.Notebook(root, (0, 38), (Kit.ContentWidth, 980)).Owner;
        Kit.Label(page, (0, 392), TextStyle.Body, "選手をふたり選ぶと\nポジションが入れかわります");
        var field = FormationFieldView.Build(page, (0, 30));
        field.Owner.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        for (var role = PositionType.G; role < PositionType.MAX; role++)
        {
            var sample = PositionCheckPlayerData.Build(page, $"Key{role}");
            // Places the samples 128 apart with role 2 in the middle: role 1 stands at -128 and
            // role 3 at 128.
            sample.Owner.LocalPosition = new Vector3(((int)role - 2) * 128, -362, 0);
            sample.ShowRole(role);
            sample.nameText.Text = EditorKit.LookOf(role).Name;
            sample.nameBack.Size = sample.nameBack.Size with { X = 120 };
        }

        var screen = root.Add(new Scene_PositionTypeCheck
        {
            fieldView = field,
            selectFrame = [SelectionFrame.Add(root, PlateSize), SelectionFrame.Add(root, PlateSize)],
        });
        // The index in playerObj is the slot number that ClickPlayer expects, so the order of the
        // plates matters.
        foreach (var (slot, plate) in field.playerObj.Index())
        {
            plate.Owner.Add(new HitBox(PlateSize));
            plate.Owner.Add(new PressButton { RestSeconds = 0 }).Clicked += () => screen.ClickPlayer(slot);
        }

        // Back and 決定 share one handler, so both keep the swaps.
        Kit.BackButton(root, screen.ClickReturnBtn);
        EditorKit.FooterButton(root, "決定", screen.ClickReturnBtn);
        EditorKit.DeveloperButton(root, "全解放", screen.ClickAllUnlockFormationBtn);
        return root;
    }
}
