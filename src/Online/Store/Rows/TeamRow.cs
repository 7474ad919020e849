namespace Dolvane.Online.Store;

/// <summary>One team in one league week. Its dates are in league time.</summary>
public sealed record TeamRow
{
    /// <summary>How long a profile counts as freshly edited.</summary>
    static readonly TimeSpan EditLock = TimeSpan.FromDays(7);

    public required string SchoolId { get; init; }
    public required TeamProfile Profile { get; init; }
    public required GeoPoint GeoPoint { get; init; }
    public int Platform { get; init; }
    public int Ban { get; init; }
    public int BattleChallenged { get; init; }
    public DateTime EditableTime { get; init; }
    public DateTime LoginTime { get; init; }
    public Tally Total { get; init; } = Tally.Zero;

    /// <summary>The total losses at the owner's last login; only later ones can still be turned into wins.</summary>
    public int SettledLose { get; init; }

    public int WeeklyNum { get; init; }
    public Tally Weekly { get; init; } = Tally.Zero;
    public double WeeklyScoreRate { get; init; }

    /// <summary>1 once a later week's row has taken this one's place.</summary>
    public int OldData { get; init; }

    // These break ties in the rankings, which only the store needs to do.
    internal DateTime WeeklyWinTime { get; init; }
    internal DateTime WeeklyScoreTime { get; init; }
    internal DateTime WeeklyScoreRateTime { get; init; }

    /// <summary>Never leaves the store. Empty for a team that nobody owns.</summary>
    internal string TakeoverHash { get; init; } = "";

    /// <summary>A team without a battle, founded at the given time.</summary>
    public static TeamRow Founded(string schoolId, TeamProfile profile, GeoPoint point, DateTime time) => new()
    {
        SchoolId = schoolId,
        Profile = profile,
        GeoPoint = point,
        EditableTime = time,
        LoginTime = time,
        WeeklyNum = LeagueCalendar.WeekOf(time),
        WeeklyWinTime = time,
        WeeklyScoreTime = time,
        WeeklyScoreRateTime = time,
    };

    internal TeamRow EditedAt(DateTime time) => this with { EditableTime = time + EditLock };

    internal TeamRow LoggedInAt(DateTime time) => this with { LoginTime = time, BattleChallenged = 0 };

    internal TeamRow WithEmptyWeek() => this with { Weekly = Tally.Zero, WeeklyScoreRate = 0 };
}

/// <summary>A row just saved, and the store's own time of the save, to which games set their clocks.</summary>
public sealed record Saved<TRow>(TRow Row, DateTimeOffset UpdateTime);
