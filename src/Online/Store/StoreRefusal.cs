using System.Globalization;
using System.Net;

namespace Dolvane.Online.Store;

/// <summary>Why the store refused a request, where the player can do something about it.</summary>
public enum StoreRefusal
{
    /// <summary>The team has had as many battles as a day holds; it may battle again once they are a day old.</summary>
    BattlesUsedToday,

    /// <summary>
    /// The battle was reported sooner after its search, or after the team's last battle, than a league match lasts, and counts
    /// for nobody.
    /// </summary>
    SoonerThanAMatch,

    /// <summary>The rival has been met in as many battles within the hour as one team could play, and this one counts for nobody.</summary>
    RivalsShareUsed,

    /// <summary>The player's network has signed up as many teams as it may for now.</summary>
    SignUpsUsedHere,

    /// <summary>The team may take no part in the league.</summary>
    Banned,

    /// <summary>The team has been taken over on another device, whose id this one no longer holds.</summary>
    OwnedElsewhere,

    /// <summary>So many wrong take-over ids came from the player's address that it has to wait before it tries another.</summary>
    WrongIdsHere,

    /// <summary>The school name is none that the team editor makes, and the team has to be named again there.</summary>
    SchoolNameRefused,

    /// <summary>
    /// The team holds what the team editor does not make (a player's name, item or shirt number, a value, a look), and has
    /// to be mended there. A game finds this before it sends the team; no store gives it as a refusal of its own.
    /// </summary>
    TeamRefused,
}

/// <summary>
/// The reasons that a store gives with its refusals, which the wire carries as they stand: so a game tells a refusal by its
/// status and its words, from servers old and new alike, and anything else stays an ordinary failure.
/// </summary>
public static class StoreReasons
{
    public const string BattlesUsedToday = "The team has had all its battles for today.";
    public const string SoonerThanAMatch = "The battle came sooner after its search, or the team's last battle, than a match lasts.";
    public const string RivalsShareUsed = "The rival has had all its battles for this hour.";
    public const string SignUpsUsedHere = "Too many teams were signed up from this network today. Try again tomorrow.";
    public const string Banned = "The team is banned from the league.";
    public const string OwnedElsewhere = "The team belongs to someone else.";
    public const string WrongIdsHere = "Too many wrong take-over ids came from this address. Try again later.";

    public static readonly string SchoolNameRefused = string.Create(CultureInfo.InvariantCulture,
        $"{nameof(TeamProfile.SchoolName)} must be up to {TeamRules.SchoolNameLimit} usable letters, not only blanks, and a school-type word.");

    static readonly Dictionary<(HttpStatusCode, string), StoreRefusal> Known = new()
    {
        [(HttpStatusCode.TooManyRequests, BattlesUsedToday)] = StoreRefusal.BattlesUsedToday,
        [(HttpStatusCode.TooManyRequests, SoonerThanAMatch)] = StoreRefusal.SoonerThanAMatch,
        [(HttpStatusCode.TooManyRequests, RivalsShareUsed)] = StoreRefusal.RivalsShareUsed,
        [(HttpStatusCode.TooManyRequests, SignUpsUsedHere)] = StoreRefusal.SignUpsUsedHere,
        [(HttpStatusCode.Forbidden, Banned)] = StoreRefusal.Banned,
        [(HttpStatusCode.Forbidden, OwnedElsewhere)] = StoreRefusal.OwnedElsewhere,
        [(HttpStatusCode.TooManyRequests, WrongIdsHere)] = StoreRefusal.WrongIdsHere,
        [(HttpStatusCode.BadRequest, SchoolNameRefused)] = StoreRefusal.SchoolNameRefused,
    };

    /// <summary>The refusal that a status and its reason tell of; null for any other failure.</summary>
    public static StoreRefusal? Of(HttpStatusCode status, string reason) =>
        Known.TryGetValue((status, reason.Trim()), out var refusal) ? refusal : null;
}
