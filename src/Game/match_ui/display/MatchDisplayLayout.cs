using static Dolvane.Game.MatchUi.MatchArt;

namespace Dolvane.Game.MatchUi;

/// <summary>The scoreboard, the clock, the gauges and the marks over a match.</summary>
public static class MatchDisplayLayout
{
    const float TwoPlayerScale = 0.72f;

    /// <summary>The parts of the display that the match's own managers drive.</summary>
    public sealed record Parts(Label Clock, SuperGauge[] SuperGauges, ParticleSystem[] Crackers);

    /// <param name="onPause">Without it there is no pause button.</param>
    public static Parts Build(SceneObject screen, Action? onPause)
    {
        var root = screen.Child("Display");

        // Behind everything on the display, so that the names, the board and the key captions stay readable through the
        // paper that flies after a goal.
        var confetti = root.Child("Confetti");
        confetti.SortOrder = -1;
        CharacterNameManager.Build(root);
        var timeLimit = TimeLimitGauge.Build(root);

        // Two players share the top of the display with the second pad, so the board shrinks to leave the corners to
        // that pad and to its player's mark, with the clock grown back to a readable size and the gauges under it.
        var twoPlayerAnchor = root.Child("TwoPlayerAnchor", (0, 628));
        twoPlayerAnchor.LocalScale = new Vector3(TwoPlayerScale, TwoPlayerScale, 1);
        var board = root.Child("Scoreboard", (-50, 608));
        Kit.Plate(board, (3, -6), (610, 84), Plates.Patch(Palette.Ink, 30)).Alpha = 0.25f;
        Kit.Plate(board, default, (610, 84), Plates.Patch(Palette.Ink, 30));
        Kit.Plate(board, default, (192, 66), Plates.Patch(Palette.Board, 14));
        Kit.Label(board, (0, 2), TextStyle.Heading, "-");
        var isMulti = MatchMode.IsMulti;
        var clock = Kit.Plate(board, (0, isMulti ? -82 : -60), (184, 44), Plates.Chip(Palette.Paper));
        if (isMulti)
            clock.Owner.LocalScale = new Vector3(0.9f / TwoPlayerScale, 0.9f / TwoPlayerScale, 1);
        var (gaugeX, gaugeY) = isMulti ? (118, -150) : (202, -62);
        SuperGauge[] gauges = [SuperGauge.Build(board, (-gaugeX, gaugeY), 0), SuperGauge.Build(board, (gaugeX, gaugeY), 1)];
        CharaMarkArrowManager.Build(root);

        var pause = Kit.IconButton(
            root, (Kit.Right - 40, 606), Tone.Teal, Icons.Pause, onPause, size: MatchMode.IsMulti ? 68 : 88, name: "Pause");
        root.Add(new GameUiManager
        {
            uiObject = board,
            multiUiAnchor = twoPlayerAnchor,
            schoolNameText = [NameTag(board, 0), NameTag(board, 1)],
            playerScore = [Score(board, 0), Score(board, 1)],
            gameType = Kit.Label(clock.Owner, (-52, 0), TextStyle.Body.Sized(25), maxWidth: 56),
            timeBack = clock,
            pauseBtn = pause.Owner.SetActive(onPause is not null),
            playerMark = [EndMark(root, 0), EndMark(root, 1)],
            timeLimitGauge = timeLimit,
            addScoreObj = AddScoreProduction.Build(root),
            halfTimeScoreObj = HalfTimeBoard.Build(root),
            effectAnchor = root.Child("Banners"),
            fade = Kit.Fill(root, default, Display.Size, Palette.Ink.WithAlpha(0)),
        });
        var time = Kit.Label(clock.Owner, (-18, 0), TextStyle.Body.Sized(28), anchor: Anchors.Left);
        return new Parts(time, gauges, [Cracker(confetti, 0), Cracker(confetti, 1)]);
    }

    static Label NameTag(SceneObject board, int teamNo)
    {
        var color = Palette.OfSide(teamNo);
        var tag = Kit.Plate(board, (Side(teamNo) * 199, 0), (194, 66), Plates.Patch(color, 22)).Owner;
        Kit.Plate(tag, (0, 17), (174, 20), Plates.Patch(color.Lighter(0.25f), 10));
        return Kit.NameLabel(tag, default, TextStyle.OnColor.Sized(32), maxWidth: 178);
    }

    /// <summary>Two digits shrink into the width that keeps them clear of the dash and of the name.</summary>
    static Label Score(SceneObject board, int teamNo) =>
        Kit.Label(board, (Side(teamNo) * 58, 3), TextStyle.Banner.Sized(52), "0", maxWidth: 62);

    /// <summary>Tells each of two players which end of the display is theirs; both sit before the screen, so it stands upright.</summary>
    static SceneObject EndMark(SceneObject root, int teamNo) =>
        PlayerMark(root, (Side(teamNo) * 300, Side(teamNo) * 608), teamNo).SetActive(false);

    static ParticleSystem Cracker(SceneObject layer, int teamNo)
    {
        var cracker = Fx.Add(layer, Fx.Confetti, (0, Side(teamNo) * Display.Height / 2));
        cracker.Owner.Roll = 180 * teamNo;
        var fromCorner = Fx.Confetti with { Burst = 50, Speed = (900, 3200) };
        foreach (var corner in (ReadOnlySpan<float>)[-1, 1])
            Fx.Add(cracker.Owner, fromCorner, (corner * 360, 0)).Owner.Roll = corner * 20;
        return cracker;
    }
}
