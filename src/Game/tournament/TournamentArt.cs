namespace Dolvane.Game.Tournament;

/// <summary>The pictures and captions that the tournament's parts share.</summary>
public static class TournamentArt
{
    /// <summary>The longest name of a region, which the opening shows smaller.</summary>
    public const string NorthEast = "北海道東北";

    static readonly string[] Trophies = ["trophy_bronze", "trophy_silver", "trophy_gold"];

    public static PictureCollection Pictures { get; } = PictureCollection.Folder("tournament");

    public static Picture Trophy(GameSaveData.TournamentType type) => Pictures[Trophies[(int)type]];

    /// <summary>Hokkaido plays with the north-east, and is named with it for its own schools.</summary>
    public static string RegionName(int prefecture) => prefecture == 0 ? NorthEast : GameDataParams.GetRegionalName(prefecture);

    /// <summary>Names a match by its round and number, both counted from 1.</summary>
    public static string MatchName(int battleNum, int battleNo) =>
        battleNum == GameDataParams.TOURNAMENT_BATTLE_NUM ? "決勝戦" : $"{battleNum}回戦 第{battleNo}試合".ConvStrEm();
}
