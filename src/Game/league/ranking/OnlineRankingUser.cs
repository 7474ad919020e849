/*
 * Shows one ranked team on a card and offers its players for a closer look. Build makes the form,
 * the card and the details button once, and Show refills them for each entry before opening the
 * form. The details button reads the BATTLE_OPPONENT slot, so Show has to restore the tapped team
 * into that same slot first.
 */
using Dolvane.Game.Menus;

namespace Dolvane.Game.League;

/// <summary>The card of a team tapped in the ranking, from which its players can be looked at.</summary>
public sealed class OnlineRankingUser : Component
{
    const float OpenDelay = 0.1f;

    public required LeagueForm dialog { get; init; }
    public required OnlineUser card { get; init; }
    public required SceneObject detailButton { get; init; }

    public static OnlineRankingUser Build(SceneObject parent)
    {
        var form = LeagueForm.Build(parent, nameof(OnlineRankingUser), (720, 550), heading: "");
        var card = OnlineUser.Build(form.Panel, "Card", (0, 46), Palette.Teal);
        card.Owner.LocalScale = new Vector3(0.96f);
        card.HideTactics();
        form.AddButton(150, Tone.Blue, "閉じる", () => form.Close());

        var details = SchoolDetailsDialog.Build(parent);
        var button = form.AddButton(-150, Tone.Green, "チーム詳細", () => details.OpenDialog(0, SchoolData.DataType.BATTLE_OPPONENT));
        return form.Owner.Add(new OnlineRankingUser { dialog = form, card = card, detailButton = button.Owner });
    }

    public void Show(BraskNetwork.UserData entry, int index)
    {
        var team = new OnlineUserData();
        team.Read(entry.schoolData, entry.weeklyData);
        card.Commit(team);
        // RestoreInto is called for its effect as well as its answer: when it returns false, the
        // details button is hidden.
        detailButton.SetActive(team.RestoreInto(SchoolData.DataType.BATTLE_OPPONENT));
        // The index counts from 0, so index 0 reads 1位.
        dialog.Heading.Text = $"{index + 1}位";
        dialog.Open(OpenDelay);
    }
}
