namespace Dolvane.Game.Data;

// Bats and rackets, and the draws that equip computer players from what the user owns.
public static partial class GameDataParams
{
    public const int BAT_NUM = 35;
    public const int BAT_HAVE_NUM_MAX = 36;
    public const int MIN_POWER = 100;
    public const int MAX_POWER = 200;
    public const int MIN_SPEED = 100;
    public const int MAX_SPEED = 300;

    public static readonly IReadOnlyDictionary<int, string> BAT_UNLOCK_DESC = Table<string>();

    public static readonly IReadOnlyList<string> BATTING_TYPE_NAME = ["右打ち", "左打ち", "両打ち"];

    static readonly RacketData[] Rackets =
        [new("ノーマル", Rarity.NORMAL, Vector3.One, new(0, 0, -30), Vector3.Zero, new(0.4f, 0.4f, 0.4f))];

    public enum ReceiveSeType { NORMAL, LIGHT, HEAVY, WOOD, METAL }

    public enum BattingType { RIGHT_HANDED, LEFT_HANDED, SWITCH_HITTER }

    public enum BatMainColorType
    {
        RED, WHITE, PURPLE, GREEN, YELLOW, BLUE, BROWN, LIGHT_BLUE, PINK, ORANGE, BLACK, RAINBOW, THREE,
    }

    /// <summary>How a racket is named and posed in the league's equipment list.</summary>
    public readonly record struct RacketData(
        string name, Rarity rarity, Vector3 selectScale, Vector3 eulerAngles, Vector3 buttonOffset, Vector3 buttonSize);

    public static int GetRacketNum() => Rackets.Length;

    public static RacketData GetRacketData(int no) => no >= 0 && no < Rackets.Length ? Rackets[no] : new() { name = "" };

    /// <summary>An owned item for each computer player.</summary>
    public static int[] GetRandomCpuItem(int cpuNum, int strength) =>
        DrawOwned([.. Enumerable.Range(0, ItemListManager.GetNum()).Where(GameSaveData.IsUnlockItem)], cpuNum, strength);

    /// <summary>An owned bat for each computer player.</summary>
    public static (int No, GameSaveData.BAT_COLOR_TYPE Color)[] GetRandomCpuBat(int cpuNum, int strength) =>
        DrawOwned([.. GameSaveData.GetUnlockBats()], cpuNum, strength);

    /// <summary>Draws without putting back. The pool is refilled at most so often; after that everyone gets row 0.</summary>
    static T[] DrawOwned<T>(List<T> owned, int count, int refills) where T : struct
    {
        var drawn = new T[count];
        var pool = new List<T>(owned);
        for (var i = 0; i < count; i++)
        {
            if (pool.Count == 0 && refills-- > 0)
                pool.AddRange(owned);
            if (pool.Count == 0)
                break;

            var index = Rand.Range(0, pool.Count);
            drawn[i] = pool[index];
            pool.RemoveAt(index);
        }

        return drawn;
    }
}
