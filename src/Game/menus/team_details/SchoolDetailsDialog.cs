namespace Dolvane.Game.Menus;

/// <summary>Shows a team without letting it be changed: its name, its formation with the players, and its four values.</summary>
public sealed class SchoolDetailsDialog : SimpleDialogBase
{
    public required Label schoolName { get; init; }
    public required FormationFieldView fieldView { get; init; }
    public required TeamStatusParamGauge[] teamStatusParamGauge { get; init; }

    public static SchoolDetailsDialog Build(SceneObject parent)
    {
        var popUp = PopUp.Build(parent, nameof(SchoolDetailsDialog), (680, 980), at: (0, 10));
        var details = popUp.Root.Add(new SchoolDetailsDialog
        {
            dialog = popUp.Panel,
            backGround = popUp.BackPlate,
            schoolName = Kit.BoardLabel(popUp.Panel, (0, 484), (580, 104), isLiteral: true),
            fieldView = FormationFieldView.Build(popUp.Panel, (0, 168)),
            teamStatusParamGauge = TeamStatusGaugeLayout.Display(popUp.Panel, (0, -136)),
        });
        popUp.AddCloseButton(details.ClickCloseButton);
        return details;
    }

    public void OpenDialog(int _schoolNo, SchoolData.DataType _dataType) => Show(SchoolData.GetSchoolData(_schoolNo, _dataType));

    /// <summary>Shows the team that a side plays with in the current mode.</summary>
    public void OpenDialog(int _playerNo) => Show(SchoolData.GetCommonSchoolData(_playerNo));

    void Show(SchoolData.SchoolTeamData team)
    {
        schoolName.Text = team.schoolName;
        fieldView.ShowField(team.formationNo, team.characters);
        foreach (var (no, gauge) in teamStatusParamGauge.Index())
            gauge.SetGaugeData(no, team.teamStatus.statusParams[no]);
        Open();
    }
}
