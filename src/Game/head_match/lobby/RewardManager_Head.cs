namespace Dolvane.Game.HeadMatch;

/// <summary>The stored marks of the head match's milestone rewards. No milestone pays out in this version.</summary>
public static class RewardManager_Head
{
    public const string PREF_REWARD_GET = "PREF_REWARD_GET_HEAD";

    public static bool IsAlreadyGetReward(int no) => Prefs.GetInt(PREF_REWARD_GET + no) == 1;

    /// <summary>Marks a reward as obtained.</summary>
    public static void GetRewardFlg(int no)
    {
        Prefs.SetInt(PREF_REWARD_GET + no, 1);
        Prefs.Save();
    }
}
