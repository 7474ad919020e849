/*
 * Builds the heads-up display on one hud object, in an order that the rest of the match dictates.
 * The score labels from NamePlate go to the goals, the goals go to Clock, and the clock goes to
 * the ball that the players are built with. Buttons therefore comes last, as it binds the handlers
 * of a finished player.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The head match's name plates, scores and clock along the top, and its four buttons along the bottom.</summary>
public static class HeadHudLayout
{
    const float TopRow = 312;
    const float ButtonRow = -322;

    public sealed record Plate(Label Name, Label Title, Label Score);

    /// <summary>
    /// Player 1 has the left, so outward is -1 and puts its plate at -432 and its score card at
    /// -161; player 2 mirrors this. The score starts as "0" because a goal writes the label only
    /// after a ball has gone in.
    /// </summary>
    public static Plate NamePlate(SceneObject hud, bool isFirst)
    {
        var outward = isFirst ? -1 : 1;
        var plate = HeadArt.Add(hud, (outward * 432, TopRow), isFirst ? "plate_first" : "plate_second").Owner;
        var card = HeadArt.Add(hud, (outward * 161, TopRow), "score_card").Owner;
        return new Plate(
            Kit.NameLabel(plate, (0, -9), TextStyle.OnColor, maxWidth: 380),
            Kit.NameLabel(plate, (0, 25), TextStyle.OnColor.Sized(22).Colored(Palette.Yellow), maxWidth: 380),
            Kit.Label(card, (-2, 6), TextStyle.Body.Sized(68), "0", maxWidth: 78));
    }

    public static Time_Head Clock(SceneObject hud, GameEndHandler end, GoalBehavior leftGoal, GoalBehavior rightGoal)
    {
        var frame = HeadArt.Add(hud, (0, TopRow), "clock");
        // The clock shares the frame's object, under which the label also sits, so the pulse of
        // the last seconds scales both together.
        return frame.Owner.Add(new Time_Head
        {
            // Anchored at its left, so that the racing hundredths do not shake the seconds.
            timeText = Kit.Label(frame.Owner, (-74, 4), TextStyle.Heading.Sized(46), anchor: Anchors.Left),
            frame = frame,
            redTexture = HeadArt.PictureOf("clock_red"),
            gameEndHandler = end,
            goal_1 = leftGoal,
            goal_2 = rightGoal,
        });
    }

    public static void Buttons(SceneObject hud, PlayerBehavior player)
    {
        Button(hud, "LeftBt", -560, Tone.Blue, Icons.Left, keys => keys.Left, player.LeftDown, player.LeftUp);
        Button(hud, "RightBt", -374, Tone.Blue, Icons.Right, keys => keys.Right, player.RightDown, player.RightUp);
        Button(hud, "JumpBt", 234, Tone.Green, HeadArt.PictureOf("icon_jump"), keys => keys.Up, player.Jump, text: "ジャンプ");
        Button(hud, "KickBt", 513, Tone.Orange, HeadArt.PictureOf("icon_kick"), keys => keys.Action, player.Kick, text: "キック");
    }

    static void Button(
        SceneObject hud, string name, float x, Tone tone, Picture icon, Func<KeyBindings, Key> key, Action down,
        Action? up = null, string text = "")
    {
        const float height = 88;
        var width = text == "" ? 172 : 266;
        var button = Kit.Plate(hud, (x, ButtonRow), (width, height), Plates.Buttons(height)[tone.ToString()]).Owner;
        button.Name = name;
        // HeadPadButton compares the touched hit box's owner with its own, so both must be on this
        // object. An arrow's box is 184 wide and the arrows stand 186 apart, so the boxes outgrow
        // the plates without overlapping.
        button.Add(new HitBox((width + 12, 150)));
        button.Add(new HeadPadButton { Keys = [.. KeyBindings.All.Select(key)], Down = down, Up = up });

        Kit.Sprite(button, (50 - width / 2, 5), icon, height: 56);
        var caption = KeyBindings.Caption(key(KeyBindings.First));
        Kit.KeyCap(button, text == "" ? (36, 5) : (width / 2 - 56, 46), caption);
        Kit.Label(button, (30, 2), TextStyle.OnColor.Sized(32), text);
    }
}
