/*
 * Builds each call as its own tree of objects: a root, a slanted child, and a text block waiting
 * off to the right. Call fills that block with ribbon, sparkles, words and icon for the plain
 * banners, while Goal lays out its own. Both add to the root the behaviour that slides the block
 * through and destroys the root. A goal banner also needs GoalEffect.Play, which fills in the
 * scorer and brings in the letters.
 */
using System.Globalization;
using static Dolvane.Game.MatchUi.GameUiManager;

namespace Dolvane.Game.MatchUi;

/// <summary>The banners of a match, each detached and ready to be put on the display.</summary>
public static class Banners
{
    /// <summary>
    /// The block's starting x, which MatchBanner reads to slide it to 0 and then out to -1000.
    /// </summary>
    const float OffStage = 1000;
    const float Slant = 4;

    static readonly ParticleSettings Twinkle = Fx.Sparkles with { Emitter = Emitter.Box(700, 170), Rate = 14 };

    public static MatchBanner KickOff() => Call("KickOffEffect", "Kick off", Palette.Orange, Icons.Ball);

    public static MatchBanner ThrowIn() => Call("ThrowInEffect", Word("キックイン", "Kick in"), Palette.Teal, Icons.Shoe);

    public static MatchBanner CornerKick() =>
        Call("CornerKickEffect", Word("コーナーキック", "Corner kick"), Palette.Purple, Icons.Flag);

    public static MatchBanner GoalKick() =>
        Call("GoalKickEffect", Word("ゴールクリアランス", "Goal clearance"), Palette.Blue, Icons.Ball);

    public static MatchBanner EndFirstHalf() =>
        Call("EndFirstHalfEffect", Word("前半終了", "End of 1st half"), Palette.Teal, Icons.Whistle, seconds: 3);

    public static MatchBanner EndGame() =>
        Call("EndGameEffect", Word("試合終了", "Time up"), Palette.Pink, Icons.Whistle, seconds: 3);

    public static MatchBanner AdditionalTime(float minutes)
    {
        // The invariant culture keeps the decimal point a point on every machine, so 2.5 reads
        // "2.5" in either language.
        var number = minutes.ToString(CultureInfo.InvariantCulture);
        var text = Word($"残り時間  {number} 分", $"{number} minutes remain");
        var banner = Call("AdditionalTimeEffect", text, Palette.Pink, Icons.Clock);
        banner.slideInTime = 0.5f;
        return banner;
    }

    /// <param name="isEnemy">The computer has scored against the player, which is nothing to celebrate.</param>
    public static GoalEffect Goal(bool isEnemy)
    {
        var (root, block) = Stage(isEnemy ? "GoalEffectEnemy" : "GoalEffect");
        if (!isEnemy)
            Fx.Add(block, Fx.Rays with { Rate = 26 }, (0, 30), scale: 1.4f);
        MatchArt.Ribbon(block, (0, 24), isEnemy ? Color.Hex(0x4A4F8C) : Palette.Pink, 270);
        var style = TextStyle.Banner.Sized(180).Colored(isEnemy ? Color.Hex(0xCFE3F7) : Palette.Yellow);
        var letters = MatchArt.Letters(block, (0, 46), isEnemy ? "GOAL" : "GOAL!!", style);
        foreach (var letter in letters)
        {
            // Play moves each letter back by the same LetterRun, so it lands exactly where Letters
            // set it; without Play the word stays 900 units to the right.
            letter.LocalX += GoalEffect.LetterRun;
            if (!isEnemy)
                Fx.Add(letter, Fx.Sparkles with { Emitter = Emitter.Box(120, 220), Rate = 4 });
        }

        // The card holds both the scorer's details and the own goal label, and Play shows one of
        // the two.
        var card = Kit.Plate(block, (0, -122), (500, 104), Plates.Card(Palette.Paper, 40)).Owner;
        card.Name = GoalEffect.ScorerPlate;
        var scorer = card.Child("Scorer");
        return root.Add(new GoalEffect
        {
            textAnchor = block,
            slideOutTime = 1.75f,
            EFFECT_TIME = 3,
            text = letters,
            shootCharaAnchor = scorer,
            positionText = Kit.Tag(scorer, (-178, 0), (88, 58), Palette.Teal, ""),
            uniformNumber = Kit.Label(scorer, (-84, 2), TextStyle.Banner.Sized(52)),
            name = Kit.NameLabel(scorer, (90, 0), TextStyle.Body.Sized(48), maxWidth: 250),
            ownGoal = Kit.Label(card, default, TextStyle.Body.Sized(48).Colored(Palette.Pink), "OWN GOAL").Owner.SetActive(false),
        });
    }

    /// <summary>
    /// The slide out starts a second before the end: with 2 seconds it starts at 1, lasts half a
    /// second and leaves another half before the root is destroyed.
    /// </summary>
    static MatchBanner Call(string name, string text, Color color, Picture icon, float seconds = 2)
    {
        const float iconRoom = 116;
        var (root, block) = Stage(name);
        MatchArt.Ribbon(block, (0, -6), color, 170);
        Fx.Add(block, Twinkle);
        // Words and icon are centred as a pair. With words 400 wide, they run from -142 to 258 and
        // the 100-wide icon from -258 to -158.
        var words = Kit.Label(block, (iconRoom / 2, 4), TextStyle.Banner.Colored(Color.White), text, maxWidth: 560);
        Kit.Sprite(block, (-words.Size.X / 2 - 8, 0), icon, 100).Owner.Roll = 14;
        return root.Add(new MatchBanner { textAnchor = block, slideOutTime = seconds - 1, EFFECT_TIME = seconds });
    }

    /// <summary>
    /// The block is a child of the tilted slope, so moving its local x carries it along the slant.
    /// </summary>
    static (SceneObject Root, SceneObject Block) Stage(string name)
    {
        var root = new SceneObject(name);
        var slope = root.Child("Slope");
        slope.Roll = Slant;
        return (root, slope.Child("Text", (OffStage, 0)));
    }
}
