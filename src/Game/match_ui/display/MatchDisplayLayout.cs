namespace Dolvane.Game.MatchUi;

/// <summary>The scoreboard, the clock and the gauges over a match.</summary>
public static class MatchDisplayLayout
{
    /// <summary>The parts of the display that the match's own managers drive.</summary>
    public sealed record Parts(Label Clock, SuperGauge[] SuperGauges, ParticleSystem[] Crackers);

    public static Parts Build(SceneObject screen, Action? onPause)
    {
        var root = screen.Child("Display");
        var board = Kit.Plate(root, (-50, 608), (610, 84), Plates.Patch(Palette.Ink, 30)).Owner;
        var clock = Kit.Plate(board, (0, -66), (190, 44), Plates.Chip(Palette.Paper)).Owner;
        Kit.Label(board, default, TextStyle.Banner.Sized(48), "-");
        var limit = Kit.Gauge(root, default, (110, 24), Palette.Yellow);
        var limitFrame = limit.Owner.Parent!.SetActive(false);

        root.Add(new GameUiManager
        {
            schoolNameText = [NameTag(board, 0), NameTag(board, 1)],
            playerScore = [Score(board, 0), Score(board, 1)],
            gameType = Kit.Label(clock, (-52, 0), TextStyle.Body.Sized(24)),
            pauseBtn = Kit.Button(root, (Kit.Right - 40, 606), Tone.Teal, "II", onPause, size: (88, 88), name: "Pause").Owner,
            timeLimitGauge = root.Add(new TimeLimitGauge { obj = limitFrame, gauge = limit }),
            effectAnchor = root.Child("Banners"),
            fade = Kit.Fill(root, default, Display.Size, Color.Black.WithAlpha(0)),
        });
        return new Parts(
            Kit.Label(clock, (-18, 0), TextStyle.Body.Sized(28), anchor: Anchors.Left),
            [Gauge(board, 0), Gauge(board, 1)],
            [Cracker(root, 0), Cracker(root, 1)]);
    }

    static float Side(int teamNo) => teamNo == 0 ? -1 : 1;

    static Label NameTag(SceneObject board, int teamNo)
    {
        var name = Kit.Tag(board, (Side(teamNo) * 198, 0), (194, 62), Palette.OfSide(teamNo), "");
        name.IsLiteral = true;
        return name;
    }

    static Label Score(SceneObject board, int teamNo) => Kit.Label(board, (Side(teamNo) * 54, 0), TextStyle.Banner.Sized(52), "0");

    static SuperGauge Gauge(SceneObject board, int teamNo)
    {
        var bar = Kit.Gauge(board, (Side(teamNo) * 204, -62), (196, 26), Palette.Orange);
        var frame = bar.Owner.Parent!;
        var mark = Kit.Sprite(frame, (84, 0), Icons.Star, 44).Owner;
        return frame.Add(new SuperGauge { memberNo = teamNo, gauge = bar, maxMark = mark });
    }

    static ParticleSystem Cracker(SceneObject root, int teamNo)
    {
        var cracker = Fx.Add(root, Fx.Confetti, (0, Side(teamNo) * Display.Height / 2));
        cracker.Owner.Roll = 180 * teamNo;
        return cracker;
    }
}
