namespace Dolvane.Game.HeadMatch;

/// <summary>The room-by-id screen: a choice, and a panel each for making and joining a room.</summary>
public static class RoomMatchLayout
{
    const int IdLength = 6;

    public static SceneObject Build()
    {
        var root = Kit.Screen("Scene_RoomMatch", heading: "ルームマッチ");
        var page = Kit.Notebook(root, (0, 80), (Kit.ContentWidth, 700)).Owner;
        var (select, create, join) = (page.Child("Select"), page.Child("Create"), page.Child("Join"));
        Kit.Label(select, (0, 220), TextStyle.Body.Sized(38), "友だちと対戦しよう");
        Kit.Label(create, (0, 220), TextStyle.Body.Sized(38), "このIDを相手に伝えてください");
        Kit.Label(join, (0, 220), TextStyle.Body.Sized(38), "ルームIDを入力してください");

        var screen = root.Add(new Scene_RoomMatch
        {
            SelectObject = select,
            CreateObject = create,
            JoinObject = join,
            roomId = Kit.Label(create, (0, 40), TextStyle.Banner),
            idInput = TextField.Add(join, (0, 90), (420, 100), IdLength, KeyboardType.NumberPad),
        });
        Kit.Button(select, (0, 50), Tone.Orange, "部屋を作る", screen.ClickSelectCreateBtn, size: (500, 128), icon: Icons.Home);
        Kit.Button(select, (0, -130), Tone.Teal, "部屋に入る", screen.ClickSelectJoinBtn, size: (500, 128), icon: Icons.Search);
        Kit.Button(join, (0, -70), Tone.Orange, "入室", screen.ClickJoinBtn);
        Kit.Button(create, (0, -230), Tone.Blue, "やめる", screen.ClickPanelReturnBtn, size: (280, 96));
        Kit.Button(join, (0, -230), Tone.Blue, "やめる", screen.ClickPanelReturnBtn, size: (280, 96));
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }
}
