/*
 * Carries the run's outside settings as a record whose defaults apply wherever nothing is set.
 * Launcher.Launch puts the record into Current before it builds the save store, and code such as
 * Define reads it from there on each access. The properties are init-only, so a change means
 * putting a new record into Current, and values already copied out of the old one stay as they
 * were.
 */
using System.ComponentModel;

namespace Dolvane.Game.App;

/// <summary>What the player, or whoever hosts the game, can set from outside: by settings file or on the command line.</summary>
public sealed record GameSettings
{
    /// <summary>The settings of this run.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>
    /// Launch hands this to FilePrefsStore once, so replacing Current later does not move the
    /// saves.
    /// </summary>
    [Description("Where saves, the settings file, the built-in league and the log are kept.")]
    public string DataFolder { get; init; } = "";

    /// <summary>
    /// Null is the default and means no server, so readers have to check for it.
    /// </summary>
    [Description("The address of a league and room server. Without one, both run inside the game.")]
    public Uri? Server { get; init; }

    [Description("The application key that the server asks for.")]
    public string ApplicationKey { get; init; } = "";

    [Description("The client key that the server asks for.")]
    public string ClientKey { get; init; } = "";

    [Description("The window's height in pixels. At 0 it fits the monitor.")]
    public int WindowHeight { get; init; }

    /// <summary>
    /// The only switch here that starts on; the others are off until set.
    /// </summary>
    [Description("Smooth the edges of 3D models. Set it to false where drawing is slow.")]
    public bool Antialias { get; init; } = true;

    [Description("Fill banners and interstitials with the built-in posters.")]
    public bool Ads { get; init; }

    /// <summary>
    /// Launch copies this into Log.IsDebugOn first, so it already holds while the save is being
    /// opened.
    /// </summary>
    [Description("Show the developer's shortcuts and write debug lines to the log.")]
    public bool Developer { get; init; }

    /// <summary>
    /// Both store links in Define return this one value.
    /// </summary>
    [Description("The game's store page. Like every link, it opens nothing while empty.")]
    public string StorePageUrl { get; init; } = "";

    [Description("Where the poster on the title leads. While it is empty, the poster hangs still and takes no click.")]
    public string SeriesPageUrl { get; init; } = "";

    [Description("The league's privacy policy.")]
    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>
    /// The id follows directly, so a replacement has to bring its own separator, as the default
    /// does with its final slash.
    /// </summary>
    [Description("What stands before an app's id in the link of a house ad.")]
    public string AppPagePrefix { get; init; } = "https://example.com/apps/";

    /// <summary>
    /// Ends in "id" rather than a slash: the number 123 makes a link that ends in "id123".
    /// </summary>
    [Description("What stands before an app's number in its link on iOS.")]
    public string AppPageIosPrefix { get; init; } = "https://example.com/ios/id";

    [Description("The scheme and host of the messaging app's share link.")]
    public string MessageShareUrl { get; init; } = "https://example.com";

    /// <summary>
    /// The text lands in a query value, so it must be escaped beforehand; a bare "&amp;" would cut
    /// it short.
    /// </summary>
    [Description("What stands before the escaped text in the link that makes a post.")]
    public string PostSharePrefix { get; init; } = "https://example.com/post?text=";

    [Description("Where screenshots go. When empty, into the data folder.")]
    public string ScreenshotFolder { get; init; } = "";

    [Description("The salt of the string cipher.")]
    public string CipherSalt { get; init; } = "kq.zu.mebrolt.vintaq.hoparu_lem";

    [Description("The password of the cipher's key display.")]
    public string CipherPassword { get; init; } = "KLMQZPWOXBTJGHFC";

    [Description("The number of the cipher's key display.")]
    public int CipherNumber { get; init; } = 1;

    /// <summary>Holds a frame until the store has answered, so that frames run flat out still see no time-out.</summary>
    [Browsable(false)]
    public bool WaitsForStore { get; init; }
}
