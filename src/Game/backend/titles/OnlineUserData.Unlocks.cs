using System.Globalization;

namespace Dolvane.Game.Backend;

// Which titles this device has unlocked, and which of them the player has not looked at yet.
public sealed partial class OnlineUserData
{
    public const string ACHIEVE_OPEN = "ACHIEVE_OPEN";
    public const string ACHIEVE_INT = "ACHIEVE_INT";

    const string NewAchieveKey = "NEW_ACHIEVE_FLG";

    /// <summary>One of the last free titles to be opened, so it tells that all of them are.</summary>
    const int FreeTitlesMark = 229;

    /// <summary>The families of titles that are earned step by step.</summary>
    public enum ACHIEVE_TYPE
    {
        OPEN_ITEM,
        OPEN_UNIFORM,
        ONLINE_BATTLE_NUM,
        ONLINE_BATTLE_WIN,
        ONLINE_BATTLE_LOSE,
        ONLINE_WEEKLY_WIN,
        ONLINE_WEEKLY_SCORE,
        TOURNAMENT_PREFECTURES_CHAMPION,
        TOURNAMENT_NATIONAL_CHAMPION,
        TOURNAMENT_NATIONAL_CHAMPION_CONTINUITY,
    }

    /// <summary>The titles unlocked since the picker was last closed, in order.</summary>
    public static List<int> newAchieveList { get; } = [];

    /// <summary>The first title of a family.</summary>
    public static int CheckIndexBase(ACHIEVE_TYPE type) => type switch
    {
        ACHIEVE_TYPE.OPEN_ITEM => 29,
        ACHIEVE_TYPE.OPEN_UNIFORM => 33,
        ACHIEVE_TYPE.ONLINE_BATTLE_NUM => 37,
        ACHIEVE_TYPE.ONLINE_BATTLE_WIN => 55,
        ACHIEVE_TYPE.ONLINE_BATTLE_LOSE => 66,
        ACHIEVE_TYPE.ONLINE_WEEKLY_WIN => 164,
        ACHIEVE_TYPE.ONLINE_WEEKLY_SCORE => 167,
        ACHIEVE_TYPE.TOURNAMENT_PREFECTURES_CHAMPION => 170,
        ACHIEVE_TYPE.TOURNAMENT_NATIONAL_CHAMPION => 171,
        ACHIEVE_TYPE.TOURNAMENT_NATIONAL_CHAMPION_CONTINUITY => 177,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>Unlocks a title, and marks it as new unless it is one that everybody has.</summary>
    public static void OpenAchieve(int index, bool defaultFlg)
    {
        if (Prefs.GetInt(ACHIEVE_OPEN + index) != 0)
            return;

        Prefs.SetInt(ACHIEVE_OPEN + index, 1);
        if (!defaultFlg)
            newAchieveList.Add(index);
    }

    public static void OpenAchieveType(ACHIEVE_TYPE type, int index) =>
        OpenAchieve(CheckIndexBase(type) + index, defaultFlg: false);

    public static bool CheckOpenAchieve(int index) => Prefs.GetInt(ACHIEVE_OPEN + index) == 1;

    public static bool CheckOpenAchieveType(ACHIEVE_TYPE type, int index) => CheckOpenAchieve(CheckIndexBase(type) + index);

    public static void DefaultOpenAchieve()
    {
        if (CheckOpenAchieve(FreeTitlesMark))
            return;

        foreach (var (index, _) in Titles.Index().Where(title => title.Item.UnlockText == FreeText))
            OpenAchieve(index, defaultFlg: true);
    }

    public static void AllOpenAchieve()
    {
        for (var index = 0; index < Titles.Length; index++)
            OpenAchieve(index, defaultFlg: false);
    }

    public static void LoadNewAchieve()
    {
        newAchieveList.Clear();
        foreach (var part in Prefs.GetString(NewAchieveKey).Split(','))
        {
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var index))
                newAchieveList.Add(index);
        }
    }

    public static void SaveNewAchieve() => Prefs.SetString(NewAchieveKey, string.Join(',', newAchieveList));

    public static void DeleteNewAchieve()
    {
        newAchieveList.Clear();
        SaveNewAchieve();
    }

    public static bool CheckNewAchieve() => newAchieveList.Count > 0;

    public static int GetAchieveInt(ACHIEVE_TYPE type) => Prefs.GetInt(ACHIEVE_INT + (int)type);

    public static void SetAchieveInt(ACHIEVE_TYPE type, int num)
    {
        Prefs.SetInt(ACHIEVE_INT + (int)type, num);
        Prefs.Save();
    }

    public static void PlusAchieveInt(ACHIEVE_TYPE type, int num) => SetAchieveInt(type, GetAchieveInt(type) + num);
}
