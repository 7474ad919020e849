using Dolvane.Online.Store;
using static Dolvane.Game.League.OnlineProfileUser;

namespace Dolvane.Game.Backend;

// The player's own team: signing up, logging in, editing it, entering a new week and moving it to this device.
public sealed partial class BraskNetwork
{
    const int MostLossesPerAwayWin = 4;

    /// <summary>The team's row as last fetched; null until a sign-up, login or take-over in this run.</summary>
    TeamRow? myObject;

    /// <summary>As given to the last profile update; entering a new week follows it too.</summary>
    bool editableTimeFlg = true;

    public void CallSignUp(
        string name, int address, int foundationDay, string teamData, int tactics, int uniformNo, int formationNo,
        int achieve1, int achieve2, int achieveLink, int noBattle, CallBackData? callback)
    {
        var profile = new TeamProfile(
            name, address, foundationDay, teamData, tactics, uniformNo, formationNo, achieve1, achieve2, achieveLink, noBattle);
        AccessEnqueue(NETWORK_KIND.SIGN_UP, callback, TimeStep, new(ACCESS_KIND.SIGN_UP, () => SignUpAsync(profile)));
    }

    /// <summary>Fetches the team, settles its away battles and, in a new week, looks up last week's places.</summary>
    public void CallLogin(CallBackData? callback) =>
        AccessEnqueue(NETWORK_KIND.LOGIN, callback, TimeStep, new(ACCESS_KIND.LOGIN, LoginAsync));

    public void CallTakeOver(string takeOverId, CallBackData? callback) =>
        AccessEnqueue(NETWORK_KIND.TAKE_OVER, callback, TimeStep, new(ACCESS_KIND.TAKE_OVER, () => TakeOverAsync(takeOverId)));

    /// <summary>Sends the profile that the caller has written into <see cref="myData"/>.</summary>
    public void CallUpdateUserData(bool editableTimeFlg, CallBackData? callback)
    {
        this.editableTimeFlg = editableTimeFlg;
        var profile = myData.ToProfile();
        var step = new Step(ACCESS_KIND.UPDATE_USER_DATA, WhenLoggedIn(() => UpdateUserDataAsync(profile)));
        AccessEnqueue(NETWORK_KIND.UPDATE_USER_DATA, callback, TimeStep, step);
    }

    /// <summary>Enters the current week with the profile that the caller has written into <see cref="myData"/>.</summary>
    public void CallNewUserData(CallBackData? callback)
    {
        var profile = myData.ToProfile();
        var step = new Step(ACCESS_KIND.NEW_USER_DATA, WhenLoggedIn(() => NewUserDataAsync(profile)));
        AccessEnqueue(NETWORK_KIND.NEW_USER_DATA, callback, step);
    }

    static GeoPoint GetGetPoint() => new(Rand.Range(-90f, 90f), Rand.Range(-180f, 180f));

    /// <summary>Every two to four battles lost while the owner was away earn one win.</summary>
    static int DrawAwayWins(int losses)
    {
        for (var wins = 0; wins < LogIn.MaxAwayWins; wins++)
        {
            var cost = Rand.Range(LogIn.FewestLossesPerWin, MostLossesPerAwayWin + 1);
            losses -= cost;
            Log.Debug($"{wins + 1}回目:{cost} lose:{losses}");
            if (losses < 0)
                return wins;
        }
        return LogIn.MaxAwayWins;
    }

    static void StoreProfile(TeamProfile profile)
    {
        Prefs.SetString(DEFINE_SCHOOL_NAME, profile.SchoolName);
        Prefs.SetInt(DEFINE_SCHOOL_ADDRESS, profile.Address);
        Prefs.Save();
    }

    /// <summary>Whether the ids in use are the save's own, rather than made in memory in place of a lost one.</summary>
    bool IsKeyInSave => Prefs.GetString(DEFINE_SCHOOL_ID) == schoolId && Prefs.GetString(DEFINE_TAKEOVER_ID) == takeoverId;

