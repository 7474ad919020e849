namespace Dolvane.Game.App;

/// <summary>What the player, or whoever hosts the game, can set from outside: by settings file or on the command line.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>Where saves, the embedded store and the log are kept.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>The league and room server; without one, both run inside the game.</summary>
    public Uri? Server { get; init; }

    public string ApplicationKey { get; init; } = "";
    public string ClientKey { get; init; } = "";

    /// <summary>Lets the advertising stand-ins fill banners and interstitials.</summary>
    public bool Ads { get; init; }

    /// <summary>Shows the developer's shortcuts and writes debug lines.</summary>
    public bool Developer { get; init; }

    /// <summary>The game's page in a store. Like every link, it opens nothing while empty.</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>Where the poster on the title leads.</summary>
    public string SeriesPageUrl { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>What stands before an app's id in the link of a house ad.</summary>
    public string AppPagePrefix { get; init; } = "https://example.com/apps/";

    /// <summary>The scheme and host of the messaging app's share link.</summary>
    public string MessageShareUrl { get; init; } = "https://example.com";

    /// <summary>What stands before the escaped text in the link that makes a post.</summary>
    public string PostSharePrefix { get; init; } = "https://example.com/post?text=";

    /// <summary>Where screenshots go. When empty, into the data folder.</summary>
    public string ScreenshotFolder { get; init; } = "";

    /// <summary>The salt of <see cref="EncDec"/>, and the password and number of its key display.</summary>
    public string CipherSalt { get; init; } = "kq.zu.mebrolt.vintaq.hoparu_lem";

    public string CipherPassword { get; init; } = "KLMQZPWOXBTJGHFC";
    public int CipherNumber { get; init; } = 1;

    /// <summary>Holds a frame until the store has answered, so that frames run flat out still see no time-out.</summary>
    public bool WaitsForStore { get; init; }
}
