using Dolvane.Game.Menus;

namespace Dolvane.Game.Tournament;

/// <summary>The parts of the four productions, which lie over the bracket and under every dialog.</summary>
static class ProductionLayouts
{
    public const int Depth = Art.Depth.Popup / 2;

    /// <summary>The moment at which lettering is held. What bursts with it must be over by then.</summary>
    const float HoldAt = 1;

    static readonly Color Night = Palette.Shade.WithAlpha(0);
    static readonly KeyCurve PopHoldAndGrow = new((0, 0.2f), (0.12f, 1.15f), (0.2f, 1), (0.7f, 1), (1, 1.3f));
    static readonly KeyCurve HoldAndVanish = new((0, 0), (0.04f, 1), (0.7f, 1), (1, 0));
    /// <summary>
    /// Where the guide's face is when she stands at the lower right with her shoes just above the banner and her hair inside
    /// the display.
    /// </summary>
    static readonly Point LowGuide = (184, GuideLayout.FaceAbove(Kit.Bottom));

    /// <summary>
    /// As <see cref="LowGuide"/>, a little to the left: her sad and her cheering faces throw her ponytail further out than
    /// her smile, and it keeps the same room from the edge.
    /// </summary>
    static readonly Point LowGuideConsoling = LowGuide with { X = LowGuide.X - 16 };

    static readonly ParticleSettings[] Burst = [Fx.Flash, Fx.Shockwave, Fx.Sparks, Fx.StarBurst, Fx.SparkleBurst];

    public static Sprite AddCover(SceneObject parent) => Kit.Cover(parent, Night);

    public static OpenProduction AddOpening(SceneObject screen)
    {
        var (root, back, captions) = AddStage(screen, nameof(OpenProduction));
        AddRays(captions, (0, 0));
        Kit.Sprite(captions, (0, 560), TournamentArt.Pictures["bunting"]);
        var plate = captions.Child("Name", (0, 250));
        plate.LocalScale = new Vector3(1.6f, 1.6f, 1);
        return root.Add(new OpenProduction
        {
            back = back,
            captions = captions,
            tapPrompt = TapPrompt.Add(root),
            tournamentName = new TournamentHeadline(plate, default),
            openEffect = AddBurstingWord(root, (0, 0), "word_opening", width: 640),
        });
    }

    public static BattleStartProduction AddBattleStart(SceneObject screen, TournamentGuide guide)
    {
        const float letterGap = 0.3f;
        var (root, back, captions) = AddStage(screen, nameof(BattleStartProduction));
        Kit.Sprite(captions, (0, 20), TournamentArt.Pictures["clash"]);
        var (first, second) = (AddSchool(captions, (-50, 240), "underlay21"), AddSchool(captions, (50, -200), "underlay28"));
        var burst = Fx.AddGroup(root, (0, 20), 1, [.. Burst.Select(layer => layer with { StartDelay = 2 * letterGap })]);
        var mark = Lettering(Kit.VersusMark, width: 440) with
        {
            Lifetime = 6,
            StartDelay = letterGap,
            SizeOverLife = new((0, 2.4f), (0.06f, 1)),
            AlphaOverLife = new((0, 0), (0.03f, 1)),
        };
        return root.Add(new BattleStartProduction
        {
            back = back,
            captions = captions,
            tapPrompt = TapPrompt.Add(root, TapPrompt.BesideGuideX),
            guide = guide,
            battleDataText = AddMatchName(captions, y: 460),
            schoolNameBack = [first.Plate, second.Plate],
            schoolNameText = [first.Name, second.Name],
            vsProduction = burst,
            vsEffect = [Fx.Add(burst.Owner, mark)],
            fade = Kit.Fill(root, default, Display.Size, Color.Black),
        });
    }

    /// <summary>
    /// The captions stand high, so that the guide, who stands low at the right with her feet clear of the banner, and
    /// her words, which open to her left, cover neither the letters nor the school.
    /// </summary>
    public static LoseProduction AddElimination(SceneObject screen)
    {
        const float lettersY = 262;
        var (root, back, captions) = AddStage(screen, nameof(LoseProduction));
        return root.Add(new LoseProduction
        {
            back = back,
            captions = captions,
            tapPrompt = TapPrompt.Add(root, TapPrompt.BesideGuideX),
            guide = new TournamentGuide(root.Child("GuideAnchor", LowGuideConsoling)),
            spotLight = [AddSpotLight(root, side: -1), AddSpotLight(root, side: 1)],
            ball = Kit.Sprite(root, (-64, -250), TournamentArt.Pictures["lone_ball"]),
            battleDataText = AddMatchName(captions, y: 572),
            schoolNameText = AddSchool(captions, (0, 446), "underlay21").Name,
            vsProduction = Fx.Add(
                root, Fx.Shockwave with { StartColor = Palette.Blue, Lifetime = 0.9f, Size = 900 }, (0, lettersY)),
            vsText =
            [
                AddFallingLetter(root, (-122, lettersY), "letter_defeat_0", delay: 0),
                AddFallingLetter(root, (122, lettersY), "letter_defeat_1", delay: 0.3f),
            ],
            navigatorBack = AddGuideShade(root),
        });
    }

