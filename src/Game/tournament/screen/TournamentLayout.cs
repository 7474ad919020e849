/*
 * Assembles the tournament screen once and returns its root. Build creates the parts, hands them
 * to a new Scene_Tournament through its required properties, and only then connects the buttons,
 * whose handlers need that instance. The guide and the reward dialog are each shared with a
 * production, so they are made beforehand. The rules pop-up is built here too, from the Days table
 * and a list of rules.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Tournament;

/// <summary>The tournament screen: the bracket on its blackboard, the buttons under it, and what is staged over them.</summary>
public static class TournamentLayout
{
    const float ButtonsY = -496;

    /// <summary>
    /// The index serves as the day, counted from zero, and is cast to TournamentType for the
    /// trophy, so the rows must keep the order of that enum.
    /// </summary>
    static readonly (string Name, Color Color)[] Days =
        [("都道府県大会", Palette.Green), ("地方大会", Palette.Blue), ("全国大会", Palette.Pink)];

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_Tournament));
        Kit.Plate(root, (0, 56), (Kit.ContentWidth + 16, 968), Plates.Board);
        var lines = BracketLayout.AddLines(root);
        // The guide's words over the bracket leave the trophy to be seen whole.
        var podium = KeepClear.On(root.Child("Trophy", (BracketLayout.TrophyX, BracketLayout.MiddleY + 10, -2)));
        Fx.Add(podium, Fx.Sparkles with { Rate = 4 }, scale: 0.45f);

        var guide = new TournamentGuide(root.Child("GuideAnchor", (190, 100)));
        // One step below the depth of the productions, so that the two do not share a layer.
        var backdrop = Kit.Overlay(root, "GuideBackdrop", ProductionLayouts.Depth - 1);
        // Kept in a local because the victory production and the screen must get the same dialog.
        var rewardDialog = TournamentRewardLayout.Build(root);
        // The prefectural trophy and the empty button text are only a start: ShowEmptyBracket
        // replaces both when the screen is enabled.
        var screen = root.Add(new Scene_Tournament
        {
            tournamentLineList = lines,
            plates = BracketLayout.AddPlates(root),
            headline = new TournamentHeadline(root, (-86, Kit.HeadingY - 2)),
            trophy = Kit.Sprite(podium, default, TournamentArt.Trophy(TournamentType.PREFECTURAL_COMPE), height: 124),
            victoryTextEffect = ProductionLayouts.AddTitleFlourish(podium, (2, 104)),
            startButton = Kit.Button(root, (0, ButtonsY), Tone.Orange, "", size: (380, 120), icon: Icons.Whistle, name: "Start"),
            navigatorBack = ProductionLayouts.AddCover(backdrop),
            tapPrompt = TapPrompt.AddUnderBracket(backdrop),
            guide = guide,
            openProduction = ProductionLayouts.AddOpening(root),
            battleStartProduction = ProductionLayouts.AddBattleStart(root, guide),
            loseProduction = ProductionLayouts.AddElimination(root),
            victoryProduction = ProductionLayouts.AddVictory(root, rewardDialog),
            schoolDetailsDialog = SchoolDetailsDialog.Build(root),
            rewardDialog = rewardDialog,
            helpDialog = AddHelp(root),
        });

        screen.startButton.AddClickEvent(screen.ClickStartBtn);
        // Each pass has its own plate variable, so every handler passes on the number of its own
        // plate.
        foreach (var plate in screen.plates)
            plate.button.AddClickEvent(() => screen.ClickSchoolBtn(plate.btnNo));
        SideButton(root, Kit.Left + 72, Tone.Yellow, Icons.Gift, "報酬", screen.ClickRewardBtn);
        SideButton(root, Kit.Right - 72, Tone.Teal, Icons.Help, "ルール", screen.ClickHelpBtn);
        Kit.BackButton(root, screen.ClickReturnBtn);
        // Looked at only while building, so turning the switch on later adds no panel to a screen
        // that already stands.
        if (DebugManager.IsOn)
            TournamentDebugPanel.Build(Kit.Overlay(root, "DebugPanel", depth: 1), screen);
        return root;
    }

    static void SideButton(SceneObject root, float x, Tone tone, Picture icon, string text, Action onClick) =>
        Kit.TileButton(root, (x, ButtonsY), (148, 120), tone, icon, text, onClick);

    static SimpleDialogBase AddHelp(SceneObject root)
    {
        var popUp = PopUp.Build(root, "TournamentHelp", (680, 940), "トーナメントのルール");
        Kit.Label(popUp.Panel, (0, 352), TextStyle.Body, "8校の勝ちぬき戦！\n優勝すると、次の日の大会に進めます");
        foreach (var (day, (name, color)) in Days.Index())
        {
            // The cards stand at -208, 0 and 208, and with a width of 188 they leave gaps of 20.
            var card = Kit.Plate(popUp.Panel, ((day - 1) * 208, 140), (188, 290), Plates.Chip(color.Pale())).Owner;
            Kit.Tag(card, (0, 110), (130, 44), color, $"{day + 1}日目");
            // Trophies grow with the day, 130, 146 and 162 high, and their centres rise by half of
            // that growth, -12, -4 and 4, so the lower edges all stay at -77.
            Kit.Sprite(card, (0, 8 * day - 12), TournamentArt.Trophy((TournamentType)day), height: 130 + 16 * day);
            Kit.Label(card, (0, -112), TextStyle.Body.Sized(27), name);
            // Half of the 208 step to the left puts the arrow in the middle of the gap before this
            // card; the first day has no card before it.
            if (day > 0)
                Kit.Sprite(card, (-104, 0), Icons.Right, height: 56);
        }

        (Picture Icon, string Text)[] rules =
        [
            (Icons.Trophy, "3試合に勝つと優勝、報酬がもらえます"),
            (Icons.Retry, "引き分けのときは再試合です"),
            (Icons.Clock, "大会の途中で日付が変わると不戦敗です"),
            (Icons.Flag, "敗退したら、次の大会の開催を待とう"),
        ];
        foreach (var (row, (icon, text)) in rules.Index())
        {
            // Icon and text share the row's height, 70 apart: -62, -132, -202 and -272. A fifth
            // rule would stand at -342.
            Kit.Sprite(popUp.Panel, (-276, -62 - 70 * row), icon, height: 54);
            Kit.Label(popUp.Panel, (-236, -62 - 70 * row), TextStyle.Body.Sized(29), text, Anchors.Left, maxWidth: 540);
        }

        return popUp.AddNotice();
    }
}
