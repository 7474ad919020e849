namespace Dolvane.Online.Store;

/// <summary>The fields of a team that its owner chooses.</summary>
public sealed record TeamProfile(
    string SchoolName,
    int Address,
    int FoundationDay,
    string TeamData,
    int Tactics,
    int UniformNo,
    int FormationNo,
    int Achieve1,
    int Achieve2,
    int AchieveLink,
    int NoBattle)
{
    public const int Prefectures = 47;

    public const int FirstYear = -1;
    public const int LastYear = 9999;
    public const int LastTactics = 3;
    public const int LastTitle = 230;
    public const int LastParticle = 15;

    // Newer games may bring more uniforms and formations; older ones show their first in place of an unknown one.
    public const int LastCatalogueRow = 999;

    /// <summary>A row of the uniforms or the formations that a league takes, known to this game or not.</summary>
    public static bool IsCatalogueRow(int row) => row is >= 0 and <= LastCatalogueRow;

    /// <summary>
    /// Why the store would refuse the profile, in the words that it refuses it with; null where it takes it. A game asks
    /// before it sends, so that a team that no league takes is told as that and not as a failed connection.
    /// </summary>
    public string? FaultOf()
    {
        try
        {
            Validate();
            return null;
        }
        catch (StoreException refusal)
        {
            return refusal.Message;
        }
    }

    internal void Validate()
    {
        Check.That(TeamRules.IsSchoolName(SchoolName), StoreReasons.SchoolNameRefused);
        Check.Range(Address, 0, Prefectures - 1);
        Check.Range(FoundationDay, FirstYear, LastYear);
        Check.Text(TeamData, 256);
        Check.That(TeamRules.FaultOf(TeamData) is null, $"{nameof(TeamData)}: {TeamRules.FaultOf(TeamData)}");
        Check.Range(Tactics, 0, LastTactics);
        Check.Range(UniformNo, 0, LastCatalogueRow);
        Check.Range(FormationNo, 0, LastCatalogueRow);
        Check.Range(Achieve1, 0, LastTitle);
        Check.Range(Achieve2, 0, LastTitle);
        Check.Range(AchieveLink, 0, LastParticle);
        Check.Range(NoBattle, 0, 1);
    }

    /// <summary>
    /// Refuses a change of what a team registered for the week keeps until the lock on its editing ends: the prefecture and
    /// the founding year. Titles, tactics and whether it accepts battles change at any time, and so does the team, which
    /// the team editor may have changed.
    /// </summary>
    internal void KeepLocked(TeamRow team, DateTime time) => Check.That(
        time >= team.EditableTime || (Address, FoundationDay) == (team.Profile.Address, team.Profile.FoundationDay),
        "The prefecture and the founding year can be changed only when the week is over.");
}
