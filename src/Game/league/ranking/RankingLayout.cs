/*
 * Puts the ranking panel together and wires its buttons. Build first makes the sheet that shows
 * the list, then the OnlineRanking component that needs the sheet, and only then attaches the
 * clicks of the tabs and the week button, because they call that component. Nearly everything
 * visible hangs from three groups that slide separately, while the dialogs hang from the holder.
 */
namespace Dolvane.Game.League;

/// <summary>The ranking panel: two tabs on a sheet with the list, the player's place under it, and a row of buttons.</summary>
public static class RankingLayout
{
    // The row and the privacy link under it both stay above the bottom strip that a banner may cover.
    const float ButtonY = -474;
    const float ButtonHeight = 92;

    public static OnlineRanking Build(SceneObject root)
    {
        // The frame starts switched off and is what the panel shows and hides. The holder stays
        // on, so the dialogs built under it neither slide nor switch with the frame.
        var (holder, frame) = LeagueLayout.Panel(root, nameof(OnlineRanking));
        var (top, body, buttonFrame) = (frame.Child("Top"), frame.Child("Body"), frame.Child("Buttons"));
        Kit.Plate(body, (0, 30), (702, 900));
        Kit.Plate(body, (0, 16), (664, 676), Plates.Patch(Palette.Cream));
        var rewardList = OnlineRankingRewardListManager.Build(holder);
        var sheet = holder.Add(new OnlineDailyRanking
        {
            titleText = Kit.Heading(top, ""),
            tabs =
            [
                Kit.Button(body, (-164, 484), Tone.Orange, "勝利数", size: (320, 92), icon: Icons.Trophy),
                Kit.Button(body, (164, 484), Tone.Grey, "得点率", size: (320, 92), icon: Icons.Ball),
            ],
            dayText = Kit.Label(body, (0, 412), TextStyle.Body.Sized(28)),
            explanation = Kit.Label(body, (0, 374), TextStyle.Caption, maxWidth: 640),
            list = RecycledList<OnlineRankBase>.Build(body, (-10, 16), (634, 664), OnlineRankBase.Pitch, OnlineRankBase.Build),
            listNote = Kit.Label(body, (0, 120), TextStyle.Caption.Sized(30)),
            numText = LeagueLayout.Slate(body, (0, -362), (650, 68), 32),
            weekButton = Kit.Button(buttonFrame, (-72, ButtonY), Tone.Purple, "先週を見る", size: (340, ButtonHeight), icon: Icons.Clock),
            user = OnlineRankingUser.Build(holder),
        });
        // Each group rests at y 0 and waits at the height given here: the top above the display,
        // the body and the buttons below it.
        var ranking = holder.Add(new OnlineRanking
        {
            Frame = frame,
            Slides = [(top, 300), (body, -1220), (buttonFrame, -300)],
            weeklyRanking = sheet,
        });

        // A tab's position is cast to RANKING_KIND, so the order of the tabs must follow the
        // enum's values. Press drops the click while the panel is leaving or a request is running.
        foreach (var (kind, tab) in sheet.tabs.Index())
            tab.AddClickEvent(ranking.Press(() => ranking.ClickTab((BraskNetwork.RANKING_KIND)kind)));
        sheet.weekButton.AddClickEvent(ranking.Press(ranking.ClickOtherWeek));
        Kit.BackButton(top, ranking.Press(ranking.ClickReturn));
        Kit.IconButton(buttonFrame, (Kit.Left + 50, ButtonY), Tone.Teal, Icons.Help, ranking.Press(ranking.ClickHelp), ButtonHeight,
            "Help");
        // The week button, 340 wide around -72, ends at 98, and this one, 244 wide around 229,
        // starts at 107; widening either by much makes them overlap.
        Kit.Button(buttonFrame, (229, ButtonY), Tone.Pink, "報酬", ranking.Press(rewardList.ClickRankingRewardList), (244, ButtonHeight),
            Icons.Gift);
        PrivacyLink(buttonFrame, ranking.Press(ranking.ClickPrivacyPolicy));
        return ranking;
    }

    static void PrivacyLink(SceneObject parent, Action onClick)
    {
        // The tag is only a label on a plate; the next step makes the plate's sprite the button
        // and passes the label along as its text.
        var label = Kit.Tag(parent, (0, Kit.Bottom + 18), (290, 34), Palette.Paper, "プライバシーポリシー");
        Kit.MakeButton(label.Backing.Get<GlintSpriteController>()!, onClick, label);
    }
}
