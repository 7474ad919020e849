namespace Dolvane.Tests.Game.Menus;

/// <summary>Sets the scene for the tests of the menus.</summary>
static class MenuDriving
{
    /// <summary>Starts as someone who has been through the first launch, and opens a screen in a mode.</summary>
    public static void Open(
        this GameDriver game, SceneManager.SceneType screen, GameSaveData.MainGameMode mode = GameSaveData.MainGameMode.SINGLE)
    {
        GameSaveData.selectMainGameMode = mode;
        game.GoTo(screen);
    }

    public static void ClickAll(this GameDriver game, params string[] buttons)
    {
        foreach (var button in buttons)
            game.Click(button);
    }

    /// <summary>Lets a panel finish opening, presses the back key, and lets it close.</summary>
    public static void BackOut(this GameDriver game)
    {
        game.Pass(0.6f);
        game.Back();
        game.Pass(0.6f);
    }
}
