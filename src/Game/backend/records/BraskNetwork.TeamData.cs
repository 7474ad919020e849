/*
 * Carries teams and their weekly counters between the store's rows and the screens. A TeamRow read
 * through the constructor becomes a TeamData, which a screen can edit field by field, and
 * ToProfile packs the profile part again. WeeklyRankData is read-only and replaced as a whole;
 * UserData pairs the two for one place in a ranking.
 */
using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

public sealed partial class BraskNetwork
{
    /// <summary>A league team as the screens read and edit it.</summary>
    public record struct TeamData()
    {
        /// <summary>Null for a generated team.</summary>
        public string? schoolId;

        public string schoolName = "";
        public int address;
        public int foundationDay;
        public string teamData = "";
        public int tactics;
        public int achieve1;
        public int achieve2;
        public int achieveLink;
        public int uniformNo;
        public int formationNo;
        public int totalBattle;
        public int totalWin;
        public int totalLose;
        public int totalDraw;
        public DateTime editableTime;
        public DateTime loginTime;
        public PLATFORM platform;
        public int noBattle;
        public int ban;
        public int battleChallenged;

        /// <summary>
        /// Chaining to this() runs the field initialisers first; battleChallenged is not read from
        /// the row and stays 0.
        /// </summary>
        public TeamData(TeamRow row) : this()
        {
            // The profile is unpacked by position, in the same order in which ToProfile packs it;
            // two swapped ints would still compile and mix up their values.
            schoolId = row.SchoolId;
            (schoolName, address, foundationDay, teamData, tactics, uniformNo, formationNo, achieve1, achieve2, achieveLink,
                noBattle) = row.Profile;
            editableTime = row.EditableTime;
            loginTime = row.LoginTime;
            platform = (PLATFORM)row.Platform;
            ban = row.Ban;
            ReadTotals(row);
        }

        /// <summary>
        /// Replaces the four totals alone, so edits in the other fields survive. It changes the
        /// struct it is called on, so call it on the field itself and not on a copy.
        /// </summary>
        internal void ReadTotals(TeamRow row) => (totalBattle, totalWin, totalLose, totalDraw, _) = row.Total;

        /// <summary>
        /// Totals, times, platform and ban are left out, so changes to them do not travel with the
        /// profile.
        /// </summary>
        internal readonly TeamProfile ToProfile() => new(
            schoolName, address, foundationDay, teamData, tactics, uniformNo, formationNo, achieve1, achieve2, achieveLink,
            noBattle);
    }

    /// <summary>A team's counters in one league week.</summary>
    public readonly record struct WeeklyRankData(
        int weeklyNum,
        int weeklyBattle,
        int weeklyWin,
        int weeklyLose,
        int weeklyDraw,
        int weeklyScore,
        double weeklyScoreRate,
        int oldData)
    {
        public WeeklyRankData(TeamRow row) : this(
            row.WeeklyNum, row.Weekly.Battle, row.Weekly.Win, row.Weekly.Lose, row.Weekly.Draw, row.Weekly.Score,
            row.WeeklyScoreRate, row.OldData)
        {
        }
    }

    /// <summary>One entry of a ranking.</summary>
    public readonly record struct UserData(TeamData schoolData, WeeklyRankData weeklyData);

    /// <summary>How many players one prefecture has.</summary>
    public readonly record struct ProfileData(int index, int count);
}
