namespace Dolvane.Game.Menus;

/// <summary>The four teams as cards and, before a match, the row that decides for each side.</summary>
public static class SchoolSelectLayout
{
    // The decision button swells by up to 6% while it waits; at its largest it still keeps out of the banner's strip.
    const float FooterY = -502;

    /// <summary>The watching switch sits lower than the decision button, on the same foot, to leave its caption room.</summary>
    const float WatchingY = FooterY - 10;

    static readonly Color[] Backdrops = [Palette.Blue, Palette.Pink, Palette.Green, Palette.Orange];

    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_SchoolEditSelect), heading: "チームをえらぼう");
        var strip = Kit.Plate(root, (0, 486), (Kit.ContentWidth - 12, 88), Plates.Patch(Palette.Ink.WithAlpha(0.8f), 24)).Owner;
        var cards = root.Child("Cards");
        var match = root.Child("Match");
        var leave = LeaveCard(match);
        var decision = Kit.Button(match, (0, FooterY), Tone.Orange, "決定", size: (290, 116));
        var watching = Kit.Button(match, (-260, WatchingY), Tone.Grey, "", size: (186, 92), name: "Watching");

        var screen = root.Add(new Scene_SchoolEditSelect
        {
            prompt = Kit.Label(strip, default, TextStyle.Heading.Sized(32), maxWidth: 650),
            layoutAnchor = cards,
            selectBtnList = [.. Enumerable.Range(0, SchoolData.SCHOOL_NUM).Select(no => Card(cards, no))],
            tacticsBoard = Kit.Sprite(root, (0, -462), Picture.Load("team_select/tactics_board")).Owner,
            matchAnchor = match,
            leaveBtn = leave,
            decisionBtn = decision,
            decisionPulse = decision.Owner.Add(new ObjectStress { mSprite = [decision.Owner], STRESS_SCALE = 0.6f }),
            areaSelectBtn = Kit.Button(match, (0, FooterY), Tone.Orange, "コート選択", size: (310, 116)),
            gameWatchingBtn = watching,
            gameWatchingBtnBaloon = WatchingBalloon(match),
            selectFrame = SelectionFrame.Add(match, default).Get<GlintSlicedController>()!,
            playerMark = [Mark(match, 0), Mark(match, 1)],
            playerBtn =
            [
                Kit.Button(match, (-260, FooterY), Tone.Blue, "", size: (186, 92), name: "Side0"),
                Kit.Button(match, (260, FooterY), Tone.Pink, "", size: (186, 92), name: "Side1"),
            ],
            schoolDetailsDialog = SchoolDetailsDialog.Build(root),
        });

        foreach (var (no, card) in screen.selectBtnList.Index())
        {
            card.selectBtn.AddClickEvent(() => screen.ClickSelectBtn(no));
            card.frame.AddClickEvent(() => screen.ClickDetailsBtn(no));
        }

        foreach (var (side, button) in screen.playerBtn.Index())
            button.AddClickEvent(() => screen.ClickPlayerBtn(side));
        leave.AddClickEvent(screen.ClickSchoolBtnOther);
        decision.AddClickEvent(screen.ClickDecisionBtn);
        watching.AddClickEvent(screen.ClickGameWatchingBtn);
        screen.areaSelectBtn.AddClickEvent(screen.ClickAreaSelectBtn);
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }

    static SchoolSelectBtn Card(SceneObject parent, int no)
    {
        var (row, column) = Math.DivRem(no, 2);
        var paper = Kit.Plate(parent, ((column - 0.5f) * 354, 244 - row * 374), (346, 368));
        var card = paper.Owner;
        card.Name = $"Team{no}";
        var stage = Kit.Plate(card, (0, 66), (304, 194), Plates.Patch(Backdrops[no].Pale(), 16)).Owner;
        Kit.Plate(stage, (0, -74), (304, 46), Plates.Patch(Palette.Green.Lighter(0.25f), 16));
        Kit.Sprite(stage, (120, -6), Icons.Search, height: 40);
        Kit.Label(stage, (120, -36), TextStyle.Caption.Sized(22), "詳細");
        return card.Add(new SchoolSelectBtn
        {
            frame = Kit.MakeButton(paper),
            charaUniform = FigureStand.Add(stage, (0, -80), height: 166),
            schoolName = Kit.NameLabel(card, (0, -56), TextStyle.Body.Sized(30), maxWidth: 300),
            joinText = Kit.Tag(card, (0, -10), (260, 40), Palette.Purple, ""),
            selectBtn = Kit.Button(card, (0, -124), Tone.Teal, "", size: (250, 84), name: $"Choose{no}"),
        });
    }

    static GlintButtonController LeaveCard(SceneObject parent)
    {
        var paper = Kit.Plate(parent, (0, -364), (700, 88), Plates.Card(Palette.Yellow.Pale()));
        paper.Owner.Name = "おまかせ";
        Kit.Sprite(paper.Owner, (-130, 0), Picture.Load("team_select/dice"), height: 72);
        Kit.Label(paper.Owner, (70, 0), TextStyle.Body.Sized(42), "おまかせ");
        return Kit.MakeButton(paper);
    }

    /// <summary>
    /// In the gap between the card of おまかせ and the switch under it, clear of both, and in front of the chosen card's
    /// frame, which comes down nearly to it; narrow enough to keep off the decision button beside it.
    /// </summary>
    static SceneObject WatchingBalloon(SceneObject match)
    {
        var balloon = Kit.Tag(match, (-260, WatchingY + 70), (212, 34), Palette.Paper, "↓ COM同士を観戦").Backing;
        balloon.SortOrder = 1;
        return balloon;
    }

    static Label Mark(SceneObject parent, int side) => Kit.Tag(parent, default, (124, 56), Palette.OfSide(side), "");
}
