/*
 * Holds the choices of the profile page in Draft and keeps the stored preferences and the labels
 * in step with it. ReadDraft loads stored choices into a team, SetData takes a team as the new
 * draft and as the state to revert to, and SetMyData copies the draft back out before it is sent.
 * Each edit changes Draft and then runs Commit, which stores and redraws everything, so no edit
 * has to know which label it affects.
 */
using System.Globalization;
using static Dolvane.Game.Backend.OnlineUserData;
using static Dolvane.Game.League.LeagueRecord;

namespace Dolvane.Game.League;

/// <summary>
/// The profile being edited. Every choice is stored as a draft, so that it outlasts a visit to the team editor.
/// </summary>
public sealed class OnlineProfileUser : Component
{
    /// <summary>
    /// ReadDraft and Commit share these keys, and drafts already stored are found by their exact
    /// text. Changing one, even its spelling, loses that choice and brings back the initial value.
    /// </summary>
    public const string PREF_TEMP_ADRESS = "PREF_TEMP_ADRESS";
    public const string PREF_TEMP_FOUNDATION_DAY = "PREF_TEMP_FOUNDATION_DAY";
    public const string PREF_TEMP_TACTICS = "PREF_TEMP_TACTICS";
    public const string PREF_TEMP_ACHIEVE_1 = "PREF_TEMP_ACHIEVE_1";
    public const string PREF_TEMP_ACHIEVE_2 = "PREF_TEMP_ACHIEVE_2";
    public const string PREF_TEMP_ACHIEVE_LINK = "PREF_TEMP_ACHIEVE_LINK";
    public const string PREF_TEMP_NO_BATTLE = "PREF_TEMP_NO_BATTLE";

    const int LastYear = 9999;
    const int LongestName = 7;

    public required Label textName { get; init; }
    public required Label textAddress { get; init; }
    public required Label textTactics { get; init; }
    public required Label textAchieve1 { get; init; }
    public required Label textAchieve2 { get; init; }
    public required Label textAchieveLink { get; init; }
    public required Label textTitle { get; init; }
    public required InputFieldCustom textfoundationDay { get; init; }
    public required GlintButtonController noBattleButton { get; init; }
    public required CharaUniform charaObj { get; init; }
    public required OnlineProfileList profileList { get; init; }
    public required OnlineProfileList tacticsList { get; init; }
    public required OnlineAchieveList achieveList { get; init; }

    /// <summary>
    /// Change it only together with a Commit, or the labels and the stored draft fall behind.
    /// </summary>
    public OnlineUserData Draft { get; } = new();

    /// <summary>The choices as the page showed them when it opened, which throwing the edits away returns to.</summary>
    readonly OnlineUserData opened = new();

    public bool textErrorFlg { get; private set; }

    /// <summary>Takes the stored draft, with a random start for whatever was never chosen.</summary>
    public static void ReadDraft(OnlineUserData team)
    {
        // The random start is only put into the team here. It becomes lasting when SetData commits
        // it, after which later reads find the stored value.
        team.address = Stored(PREF_TEMP_ADRESS, AddressList.Length, Rand.Range(0, AddressList.Length));
        // The count is one more than the last year because valid values run from 0 to 9999, like
        // the indexes of a table with 10000 entries.
        team.foundationDay = Stored(PREF_TEMP_FOUNDATION_DAY, LastYear + 1, Rand.Range(1900, 2001));
        team.tactics = Stored(PREF_TEMP_TACTICS, TacticsList.Length, Rand.Range(0, TacticsList.Length));
        team.achieve1 = Stored(PREF_TEMP_ACHIEVE_1, TitleCount, BraskNetwork.IsSignedUp ? 1 : Rand.Pick(InitialAchiveList));
        team.achieve2 = Stored(PREF_TEMP_ACHIEVE_2, TitleCount);
        team.achieveLink = Stored(PREF_TEMP_ACHIEVE_LINK, AchiveLinkList.Length);
        team.noBattle = Prefs.GetFlag(PREF_TEMP_NO_BATTLE) ? 1 : 0;
    }

    /// <summary>
    /// Also overwrites the stored draft with the team's choices, so a caller that wants the stored
    /// draft must run ReadDraft on the team first, as OnlineProfile.Show does.
    /// </summary>
    public void SetData(OnlineUserData team)
    {
        textName.Text = team.name;
        charaObj.SetUniform(team.uniformNo);
        CopyChoices(team, Draft);
        // A separate copy, so later edits to Draft leave it alone. It is taken anew at each
        // SetData, so after a return from the team editor Revert goes back to the draft as it was
        // on that return.
        CopyChoices(team, opened);
        Commit();
    }

    public void Revert()
    {
        CopyChoices(opened, Draft);
        Commit();
    }

