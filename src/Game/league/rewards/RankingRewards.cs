using static Dolvane.Game.Backend.BraskNetwork;
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.League;

/// <summary>
/// What last week's places earn. Places and claims are stored, so a restart neither loses a reward nor repeats it.
/// </summary>
public static class RankingRewards
{
    public const string PREF_REWARD_GET = "PREF_REWARD_GET";
    const string PREF_CHANGE_WEEK_FLG = "PREF_CHANGE_WEEK_FLG";

    /// <summary>The week in which the stored places were learnt; they are claimed under it, however late.</summary>
    const string PREF_TEMP_RANK_WEEK = "PREF_TEMP_RANK_WEEK";

    static readonly string[] PlaceKeys = ["PREF_TEMP_RANK_WIN", "PREF_TEMP_RANK_SCORE"];

    enum RewardType { Points, Title, Item }

    /// <summary>What one ranking has just paid; null for whatever was not earned, or was claimed before.</summary>
    public sealed record Prize(RANKING_KIND Kind, int Place, int? Points, int? Title, int? Item);

    /// <summary>A week has ended, and its rewards have not all been shown.</summary>
    public static bool AreDue => Prefs.GetFlag(PREF_CHANGE_WEEK_FLG);

    public static void NoteWeekChange(int week, ReturnData.Reward places)
    {
        // A week at or before the last one whose places were noted has had its rewards, however the league came to find it
        // again: the claims of the weeks before the last are gone, so it would pay them twice and greet the team anew.
        if (Prefs.HasKey(PREF_TEMP_RANK_WEEK) && week <= Prefs.GetInt(PREF_TEMP_RANK_WEEK))
        {
            Log.Warning($"The league found week {week} new, but its rewards were noted in week {Prefs.GetInt(PREF_TEMP_RANK_WEEK)}");
            return;
        }

        // What an earlier week still owes is paid without a dialog before its places are replaced.
        while (AreDue && ClaimNext() is not null)
            Log.Debug("Paid a ranking reward of an earlier week.");

        Prefs.SetInt(PlaceKeys[(int)RANKING_KIND.WIN], places.winNum);
        Prefs.SetInt(PlaceKeys[(int)RANKING_KIND.SCORE_RATE], places.scoreNum);
        Prefs.SetInt(PREF_TEMP_RANK_WEEK, week);
        Prefs.SetFlag(DEFINE_CHANGE_WEEK_SIGN_UP, false);
        Prefs.SetFlag(PREF_CHANGE_WEEK_FLG, true, save: true);
    }

    /// <summary>Pays the next ranking that owes anything. When none does, the week change is settled.</summary>
    public static Prize? ClaimNext()
    {
        var prize = Claim(RANKING_KIND.WIN) ?? Claim(RANKING_KIND.SCORE_RATE);
        Prefs.SetFlag(PREF_CHANGE_WEEK_FLG, prize is not null, save: true);
        return prize;
    }

    /// <summary>The title word for the first, the top ten or the top hundred of a ranking.</summary>
    public static int TitleOf(RANKING_KIND kind, int rankIndex) => rankIndex + OnlineUserData.CheckIndexBase(
        kind == RANKING_KIND.WIN
            ? OnlineUserData.ACHIEVE_TYPE.ONLINE_WEEKLY_WIN
            : OnlineUserData.ACHIEVE_TYPE.ONLINE_WEEKLY_SCORE);

    static Prize? Claim(RANKING_KIND kind)
    {
        var place = Prefs.GetInt(PlaceKeys[(int)kind], Unranked);
        var points = Unclaimed(kind, RewardType.Points, GetRankingReward(RANKING_REWARD_POINT_RANK, place));
        var title = TitleOf(kind, 0) + Unclaimed(kind, RewardType.Title, GetRankingReward(RANKING_REWARD_ACHIEVE_RANK, place));
        var item = Unclaimed(kind, RewardType.Item, GetRankingReward(RANKING_REWARD_ITEM_RANK, place));

        if (points is not null)
            GameSaveData.AddHavePoint(points.Value, save: false);
        if (item is not null)
            GameSaveData.AddItemHaveNum(item.Value, 1, save: false);
        if (title is not null)
        {
            OnlineUserData.LoadNewAchieve();
            OnlineUserData.OpenAchieve(title.Value, defaultFlg: false);
            OnlineUserData.SaveNewAchieve();
        }
        return (points ?? title ?? item) is null ? null : new Prize(kind, place, points, title, item);
    }

    /// <summary>Marks a reward as claimed and hands it back, unless it was claimed already.</summary>
    static int? Unclaimed(RANKING_KIND kind, RewardType type, int? reward)
    {
        var week = Prefs.GetInt(PREF_TEMP_RANK_WEEK);
        if (reward is null || Prefs.GetFlag(Key(week)))
            return null;
        Prefs.SetFlag(Key(week), true);
        Prefs.DeleteKey(Key(week - 1));
        Prefs.DeleteKey(Key(week - 2));
        return reward;

        string Key(int weekNo) => $"{PREF_REWARD_GET}{weekNo}_{(int)kind}_{(int)type}";
    }
}
