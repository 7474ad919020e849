/*
 * Takes the hub from the search button to the battle. With battles left, ClickFind calls
 * FindRival, whose answer goes to MeetRival; that starts Production, a timed routine which ends in
 * HandOver. StateType tells which stage is on, and a failed search goes back to NONE through
 * EndSearch. OnBackground can break in once a rival has been met, and it relies on Production
 * leaving StateType at APPEAR_RIVAL.
 */
using static Dolvane.Game.League.OnlineAccessFailedDialog;

namespace Dolvane.Game.League;

// Finding a rival, the versus production, and handing the battle over to the match.
public sealed partial class OnlineMain
{
    public const string DEFINE_BATTLE_AI = "DEFINE_BATTLE_AI";
    public const string PREF_MY_NAME = "PREF_MY_NAME";
    public const string PREF_RIVAL_NAME = "PREF_RIVAL_NAME";
    public const string PREF_MY_ACHIEVE = "PREF_MY_ACHIEVE";
    public const string PREF_RIVAL_ACHIEVE = "PREF_RIVAL_ACHIEVE";

    /// <summary>
    /// The cursor still wanders for this long after a rival is met, while the controls begin to
    /// slide away.
    /// </summary>
    const float HomingDelay = 0.3f;

    /// <summary>The controls that make room for the production, each with the way that it moves.</summary>
    public required (SceneObject Control, Point By)[] MakeRoom { get; init; }

    /// <summary>The desk, which hides the versus backdrop until the production lifts it.</summary>
    public required SceneObject lobbyFrame { get; init; }
    public required SceneObject vs { get; init; }

    /// <summary>The rival's name and the player's, which come in with the versus mark while clouds hide the scene.</summary>
    public required Label[] versusNames { get; init; }

    OnlineUserData rivalData => sceneOnline.rivalData;

    public bool IsEndFindRival() => StateType == STATE_TYPE.APPEAR_RIVAL;

    public void ClickFind()
    {
        if (DayBattles.Left > 0)
        {
            FindRival();
            return;
        }
        StateType = STATE_TYPE.POINT_DIALOG;
        sceneOnline.pointDialog.Show();
    }

    /// <summary>
    /// Searches a rival; <paramref name="onRefused"/> undoes what the search cost where the store refused it for a reason,
    /// before the player is told that reason.
    /// </summary>
    public void FindRival(Action? onRefused = null)
    {
        StateType = STATE_TYPE.FIND_RIVAL;
        SetBattleNum();
        japan.RandomStart();
        Client.CallFindRival(sceneOnline.Answer(_ => MeetRival(), FAILED_TYPE.NONE, () =>
        {
            // A failure without a refusal leaves the cost as it is. SetBattleNum runs after
            // onRefused, so the label shows any count that it gave back.
            if (Client.Refusal != null)
                onRefused?.Invoke();
            EndSearch();
            SetBattleNum();
        }));
        LeagueSound.PlaySearchTune();
    }

    protected override void OnBackground(bool isInBackground)
    {
        // Acts on the return to the game, not on leaving it, and only with a rival met and no fade
        // running. Setting TITLE below makes IsEndFindRival false, so the next return does not
        // repeat this.
        if (isInBackground || !IsEndFindRival() || SceneManager.Instance.GetFadeFlg())
            return;
        StateType = STATE_TYPE.TITLE;
        StopRoutines();
        vs.SetActive(false);
        foreach (var name in versusNames)
            name.Backing.SetActive(false);
        japan.DefaultPos();
        sceneOnline.accessFailedDialog.Show(FAILED_TYPE.DISCONNECT);
    }

    /// <summary>
    /// The notice for 0 battles is the longer one and gets the smaller size, 22 against 27, on the
    /// same slate.
    /// </summary>
    void SetBattleNum() => (remainingText.Text, remainingText.FontSize) = DayBattles.Left == 0
        ? ("<color=#FFFF00FF>日付が変わる</color>か、<color=#FFFF00FF>100P</color>を使うと対戦出来ます。", 22)
        : ($"今日は、あと<color=#FFFF00FF>{DayBattles.Left}回</color>対戦できます。", 27);

    void EndSearch()
    {
        StateType = STATE_TYPE.NONE;
        japan.DefaultPos();
        LeagueSound.PlayLeagueTune();
    }

