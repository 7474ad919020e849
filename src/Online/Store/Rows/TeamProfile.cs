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

    const int LastTitle = 230;
    const int LastParticle = 15;

    // Newer games may bring more uniforms and formations; older ones show their first in place of an unknown one.
    const int LastCatalogueRow = 999;

    internal void Validate()
    {
        Check.Text(SchoolName, 32);
        Check.Range(Address, 0, Prefectures - 1);
        Check.Range(FoundationDay, -1, 9999);
        Check.Text(TeamData, 256);
        Check.Range(Tactics, 0, 3);
        Check.Range(UniformNo, 0, LastCatalogueRow);
        Check.Range(FormationNo, 0, LastCatalogueRow);
        Check.Range(Achieve1, 0, LastTitle);
        Check.Range(Achieve2, 0, LastTitle);
        Check.Range(AchieveLink, 0, LastParticle);
        Check.Range(NoBattle, 0, 1);
    }
}