    /// <summary>The save's ids open no team and never will: let the player sign up again, or take the team over.</summary>
    static void ForgetSignUp()
    {
        Log.Warning("The league knows no team by the ids in use; the sign-up is offered again");
        foreach (var name in new[] { DEFINE_SIGN_UP, DEFINE_BEFORE_WIN, DEFINE_BEFORE_LOSE, DEFINE_BEFORE_DRAW })
            Prefs.SetInt(name, 0);
        Prefs.Save();
    }

    Action WhenLoggedIn(Action step) => () =>
    {
        if (myObject is null)
            AccessEnd(RESULT.FALSE);
        else
            step();
    };

    void SignUpAsync(TeamProfile profile)
    {
        // The league may count the team and the game end before its answer is saved: so the save knows first, where it
        // holds the ids that the sign-up is sent under.
        if (IsKeyInSave)
            Prefs.SetFlag(DEFINE_SIGN_UP_SENT, true, save: true);
        SendProfile(profile, new SignUp(key, profile, (int)PLATFORM.OTHER, GetGetPoint(), serverTime), FinishSignUp);
    }

    /// <summary>
    /// A sign-up was sent, and the game ended before its answer was saved: the league is asked for the team of the save's
    /// ids, and one that it holds is the player's, signed up as the answer would have signed it up, and the player is
    /// told. Nobody waits for it behind the wait dialog.
    /// </summary>
    void FindSentSignUp()
    {
        if (!Prefs.GetFlag(DEFINE_SIGN_UP_SENT) || IsSignedUp || !IsKeyInSave)
            return;

        AccessEnqueue(NETWORK_KIND.RECLAIM, null, new Step(ACCESS_KIND.RECLAIM, () => Send(new FindOwnTeam(key), team =>
        {
            if (team is not null)
            {
                Log.Warning($"The league holds {team.SchoolId}, whose sign-up the game ended before it saved; it is signed up");
                ReadMyRow(team);
                Prefs.SetInt(DEFINE_WEEK_NUM, team.WeeklyNum);
                Prefs.SetInt(DEFINE_SIGN_UP, 1);
                LossNotice.Tell(LossNotice.SignUpKept);
            }
            Prefs.SetFlag(DEFINE_SIGN_UP_SENT, false);
            if (team is null)
                Prefs.Save();
            else
                StoreProfile(team.Profile);
            AccessEnd(RESULT.SUCCESS);
        })));
        minimumWait = 0;
    }

    /// <summary>Whether the league is a server's, which many players share, rather than the one in the data folder.</summary>
    bool IsServed => GameSettings.Current.Server is not null || Store is HttpStore;

    /// <summary>
    /// Sends a profile, unless the league would refuse it: a school name that the team editor does not make (a save's name
    /// with control characters in it, or from a game that had no school-type words), or a team that it could not have made.
    /// Such a profile is never sent, and the player is told what to mend in the editor rather than that the connection
    /// failed.
    /// </summary>
    void SendProfile(TeamProfile profile, StoreRequest<Saved<TeamRow>> request, Action<Saved<TeamRow>> onAnswer)
    {
        if (RefusalOf(profile) is not { } refusal)
        {
            Send(request, onAnswer);
            return;
        }

        Log.Warning($"The team of {schoolId} is none that the league takes ({profile.FaultOf()}); "
            + "the player is asked to mend it in the editor");
        Refusal = refusal;
        AccessEnd(RESULT.FALSE);
    }

    /// <summary>What the league would refuse the profile for, as the player is told it; null where it takes it.</summary>
    public static StoreRefusal? RefusalOf(TeamProfile profile) =>
        !TeamRules.IsSchoolName(profile.SchoolName) ? StoreRefusal.SchoolNameRefused
        : profile.FaultOf() is not null ? StoreRefusal.TeamRefused
        : null;

