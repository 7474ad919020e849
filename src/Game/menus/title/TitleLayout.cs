/*
 * Assembles the object tree of the title screen and hands its parts to Scene_Title. The buttons
 * come first, since the scene component takes them through its initialisers; their click handlers
 * follow, since most are methods of that component. Tile, IconOf and ReadyBadge hold the measures
 * and picture paths that the buttons share.
 */
namespace Dolvane.Game.Menus;

/// <summary>The classroom, with the small buttons along its top and the modes laid out on the desk.</summary>
public static class TitleLayout
{
    /// <summary>
    /// Shared by the point display, sound, help and option buttons, which keeps them in one line.
    /// </summary>
    const float TopRowY = 606;

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(Scene_Title));
        var front = Classroom.AddTo(root);

        // The three main buttons share their outer edges: 702 wide reaches from -351 to 351, and
        // the two of 348 at -177 and 177 reach the same edges with a gap of 6 between them.
        var single = Kit.Button(front, (0, -284), Tone.Orange, "ひとりで遊ぶ", size: (702, 124), icon: IconOf("single"));
        var multi = Kit.Button(front, (-177, -395), Tone.Blue, "ふたりで", size: (348, 100), icon: IconOf("multi"));
        var events = Kit.Button(front, (177, -395), Tone.Pink, "イベント", size: (348, 100), icon: IconOf("event"));
        var team = Tile(front, 0, Tone.Green, "チーム", "team");
        var gacha = Tile(front, 1, Tone.Teal, "ガチャ", "gacha");
        var miniGame = Tile(front, 2, Tone.Purple, "ミニゲーム", "mini_game");
        var ranking = Tile(front, 3, Tone.Yellow, "ランキング", "ranking");
        var help = Kit.IconButton(front, (219, TopRowY), Tone.Teal, Icons.Help, size: 88, name: "Help");
        var poster = Kit.MakeButton(Kit.Sprite(front, (-290, 144), Picture.Load("title/poster"), height: 140));
        // Starts hidden, with a blank icon and text picture, until the scene has an app to show.
        var app = front.Child("RecommendedApp", (-160, 150)).SetActive(false);
        var appIcon = app.Child("RecommendedAppIcon").Add(new GlintSpriteController(Picture.Blank) { Size = new Vector2(100) });
        // The handler is static, so it can be attached before the Scene_Title component exists.
        Kit.MakeButton(appIcon, Scene_Title.ClickRecommendAppButton);

        // The option button has to carry a HitBox: the null-forgiving mark only quiets the
        // compiler, and a missing one would reach the scene as null.
        var title = root.Add(new Scene_Title
        {
            soundManager = SoundManager.Build(front, (128, TopRowY)),
            optionBtn = OptionLayout.AddButton(front, (311, TopRowY)).Owner.Get<HitBox>()!,
            animBtn = [single.Owner, multi.Owner, events.Owner, team.Owner, gacha.Owner, miniGame.Owner, ranking.Owner],
            charaAnchor =
                [root.Child("Girl", (178, 108, Classroom.GuideDepth)), root.Child("Boy", (208, 108, Classroom.GuideDepth))],
            schoolSeriesBtn = poster.Owner,
            schoolSeriesCheck = Kit.Sprite(poster.Owner, (34, 62), Picture.Load("title/badge_new")).Owner,
            havePointDisplay = HavePointDisplay.Build(front, (-236, TopRowY), width: 230),
            recommendApp = app,
            recommendAppIcon = appIcon,
            recommendAppText = Kit.Sprite(app, (0, -62), Picture.Blank),
            gachaIcon = ReadyBadge(gacha),
            miniGameIcon = ReadyBadge(miniGame),
            tutorialStartManager = Tutorial.TutorialStartManager.Build(root),
        });

        single.AddClickEvent(title.ClickSingleBtn);
        multi.AddClickEvent(title.ClickMultiBtn);
        events.AddClickEvent(title.ClickEventBtn);
        team.AddClickEvent(title.ClickSchoolEditBtn);
        gacha.AddClickEvent(title.ClickGachaBtn);
        miniGame.AddClickEvent(title.ClickPleasureBtn);
        ranking.AddClickEvent(title.ClickRankingBtn);
        help.AddClickEvent(title.ClickHelpBtn);
        poster.AddClickEvent(title.ClickSchoolSeriesBtn);
        // The sound button reports to the title, not to SoundManager, whose Build attaches
        // handlers to the two switches alone.
        title.soundManager.soundBtn.AddClickEvent(title.ClickSoundBtn);
        // Asked once, while the screen is built; a later change of the debug flag shows in the
        // next title that is built.
        if (DebugManager.IsOn)
            Kit.Button(front, (-250, 500), Tone.Grey, "Tutorial", Scene_Title.ClickDebugTutorial, (200, 64));
        return root;
    }

    static Picture IconOf(string mode) => Picture.Load($"title/icon_{mode}");

    /// <summary>
    /// Columns 0 to 3 are centred by the 1.5: their X is -265.5, -88.5, 88.5 and 265.5. With tiles
    /// 171 wide that leaves gaps of 6 and ends at 351, flush with the buttons above.
    /// </summary>
    static GlintButtonController Tile(SceneObject parent, int column, Tone tone, string text, string icon) =>
        Kit.TileButton(parent, (177 * (column - 1.5f), -506), (171, 122), tone, IconOf(icon), text, iconHeight: 68);

    /// <summary>
    /// The badge is a child of the tile, so it moves along when the tile is animated. It is left
    /// showing here; the scene receives the object to switch it.
    /// </summary>
    static SceneObject ReadyBadge(GlintButtonController tile)
    {
        var badge = Kit.Sprite(tile.Owner, (62, 42), Picture.Load("title/badge_ready")).Owner;
        badge.Add(new IdleMotion(period: 1.1f) { Swell = 0.1f, Rock = 8 });
        return badge;
    }
}
