/*
 * Builds the profile page once and connects its two components: OnlineProfileUser, which edits the
 * choices, and OnlineProfile, which handles the panel, the team and the sending. The widgets come
 * first, then the editor that writes into their labels, then the panel that holds the editor, and
 * last the click handlers, which need both. Most texts start empty, because the editor fills them
 * when the page is shown.
 */
namespace Dolvane.Game.League;

/// <summary>The profile panel: the team's card above, and an entry form on a notebook page below it.</summary>
public static class ProfileLayout
{
    const float FieldX = 90;
    const float FieldWidth = 460;
    const float FieldHeight = 84;
    const float ButtonY = -494;

    public static OnlineProfile Build(SceneObject root)
    {
        var (holder, frame) = LeagueLayout.Panel(root, nameof(OnlineProfile));
        var (eraserFrame, profileFrame, buttonFrame) = (frame.Child("Team"), frame.Child("Form"), frame.Child("Buttons"));
        Kit.Heading(eraserFrame, "プロフィール");
        var card = Kit.Plate(eraserFrame, (0, 385), (702, 300)).Owner;
        var turf = LeagueLayout.Turf(card, (-244, 0), (176, 260));
        var teamSelect = Kit.Button(card, (-24, -84), Tone.Teal, "チーム選択", size: (236, 88));
        var teamEdit = Kit.Button(card, (214, -84), Tone.Green, "チーム編集", size: (236, 88));

        var page = Kit.Notebook(profileFrame, (0, -96), (702, 640)).Owner;
        var address = Field(page, 236, "出身地", "Address");
        Caption(page, 142, "創立");
        // At 350 wide around x = 40 the field ends at x = 215, which leaves room for the 年 label
        // at 260. The limit of four characters fits the editor's last year, 9999.
        var year =
            TextField.Add(page, (FieldX - 50, 142), (FieldWidth - 110, 72), limit: 4, KeyboardType.NumberPad, "FoundingYear");
        Kit.Label(page, (260, 142), TextStyle.Body.Sized(36), "年");
        var tactics = Field(page, 46, "作戦", "Tactics");
        Caption(page, -38, "称号");
        var word1 = Kit.Button(page, (-200, -110), Tone.Teal, "", size: (250, FieldHeight), name: "Achieve1");
        var link = Kit.Button(page, (0, -110), Tone.Purple, "", size: (140, FieldHeight), name: "AchieveLink");
        var word2 = Kit.Button(page, (200, -110), Tone.Teal, "", size: (250, FieldHeight), name: "Achieve2");
        var noBattle = Field(page, -218, "留守中の\n対戦", "NoBattle");
        Kit.Label(page, (FieldX, -280), TextStyle.Caption.Sized(22), "挑まれた試合でもポイントがもらえます");

        // The editor gets the labels inside the buttons, so a new choice appears as the button's
        // caption. The button for matches while away is passed whole because its tone changes as
        // well.
        var editor = holder.Add(new OnlineProfileUser
        {
            charaObj = FigureStand.Add(turf, (0, -108), 204),
            textTitle = LeagueLayout.Slate(card, (94, 96), (468, 56), 30),
            textName = Kit.NameLabel(card, (94, 14), TextStyle.Body.Sized(48), maxWidth: 460),
            textAddress = address.Text!,
            textfoundationDay = year,
            textTactics = tactics.Text!,
            textAchieve1 = word1.Text!,
            textAchieveLink = link.Text!,
            textAchieve2 = word2.Text!,
            noBattleButton = noBattle,
            profileList = OnlineProfileList.Build(holder, rowsShown: 8.6f),
            tacticsList = OnlineProfileList.Build(holder, rowsShown: OnlineUserData.TacticsList.Length),
            achieveList = OnlineAchieveList.Build(holder),
        });
        // The first cover hides the team choice and ends at x = 96, where the team edit button
        // begins, so that one stays usable on tour. The second spans y = 97 to 283 and so takes in
        // both the home field (194 to 278) and the year field (106 to 178). If any of these move,
        // the covers must move with them.
        GlintButtonController[] locks = [Lock(card, (-24, -84), (240, 92)), Lock(page, (FieldX, 190), (FieldWidth + 8, 186))];
        // The caption is only a start; OnlineProfile.Show sets it to register or save.
        var entry = Kit.Button(buttonFrame, (-29, ButtonY), Tone.Orange, "登録する", size: (400, 120), icon: Icons.Check);
        var profile = holder.Add(new OnlineProfile
        {
            Frame = frame,
            Slides = [(eraserFrame, 600), (profileFrame, -1100), (buttonFrame, -300)],
            profileUser = editor,
            changeButtonFrame = [.. locks.Select(cover => cover.Owner)],
            entryText = entry.Text!,
            Shield = LeagueLayout.Shield(frame),
        });

        (GlintButtonController Button, Action Action)[] wiring =
        [
            (teamSelect, profile.ClickSelectSchoolButton), (teamEdit, profile.ClickEditSchoolButton),
            (address, editor.ShowAddressList), (tactics, editor.ShowTacticsList), (noBattle, editor.ClickNoBattleButton),
            (word1, editor.ShowAchieve1List), (link, editor.ShowAchieveLinkList), (word2, editor.ShowAchieve2List),
            (locks[0], profile.ChangeBt), (locks[1], profile.ChangeBt), (entry, profile.ClickEntry),
            (Kit.BackButton(eraserFrame), profile.ClickReturn),
            (Kit.IconButton(buttonFrame, (Kit.Left + 46, ButtonY), Tone.Teal, Icons.Help, name: "Help"), profile.ClickHelp),
            (DeleteButton(buttonFrame), profile.ClickDelete),
        ];
        foreach (var (button, action) in wiring)
            button.AddClickEvent(profile.Press(action));
        // The year has no click to wire; the finished text goes straight to the editor, which
        // parses it.
        year.OnInputComplete = editor.SetFoundationDay;
        return profile;
    }

