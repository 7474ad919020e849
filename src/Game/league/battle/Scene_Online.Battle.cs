namespace Dolvane.Game.League;

// Setting a league battle up as a match against the computer, which plays the rival's team.
public sealed partial class Scene_Online
{
    /// <summary>The league battles begun on this device.</summary>
    public const string PREF_BATTLE_CNT = "PREF_BATTLE_CNT";

    const int TwoMinutes = 4;

    public void ToBattle()
    {
        if (IsBusy)
            return;
        GameSaveData.isVsCpu = true;
        GameSaveData.selectMatchTimeNum = TwoMinutes;
        GameSaveData.SetSelectArea(Rand.Range(0, StageListManager.GetStageNum()));
        SettingCpuStrength();
        SceneManager.Instance.NextScene(SceneManager.SceneType.MAIN_GAME);
    }

    static void SettingCpuStrength()
    {
        var battles = Prefs.GetInt(PREF_BATTLE_CNT);
        var strength = RivalStrength.Choose(
            Prefs.GetString(BraskNetwork.DEFINE_DIFFICULTY_DATA), SchoolData.GetCommonWinningPercentage(1), Rand.Range(0, 100),
            battles, GameSaveData.cpuStrength);
        GameSaveData.SetCpuStrength(strength);
        Prefs.SetInt(PREF_BATTLE_CNT, battles + 1);
    }
}
