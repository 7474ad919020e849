/*
 * Lays out the two overlays of a head match as trees of scene objects, both hidden when built.
 * Build gathers the labels and digit sprites that change into a ResultManager_Head, which fills
 * them in when its Open is called; ConnectionLost makes a fixed message around a
 * ConnectManager_Head. Outcome is separate because the result is not known at build time: Open
 * calls it and attaches what it returns to effectAnchor.
 */
using static Dolvane.Game.HeadMatch.Scene_RandomMatch;

namespace Dolvane.Game.HeadMatch;

/// <summary>The two ways out of a head match: the result screen and the panel for a lost connection.</summary>
public static class HeadResultLayout
{
    const float SideX = 270;
    const float ScoreY = -52;

    public static (string Text, Color Color) HeadingOf(RESULT result) => result switch
    {
        RESULT.WIN => ("あなたの勝ち！", Palette.Yellow),
        RESULT.LOSE => ("あなたの負け", Palette.Blue.Lighter(0.35f)),
        _ => ("引き分け", Palette.Teal.Lighter(0.2f)),
    };

    /// <summary>
    /// Index 0 of every pair is the left side and player 1, index 1 the right side and player 2;
    /// SettingScore relies on that order.
    /// </summary>
    public static ResultManager_Head Build(SceneObject root)
    {
        var screen = Dimmed(root, "Result", Depth.Help);
        var effects = screen.Child("effectAnchor", (0, 284));
        var page = Kit.Notebook(screen, (0, -10), (1040, 400)).Owner;
        var button = Kit.Button(screen, (0, -288), Tone.Orange, "ロビーへ戻る", size: (440, 108), icon: Icons.Home, name: "rtnButton");
        // The component goes on the holder's parent rather than on the holder, because Open
        // switches on its own Owner and the overlay starts switched off.
        var result = screen.Parent!.Add(new ResultManager_Head
        {
            schoolNameText = [School(page, -SideX, Palette.Blue), School(page, SideX, Palette.Pink)],
            scorePlayer = [Score(page, -SideX), Score(page, SideX)],
            hyphen = Kit.Plate(page, (0, ScoreY), (110, 36), Plates.Patch(Palette.Ink, 16)),
            effectAnchor = effects,
        });
        button.Button.Clicked += result.ClickRtnButton;
        // The match's screen has no back key of its own; on its result Escape leaves as the one button does.
        screen.Add(new EnterKey(result.ClickRtnButton, EnterKey.WhileUncovered(button.Owner)) { WithEscape = true });
        return result;
    }

    /// <summary>The word over the result, with confetti for a win and rain for a loss.</summary>
    public static SceneObject Outcome(RESULT result)
    {
        var effect = new SceneObject($"{result}");
        if (result == RESULT.WIN)
        {
            Fx.Add(effect, Fx.ConfettiRain, (0, 130), scale: 1.7f);
            Fx.Add(effect, Fx.Sparkles, (-260, 0));
            Fx.Add(effect, Fx.Sparkles, (260, 0));
        }

        var (text, color) = HeadingOf(result);
        var heading = Kit.Label(effect, default, TextStyle.Banner.Sized(124).Colored(color), text);
        var ornament = result switch
        {
            RESULT.WIN => Icons.Trophy,
            RESULT.LOSE => HeadArt.PictureOf("rain_cloud"),
            _ => Icons.Flag,
        };
        // Placed from the measured text, so a longer heading pushes them outwards: a heading 600
        // wide puts them at -396 and 396. As children of the heading they also grow with it below.
        foreach (var outward in (int[])[-1, 1])
            Kit.Sprite(heading.Owner, (outward * (heading.Size.X / 2 + 96), 0), ornament, height: 120);

        // Only x and y start at zero, so the heading pops up from a point and overshoots slightly
        // before it settles. The confetti hangs on the effect itself and is not scaled.
        heading.Owner.LocalScale = new Vector3(0, 0, 1);
        heading.Owner.ScaleTo(1, 1).Over(0.5f, Ease.OutBack);
        return effect;
    }

    public static ConnectManager_Head ConnectionLost(SceneObject root)
    {
        var screen = Dimmed(root, "ConnectionLost", Depth.Message);
        var page = Kit.Notebook(screen, default, (700, 380)).Owner;
        Kit.Sprite(page, (0, 84), Icons.Globe, height: 120);
        Kit.Sprite(page, (48, 48), Icons.Close, height: 64);
        Kit.Label(page, (0, -34), TextStyle.Body.Sized(46), "通信が切れました");
        Kit.Label(page, (0, -104), TextStyle.Caption.Sized(30), "ロビーへ戻ります");
        return screen.Parent!.Add(new ConnectManager_Head());
    }

    /// <summary>A hidden overlay that dims the match. Returns its upright holder.</summary>
    static SceneObject Dimmed(SceneObject root, string name, int depth)
    {
        var overlay = Kit.Overlay(root, name, depth).SetActive(false);
        Kit.Cover(overlay, Palette.Shade.WithAlpha(0.86f));
        return HeadArt.Landscape(overlay, "Screen");
    }

    /// <summary>
    /// The tag starts empty, since the school is only written in when the result opens.
    /// </summary>
    static Label School(SceneObject page, float x, Color color)
    {
        var name = Kit.Tag(page, (x, 118), (420, 76), color, "");
        name.IsLiteral = true;
        return name;
    }

    /// <summary>
    /// Returns the ones, then the tens. Both start on the same spot, and ShowDigit moves them apart
    /// once the score has two digits.
    /// </summary>
    static Sprite[] Score(SceneObject page, float x)
    {
        var holder = page.Child("Score", (x, ScoreY));
        return [Kit.Sprite(holder, default, Digits.Of(0)), Kit.Sprite(holder, default, Digits.Of(0))];
    }
}