    /// <summary>
    /// Only the choices are copied; name, uniform and players stay as the team has them.
    /// </summary>
    public void SetMyData(OnlineUserData team) => CopyChoices(Draft, team);

    /// <summary>Stricter than the team editor, whose names may be longer, so the profile does not apply it by itself.</summary>
    public void NameCheck() => textErrorFlg = string.IsNullOrWhiteSpace(textName.Text) || textName.Text.Length > LongestName;

    public void ShowAddressList() =>
        profileList.Show("出身地を選んでください", AddressList, Draft.address, Editing(index => Draft.address = index));

    public void ShowTacticsList() =>
        tacticsList.Show("作戦を選んでください", TacticsList, Draft.tactics, Editing(index => Draft.tactics = index));

    public void ShowAchieveLinkList() =>
        profileList.Show("助詞を選んでください", AchiveLinkList, Draft.achieveLink, Editing(index => Draft.achieveLink = index));

    /// <summary>
    /// The first argument is the word being chosen and the second is the word in the other slot;
    /// ShowAchieve2List passes them the other way round.
    /// </summary>
    public void ShowAchieve1List() => achieveList.Show(Draft.achieve1, Draft.achieve2, Editing(index => Draft.achieve1 = index));

    public void ShowAchieve2List() => achieveList.Show(Draft.achieve2, Draft.achieve1, Editing(index => Draft.achieve2 = index));

    public void ClickNoBattleButton()
    {
        Draft.noBattle = Draft.noBattle == 0 ? 1 : 0;
        Commit();
    }

    /// <summary>A text that is no number leaves the year as it was.</summary>
    public void SetFoundationDay(string typed)
    {
        // Clamping comes before Math.Abs, which would throw on the smallest int. Typing 12000
        // gives 9999 and -985 gives 985.
        if (int.TryParse(typed, CultureInfo.InvariantCulture, out var year))
            Draft.foundationDay = Math.Abs(Math.Clamp(year, -LastYear, LastYear));
        // Runs even when the text was rejected, so that the field shows the kept year again in
        // place of what was typed.
        Commit();
    }

    /// <summary>
    /// The stored number goes through IndexOrFirst with the table's length because Commit uses it
    /// as an index without a check of its own.
    /// </summary>
    static int Stored(string key, int count, int initial = 0) => IndexOrFirst(Prefs.GetInt(key, initial), count);

    static void CopyChoices(OnlineUserData from, OnlineUserData to)
    {
        (to.address, to.foundationDay, to.tactics, to.noBattle) = (from.address, from.foundationDay, from.tactics, from.noBattle);
        (to.achieve1, to.achieveLink, to.achieve2) = (from.achieve1, from.achieveLink, from.achieve2);
    }

    /// <summary>
    /// Wraps a setter for the pickers so that every choice made in a list is committed at once.
    /// </summary>
    Action<int> Editing(Action<int> change) => index =>
    {
        change(index);
        Commit();
    };

    /// <summary>
    /// Writes all seven choices and redraws all their labels, whichever one changed. The indexes
    /// must lie within their tables, or the lookups below throw.
    /// </summary>
    void Commit()
    {
        Prefs.SetInt(PREF_TEMP_ADRESS, Draft.address);
        Prefs.SetInt(PREF_TEMP_FOUNDATION_DAY, Draft.foundationDay);
        Prefs.SetInt(PREF_TEMP_TACTICS, Draft.tactics);
        Prefs.SetInt(PREF_TEMP_ACHIEVE_1, Draft.achieve1);
        Prefs.SetInt(PREF_TEMP_ACHIEVE_2, Draft.achieve2);
        Prefs.SetInt(PREF_TEMP_ACHIEVE_LINK, Draft.achieveLink);
        Prefs.SetInt(PREF_TEMP_NO_BATTLE, Draft.noBattle);

        textAddress.Text = AddressList[Draft.address];
        textfoundationDay.Text = Draft.foundationDay.ToString(CultureInfo.InvariantCulture);
        textTactics.Text = TacticsList[Draft.tactics];
        textAchieve1.Text = WordOrNone(Word(Draft.achieve1));
        textAchieve2.Text = WordOrNone(Word(Draft.achieve2));
        textAchieveLink.Text = WordOrNone(AchiveLinkList[Draft.achieveLink]);
        textTitle.Text = Draft.ColoredTitle;
        // 0 accepts matches while the player is away and shows green; any other value refuses them
        // and shows grey.
        noBattleButton.Text!.Text = Draft.noBattle == 0 ? "受け付ける" : "受け付けない";
        noBattleButton.SetTone(Draft.noBattle == 0 ? Tone.Green : Tone.Grey);
    }
}
