using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

/// <summary>
/// What the player is told when the league's file on this machine, or a refusal of the store, rather than a connection,
/// failed an operation: each trouble as what it is, with what the player can do about it.
/// </summary>
public static class LeagueFileText
{
    public const string ReadOnly = "リーグの記録（league.db）に\n書き込めません。ファイルの\n権限を確かめてください。";
    public const string InUse = "リーグの記録（league.db）を\nほかのプログラムが使っています。\n閉じてから、もう一度どうぞ。";
    public const string DiskFull = "ディスクがいっぱいで\nリーグの記録を残せません。\n空きを作ってから、もう一度。";
    public const string DiskError = "リーグの記録（league.db）を\n読み書きできませんでした。\nディスクを確かめてください。";

    public const string BattlesUsedToday = "1日に対戦できる回数の\n上限に達しました。\n明日また対戦してください。";
    public const string SoonerThanAMatch = "試合の長さより早く\n結果が届いたため、この\n対戦は記録されません。";
    public const string RivalsShareUsed = "相手のチームが1時間に\n受けられる対戦の上限に\n達したため記録されません。";
    public const string SignUpsUsedHere = "この接続から今日登録できる\nチームの数を超えました。\n明日またお試しください。";
    public const string Banned = "このチームは、リーグに\n参加できなくなっています。";
    public const string OwnedElsewhere = "このチームは、ほかの端末に\n引き継がれています。\n引き継いだ端末でどうぞ。";
    public const string WrongIdsHere = "この接続から、まちがった\n引き継ぎが続きました。\nしばらくしてからどうぞ。";
    public const string SchoolNameRefused = "この学校名はリーグで\n使えません。チーム編集で\n名前を変えてください。";
    public const string TeamRefused = "チームにリーグで使えない\n内容があります。チーム編集で\n直してから、もう一度どうぞ。";

    /// <summary>The heading over a refusal's words, which is no error of the connection or of the file.</summary>
    public const string RefusalHeading = "お知らせ";

    /// <summary>The text for the trouble; null where there was none, and the connection is to blame.</summary>
    public static string? Of(LeagueFileProblem? problem) => problem switch
    {
        LeagueFileProblem.ReadOnly => ReadOnly,
        LeagueFileProblem.InUse => InUse,
        LeagueFileProblem.DiskFull => DiskFull,
        LeagueFileProblem.DiskError => DiskError,
        _ => null,
    };

    /// <summary>The text for what the store refused; null where it refused nothing that the player can act on.</summary>
    public static string? Of(StoreRefusal? refusal) => refusal switch
    {
        StoreRefusal.BattlesUsedToday => BattlesUsedToday,
        StoreRefusal.SoonerThanAMatch => SoonerThanAMatch,
        StoreRefusal.RivalsShareUsed => RivalsShareUsed,
        StoreRefusal.SignUpsUsedHere => SignUpsUsedHere,
        StoreRefusal.Banned => Banned,
        StoreRefusal.OwnedElsewhere => OwnedElsewhere,
        StoreRefusal.WrongIdsHere => WrongIdsHere,
        StoreRefusal.SchoolNameRefused => SchoolNameRefused,
        StoreRefusal.TeamRefused => TeamRefused,
        _ => null,
    };

    /// <summary>The text for what failed the last operation, or the screen's own words for a failed connection.</summary>
    public static string OrConnection(string connection) =>
        BraskNetwork.Existing is { } client ? Of(client.FileProblem) ?? Of(client.Refusal) ?? connection : connection;
}
