/*
 * Runs the head match as a player would, from the lobby through matching and play to the reward on
 * return, and then stages the loss, the room and the lost connection by setting preferences and
 * static fields directly. Lobby must run before Match, since it ends only when the match has
 * begun. The lobby pictures after the match need the return to RANDOM_MATCH, where the battle
 * dialog is looked up.
 */
using Dolvane.Engine.Storage;
using Dolvane.Game.HeadMatch;
using Dolvane.Playtest.Duel;

namespace Dolvane.Playtest.Gallery;

/// <summary>The lobby, a whole head match against the computer, and the way back.</summary>
sealed class HeadMatchChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        Lobby(game, album);
        Match(game, album);
        game.Click("rtnButton");
        game.WaitFor(SceneManager.SceneType.RANDOM_MATCH);
        game.Pass(1.5f);
        album.Snap("reward");
        game.Click("OK");

        // The lobby after a lost match, as the hand-over leaves it.
        Prefs.SetInt(Scene_RandomMatch.DEFINE_BATTLE_SUCCESS_END, 1);
        game.Find<BattleDialog_Head>().Show(BattleDialog_Head.DIALOG_TYPE.BATTLE_LOSE);
        game.Pass(1.5f);
        album.Snap("reward-loss");
        game.Click("OK");

        game.GoTo(SceneManager.SceneType.ROOM_MATCH);
        album.Snap("room");
        game.Click("部屋に入る");
        album.Snap("room-join");

        // The lobby hands a rival over, as it does when the room fills, but no connection.
        Scene_RandomMatch.SINGLE_PLAY = false;
        Scene_RandomMatch.playerNum = Scene_RandomMatch.PLAYER_NUM.PLAYER_1;
        // The own profile goes into the first slot to agree with PLAYER_1 above, and both names
        // are in place before the match is loaded.
        Scene_RandomMatch.PLAYER1_NAME = HeadProfile.Own().ToString();
        Scene_RandomMatch.PLAYER2_NAME = new HeadProfile("桜川", "百戦錬磨のドリブラー", UniformNo: 1).ToString();
        ZoriVuraroManager.LoadMatch();
        game.Pass(1.5f);
        album.Snap("connection-lost");
    }

    static void Lobby(GameDriver game, Album album)
    {
        game.OpenLobby();
        album.Snap("lobby");
        RewardManager_Head.GetRewardFlg(0);
        game.Click("報酬");
        game.Pass(0.5f);
        album.Snap("reward-list");
        game.Click("閉じる");

        // No milestone of the head match pays out yet, so nothing in the game opens this panel.
        game.Find<RewardManager_Head>().OpenDialog(2);
        game.Pass(0.5f);
        album.Snap("reward-panel");
        game.Click("受け取る");
        game.Click("開始");
        game.Pass(1.7f);
        album.Snap("matching");
        // Matching takes as long as it takes, so the timed pictures in Match are counted from this
        // moment and not from the click.
        game.WaitUntil(() => HeadScript.IsInMatch, "the match");
    }

    static void Match(GameDriver game, Album album)
    {
        game.Pass(1.6f);
        album.Snap("cut-in");
        game.Pass(3.2f);
        album.Snap("kick-off");
        game.Pass(1.4f);
        game.Press(KeyBindings.First.Up, seconds: 0.2f);
        game.Press(KeyBindings.First.Action);
        album.Snap("play");

        // A fixed seed gives the same sequence of random numbers on each run, which keeps the
        // mashed keys repeatable.
        var random = new Random(1);
        var clock = game.Find<Time_Head>();
        PlayUntil(() => Scene.Find<GoalEffect_Head>() is not null, "a goal");
        game.Pass(0.8f);
        album.Snap("goal");
        // The clock counts down, so this plays on until fewer than 8 seconds are left.
        PlayUntil(() => clock.time < 8, "the last seconds");
        album.Snap("last-seconds");
        // Written straight into the score just before the end, so that the closing pictures have
        // to find room for two digits.
        clock.goal_2.score = 12;
        PlayUntil(() => GameEndHandler.RESULT, "the final whistle");
        game.Pass(1);
        album.Snap("time-up");
        game.Pass(5);
        album.Snap("result");

        // The key mashing rides on the condition: each time WaitUntil asks whether it is done, a
        // new round of keys goes in first and the answer is read afterwards. A goal or a final
        // whistle can take long to come, hence a limit of 60 seconds in place of the default.
        void PlayUntil(Func<bool> condition, string what) => game.WaitUntil(
            () =>
            {
                game.MashKeys(random);
                return condition();
            },
            what,
            seconds: 60);
    }
}
