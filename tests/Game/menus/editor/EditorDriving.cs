/*
 * Gives the driver the steps that editor tests repeat: reading rows, typing into fields, tapping
 * messages away and saving. Editor waits for the scene before finding it, RowNames builds on
 * Editor, and Save builds on Dismiss.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Tests.Game.Menus;

/// <summary>Steps that the tests of the team editor share.</summary>
static class EditorDriving
{
    extension(GameDriver game)
    {
        public Scene_SchoolEdit Editor
        {
            get
            {
                game.WaitFor(SceneManager.SceneType.SCHOOL_EDIT);
                return game.Find<Scene_SchoolEdit>();
            }
        }

        public string[] RowNames => [.. game.Editor.characterDataPlates.Select(row => row.characterData.name)];

        public void Enter(string field, string text)
        {
            game.Click(field);
            game.Retype(text);
        }

        /// <summary>Reads a message and taps it away.</summary>
        public void Dismiss(string text)
        {
            game.WaitForText(text, seconds: 2);
            game.Click("DialogWholeButton");
            game.Pass(0.6f);
        }

        public void Save()
        {
            // Ends on the team selection, so a test that wants to edit further must choose a team
            // again.
            game.Click("保存");
            game.Dismiss("変更が保存されました");
            game.WaitFor(SceneManager.SceneType.SCHOOL_EDIT_SELECT);
        }
    }
}