    /// <summary>Its icon alone could be read as a reload, so it says what it does: it takes back the edits of this visit.</summary>
    static GlintButtonController DeleteButton(SceneObject buttonFrame)
    {
        const float width = 160;
        // Half the width is taken off so that the button's right edge, not its centre, sits at
        // Kit.Right.
        var button = Kit.Button(buttonFrame, (Kit.Right - width / 2, ButtonY), Tone.Pink, "", size: (width, 120), name: "Delete");
        Kit.Sprite(button.Owner, (0, 24), Icons.Retry, height: 60);
        Kit.Label(button.Owner, (0, -27), TextStyle.OnColor.Sized(26), "取り消す");
        return button;
    }

    static void Caption(SceneObject page, float y, string text) =>
        Kit.Label(page, (-312, y), TextStyle.Body, text, Anchors.Left);

    /// <summary>
    /// Caption and button share one y, so a row moves as a whole. The button starts without text
    /// and the editor supplies it.
    /// </summary>
    static GlintButtonController Field(SceneObject page, float y, string caption, string name)
    {
        Caption(page, y, caption);
        return Kit.Button(page, (FieldX, y), Tone.Teal, "", size: (FieldWidth, FieldHeight), name: name);
    }

    static GlintButtonController Lock(SceneObject parent, Point at, Point size)
    {
        // A shade, under which what is locked still reads white on its own colour; and the lock on the corner, off the words.
        var veil = Kit.Plate(parent, at, size, Plates.Patch(Palette.Ink, 22));
        (veil.Alpha, veil.Owner.Name) = (0.35f, "Locked");
        // Placed from the cover's centre: for a size of 240 by 92 the lock sits at (112, 40), near
        // the upper right corner.
        Kit.Sprite(veil.Owner, (size.X / 2 - 8, size.Y / 2 - 6), Icons.Lock, 56);
        var button = Kit.MakeButton(veil);
        // A scale of 1 keeps the cover at full size when pressed, so it does not shrink off what
        // it covers.
        button.Button.PressedScale = 1;
        return button;
    }
}
