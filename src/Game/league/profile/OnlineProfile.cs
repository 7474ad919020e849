using Dolvane.Online.Store;
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.League.OnlineAccessFailedDialog;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.League;

/// <summary>The profile panel: signs a team up, edits it during the week, and enters it again when a week has ended.</summary>
public sealed class OnlineProfile : LeaguePanel
{
    int selectSchoolNo;

    public required OnlineProfileUser profileUser { get; init; }

    /// <summary>The covers over prefecture, year and choice of team, which are fixed while the team is on tour.</summary>
    public required SceneObject[] changeButtonFrame { get; init; }
    public required Label entryText { get; init; }
    public required SceneObject Shield { get; init; }

    public static bool editOkFlg => !BraskNetwork.IsSignedUp || Scene_Online.IsRegistrationPending;

    public override void Show()
    {
        ShowInit(Scene_Online.STATE_TYPE.PROFILE);
        SlideIn(SwitchSeconds);
        if (!BraskNetwork.IsSignedUp)
            sceneOnline.onlineMain.CheckAchieve(firstFlg: true);

        ChooseTeam();
        var isBackFromEditor = Scene_Online.IsBackFromEditor && sceneOnline.StateTypeBefore != Scene_Online.STATE_TYPE.MAIN;
        if (editOkFlg || isBackFromEditor)
            OnlineProfileUser.ReadDraft(myData);
        profileUser.SetData(myData);

        foreach (var cover in changeButtonFrame)
            cover.SetActive(!editOkFlg);
        profileUser.textfoundationDay.ShowPencil(editOkFlg);
        entryText.Text = editOkFlg ? "登録する" : "保存する";
        sceneOnline.helpDialog.ShowOnce(OnlineHelpDialog.DIALOG_TYPE.HELP_PROFILE);
    }

    public void Interactable(bool flag) => Shield.SetActive(!flag);

    public void ChangeBt() => sceneOnline.editableDialog.Show(OnlineEditableDialog.DIALOG_TYPE.EDITABLE_EDIT_NO);

    public void ClickHelp() => sceneOnline.ClickHelp();

    public void ClickDelete()
    {
        sceneOnline.editableDialog.Show(OnlineEditableDialog.DIALOG_TYPE.EDITABLE_DELETE);
        Interactable(false);
    }

    /// <summary>Throws away the edits of this visit; nothing was sent, so nothing on the server changes.</summary>
    public void DeleteData() => profileUser.Revert();

    public void ClickEditSchoolButton() => OpenTeamScreen(SceneType.SCHOOL_EDIT);

    public void ClickSelectSchoolButton() => OpenTeamScreen(SceneType.SCHOOL_EDIT_SELECT);

    public void ClickEntry()
    {
        // A name that no league takes (of an older save, or damaged) goes back to the team editor before it goes out.
        if (profileUser.textErrorFlg || !TeamRules.IsSchoolName(myData.name))
            sceneOnline.editableDialog.Show(OnlineEditableDialog.DIALOG_TYPE.EDITABLE_TEXT);
        else if (editOkFlg)
            sceneOnline.editableDialog.Show(OnlineEditableDialog.DIALOG_TYPE.EDITABLE_EDIT_FIRST_CHECK);
        else
            Entry();
    }

    public void ClickReturn()
    {
        if (editOkFlg)
        {
            sceneOnline.ToTitle();
            return;
        }
        myData.Read(Client.myData, Client.myWeeklyData);
        myData.TakeOwnTeam(selectSchoolNo);
        sceneOnline.ToMain();
    }

    public void Entry()
    {
        profileUser.SetMyData(myData);
        if (!BraskNetwork.IsSignedUp)
            Send(SignUp, FAILED_TYPE.NONE);
        else if (Scene_Online.IsRegistrationPending)
            Send(Client.CallNewUserData, FAILED_TYPE.NONE);
        else
            UpdateData(isChangeSchoolData: false);
    }

    /// <param name="isChangeSchoolData">The hub is sending a changed team, and has no buttons to return to if that fails.</param>
    public void UpdateData(bool isChangeSchoolData)
    {
        selectSchoolNo = LeagueRecord.EnteredSchoolNo ?? selectSchoolNo;
        Send(done => Client.CallUpdateUserData(editableTimeFlg: false, done),
            isChangeSchoolData ? FAILED_TYPE.TITLE : FAILED_TYPE.NONE);
    }

    void ChooseTeam()
    {
        var entered = LeagueRecord.EnteredSchoolNo;
        selectSchoolNo = editOkFlg && Scene_Online.IsBackFromEditor ? GetSelectSchoolNo(LatestChoice) : entered ?? 0;
        // Between two tours the team is free for other modes; entering the new week claims it again.
        if (editOkFlg && entered is { } released)
            SetIsUseNationalExpedition(released, false);
        SetSchoolData(selectSchoolNo, DataType.OWN, 0, DataType.NETWORK_PROFILE);
        myData.TakeOwnTeam(selectSchoolNo);
    }

    void OpenTeamScreen(SceneType screen)
    {
        SetSelectSchoolNo(selectSchoolNo, LatestChoice);
        SceneManager.Instance.NextScene(screen);
    }

    void SignUp(BraskNetwork.CallBackData done) => Client.CallSignUp(
        myData.name, myData.address, myData.foundationDay, myData.teamData, myData.tactics, myData.uniformNo,
        myData.formationNo, myData.achieve1, myData.achieve2, myData.achieveLink, myData.noBattle, done);

    void Send(Action<BraskNetwork.CallBackData> operation, FAILED_TYPE ending)
    {
        var stored = Client.myData;
        Client.myData = stored with
        {
            schoolName = myData.name,
            uniformNo = myData.uniformNo,
            formationNo = myData.formationNo,
            teamData = myData.teamData,
            address = myData.address,
            foundationDay = myData.foundationDay,
            tactics = myData.tactics,
            achieve1 = myData.achieve1,
            achieve2 = myData.achieve2,
            achieveLink = myData.achieveLink,
            noBattle = myData.noBattle,
        };
        operation(sceneOnline.Answer(_ => OnSent(), ending, onFailure: () => Client.myData = stored));
    }

    void OnSent()
    {
        myData.Read(Client.myData, Client.myWeeklyData);
        SetIsUseNationalExpedition(selectSchoolNo, true);
        SetSchoolData(selectSchoolNo, DataType.OWN, 0, DataType.NETWORK_PROFILE);
        SetPrefectures(0, myData.address, DataType.NETWORK_PROFILE);
        SetFoundingYear(0, myData.foundationDay, DataType.NETWORK_PROFILE);
        SetTacticsType(0, myData.tactics, DataType.NETWORK_PROFILE);
        sceneOnline.onlineMain.checkAchieveFlg = false;
        sceneOnline.ToMain();
    }
}