    void FinishSignUp(Saved<TeamRow> saved)
    {
        // The ids are made before the sign-up, but kept only with a team, where one of a pair that the save held was lost.
        SetKey(key);
        ReadMyRow(saved.Row);
        Prefs.SetInt(DEFINE_WEEK_NUM, saved.Row.WeeklyNum);
        Prefs.SetInt(DEFINE_SIGN_UP, 1);
        Prefs.SetFlag(DEFINE_SIGN_UP_SENT, false);
        StoreProfile(saved.Row.Profile);
        AccessEnd(RESULT.SUCCESS);
    }

    void LoginAsync()
    {
        if (!isSchoolIdLost)
        {
            FindOwnTeamAsync();
            return;
        }

        // Of the team that the take-over id opens, the school id is written back; with no such team, the new one.
        Send(new TakeOver(takeoverId, serverTime), saved =>
        {
            isSchoolIdLost = false;
            SetKey(saved is null ? key : new TeamKey(saved.Row.SchoolId, takeoverId));
            Prefs.Save();
            FindOwnTeamAsync();
        });
    }

    void FindOwnTeamAsync() => Send(new FindOwnTeam(key), team =>
    {
        // No league's word makes the game forget its team, whether its file was another player's or lost the team's rows,
        // or a server never had it: the same team is entered there again, and the player hears of it.
        if (team is null && IsSignedUp && IsKeyInSave)
        {
            SignUpAgain();
            return;
        }

        // Ids made in place of lost ones open no team: the player was told to sign up again.
        if (team is null)
        {
            if (IsSignedUp)
                ForgetSignUp();
            AccessEnd(RESULT.FALSE);
            return;
        }

        var awayLosses = team.Total.Lose - Math.Max(Prefs.GetInt(DEFINE_BEFORE_LOSE), team.SettledLose);
        Send(new LogIn(key, DrawAwayWins(awayLosses), team.Total.Lose, serverTime), FinishLogin);
    });

    /// <summary>
    /// Enters the team that the game holds in a league that has begun again, as the same team with the same ids, so that
    /// the player need do nothing; its record starts from nothing, as every other team's does.
    /// </summary>
    void SignUpAgain()
    {
        // A league that began anew has been told of already; one that simply does not know the team is told now.
        var isAfterReset = Prefs.GetFlag(DEFINE_SIGN_UP_AGAIN);
        var told = isAfterReset ? null : IsServed ? LossNotice.ServedLeagueTeamUnknown : LossNotice.LeagueTeamUnknown;
        Log.Warning(isAfterReset
            ? $"Signing {schoolId} up again in the league that began anew"
            : IsServed
                ? $"The server's league does not know {schoolId}; it is signed up there again, its record beginning anew"
                : $"{LeagueFile} does not know {schoolId}: it is another player's or lost the team's rows; the team is entered again from the save");

        // Asked again at every login until the league takes the team: nothing of the save is given up meanwhile.
        var profile = HeldProfile();
        SendProfile(profile, new SignUp(key, profile, (int)PLATFORM.OTHER, GetGetPoint(), serverTime), saved =>
        {
            if (isAfterReset)
                Prefs.SetFlag(DEFINE_SIGN_UP_AGAIN, false);
            if (told is not null)
                LossNotice.Tell(told);
            foreach (var name in new[] { DEFINE_BEFORE_WIN, DEFINE_BEFORE_LOSE, DEFINE_BEFORE_DRAW })
                Prefs.SetInt(name, 0);
            Prefs.SetInt(DEFINE_WEEK_NUM, saved.Row.WeeklyNum);
            Prefs.SetInt(DEFINE_CHANGE_WEEK_SIGN_UP, 1);
            StoreProfile(saved.Row.Profile);
            FinishLogin(saved);
        });
    }

