using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

// What the game does when the save no longer ties it to the player's league team, or the league's file on this machine
// is gone: the team is found again wherever something still holds it, and the player hears of what nothing does.
public sealed partial class BraskNetwork
{
    static string LeagueFile => Path.Combine(GameSettings.Current.DataFolder, ObjectStore.FileName);

    /// <summary>Whether the store is the game's own league in the data folder, which this client opened itself.</summary>
    bool isOwnLeague;

    /// <summary>
    /// The save was damaged where it may have held the sign-up or both ids, and holds neither now. A save that kept one of
    /// its ids is no such loss: the other is found or asked for as before.
    /// </summary>
    static bool IsLinkLost(string school, string takeover)
    {
        if (Runtime.Current.Prefs is not FilePrefsStore loaded)
            return false;
        var isDamaged = loaded.WasSetAside || loaded.LostPastCut
            || loaded.DroppedKeys.Any(key => key is DEFINE_SIGN_UP or DEFINE_SCHOOL_ID or DEFINE_TAKEOVER_ID);
        return isDamaged && !(IsSignedUp && (school.Length > 0 || takeover.Length > 0));
    }

    /// <summary>
    /// The game's own league holds every team of this machine, so the player's is asked for there at once. A served league
    /// has no way to tell whose team is whose but the take-over id, which is lost too, so the player is told to sign up again.
    /// Either way the new ids stay in memory, and the save's ids stay as they were, until a team has been found or signed up.
    /// </summary>
    void FindLostTeam(TeamKey made)
    {
        key = made;
        if (GameSettings.Current.Server is not null)
        {
            // A sign-up kept without its ids would enter a team under the new ones at the next login, unseen.
            Log.Warning("The save lost its tie to a league team on the server; the league offers the sign-up again");
            Prefs.SetFlag(DEFINE_SIGN_UP, false);
            LossNotice.Add(LossNotice.LeagueTeamLost);
            return;
        }

        AccessEnqueue(NETWORK_KIND.RECLAIM, null, new Step(ACCESS_KIND.RECLAIM, ReclaimAsync));
        // Nobody waits for it behind the wait dialog.
        minimumWait = 0;
    }

    void ReclaimAsync() => Send(new ReclaimOwnTeam(takeoverId), team =>
    {
        if (team is null)
        {
            Log.Warning("The save lost its tie to a league team, and the league on this machine holds none of the player's");
            Prefs.SetFlag(DEFINE_SIGN_UP, false);
            SetKey(key);
            Prefs.Save();
            AccessEnd(RESULT.SUCCESS);
            return;
        }

        Log.Warning($"The save lost its tie to {team.SchoolId}; the league on this machine gave it back, with a new take-over id");
        // The week that the save last knew and the totals that the hub last showed, where the damage took them too, are as
        // the league has them: no week's change is announced and no battle told twice. The built-in schools play only
        // against the player, so no battle was lost while the player was away.
        (string Key, int Value)[] known =
        [
            (DEFINE_WEEK_NUM, team.WeeklyNum), (DEFINE_BEFORE_WIN, team.Total.Win), (DEFINE_BEFORE_LOSE, team.Total.Lose),
            (DEFINE_BEFORE_DRAW, team.Total.Draw),
        ];
        foreach (var (name, value) in known.Where(each => !Prefs.HasKey(each.Key)))
            Prefs.SetInt(name, value);
        ReadMyRow(team);
        ChangeId(new TeamKey(team.SchoolId, takeoverId));
        StoreProfile(team.Profile);
        AccessEnd(RESULT.SUCCESS);
    });

    /// <summary>
    /// A signed-up team's league file that is gone from the data folder, whether the game was closed or running then, is the
    /// league's loss as much as a damaged one: it is told and logged, the league begins again with its built-in schools, and
    /// the team that the save holds is entered in it before the operation goes on, so that nothing goes to a file that is no
    /// longer there. A file deleted while open could otherwise still be written through its open handle.
    /// </summary>
    Step[] AfterLeagueFileCheck(NETWORK_KIND kind, Step[] steps)
    {
        if (!IsSignedUp || GameSettings.Current.Server is not null || (store is not null && !isOwnLeague)
            || Path.Exists(LeagueFile))
            return steps;

        Log.Warning($"{LeagueFile} is gone; the league begins again, and {schoolId} is entered in it again");
        store?.Dispose();
        store = null;
        myObject = null;
        Prefs.SetFlag(DEFINE_SIGN_UP_AGAIN, true, save: true);
        LossNotice.Tell(LossNotice.LeagueGone);
        if (kind is NETWORK_KIND.LOGIN or NETWORK_KIND.SIGN_UP or NETWORK_KIND.TAKE_OVER)
            return steps;

        var times = steps.TakeWhile(step => step.Kind == ACCESS_KIND.TIME).Count();
        return [.. steps[..times], new Step(ACCESS_KIND.LOGIN, LoginAsync), .. steps[times..]];
    }
}
