using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

public sealed partial class BraskNetwork
{
    /// <summary>An operation's answer. Whatever the operation does not write is left over from an earlier one.</summary>
    public record struct ReturnData()
    {
        public RESULT result = RESULT.FALSE;
        public ServerData serverData = new();
        public ProfileRanking profileRanking = new();
        public DailyRanking dailyRanking = new();
        public Reward reward = new();

        /// <summary>Whether the operation did its work. An old version or a stopped server fails it too.</summary>
        public readonly bool Succeeded => result is RESULT.SUCCESS or RESULT.SERVER_INFO;

        /// <summary>What the server's operator has set: the notice, the house ads and the league's computer strengths.</summary>
        public record struct ServerData()
        {
            public int version = 1;
            public string message = "";
            public SERVER_STATUS status;
            public int appNum;
            public int appTextNum;
            public int nativeNum;
            public string showAppData = "";
            public string shownativeData = "";
            public string difficultyData = "";

            public ServerData(ServerRow row) : this()
            {
                (var notice, _, appNum, appTextNum, nativeNum, showAppData, shownativeData, difficultyData) = row;
                version = notice.Version;
                message = notice.Message;
                status = version > NETWORK_VERSION ? SERVER_STATUS.OLD : (SERVER_STATUS)notice.Status;
            }
        }

        /// <summary>One week's ranking of one kind.</summary>
        public record struct DailyRanking()
        {
            public UserData[] rankArray = [];
            public DateTime startDate;
            public DateTime endDate;

            /// <summary>1 for the best, <see cref="Unranked"/>, or minus the battles that the player still lacks.</summary>
            public int myRank = Unranked;

            public double myScore;

            /// <summary>Whether this answer came from the cache.</summary>
            public bool enable;
        }

        /// <summary>The player's places in last week's rankings, once a new week has begun.</summary>
        public record struct Reward()
        {
            public bool changeWeekly;
            public int winNum = Unranked;
            public int scoreNum = Unranked;
        }

        /// <summary>How the players are spread over the prefectures and courses.</summary>
        public record struct ProfileRanking()
        {
            public ProfileData[] addressRankArray = [];
            public ProfileData[] courseRankArray = [];
            public int addressRankAll;
            public int courseRankAll;
        }
    }
}