    void MeetRival()
    {
        rivalData.Read(Client.rivalData, Client.rivalWeeklyData);
        // Checked before any control has moved, so giving up here needs only EndSearch and the
        // dialog.
        if (!rivalData.RestoreInto(SchoolData.DataType.BATTLE_OPPONENT))
        {
            EndSearch();
            sceneOnline.accessFailedDialog.Show(FAILED_TYPE.NONE);
            return;
        }

        StateType = STATE_TYPE.APPEAR_RIVAL;
        GameSaveData.SetCpuTacticsType(rivalData.tactics);
        rivalUser.Owner.SetActive(true).LocalX = -900;
        rivalUser.Commit(rivalData);
        foreach (var (control, by) in MakeRoom)
            control.MoveBy(by.X, by.Y).Over(SlideSeconds, Ease.OutQuad);
        StartRoutine(Production());
    }

    IEnumerable<Wait> Production()
    {
        yield return Wait.Seconds(HomingDelay);
        japan.SetAddress(rivalData.address);
        // The cursor travels one axis and then the other, 4 units a frame, until it is within 4 on
        // each. From (0, 0) to a marker at (182, 186) that takes 45 + 46 = 91 frames.
        yield return Wait.Until(() => japan.productionEnd);

        japan.Zoom();
        yield return Wait.Seconds(1);
        japan.StartTargetEffect();
        yield return Wait.Seconds(2);
        japan.StartFadeEffect();
        yield return Wait.Seconds(0.4f);
        StampVersus(from: 0, seconds: 0.3f, Ease.OutBack);
        // Waits out the 0.3 s stamp, so that the two do not scale the mark at once. It then swings
        // to and fro until StopTweens ends it, which has to happen before the mark is shrunk away.
        vs.ScaleTo(1.12f, 1.12f).Over(0.45f, Ease.InOutQuad).After(0.3f).PingPong();
        foreach (var (side, (name, text)) in versusNames.Zip([rivalData.name, myData.name]).Index())
        {
            name.Text = text;
            name.Backing.SetActive(true).LocalX = side == 0 ? -800 : 800;
            name.Backing.MoveTo(x: 0).Over(0.3f, Ease.OutBack).After(0.1f * side);
        }
        yield return Wait.Seconds(1.1f);
        // The clouds hang on an overlay outside the map, so they can go on covering the scene
        // while the map, and then the desk, are switched off.
        japan.Owner.SetActive(false);
        yield return Wait.Seconds(1);
        lobbyFrame.SetActive(false);
        myUser.Owner.LocalX = 800;
        yield return Wait.Seconds(1);

        japan.fadeEffect.Stop();
        vs.StopTweens();
        vs.ScaleTo(0, 0).Over(0.2f, Ease.InQuad).Then(() => vs.SetActive(false));
        foreach (var (side, name) in versusNames.Index())
            name.Backing.MoveTo(x: side == 0 ? 800 : -800).Over(0.25f, Ease.InQuad).Then(() => name.Backing.SetActive(false));
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.ONLINE_VS);
        myUser.EnterVersus(x: 10, driftX: -20);
        rivalUser.EnterVersus(x: -10, driftX: 20);
        yield return Wait.Seconds(OnlineUser.EnterSeconds + 1.5f);

        StampVersus(from: 5, seconds: 0.35f, Ease.Linear);
        // Has to follow StampVersus, whose StopTweens would cancel the spin. Two full turns in the
        // stamp's own 0.35 s bring the mark back to the angle it had.
        vs.RotateBy(z: 720).Over(0.35f, Ease.Linear);
        yield return Wait.Seconds(2.5f);
        HandOver();
    }

    void StampVersus(float from, float seconds, Ease ease)
    {
        vs.StopTweens();
        vs.SetActive(true).LocalScale = new Vector3(from, from, 1);
        vs.ScaleTo(1, 1).Over(seconds, ease);
    }

    void HandOver()
    {
        Prefs.SetFlag(BraskNetwork.DEFINE_BATTLE, true);
        Prefs.SetInt(ResultManager.DEFINE_BATTLE_RESULT, 0);
        Prefs.SetInt(DEFINE_BATTLE_AI, rivalData.tactics);
        // Counted here and not when the search starts, so a search that fails or is broken off
        // during the production does not reach it.
        DayBattles.Use();
        sceneOnline.ToBattle();
        Prefs.SetString(PREF_MY_NAME, myData.name);
        Prefs.SetString(PREF_RIVAL_NAME, rivalData.name);
        Prefs.SetString(PREF_MY_ACHIEVE, myData.Title);
        Prefs.SetString(PREF_RIVAL_ACHIEVE, rivalData.Title);
        Prefs.Save();
        AdManager.Instance.ShowBanner(AdManager.BANNER_POS.BOTTOM, false);
    }
}
