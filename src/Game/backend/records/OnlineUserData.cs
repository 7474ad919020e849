namespace Dolvane.Game.Backend;

/// <summary>A team as the league's screens show it, and the home of the words that profiles are made of.</summary>
public sealed partial class OnlineUserData
{
    public string name { get; set; } = "";
    public int uniformNo { get; set; }
    public int ballNo { get; set; }
    public int formationNo { get; set; }
    public int address { get; set; }

    /// <summary>The founding year.</summary>
    public int foundationDay { get; set; }

    public string teamData { get; set; } = "";
    public int totalWin { get; set; }
    public int totalLose { get; set; }
    public int totalDraw { get; set; }
    public int weeklyWin { get; set; }
    public int weeklyLose { get; set; }
    public int tactics { get; set; }
    public int achieve1 { get; set; }
    public int achieve2 { get; set; }
    public int achieveLink { get; set; }

    /// <summary>1 keeps the team out of other players' searches.</summary>
    public int noBattle { get; set; }

    public string Title => TitleText(achieve1, achieveLink, achieve2);

    public void CopyFrom(BraskNetwork.TeamData team, BraskNetwork.WeeklyRankData week)
    {
        (name, address, foundationDay, teamData, tactics, uniformNo, formationNo, achieve1, achieve2, achieveLink, noBattle) =
            team.ToProfile();
        (totalWin, totalLose, totalDraw) = (team.totalWin, team.totalLose, team.totalDraw);
        (weeklyWin, weeklyLose) = (week.weeklyWin, week.weeklyLose);
    }

    /// <summary>Writes the team into a slot of saved state. False when its team string cannot be read.</summary>
    public bool RestoreInto(SchoolData.DataType slot, int schoolNo = 0) => SchoolData.RestoreServerDatas(
        schoolNo, name, uniformNo, formationNo, teamData, foundationDay, address, tactics, totalWin, totalLose, totalDraw,
        slot);
}
