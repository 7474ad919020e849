/*
 * Builds the notices that the start button shows a player who is out or has won, and that are also
 * handed to the defeat and victory productions as their follow-up. Both notices take the wait from
 * Countdown and end in Notify, which clears isAlreadyFinishNextTournament. A notice must therefore
 * read that flag before it calls Notify.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Tournament;

// What a player who has nothing left to play today is told.
public sealed partial class Scene_Tournament
{
    const string PleaseWait = "開催されます\n今しばらくお待ち下さい";
    const string NextIsOpen = "次の大会が開催中です";

    public static string CheckTournamentName(TournamentType _typ)
    {
        var prefecture = SchoolData.GetPrefectures(0, SchoolData.DataType.TOURNAMENT_OWN);
        return _typ switch
        {
            TournamentType.PREFECTURAL_COMPE => GameDataParams.GetPrefecturalFullName(prefecture) + "大会",
            TournamentType.REGIONAL_COMPE => TournamentArt.RegionName(prefecture) + "大会",
            _ => "全国大会",
        };
    }

    /// <summary>
    /// Zero and negative counts both give whenOpen, 1 gives tomorrow's wording, and 3 gives "3日後".
    /// </summary>
    static string Countdown(int days, string whenOpen = NextIsOpen) => days switch
    {
        < 1 => whenOpen,
        1 => $"次の大会は明日{PleaseWait}",
        _ => $"次の大会は{days}日後に\n{PleaseWait}",
    };

    void ShowMessageNewTournament()
    {
        Log.Debug($"次の大会まで{DaysToNextTournament}日");
        var missed = isAlreadyFinishNextTournament ? $"{CheckTournamentName(showTounamentType)}は\n終了しました\n" : "";
        Notify(missed + Countdown(DaysToNextTournament));
    }

    void ShowMessageNextTournament()
    {
        Log.Debug($"大会まで{DaysToNextTournament}日");
        // For the national competition this runs past the last type, so the last branch leaves the
        // name out and uses the one-day countdown instead.
        var next = CheckTournamentName(showTounamentType + 1);
        if (isAlreadyFinishNextTournament)
            Notify($"{next}は\n既に終了しています\n{Countdown(DaysToNextTournament, "新しい大会が開催中です")}");
        else if (ElapsedDays > (int)showTounamentType)
            Notify(NextIsOpen);
        else
            Notify(showTounamentType == TournamentType.NATIONAL_COMPE ? Countdown(days: 1) : $"{next}は\n明日{PleaseWait}");
    }

    /// <summary>A competition that has gone by is mentioned only once.</summary>
    void Notify(string text)
    {
        MenuScreen.Tell(text);
        isAlreadyFinishNextTournament = false;
    }
}