    /// <summary>The league's team as the game keeps it: the registered copy of the team and the profile's last choices.</summary>
    static TeamProfile HeldProfile()
    {
        const SchoolData.DataType Registered = SchoolData.DataType.NETWORK_PROFILE;
        var team = SchoolData.GetSchoolData(0, Registered);
        int Choice(string key, int count) => Math.Clamp(Prefs.GetInt(key), 0, count - 1);
        var titles = OnlineUserData.AchiveList.GetLength(0);
        var (achieve1, achieve2) = (Choice(PREF_TEMP_ACHIEVE_1, titles), Choice(PREF_TEMP_ACHIEVE_2, titles));
        return new TeamProfile(
            HeldName(team.schoolName),
            SchoolData.PrefectureOrFirst(SchoolData.GetPrefectures(0, Registered)),
            Math.Clamp(SchoolData.GetFoundingYear(0, Registered), -1, 9999),
            SchoolData.ConvertServerHumanDatas(team),
            SchoolData.TacticsOrFirst(SchoolData.GetTacticsType(0, Registered)),
            team.uniformNo,
            team.formationNo,
            (achieve1, achieve2) == (0, 0) ? 1 : achieve1,
            achieve2,
            Choice(PREF_TEMP_ACHIEVE_LINK, OnlineUserData.AchiveLinkList.Length),
            Prefs.GetFlag(PREF_TEMP_NO_BATTLE) ? 1 : 0);
    }

    /// <summary>
    /// The name that the league last took, else the registered copy's, else the entered team's: the first that is a school
    /// name, so that one damaged copy of it does not keep the team out.
    /// </summary>
    static string HeldName(string registered)
    {
        string[] held =
        [
            Prefs.GetString(DEFINE_SCHOOL_NAME), registered,
            League.LeagueRecord.EnteredSchoolNo is { } entered ? SchoolData.GetSchoolData(entered).schoolName : "",
        ];
        return held.FirstOrDefault(TeamRules.IsSchoolName) ?? registered;
    }

    /// <summary>Hears from the store on this machine that it found its file damaged and began again.</summary>
    void TakeLeagueResets()
    {
        if (store is not EmbeddedStore embedded)
            return;

        while (embedded.TryTakeSetAside(out var account))
            Log.Warning(account);

        while (embedded.TryTakeReset(out var account))
        {
            Log.Warning(account);
            LossNotice.Tell(LossNotice.LeagueReset);
            myObject = null;
            if (IsSignedUp)
                Prefs.SetFlag(DEFINE_SIGN_UP_AGAIN, true, save: true);
        }
    }

    void FinishLogin(Saved<TeamRow> saved)
    {
        ReadMyRow(saved.Row);
        returnData.reward = new ReturnData.Reward();
        if (Prefs.GetInt(DEFINE_OPEN_RANKING) == 0 && IsRewardCheckDue)
            AccessQueue.Enqueue(RewardCheckStep);
        AccessEnd(RESULT.SUCCESS);
    }

    void TakeOverAsync(string takeOverId) => Send(new TakeOver(takeOverId, serverTime), saved =>
    {
        if (saved is null)
        {
            AccessEnd(RESULT.NOT_FOUND);
            return;
        }

        ReadMyRow(saved.Row);
        ChangeId(new TeamKey(saved.Row.SchoolId, takeOverId));
        StoreProfile(saved.Row.Profile);
        AccessEnd(RESULT.SUCCESS);
    });

    void UpdateUserDataAsync(TeamProfile profile) => SendProfile(
        profile, new UpdateProfile(key, profile, editableTimeFlg, serverTime), saved =>
    {
        myData.editableTime = saved.Row.EditableTime;
        StoreProfile(profile);
        AccessEnd(RESULT.SUCCESS);
    });

    void NewUserDataAsync(TeamProfile profile) => SendProfile(
        profile, new RegisterForWeek(key, profile, editableTimeFlg, GetClock()), saved =>
    {
        StartClock(saved.UpdateTime);
        CheckWeeklyNum();
        ReadMyRow(saved.Row);
        Prefs.SetInt(DEFINE_CHANGE_WEEK_SIGN_UP, 1);
        StoreProfile(profile);
        AccessEnd(RESULT.SUCCESS);
    });

    void ReadMyRow(TeamRow row)
    {
        myObject = row;
        myData = new TeamData(row);
        myWeeklyData = new WeeklyRankData(row);
    }
}
