namespace Dolvane.Game.Menus;

/// <summary>The plate of one of the player's teams: a figure in its kit, its name, and the events that it is away at.</summary>
public sealed class SchoolSelectBtn : Component
{
    /// <summary>The plate itself, which opens the team's details.</summary>
    public required GlintButtonController frame { get; init; }
    public required GlintButtonController selectBtn { get; init; }
    public required Label schoolName { get; init; }
    public required CharaUniform charaUniform { get; init; }

    /// <summary>Names the events; its parent is the marker.</summary>
    public required Label joinText { get; init; }

    public void UpdateData(int _no, bool _isUseNationalExpedition, bool isUseTournament)
    {
        charaUniform.SetUniform(SchoolData.GetUniformNo(_no));
        schoolName.Text = SchoolData.GetSchoolName(_no);
        selectBtn.Text!.Text = GameSaveData.CheckSelectMainGameMode(GameSaveData.MainGameMode.SCHOOL_EDIT) ? "編成" : "選択";
        joinText.Backing.SetActive(_isUseNationalExpedition || isUseTournament);
        joinText.Text = (_isUseNationalExpedition, isUseTournament) switch
        {
            (true, true) => "遠征・大会に参加中",
            (true, false) => "全国遠征に参加中",
            _ => "大会に参加中",
        };
    }
}
