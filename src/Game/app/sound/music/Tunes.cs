using static Dolvane.Game.App.AudioManager.BGM_INDEX;

namespace Dolvane.Game.App;

/// <summary>Which score each tune is.</summary>
public static class Tunes
{
    /// <summary>Null for the tunes that no screen plays.</summary>
    public static Score? ScoreOf(AudioManager.BGM_INDEX tune) => tune switch
    {
        MAIN_GAME => MatchTune.Write(),
        MENU => MenuTune.Write(),
        ONLINE_BATTLE => OnlineBattleTune.Write(),
        GACHA => GachaTune.Write(),
        ONLINE_FIND_RIVAL => RivalSearchTune.Write(),
        TOURNAMENT => TournamentTune.Write(),
        TEAM_EDIT => TeamEditTune.Write(),
        MINIGAME => MiniGameTune.Write(),
        _ => null,
    };
}