    /// <summary>Night falls, and the guide stands on the podium's right, below the champion's name.</summary>
    public static VictoryProduction AddVictory(SceneObject screen, TournamentRewardDialog rewards)
    {
        var (root, back, captions) = AddStage(screen, nameof(VictoryProduction));

        // The bracket would show through the half-dimmed cover and spoil the fireworks, so night falls with the captions.
        var sky = Kit.Sprite(captions, default, TournamentArt.Pictures["night"]);
        sky.Owner.SortOrder = -2;
        var launcher = captions.Child("FireWorks", (0, -420));
        launcher.SortOrder = -1;
        AddRays(captions, (0, -170));
        Fx.Add(captions, Fx.ConfettiRain with { Rate = 14 }, (0, 690));
        return root.Add(new VictoryProduction
        {
            back = back,
            captions = captions,
            tapPrompt = TapPrompt.Add(root, TapPrompt.BesideGuideX),
            guide = new TournamentGuide(root.Child("GuideAnchor", (LowGuide.X, 60))),
            tournamentRewardDialog = rewards,
            fireWorksManager = launcher.Add(new FireWorksManager { Area = new Vector2(600, 200), IsLoop = true }),
            trophy = Kit.Sprite(captions, (0, -200), TournamentArt.Trophy(default), height: 320),
            // The champion's name and the word stand high enough to clear the guide's head, and leave the gap above the
            // trophy to her words.
            victorySchoolName = AddSchool(captions, (0, 300), "underlay21").Name,
            victoryEffect = AddBurstingWord(root, (0, 482), "word_victory", width: 490),
            navigatorBack = AddGuideShade(root, order: -2),
        });
    }

    /// <summary>The small "優勝" that pops up when the champion's line reaches the trophy.</summary>
    /// <remarks>It is sized to stand in the column right of the final with room on either side.</remarks>
    public static ParticleSystem AddTitleFlourish(SceneObject parent, Point at) =>
        Fx.AddGroup(parent, at, 0.24f, Fx.Flash, Fx.StarBurst, Lettering("word_victory", width: 420) with { Lifetime = 2 });

    static (SceneObject Root, Sprite Back, SceneObject Captions) AddStage(SceneObject screen, string name)
    {
        var root = Kit.Overlay(screen, name, Depth);
        var back = AddCover(root);
        back.Owner.SortOrder = -3;
        return (root, back, root.Child("Captions"));
    }

    /// <param name="order">
    /// The order to take among the stage's parts; by default it dims them all. The title's shade stands just over its night
    /// sky, so that it sets her off without dimming the headline, the champion or the trophy.
    /// </param>
    static Sprite AddGuideShade(SceneObject root, int order = 0)
    {
        var shade = Kit.Fill(root, default, Display.Size, Night);
        shade.Owner.SortOrder = order;
        return shade;
    }

    static void AddRays(SceneObject parent, Point at) =>
        Fx.Add(parent, Fx.Rays with { StartColor = Palette.Yellow.WithAlpha(0.3f) }, at, scale: 1.9f);

    static Label AddMatchName(SceneObject parent, float y) => Kit.BoardLabel(parent, (0, y), (480, 108), textSize: 44);

    static (GlintSlicedController Plate, Label Name) AddSchool(SceneObject parent, Point at, string picture)
    {
        var plate = Kit.Plate(parent.Child("School", at), default, (600, 130), TournamentArt.Pictures[picture]);
        return (plate, Kit.NameLabel(plate.Owner, (0, 5), TextStyle.OnColor.Sized(54), maxWidth: 500));
    }

    static SceneObject AddSpotLight(SceneObject root, int side)
    {
        var light = Kit.Sprite(root, (side * 330, 720), TournamentArt.Pictures["spot_light"]);
        light.Anchor = Anchors.Top;
        light.Owner.Roll = side * -18;
        light.Owner.SortOrder = -1;
        return light.Owner;
    }

    static ParticleSettings Lettering(string picture, float width) => Lettering(TournamentArt.Pictures[picture], width);

    static ParticleSettings Lettering(Picture picture, float width) => new(picture)
    {
        Facing = Facing.Object,
        Burst = 1,
        Duration = 0.1f,
        Lifetime = HoldAt + Fading.Seconds,
        Size = width,
        SizeOverLife = PopHoldAndGrow,
        AlphaOverLife = HoldAndVanish,
    };

    static ParticleController Hold(ParticleSystem lettering)
    {
        var moment = HoldAt + lettering.Settings.StartDelay;
        return lettering.Owner.Add(new ParticleController
        {
            Particle = lettering,
            simulateAction = new() { TIME = moment, SETTING_TIME = moment },
        });
    }

    static ParticleController AddBurstingWord(SceneObject root, Point at, string picture, float width)
    {
        var word = Fx.Add(root, Lettering(picture, width), at);
        foreach (var layer in Burst)
            Fx.Add(word.Owner, layer with { Duration = 0.1f }, scale: 1.8f).Owner.SortOrder = -1;
        return Hold(word);
    }

    /// <summary>A letter that drops from above the screen to its place, passing behind the captions on its way.</summary>
    static ParticleController AddFallingLetter(SceneObject root, Point at, string picture, float delay)
    {
        var place = root.Child("Place", at);
        place.SortOrder = -1;
        return Hold(Fx.Add(place.Child("Drop"), Lettering(picture, width: 244) with { StartDelay = delay }));
    }
}
