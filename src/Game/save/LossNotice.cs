namespace Dolvane.Game.Save;

/// <summary>What the game could not keep of the player's things, told to the player once the title has greeted them.</summary>
public static class LossNotice
{
    public const string SaveDamaged = "セーブデータが壊れていたため\nひとつ前のデータから\n再開します";
    public const string SaveLost = "セーブデータが壊れていたため\nはじめから始めます";
    public const string EntriesDropped = "セーブデータの一部が\n壊れていたため\n読み込めませんでした";
    public const string EntriesRestored = "壊れていたセーブデータの一部を\nひとつ前のデータから\n読み込みました";
    public const string LeagueReset = "リーグの記録が壊れていたため\n記録をリセットしました";
    public const string LeagueGone = "リーグの記録が見つからないため\n記録をリセットしました";
    public const string LeagueTeamLost = "リーグのチームとのつながりが\n壊れていたため、全国遠征で\n新しく登録し直してください";
    public const string LeagueTeamUnknown = "リーグの記録にチームが\nなかったため、セーブデータの\nチームで登録し直しました";
    public const string ServedLeagueTeamUnknown = "サーバーのリーグにチームが\nなかったため、セーブデータの\nチームで登録し直しました";
    public const string SignUpKept = "リーグに登録した直後に\nゲームが終わっていたため\n登録を記録し直しました";
    public const string TakeoverIdLost = "リーグのチームのIDが\n壊れていたため、全国遠征で\n新しく登録し直してください";

    static readonly List<string> pending = [];

    /// <summary>Set once the title has greeted the player; what is found after that is told at once.</summary>
    static bool hasGreeted;

    /// <summary>The save as loaded; what it gave up is known once the game has read its values of the wrong kind too.</summary>
    static FilePrefsStore? unread;

    public static IReadOnlyList<string> Pending => pending;

    /// <summary>A save was there and lost something, so whoever plays has played here before.</summary>
    public static bool HadDamagedSave { get; private set; }

    /// <summary>
    /// Notes what the load of the save had to give up. Entries of a key whose kind the game does not know show only as the
    /// game reads them, so those are counted when the messages are first shown.
    /// </summary>
    public static void Read(FilePrefsStore store)
    {
        unread = store.WasSetAside ? null : store;
        HadDamagedSave = store.WasSetAside || store.WasCut || store.LostPastCut;
        if (store.WasSetAside)
            Add(store.Keys.Count > 0 ? SaveDamaged : SaveLost);
    }

    static void Note(FilePrefsStore store)
    {
        // What a cut save held after its last whole entry, the save before had, or nothing had.
        // Told before what followed from it, as what the game found later without the lost ids.
        if (store.DroppedKeys.Count > 0 || store.LostPastCut)
            Add(EntriesDropped, first: true);
        else if (store.RestoredKeys.Count > 0)
            Add(EntriesRestored, first: true);
    }

    public static void Add(string text) => Add(text, first: false);

    static void Add(string text, bool first)
    {
        if (!pending.Contains(text))
            pending.Insert(first ? 0 : pending.Count, text);
    }

    /// <summary>Tells of a loss found during play at once, unless a dialog is up; before the title's greeting, with the rest.</summary>
    public static void Tell(string text)
    {
        Add(text);
        if (hasGreeted)
            ShowPending(() => { });
    }

    /// <summary>Shows the messages one after the other, unless another dialog is up, and then goes on.</summary>
    public static void ShowPending(Action then)
    {
        hasGreeted = true;
        if (unread is { } store)
        {
            unread = null;
            Note(store);
        }

        if (pending.Count == 0 || DM.Instance.IsActive())
        {
            then();
            return;
        }

        var text = pending[0];
        pending.RemoveAt(0);
        DM.Instance.Tell(text, () => ShowPending(then));
    }
}
