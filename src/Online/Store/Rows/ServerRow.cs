namespace Dolvane.Online.Store;

public enum ServiceStatus
{
    Normal,
    Info,
    Stop,
}

/// <summary>What the operator tells the games of one platform: the newest version, a notice, and whether they may play.</summary>
public sealed record ServiceNotice(int Version, string Message, ServiceStatus Status);

/// <summary>The operator's one row of settings. Desktop games read the Android notice.</summary>
public sealed record ServerRow(
    ServiceNotice Android,
    ServiceNotice Ios,
    int AppNum,
    int AppTextNum,
    int NativeNum,
    string ShowAppData,
    string ShowNativeData,
    string DifficultyData)
{
    public const int CurrentVersion = 25;
    public const string DefaultDifficulty = "10,40,30,10,10:0,30,40,20,10:0,0,30,50,20:0,0,20,60,20";

    static readonly ServiceNotice Open = new(CurrentVersion, "", ServiceStatus.Normal);

    public static ServerRow Initial { get; } =
        new(Open, Open, AppNum: -1, AppTextNum: 0, NativeNum: -1, "", "", DefaultDifficulty);
}
