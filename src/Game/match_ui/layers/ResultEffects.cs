/*
 * Builds the animated word over a finished match, below an anchor that the caller gives. Play
 * picks the word and its look from the verdict, drops the letters in one after another and hands
 * each to Settle once it has landed. A loss brings rain clouds and the other verdicts sparkles,
 * while rays and confetti are kept for a win. Each call adds new objects and removes none, so it
 * is meant to run once per result.
 */
using static Dolvane.Game.MatchUi.ResultManager;

namespace Dolvane.Game.MatchUi;

/// <summary>The verdict over the result: letters that drop in, in sunshine and confetti or in the rain.</summary>
static class ResultEffects
{
    const float Scale = 0.75f;
    const float DropHeight = 320;
    const float LetterInterval = 0.08f;

    static readonly ParticleSettings Rain = new(Fx.Pictures["streak"])
    {
        Loop = true,
        PlaysOnEnable = true,
        Rate = 9,
        Emitter = Emitter.Box(110, 4),
        Gravity = 900,
        Lifetime = 0.55f,
        Size = 12,
        StartColor = Color.Hex(0x9CD2FF),
    };

    /// <param name="confetti">The layer that the confetti of a win falls in.</param>
    public static void Play(ResultData verdict, SceneObject anchor, SceneObject confetti)
    {
        // The last arm takes RE_MATCH and anything else, so the switch has an answer for every
        // value.
        var (name, word, color, size) = verdict switch
        {
            ResultData.WIN => ("WinEffect", "WIN!", Palette.Yellow, 210),
            ResultData.LOSE => ("LoseEffect", "LOSE", Color.Hex(0x9CC4F0), 190),
            ResultData.DRAW => ("DrawEffect", "DRAW", Color.Hex(0x8FE6CF), 190),
            _ => ("ReMatchEffect", "再試合!", Palette.Orange, 170),
        };
        var root = anchor.Child(name);
        root.LocalScale = new Vector3(Scale, Scale, 1);
        if (verdict == ResultData.WIN)
            Fx.Add(root, Fx.Rays with { Rate = 18 }, scale: 1.5f);

        var letters = MatchArt.Letters(root, default, word, TextStyle.Banner.Sized(size).Colored(color));
        foreach (var (index, letter) in letters.Index())
        {
            letter.LocalY = DropHeight;
            // Each letter starts 0.08 s after the one before: the fourth of "WIN!" sets off at
            // 0.24 s and lands at 0.74 s. Settle waits for the landing, as its bobbing moves the
            // same height that the drop does.
            letter.MoveTo(y: 0).Over(0.5f, Ease.OutBack).After(index * LetterInterval).Then(() => Settle(letter, verdict));
        }

        if (verdict == ResultData.LOSE)
            AddClouds(root);
        else
            Fx.Add(root, Fx.Sparkles with { Emitter = Emitter.Box(700, 220) });
        if (verdict == ResultData.WIN)
            AddConfetti(confetti);
    }

    static void Settle(SceneObject letter, ResultData verdict)
    {
        // The turn grows with the distance from the word's middle, so a lost word sags to both
        // sides: a letter at x = 110 turns by -5 degrees, one at -110 by 5, and one at 0 not at
        // all.
        if (verdict == ResultData.LOSE)
            letter.RotateBy(z: -letter.LocalX / 22).Over(0.9f, Ease.OutBack);
        else
            letter.MoveBy(y: verdict == ResultData.WIN ? 22 : 8).Over(0.4f, Ease.OutQuad).PingPong();
    }

    static void AddClouds(SceneObject root)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The root's scale of 0.75 applies here too, so 372 puts a cloud 279 from the anchor's
            // middle. The sign of side also sends each cloud outward as it drifts.
            var cloud = root.Child("Cloud", (side * 372, 56));
            Fx.Add(cloud, Rain, (0, -30));
            Kit.Sprite(cloud, default, MatchArt.Pictures["rain_cloud"]);
            cloud.MoveBy(x: side * 14).Over(1.4f, Ease.OutQuad).PingPong();
        }
    }

    static void AddConfetti(SceneObject layer)
    {
        Fx.Add(layer, Fx.ConfettiRain with { Rate = 16 }, (0, Display.Height / 2));
        Fx.Add(layer, Fx.Confetti with { PlaysOnEnable = true, Emitter = Emitter.Cone(70) }, (0, 300));
    }
}
