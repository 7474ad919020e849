using Dolvane.Game.Save;

namespace Dolvane.Playtest.Monkey;

/// <summary>
/// Does random things to the game through its input. It favours buttons it has seldom pressed, so that it gets around.
/// </summary>
sealed class Monkey(GameDriver game, Random random, SortedSet<string> screens, Dictionary<string, int> clicks)
{
    const int MinutesToFindTheTitle = 15;
    const float LobbyPatienceSeconds = 26;

    static readonly Key[] PlayKeys = [.. Enum.GetValues<Key>().Where(key => key != Key.Escape)];

    static readonly string[] WaysOut = ["タイトル", "はい", "スキップ", "閉じる", "戻る", "Pause"];

    static readonly string[] ThingsToType =
        ["あおば", "7", "99", "-1", "2001", "ｶﾞｸｴﾝ", "<color=#FF0000>", "⚽😀", "區", " ", "\0\t\n", new('あ', 500)];

    /// <summary>The screen, or outside the main scene the scene.</summary>
    string Place => game.Screen?.ToString() ?? Scene.Name;

    public void PlayFor(long frames)
    {
        // Pocket money, or it would seldom see what points can buy.
        GameSaveData.AddHavePoint(3000);
        game.Launch();
        while (Time.Frame < frames && !game.Runtime.IsQuitRequested)
            Act();
    }

    /// <summary>Fails when pressing whatever can be pressed does not lead back to a title that takes input.</summary>
    public void FindTheTitle()
    {
        var deadline = Time.Frame + MinutesToFindTheTitle * 60 * Time.FramesPerSecond;
        while (!IsOnLiveTitle())
        {
            if (Time.Frame > deadline)
                throw game.DeadEnd("Found no way back to the title");

            if (random.Next(4) == 0 || !TakeAWayOut())
                Act();
        }
    }

    /// <summary>Presses what a person who wants to leave would press, if there is such a button.</summary>
    bool TakeAWayOut()
    {
        var buttons = game.Buttons.ToList();
        var exit = WaysOut.SelectMany(word => buttons.Where(button => button.Name.Contains(word, StringComparison.Ordinal)))
            .FirstOrDefault();
        if (exit is null)
            return false;

        game.ClickNow(exit);
        game.Pass(1);
        return true;
    }

    bool IsOnLiveTitle() =>
        game.Screen == SceneManager.SceneType.TITLE && !game.IsSwitching && game.FindButton("ひとりで遊ぶ") is not null
        && SceneManager.Instance.GetNowLayerCloseCallBack()?.Target is Game.Menus.Scene_Title;

    void Act()
    {
        switch (random.Next(100))
        {
            case < 55: ClickAButton(); break;
            case < 67: game.ClickAt(Anywhere()); break;
            case < 73: game.Drag(Anywhere(), Anywhere(), random.NextSingle() / 2); break;
            case < 76: game.Scroll(Anywhere(), random.Next(-6, 7)); break;
            case < 90: MashKeys(); break;
            case < 91: game.Back(); break;
            case < 99: TypeSomething(); break;
            default: game.Minimise(TimeSpan.FromSeconds(Math.Pow(10, random.Next(5)))); break;
        }

        // Now and then at once, to catch double clicks and presses in mid-animation.
        game.Step(random.Next(5) == 0 ? 0 : random.Next(10, 70));

        // The lobby gives a lone player a rival only after a long wait.
        if (game.Screen == SceneManager.SceneType.RANDOM_MATCH && game.FindButton("キャンセル") is not null && random.Next(2) == 0)
            game.Pass(LobbyPatienceSeconds);
        screens.Add(Place);
    }

    void ClickAButton()
    {
        var buttons = game.Buttons.ToList();

        // Left alone with a pause button it would never finish a match.
        if (buttons.Count == 0 || (buttons.Count == 1 && Camera.Active is not null && random.Next(30) > 0))
        {
            MashKeys();
            return;
        }

        // Mostly it presses on, since the deep screens lie behind several confirmations in a row.
        var onward = buttons.Where(each => each.Get<GlintButtonController>()?.TextureName == nameof(Tone.Orange)).ToList();
        var pressesOn = onward.Count > 0 && game.Screen != SceneManager.SceneType.TITLE && random.Next(3) == 0;
        var button = (pressesOn ? onward : buttons)
            .MinBy(each => (1 + clicks.GetValueOrDefault(KeyOf(each))) * random.NextDouble() * (each.Name == "戻る" ? 6 : 1))!;
        clicks[KeyOf(button)] = clicks.GetValueOrDefault(KeyOf(button)) + 1;
        game.ClickNow(button);
    }

    void MashKeys()
    {
        var keys = random.GetItems(PlayKeys, 4).Append(KeyBindings.First.Action).ToList();
        foreach (var key in keys)
            game.Hold(key);
        game.Step(random.Next(1, 40));
        foreach (var key in keys)
            game.Release(key);
    }

    void TypeSomething()
    {
        game.Type(ThingsToType[random.Next(ThingsToType.Length)]);
        game.Press(Key.Enter);
    }

    string KeyOf(SceneObject button) => $"{Place}/{button.Name}";

    Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;
}
