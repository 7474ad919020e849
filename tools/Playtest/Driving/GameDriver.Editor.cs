using Dolvane.Engine.Storage;
using Dolvane.Game.Menus;

namespace Dolvane.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Goes from the title into the editor of a team, as someone who has seen its help.</summary>
    public void OpenEditor(int schoolNo = 0)
    {
        Prefs.SetFlag($"PREF_FIRST_HELP{Scene_Help.HelpType.SCHOOL_EDIT_MODE}", true);
        Start();
        Click("チーム");
        Click($"Choose{schoolNo}");
        WaitFor(SceneManager.SceneType.SCHOOL_EDIT);
    }

    /// <summary>Replaces the text in the entry box, once that is open, and confirms it.</summary>
    public void Retype(string text)
    {
        WaitUntil(() => Scene.Find<ScreenKeyboard>() is not null, "the entry box");
        while (Find<ScreenKeyboard>().Text != "")
            Press(Key.Backspace);
        Type(text);
        Press(Key.Enter);
    }

    /// <summary>Brings an entry of the picker into view and clicks it.</summary>
    public void PickEntry(int no)
    {
        WaitUntil(() => !IsSwitching && Scene.Find<PickerGrid>() is not null, "a picker");
        Find<PickerGrid>().Reveal(no);
        Click($"Entry{no}");
    }

    /// <summary>Shows a screen that nothing leads to, in place of the current one.</summary>
    public SceneObject ShowInstead(SceneObject screen)
    {
        SceneManager.Instance.DestroyScene();
        CharacterManager.Instance.Hide();
        CharacterManager.Instance.HideWord();
        return SceneManager.Instance.Owner.Attach(screen);
    }
}
