/*
 * Spreads points over the gauges in a local array, either for the team editor or for a coming
 * match. OnShow loads the array, arrows and scale touches all pass through ClickGaugeScaleBtn, and
 * ClickDecisionBtn writes the result to whichever side it came from.
 */
using static Dolvane.Game.App.SceneManager;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>Spreads the player's status points over a team's four values.</summary>
public sealed class Scene_TeamStatus : EditorScreen
{
    int[] teamStatusParam = [];

    public required TeamStatusParamGauge[] teamStatusParamGauge { get; init; }
    public required Label teamStatusPointText { get; init; }
    public required Label schoolNameText { get; init; }

    /// <summary>Below zero for a team that has more than the player owns.</summary>
    public int FreePoints => GetTeamStatusPoint() - teamStatusParam.Sum();

    public void ClickDecisionBtn() => Press(() =>
    {
        if (isEditSchoolData)
        {
            SetSchoolEditTeamStatus(teamStatusParam);
            Go(SceneType.SCHOOL_EDIT);
            return;
        }

        SetTeamStatus(teamStatusParam, StoredAs(teamStatusSelectPlayrNo));
        // Outside single play the values are stored and this method changes no screen.
        if (IsSingle)
            StartMatch();
    });

    public void ClickDebugPointBtn() => Press(() =>
    {
        AddTeamStatusPoint(TEAM_STATUS_POINT_MAX);
        Go(SceneType.TEAM_STATUS);
    });

    protected override void OnShow()
    {
        // The spread makes a new array, so changes that are not decided never reach the stored
        // values.
        teamStatusParam = [.. isEditSchoolData ? schoolEditSelectTeamStatus : GetTeamStatus(StoredAs(teamStatusSelectPlayrNo))];
        foreach (var (no, gauge) in teamStatusParamGauge.Index())
            gauge.SetGaugeData(no, teamStatusParam[no], ClickLeftArrow, ClickRightArrow, ClickGaugeScaleBtn);
        teamStatusPointText.Text = $"{FreePoints}";
        schoolNameText.Text = Prefs.GetString(Scene_SchoolEdit.PREF_TEMP_SCHOOL_NAME);
    }

    /// <summary>
    /// Leads back only to the team editor; otherwise it does nothing.
    /// </summary>
    protected override void ReturnScene()
    {
        if (isEditSchoolData)
            Go(SceneType.SCHOOL_EDIT);
    }

    void ClickLeftArrow(int _gaugeNo) => ClickGaugeScaleBtn(_gaugeNo, teamStatusParam[_gaugeNo] - 1);

    void ClickRightArrow(int _gaugeNo) => ClickGaugeScaleBtn(_gaugeNo, teamStatusParam[_gaugeNo] + 1);

    void ClickGaugeScaleBtn(int _gaugeNo, int _gaugeValue)
    {
        AudioManager.PlayClick();
        // Negative when a value is lowered, which gives points back.
        var cost = _gaugeValue - teamStatusParam[_gaugeNo];
        // Math.Max lets an overdrawn team come down. With FreePoints at -3, lowering by one costs
        // -1, which is not above 0 and passes, while raising costs 1 and is refused.
        if (_gaugeValue is < 0 or > TEAM_STATUS_SCALE_NUM || cost > Math.Max(0, FreePoints))
            return;

        teamStatusParam[_gaugeNo] = _gaugeValue;
        teamStatusParamGauge[_gaugeNo].SetGaugeScaleValue(_gaugeValue);
        teamStatusPointText.Text = $"{FreePoints}";
    }
}
