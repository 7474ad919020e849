/*
 * Wraps a recycled list of rows in a form that is built once and refilled on each Show. The caller
 * hands over the table and a callback, which gets the index of the pressed row before the form
 * closes.
 */
namespace Dolvane.Game.League;

/// <summary>Picks one line of a table: a prefecture, a slogan or a particle.</summary>
public sealed class OnlineProfileList : Component
{
    const float Pitch = 80;

    public required LeagueForm dialog { get; init; }
    public required RecycledList<OnlineProfileBase> profileList { get; init; }

    public static OnlineProfileList Build(SceneObject parent, float rowsShown)
    {
        // The row count may be a fraction: 8.6 rows give a list 688 high in a form 918 high.
        var height = rowsShown * Pitch;
        var form = LeagueForm.Build(parent, nameof(OnlineProfileList), (680, height + 230), heading: "", at: (0, 20));
        form.Unfolds = true;
        form.AddCloseButton();
        return form.Owner.Add(new OnlineProfileList
        {
            dialog = form,
            profileList = RecycledList<OnlineProfileBase>.Build(
                form.Panel, (-8, 42), (600, height), Pitch, list => OnlineProfileBase.Build(list, Pitch)),
        });
    }

    public void Show(string heading, string[] table, int current, Action<int> onChosen)
    {
        dialog.Heading.Text = heading;
        // The current index both sets the list's focus and marks the selected row.
        profileList.Show(table.Length, current, (index, row) => row.SetData(table[index], index == current), ClickList);
        dialog.Open();

        void ClickList(int index) => dialog.Press(() =>
        {
            onChosen(index);
            dialog.Close();
        })();
    }
}
