using Dolvane.Engine.Storage;
using Dolvane.Game.HeadMatch;
using Dolvane.Game.Save;

namespace Dolvane.Playtest.Duel;

/// <summary>Steps that scripts of the head match share.</summary>
public static class HeadScript
{
    public static bool IsInMatch => Scene.Name == HeadMatchLayout.Name;

    /// <summary>Starts the game on the lobby, as a return from a match does.</summary>
    public static Scene_RandomMatch OpenLobby(this GameDriver game, int points = 1000, string school = "青葉台")
    {
        Prefs.SetInt(ResultManager_Head.SCENE_LOAD_RANDOM_MATCH, 1);
        GameSaveData.AddHavePoint(points);
        SchoolData.GetSchoolData(0, SchoolData.DataType.NETWORK_PROFILE).schoolName = school;
        game.Start();
        return game.Find<Scene_RandomMatch>();
    }

    /// <summary>Puts down or lifts some of the first player's keys at random. To be called once a frame.</summary>
    public static void MashKeys(this GameDriver game, Random random)
    {
        var keys = KeyBindings.First;
        foreach (var (key, framesPerChange) in new[] { (keys.Left, 25), (keys.Right, 25), (keys.Up, 30), (keys.Action, 6) })
        {
            if (random.Next(framesPerChange) == 0)
                game.Hold(key, !Input.IsHeld(key));
        }
    }
}
