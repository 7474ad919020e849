/*
 * Builds the screen with the blackboard, its turning lines and a two-column grid of app cards, and
 * wires each card to Scene_SchoolSeries by its number. AppPanel also serves the collaboration
 * dialog, so a change to the card shows in both places.
 */
namespace Dolvane.Game.Monetize;

/// <summary>Six of the maker's other games, pinned to a blackboard.</summary>
public static class SchoolSeriesLayout
{
    const int PanelCount = 6;

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_SchoolSeries), heading: "シリーズ作品");
        var size = new Vector2(Kit.ContentWidth, 1080);
        var board = Kit.Plate(root, (0, -16), size, Plates.Board).Owner;
        var slate = board.Child("Slate");
        // The slate is 22 smaller than the board on each side and cuts off the lines, which are
        // 1400 high against 1080. The cards hang on the board itself and are not clipped.
        slate.ClipArea = Rect.Centred(size - new Vector2(44));
        var lines = Kit.Sprite(slate, default, PosterArt.Rays, height: 1400);
        lines.Alpha = 0.5f;

        // Takes the six lowest enum values in order, so renumbering HouseAdType changes which
        // games appear and where.
        var apps = Enum.GetValues<HouseAdManager.HouseAdType>().Take(PanelCount).Select(HouseAdManager.GetAppData).ToArray();
        // Number 0 lands at (-162, 340), number 3 at (162, 0) and number 5 at (162, -340); the
        // integer division gives the row.
        var panels = apps.Select((app, no) => AppPanel(board, (no % 2 * 324 - 162, 340 - no / 2 * 340), app)).ToArray();
        var screen = root.Add(new Scene_SchoolSeries
        {
            appPanel = [.. panels.Select(panel => panel.Owner)],
            appUrl = [.. apps.Select(app => app.GetUrl())],
            linesObj = lines.Owner,
        });
        foreach (var (no, panel) in panels.Index())
            panel.AddClickEvent(() => screen.ClickPanel(no));
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }

    /// <summary>A card of 310 x 320 with an app's icon and name, as a button that is named after the app.</summary>
    public static GlintButtonController AppPanel(SceneObject parent, Point at, HouseAdManager.AppData app)
    {
        var card = Kit.Plate(parent, at, (310, 320));
        card.Owner.Name = app.appName;
        Kit.Sprite(card.Owner, (0, 30), app.iconTex, height: 196);
        Kit.Label(card.Owner, (0, -106), TextStyle.Body.Sized(30), app.appName, maxWidth: 264);
        return Kit.MakeButton(card);
    }
}
