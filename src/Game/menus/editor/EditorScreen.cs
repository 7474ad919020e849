using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Menus;

/// <summary>
/// The team editor or one of the screens behind it. Those work on the editor's copy of a team while one is being edited,
/// and otherwise on a player's stored selections.
/// </summary>
public abstract class EditorScreen : MenuScreen
{
    protected override AudioManager.BGM_INDEX Tune => AudioManager.BGM_INDEX.TEAM_EDIT;

    protected static bool IsSingle => selectMainGameMode == MainGameMode.SINGLE;

    /// <summary>Every screen of the editor explains the editor as a whole.</summary>
    public virtual void ClickHelpBtn() => Press(() => Scene_Help.Instance.ShowHelp(Scene_Help.HelpType.SCHOOL_EDIT_MODE));

    protected static void AskToDropEdits(Action onYes) => DM.Instance.Ask("編集した内容が\n反映されませんが\nよろしいですか？", onYes);

    /// <summary>The number under which a player's selections are stored.</summary>
    protected static int StoredAs(int playerNo) => IsSingle ? -1 : playerNo;

    /// <summary>For the developer's buttons: gives something for every catalogue row, and shows the screen anew.</summary>
    protected static void GrantAll(int rowCount, Action<int> grant)
    {
        for (var no = 0; no < rowCount; no++)
            grant(no);
        Prefs.Save();
        Go(SceneManager.Instance.GetNowScene());
    }
}
