/*
 * Builds the status screen: a board for the free points, the team's name above it and four
 * editable gauges below. Name and points get their text from Scene_TeamStatus when it is shown.
 */
namespace Dolvane.Game.Menus;

/// <summary>The team's name and the free points on a board, over the four gauges.</summary>
public static class TeamStatusLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_TeamStatus), heading: "ステータス");
        var page = Kit.Notebook(root, (0, 38), (Kit.ContentWidth, 980)).Owner;
        var board = Kit.Plate(page, (0, 304), (620, 140), Plates.Board).Owner;
        Kit.Sprite(board, (-236, 0), Icons.Star, height: 76);
        Kit.Label(board, (-40, 0), TextStyle.Heading, "のこりポイント");
        Kit.Label(page, (0, -444), TextStyle.Caption, "ポイントは全国遠征で増やせます");

        // The labels and gauges are made here as the screen's required parts. The buttons follow,
        // since they need the finished screen for their handlers.
        var screen = root.Add(new Scene_TeamStatus
        {
            schoolNameText = Kit.NameLabel(page, (0, 418), TextStyle.Body.Sized(44), maxWidth: 600),
            teamStatusPointText = Kit.Label(board, (204, 4), TextStyle.Banner),
            teamStatusParamGauge = TeamStatusGaugeLayout.Editable(page, (0, 122)),
        });
        EditorKit.HelpButton(root, screen.ClickHelpBtn);
        Kit.BackButton(root, screen.ClickReturnBtn);
        EditorKit.FooterButton(root, "決定", screen.ClickDecisionBtn);
        EditorKit.DeveloperButton(root, "ポイント", screen.ClickDebugPointBtn);
        return root;
    }
}
