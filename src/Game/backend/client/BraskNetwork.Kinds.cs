namespace Dolvane.Game.Backend;

// The client's vocabulary.
public sealed partial class BraskNetwork
{
    /// <summary>The operations that a screen can start.</summary>
    public enum NETWORK_KIND
    {
        NONE,
        TIME,
        SIGN_UP,
        LOGIN,
        TAKE_OVER,
        UPDATE_USER_DATA,
        FIND_RIVAL,
        FIND_RIVAL_COMPETITION,
        BATTLE_RESULT,
        GET_PROFILE_RANKING,
        GET_WEEKLY_RANKING,
        REWARD_CHECK,
        NEW_USER_DATA,
        RECLAIM,
    }

    /// <summary>The steps that operations are made of.</summary>
    public enum ACCESS_KIND
    {
        TIME,
        SIGN_UP,
        LOGIN,
        TAKE_OVER,
        UPDATE_USER_DATA,
        FIND_RIVAL,
        FIND_RIVAL_COMPETITION,
        BATTLE_MY_RESULT,
        BATTLE_RIVAL_RESULT,
        GET_PROFILE_RANKING,
        GET_WEEKLY_RANKING,
        REWARD_CHECK,
        NEW_USER_DATA,
        RECLAIM,
    }

    public enum RESULT
    {
        /// <summary>Still running; no callback sees this.</summary>
        ACCESS,
        FALSE,
        SUCCESS,
        OLD_VERSION,

        /// <summary>A success that comes with a notice; only <see cref="CallTime"/> answers it.</summary>
        SERVER_INFO,
        SERVER_STOP,
        NOT_FOUND,
    }

    public enum SERVER_STATUS { NORMAL, INFO, STOP, OLD }

    public enum PLATFORM { ANDROID, iOS, OTHER }

    public enum BATTLE_RESULT { WIN, LOSE, DRAW }

    public enum COMPETITION { PREFECTURAL, AREA, NATIONAL }

    public enum RANKING_KIND { WIN, SCORE_RATE, MAX }

    public enum AREA { TOUHOKU, KANTOU, HOKUSINETU, TOUKAI, KINKI, TYUGOKU, SIKOKU, KYUSYU }
}
