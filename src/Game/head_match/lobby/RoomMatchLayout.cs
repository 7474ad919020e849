namespace Dolvane.Game.HeadMatch;

/// <summary>The room-by-id screen: a choice, and a panel each for making and joining a room.</summary>
public static class RoomMatchLayout
{
    const int IdLength = 6;

    /// <summary>The page's middle, from which every place on it is given as one on the display, less this.</summary>
    const float PageY = 60;

    public static SceneObject Build()
    {
        var root = Kit.Screen("Scene_RoomMatch", heading: "ルームマッチ");
        var page = Kit.Notebook(root, (0, PageY), (Kit.ContentWidth, 920)).Owner;
        Stage(page);
        var (select, create, join) = (page.Child("Select"), page.Child("Create"), page.Child("Join"));
        Kit.Label(select, At(455), TextStyle.Body.Sized(38), "友だちと対戦しよう");
        Kit.Label(create, At(455), TextStyle.Body.Sized(38), "このIDを相手に伝えてください");
        Kit.Label(join, At(455), TextStyle.Body.Sized(38), "ルームIDを入力してください");

        var screen = root.Add(new Scene_RoomMatch
        {
            SelectObject = select,
            CreateObject = create,
            JoinObject = join,
            roomId = Kit.Label(create, At(-60), TextStyle.Banner),
            idInput = TextField.Add(join, At(-40), (420, 100), IdLength, KeyboardType.NumberPad),
        });
        Kit.Button(select, At(-60), Tone.Orange, "部屋を作る", screen.ClickSelectCreateBtn, size: (500, 128), icon: Icons.Home);
        Kit.Button(select, At(-230), Tone.Teal, "部屋に入る", screen.ClickSelectJoinBtn, size: (500, 128), icon: Icons.Search);
        Kit.Button(join, At(-170), Tone.Orange, "入室", screen.ClickJoinBtn);
        Kit.Button(create, At(-290), Tone.Blue, "やめる", screen.ClickPanelReturnBtn, size: (280, 96));
        Kit.Button(join, At(-300), Tone.Blue, "やめる", screen.ClickPanelReturnBtn, size: (280, 96));
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }

    static Point At(float y) => (0, y - PageY);

    /// <summary>The player's figure facing the friend still to come, as in the lobby, over every panel of the page.</summary>
    static void Stage(SceneObject page)
    {
        var stage = HeadArt.Add(page, At(240), "lobby_stage").Owner;
        HeadArt.Add(stage, (170, -12), "unknown_rival");
        Kit.Versus(stage, (0, 20), height: 150);
        FigureStand.Add(stage, (-170, -128), height: 250, HeadProfile.Own().UniformNo, yaw: FigureStand.FacingViewer - 25);
    }
}
