namespace Dolvane.Game.Tournament;

/// <summary>
/// What each plate of a new bracket shows while the names are revealed. All plates turn in step, plate k landing on its
/// own name with its flip 5 + 2k; until then it steps two places a flip through the names still hidden. Each flip counts
/// afresh among the plates that are still turning and not landing, so no two plates ever show one school at a time, and a
/// name that is being revealed shows nowhere else.
/// </summary>
public sealed class NameRoulette(IReadOnlyList<TournamentSchoolData.Entrant> schools)
{
    const int FewestFlips = 5;

    public static int FlipsOf(int plate) => FewestFlips + 2 * plate;

    public int Plates => schools.Count;

    /// <summary>The back face (up from a quarter to three quarters of the turn) and then the front face of a flip, from 1.</summary>
    public (TournamentSchoolData.Entrant Back, TournamentSchoolData.Entrant Front) Faces(int plate, int flip)
    {
        var own = schools[plate];
        if (flip >= FlipsOf(plate))
            return (own, own);

        List<TournamentSchoolData.Entrant> turning = [.. schools.Where((_, other) => flip < FlipsOf(other))];
        var next = turning.IndexOf(own) + 2 * flip;
        return (turning[(next + 1) % turning.Count], turning[next % turning.Count]);
    }
}
