/*
 * Builds each banner as a detached root, which the caller attaches to a scene, as GameEndHandler
 * does with EndGame. Strip makes the root and a paper strip beyond the right edge; the words are
 * laid on the strip, and a HeadBanner component on the root slides it through and destroys the
 * root at the end.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The head match's banners: big lettering on a strip of notebook paper, laid out off the right edge.</summary>
public static class HeadBannerLayout
{
    /// <summary>
    /// HeadBanner reads this start position and leaves at its opposite, -1400.
    /// </summary>
    const float OffScreen = 1400;
    const float Height = 130;
    const float LetterPitch = 128;

    static readonly TextStyle Lettering = TextStyle.Banner.Sized(128);

    public static SceneObject KickOff()
    {
        var (root, strip) = Strip("KickOffEffect_Head");
        AddWords(strip, "Kick off!", Palette.Orange, Icons.Ball);
        root.Add(new KickOffEffect_Head { textAnchor = strip });
        return root;
    }

    public static SceneObject EndGame()
    {
        var (root, strip) = Strip("EndGameEffect_Head");
        AddWords(strip, "Time up!", Palette.Teal, Icons.Whistle);
        root.Add(new EndGameEffect_Head { textAnchor = strip });
        return root;
    }

    public static SceneObject Goal()
    {
        const string word = "GOAL!";
        var (root, strip) = Strip("GoalEffect_Head");
        foreach (var outward in (int[])[-1, 1])
        {
            // The stars sit on the strip and travel with it, while the confetti sits on the root
            // and stays in place.
            Kit.Sprite(strip, (outward * 440, 6), Icons.Star, height: 110).Owner.Roll = outward * -12;
            Fx.Add(root, Fx.Confetti with { PlaysOnEnable = true }, (outward * 600, -240)).Owner.Roll = outward * 28;
        }

        // Each letter starts 900 too far right, which GoalEffect_Head takes back in flight: the G
        // comes to rest at -236.8 and the exclamation mark at 275.2. The query is lazy and creates
        // labels as it runs, so it must be enumerated only once, as the spread below does.
        var letters = word.Select((letter, index) => Kit.Label(
            strip, ((index - 1.85f) * LetterPitch + GoalEffect_Head.LetterFlight, 10), Lettering.Sized(168), $"{letter}").Owner);
        root.Add(new GoalEffect_Head
        {
            textAnchor = strip,
            text = [.. letters],
            scorerText = Kit.NameLabel(strip, (0, -124), TextStyle.OnColor, maxWidth: 800),
        });
        return root;
    }

    static (SceneObject Root, SceneObject Strip) Strip(string name)
    {
        var root = new SceneObject(name);
        var strip = HeadArt.Add(root, (OffScreen, Height), "ribbon").Owner;
        return (root, strip);
    }

    static void AddWords(SceneObject strip, string words, Color color, Picture icon)
    {
        // The icons follow the measured width: words 600 wide put them at -390 and 390.
        var width = Kit.Label(strip, (0, 10), Lettering.Colored(color), words).Size.X;
        foreach (var outward in (int[])[-1, 1])
            Kit.Sprite(strip, (outward * (width / 2 + 90), 6), icon, height: 104);
    }
}
