using static Dolvane.Game.League.OnlineJapanLine;

namespace Dolvane.Game.League;

/// <summary>
/// The hub: the map above, the player's card below it, and the stage of the versus production behind both. The versus
/// mark stands in front of the clouds, so that it can hold the moment while they hide the change of scene.
/// </summary>
public static class HubLayout
{
    const float MapY = 348;
    const float ButtonY = -496;

    /// <summary>
    /// Clouds that hide the change of scene from the map to the two cards: the two sides' colours and the winners' yellow,
    /// strong enough that the cloud bank reads as a clash and not as a pale fog.
    /// </summary>
    static readonly ParticleSettings Clouds = new(Fx.Pictures["cloud"])
    {
        Loop = true,
        Rate = 110,
        Emitter = Emitter.Box(800, 1400),
        Speed = (20, 120),
        Lifetime = (0.7f, 1),
        Size = (460, 680),
        Angle = (-25, 25),
        Colors = [Palette.Blue.Lighter(0.35f), Palette.Pink.Lighter(0.35f), Palette.Yellow.Lighter(0.3f), Color.White],
        SizeOverLife = new((0, 0.3f), (0.3f, 0.9f), (1, 1.1f)),
    };

    public static OnlineMain Build(SceneObject root)
    {
        var (holder, frame) = LeagueLayout.Panel(root, nameof(OnlineMain));
        Kit.Backdrop(frame, Picture.Load("league/versus_stage"));
        var lobbyFrame = Kit.Backdrop(frame, Picture.Load("kit/desk")).Owner;
        var (japanFrame, rivalUserFrame) = (frame.Child("JapanFrame"), frame.Child("RivalUserFrame"));
        var (myUserFrame, buttonFrame) = (frame.Child("MyUserFrame"), frame.Child("ButtonFrame"));

        var clouds = Kit.Overlay(frame, "Clouds", Depth.Popup / 2);
        var front = clouds.Child("Front", (0, 0, -1));
        var japan = Map(japanFrame, Fx.Add(clouds, Clouds));
        var rewardBt = Kit.Button(japanFrame, (-224, 578), Tone.Pink, "勝利報酬", size: (232, 78), icon: Icons.Gift);
        var profileBt = Kit.Button(japanFrame, (-204, 496), Tone.Green, "プロフィール", size: (272, 78), icon: Icons.Pencil);
        var helpBt = Kit.IconButton(japanFrame, (-301, 414), Tone.Teal, Icons.Help, size: 78, name: "Help");
        var remaining = LeagueLayout.Slate(myUserFrame, (0, -382), (690, 58), 27);
        var rivalUser = OnlineUser.Build(rivalUserFrame, "RivalUser", (0, 320), Palette.Pink);
        rivalUser.Owner.SetActive(false);
        var rewardList = OnlineRewardListManager.Build(holder);

        var hub = holder.Add(new OnlineMain
        {
            Frame = frame,
            Slides = [(japanFrame, 660), (rivalUserFrame, 550), (myUserFrame, -800), (buttonFrame, -300)],
            mapFrame = japanFrame,
            MakeRoom =
            [
                (buttonFrame, (0, -300)), (profileBt.Owner, (-500, 0)), (helpBt.Owner, (-500, 0)), (rewardBt.Owner, (0, 200)),
                (remaining.Backing, (-1000, 0)),
            ],
            lobbyFrame = lobbyFrame,
            japan = japan,
            myUser = OnlineUser.Build(myUserFrame, "MyUser", (0, -170), Palette.Blue),
            rivalUser = rivalUser,
            vs = Kit.Versus(front, (0, 75), height: 280).Owner.SetActive(false),
            versusNames = [Kit.Tag(front, (0, 300), (600, 96), Palette.Pink, ""), Kit.Tag(front, (0, -150), (600, 96), Palette.Blue, "")],
            remainingText = remaining,
            newAchieveIcon = Kit.Tag(profileBt.Owner, (150, 40), (84, 40), Palette.Pink, "New").Backing,
            onlineRankingRewardManager = OnlineRankingRewardManager.Build(holder),
        });
        foreach (var name in hub.versusNames)
        {
            // Each name comes in on its school's crest, which stands out over the plate's left end.
            Kit.Sprite(name.Backing, (-292, 0, -1), Picture.Load("league/crest"), height: 132);
            (name.Owner.LocalX, name.MaxWidth) = (30, 480);
            // A team's name is the player's own words: it is shown as typed, markup and all.
            name.IsLiteral = true;
            name.Backing.SetActive(false);
        }
        rewardBt.AddClickEvent(hub.Press(rewardList.ClickRewardList));
        profileBt.AddClickEvent(hub.Press(hub.ClickProfile));
        helpBt.AddClickEvent(hub.Press(hub.ClickHelp));
        Kit.Button(buttonFrame, (-286, ButtonY), Tone.Blue, "戻る", hub.Press(hub.ClickReturn), (132, 104));
        Kit.Button(buttonFrame, (-30, ButtonY), Tone.Orange, "対戦する", hub.Press(hub.ClickFind), (368, 132), Icons.Search);
        Kit.TileButton(buttonFrame, (256, ButtonY), (192, 124), Tone.Purple, Icons.Ranking, "ランキング", hub.Press(hub.ClickRanking));
        return hub;
    }

    static OnlineJapan Map(SceneObject parent, ParticleSystem fadeEffect)
    {
        var size = JapanMap.Picture.Size;
        var sheet = Kit.Plate(parent, (0, MapY), size + new Vector2(36)).Owner;
        var window = sheet.Child("Window");
        window.ClipArea = Rect.Centred(size, Vector2.Zero);
        var pivot = window.Child("Pivot");
        var map = Kit.Sprite(pivot, default, JapanMap.Picture).Owner;
        foreach (var marker in JapanMap.Markers)
            Kit.Sprite(map, marker, Picture.Load("league/marker"));

        var cursor = Kit.Sprite(window, default, Picture.Load("league/cursor")).Owner;
        Arm(STATE_TYPE.UP, (0, size.Y / 2), -90, Reach.Y);
        Arm(STATE_TYPE.BOTTOM, (0, -size.Y / 2), 90, Reach.Y);
        Arm(STATE_TYPE.LEFT, (-size.X / 2, 0), 0, Reach.X);
        Arm(STATE_TYPE.RIGHT, (size.X / 2, 0), 180, Reach.X);
        var rings = Fx.Shockwave with { Burst = 0, Rate = 4, Duration = 2.5f, Lifetime = 0.8f, StartColor = Palette.Pink };
        return sheet.Add(new OnlineJapan
        {
            target = cursor,
            japan = pivot,
            targetEffect = Fx.Add(cursor, rings),
            fadeEffect = fadeEffect,
        });

        void Arm(STATE_TYPE side, Point foot, float roll, float length)
        {
            var line = Kit.Fill(window, foot, (length, 3), Palette.Pink.WithAlpha(0.7f));
            (line.Anchor, line.Owner.Roll) = (Anchors.Left, roll);
            line.Owner.Add(new OnlineJapanLine { StateType = side, target = cursor });
        }
    }
}
