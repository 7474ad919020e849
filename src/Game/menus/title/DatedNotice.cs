namespace Dolvane.Game.Menus;

/// <summary>A campaign that greets each player once, often with a gift, until its last day by the server's clock.</summary>
public sealed record DatedNotice(string Name, string FlagKey, DateTime End, int Points, string Text)
{
    static readonly DatedNotice[] All =
    [
        new("2020NewYear", "PREF_2020_NEW_YEAR", new(2020, 1, 14), 5000, "あけまして おめでとう！"),
        new("DrumbleRelease", "PREF_DRUMBLE_RELEASE", new(2020, 1, 14), 7000, "新作アプリが登場！"),
        new("JapanUniform", "PREF_JAPAN_UNIFORM", new(2020, 4, 6), 0, "日本代表ユニフォームが登場！"),
        new("PrennickRelease", "PREF_PRENNICK_RELEASE", new(2020, 5, 7), 2000, "新作アプリが登場！"),
        new("SollanyRelease", "PREF_SOLLANY_RELEASE", new(2020, 7, 6), 2000, "新作アプリが登場！"),
    ];

    /// <summary>The campaign that the title offers: none, as long as the table has no row of this name.</summary>
    public static DatedNotice? Current => All.FirstOrDefault(notice => notice.Name == "MorrevyRelease");

    public void Offer()
    {
        if (Prefs.GetFlag(FlagKey))
            return;

        Prefs.SetFlag(FlagKey, true);
        if (BraskNetwork.GetClock() >= End)
            return;

        GameSaveData.AddHavePoint(Points);
        DM.Instance.Tell(Points == 0 ? Text : $"{Text}\n{Points}Pを\nプレゼント！");
    }
}
