namespace Dolvane.Game.Save;

/// <summary>
/// What a save of this game always holds, so that one that has lost it is known for damage however whole its text looks:
/// an empty object written over the save, or one put before it, reads as a new player otherwise, and its first save would
/// push the last whole copy out.
/// </summary>
public static class WholeSave
{
    /// <summary>
    /// The one family of keys that the game deletes: the claims of league rewards of weeks long past. Every other key, once
    /// saved, is in every later save.
    /// </summary>
    static readonly string[] Deleted = [League.RankingRewards.PREF_REWARD_GET + "#_#_#"];

    /// <summary>
    /// What the save lacks: the league ids of a team that it says is signed up (a save may lose one of them to damage, and
    /// finds it again, but never both), what the save before held, or its first start, which a save that holds points
    /// always holds: the title marks it before its welcome gift, the first points of all, and both go in one save. The game
    /// never saves an empty object, as its first save holds the league ids.
    /// </summary>
    public static string? Lacking(IReadOnlyDictionary<string, object?> save, IReadOnlyDictionary<string, object>? before)
    {
        if (save.Count == 0)
            return "every entry";
        if (save.GetValueOrDefault(BraskNetwork.DEFINE_SIGN_UP) is 1
            && !save.ContainsKey(BraskNetwork.DEFINE_SCHOOL_ID) && !save.ContainsKey(BraskNetwork.DEFINE_TAKEOVER_ID))
            return "the ids of the league team that it is signed up with";

        var gone = (before?.Keys ?? []).Where(key => !save.ContainsKey(key) && !Deleted.Contains(StoredKinds.FamilyOf(key)))
            .Order(StringComparer.Ordinal).ToList();
        if (gone.Count == 0)
        {
            return !save.ContainsKey(Menus.Scene_Title.PREF_FIRST_START_UP) && save.ContainsKey(GameSaveData.PointKey)
                ? $"\"{Menus.Scene_Title.PREF_FIRST_START_UP}\", though it holds points"
                : null;
        }

        // The entries that say most of what was lost come first.
        string[] telling = [Menus.Scene_Title.PREF_FIRST_START_UP, BraskNetwork.DEFINE_SCHOOL_ID, GameSaveData.PointKey];
        var named = telling.Where(gone.Contains).Concat(gone.Except(telling)).Take(3).Select(key => $"\"{key}\"");
        return $"{gone.Count} of the {before!.Count} entries of the save before it ({string.Join(", ", named)}"
            + (gone.Count > 3 ? ", ..." : "") + ")";
    }

    /// <summary>
    /// Why the copy is no earlier state of the save: it holds another league team's ids, as another player's save does.
    /// Taking over a team changes both ids too, but such a save holds all that its copy held, and nothing is merged into it.
    /// </summary>
    public static string? OtherTeam(IReadOnlyDictionary<string, object> save, IReadOnlyDictionary<string, object> copy)
    {
        string[] ids = [BraskNetwork.DEFINE_SCHOOL_ID, BraskNetwork.DEFINE_TAKEOVER_ID];
        var differing = ids.Where(key => save.GetValueOrDefault(key) is string own && copy.GetValueOrDefault(key) is string other
            && own != other).ToList();
        return differing.Count == 0 ? null : $"its {string.Join(" and ", differing.Select(key => $"\"{key}\""))} differ";
    }
}
