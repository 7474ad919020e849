using System.Net.NetworkInformation;
using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

/// <summary>The game's one client of the league's store: runs an operation at a time and holds what it has fetched.</summary>
public sealed partial class BraskNetwork : SingletonCustom<BraskNetwork>
{
    public const int NETWORK_VERSION = ServerRow.CurrentVersion;

    public const string DEFINE_SCHOOL_ID = "DEFINE_SCHOOL_ID";
    public const string DEFINE_TAKEOVER_ID = "DEFINE_TAKEOVER_ID";
    public const string DEFINE_SIGN_UP = "DEFINE_SIGN_UP";
    public const string DEFINE_SCHOOL_NAME = "DEFINE_SCHOOL_NAME";
    public const string DEFINE_SCHOOL_ADDRESS = "DEFINE_SCHOOL_ADDRESS";
    public const string DEFINE_CHANGE_WEEK_SIGN_UP = "DEFINE_CHANGE_WEEK_SIGN_UP";
    public const string DEFINE_DIFFICULTY_DATA = "DEFINE_DIFFICULTY_DATA";
    public const string DEFINE_START_HEAL_TIME = "DEFINE_START_HEAL_TIME";
    public const string DEFINE_BATTLE_ID_LIST = "DEFINE_BATTLE_ID_LIST";
    public const string DEFINE_BATTLE_TIME_LIST = "DEFINE_BATTLE_TIME_LIST";
    public const string DEFINE_TOURNAMENT_ID_LIST = "DEFINE_TOURNAMENT_ID_LIST";

    /// <summary>The league on this machine began again after damage, and does not know the team yet.</summary>
    public const string DEFINE_SIGN_UP_AGAIN = "DEFINE_SIGN_UP_AGAIN";

    /// <summary>A sign-up was sent under the save's ids, and its answer is not in the save yet.</summary>
    public const string DEFINE_SIGN_UP_SENT = "DEFINE_SIGN_UP_SENT";

    /// <summary>The week as last worked out from the clock.</summary>
    public const string DEFINE_WEEKLY_NUM = "DEFINE_WEEKLY_NUM";

    /// <summary>The week of the sign-up or of the last reward check.</summary>
    public const string DEFINE_WEEK_NUM = "DEFINE_WEEK_NUM";

    // Written by the title and the league's hub, read at login.
    public const string DEFINE_OPEN_RANKING = "DEFINE_OPEN_RANKING";
    public const string DEFINE_BATTLE = "DEFINE_BATTLE";

    /// <summary>
    /// 1 once a battle's result is on its way to the league, until the hub has settled it: unlike <see cref="DEFINE_BATTLE"/>,
    /// which the title clears, it outlasts a game closed on the result, so that the battle is paid as played.
    /// </summary>
    public const string DEFINE_BATTLE_REPORTED = "DEFINE_BATTLE_REPORTED";
    public const string DEFINE_BEFORE_WIN = "DEFINE_BEFORE_WIN";
    public const string DEFINE_BEFORE_LOSE = "DEFINE_BEFORE_LOSE";
    public const string DEFINE_BEFORE_DRAW = "DEFINE_BEFORE_DRAW";

    // Fields, so that a screen can edit one member of a record in place.
    public TeamData myData = new();
    public WeeklyRankData myWeeklyData;
    public TeamData rivalData = new();
    public WeeklyRankData rivalWeeklyData;

    TeamKey key = null!;
    IStore? store;

    /// <summary>Whether a request is worth sending: a store on this machine always is, a remote one needs a network.</summary>
    public static bool IsReachable =>
        GameSettings.Current.Server is null or { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();

    public static bool IsSignedUp => Prefs.GetFlag(DEFINE_SIGN_UP);

    /// <summary>The store that the settings name, opened on first use.</summary>
    public IStore Store
    {
        get
        {
            if (store is null)
            {
                store = OpenStore(GameSettings.Current);
                isOwnLeague = store is EmbeddedStore;
            }
            return store;
        }
        init => store = value;
    }

    public string schoolId => key.SchoolId;
    public string takeoverId => key.TakeoverId;

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(BraskNetwork)) { SurvivesSceneLoads = true };
        root.Add(new BraskNetwork());
        return root;
    }

    public string GetSchoolId() => schoolId;

    /// <summary>Gives the device new ids, leaving its former team behind in the store.</summary>
    public void DataReset()
    {
        StoreHealTime(default);
        ChangeId(TeamKey.Generate());
    }

    protected override void OnCreate()
    {
        TakeKeyFromSave();
        FindSentSignUp();

        myData.platform = PLATFORM.OTHER;
        myData.schoolId = schoolId;
        myData.address = Math.Clamp(Prefs.GetInt(DEFINE_SCHOOL_ADDRESS), 0, TeamProfile.Prefectures - 1);
        LoadBattled();
        tournamentIdList.AddRange(StoredPrefsUtility.LoadList<string>(DEFINE_TOURNAMENT_ID_LIST));
        clock.clockTime = DeviceClock.Now;
    }

    protected override void OnUpdate()
    {
        clock.Advance();
        AdvanceOperation();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DropRequest();
        store?.Dispose();
    }

    static IStore OpenStore(GameSettings settings)
    {
        if (settings.Server is { } server)
            return new HttpStore(server, new AccessKeys(settings.ApplicationKey, settings.ClientKey));

        // The league makes the data folder where it is gone, and it must be held again before that.
        FolderClaim.Before(settings.DataFolder);
        return new EmbeddedStore(settings.DataFolder, Runtime.Current.Clock);
    }

    /// <summary>
    /// Takes the ids from the save, or makes both for a device that has none. Of a pair that lost one id, the other is never
    /// written over: a lost school id is looked up by the take-over id at the next login. A team whose take-over id is lost
    /// opens to nothing that the game holds, so the league offers the sign-up at the next visit, rather than a login that
    /// no team answers; its school id stays in the save until another team is signed up or taken over.
    /// </summary>
    void TakeKeyFromSave()
    {
        var (school, takeover) = (Prefs.GetString(DEFINE_SCHOOL_ID), Prefs.GetString(DEFINE_TAKEOVER_ID));
        var made = TeamKey.Generate();
        if (IsLinkLost(school, takeover))
        {
            FindLostTeam(made);
            return;
        }
        if (school.Length == 0 && takeover.Length == 0)
        {
            SetKey(made);
            Prefs.Save();
            return;
        }

        key = new TeamKey(school.Length > 0 ? school : made.SchoolId, takeover.Length > 0 ? takeover : made.TakeoverId);
        if (takeover.Length == 0)
        {
            Log.Warning($"The take-over id of {school} is lost; the league offers the sign-up again");
            if (IsSignedUp)
            {
                LossNotice.Add(LossNotice.TakeoverIdLost);
                ForgetSignUp();
            }
            key = made;
        }
        else if (school.Length == 0)
        {
            Log.Warning("The school id is lost; the team is looked up by its take-over id at the next login");
            isSchoolIdLost = true;
        }
    }

    /// <summary>The school id was lost from the save, and the take-over id has not been looked up since.</summary>
    bool isSchoolIdLost;

    void ChangeId(TeamKey adopted)
    {
        SetKey(adopted);
        Prefs.SetInt(DEFINE_SIGN_UP, 1);
        Prefs.Save();
    }

    void SetKey(TeamKey adopted)
    {
        key = adopted;
        Prefs.SetString(DEFINE_SCHOOL_ID, schoolId);
        Prefs.SetString(DEFINE_TAKEOVER_ID, takeoverId);
    }
}
