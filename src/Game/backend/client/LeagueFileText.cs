using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

/// <summary>
/// What the player is told when the league's file on this machine, rather than a connection, failed an operation: each
/// trouble as what it is, with what the player can do about it.
/// </summary>
public static class LeagueFileText
{
    public const string ReadOnly = "リーグの記録（league.db）に\n書き込めません。ファイルの\n権限を確かめてください。";
    public const string InUse = "リーグの記録（league.db）を\nほかのプログラムが使っています。\n閉じてから、もう一度どうぞ。";
    public const string DiskFull = "ディスクがいっぱいで\nリーグの記録を残せません。\n空きを作ってから、もう一度。";
    public const string DiskError = "リーグの記録（league.db）を\n読み書きできませんでした。\nディスクを確かめてください。";

    /// <summary>The text for the trouble; null where there was none, and the connection is to blame.</summary>
    public static string? Of(LeagueFileProblem? problem) => problem switch
    {
        LeagueFileProblem.ReadOnly => ReadOnly,
        LeagueFileProblem.InUse => InUse,
        LeagueFileProblem.DiskFull => DiskFull,
        LeagueFileProblem.DiskError => DiskError,
        _ => null,
    };

    /// <summary>The text for what failed the last operation, or the screen's own words for a failed connection.</summary>
    public static string OrConnection(string connection) => Of(BraskNetwork.Existing?.FileProblem) ?? connection;
}
