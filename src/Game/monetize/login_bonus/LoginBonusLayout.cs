/*
 * Builds the whole dialog in advance with its calendar and panel switched off, and gives the parts
 * to a LoginBonus, which shows and moves them. The cells and the month are missing at first, since
 * they depend on the server's date: LoginBonus.ShowCalendar asks for them through MonthHeading and
 * AddCells once a bonus is due. Siblings made later lie over earlier ones, so the order of the
 * calls in Build matters.
 */
namespace Dolvane.Game.Monetize;

/// <summary>The login bonus: a wall calendar of five by five cells, and the panel with the day's amount.</summary>
public static class LoginBonusLayout
{
    public const string ClosePanelButton = "CloseBonus";
    public const string CloseCalendarButton = "CloseCalendar";
    public const string VideoButton = "DoubleBonus";

    /// <summary>
    /// The plates are 106 wide, which leaves gaps of 6.
    /// </summary>
    const float CELL_INTERVAL = 112;
    const float POINT_OFFSET = 8;
    const int Columns = 5;

    static readonly Color Red = new(0.93f, 0.2f, 0.07f);
    static readonly Color Blue = new(0.29f, 0.34f, 0.9f);
    static readonly Color Green = new(0.1f, 0.61f, 0.16f);

    public static LoginBonus Build(SceneObject parent)
    {
        // The parts all hang below this root, because LoginBonus ends the dialog by switching off
        // the root's children.
        var root = Kit.Overlay(parent, "LoginBonusDialog", Depth.Help);
        root.Add(new ModalLayer());
        var back = Kit.Cover(root, Palette.Shade).Owner.SetActive(false);

        var calendar = root.Child("Calendar").SetActive(false);
        Kit.Sprite(calendar, default, Picture.Load("monetize/calendar"));
        var month = Kit.Sprite(calendar, (-222, 372), Picture.Blank);
        Kit.Label(calendar, (86, 372), TextStyle.Banner.Sized(54), "ログインボーナス", maxWidth: 430);
        Kit.Label(calendar, (0, 268), TextStyle.Body.Sized(28), "毎日あそんで、スタンプをあつめよう！");
        // Two intervals to the left puts the middle one of the five columns at x 0. The group is
        // made here, before the button and the lock, so that cells added later still lie beneath
        // them.
        var cells = calendar.Child("Cells", (-2 * CELL_INTERVAL, 176));
        var closeCalendar = Kit.Button(calendar, (0, -404), Tone.Blue, "閉じる", size: (260, 92), name: CloseCalendarButton);
        var burst = Fx.AddBurst(calendar, scale: 0.6f);
        // Comes last in the calendar to lie over its close button. ShowCalendar removes it when
        // the bonus panel opens.
        var touchLock = Kit.Cover(calendar, Color.Clear).Owner;

        var fade = Kit.Cover(root, Palette.Shade).Owner.SetActive(false);
        var panel = root.Child("Bonus").SetActive(false);
        Fx.Add(panel, Fx.Rays, scale: 1.6f);

        // The frame hides this until it shrinks and takes the close button with it.
        Kit.Tag(panel, (0, -204), (340, 56), Palette.Blue, "クリックで閉じる");
        var frame = Kit.Plate(panel, default, (600, 660));
        // Stops clicks on the panel from reaching the fade behind, where they would close it.
        // LoginBonus disables it once the bonus is doubled.
        frame.Owner.Add(new HitBox(frame.Size));
        // The offer and the mark below swap places when the video has been watched to its end.
        var offer = panel.Child("VideoOffer");
        var doubled = panel.Child("Doubled").SetActive(false);
        Kit.Sprite(doubled, (0, 150), Icons.Gift, height: 110);
        Kit.Tag(doubled, (196, 128), (132, 56), Palette.Pink, "2倍！");

        // Needs the finished parts, while the buttons need its methods, so the clicks are wired
        // only after it exists.
        var bonus = root.Add(new LoginBonus
        {
            dialogBack = back,
            listDialog = calendar,
            monthSprite = month,
            cellParentObj = cells,
            checkEffect = burst,
            lockCloseFade = touchLock,
            getPointFade = fade,
            getPointDialog = panel,
            Frame = frame,
            getPointText = Kit.Label(panel, (0, 196), TextStyle.Banner.Sized(108)),
            getPointInfo = Kit.Label(panel, (0, 100), TextStyle.Body.Sized(36), "ボーナスをゲットしました！").Owner,
            VideoOffer = offer,
            DoubledMark = doubled,
        });
        closeCalendar.AddClickEvent(bonus.CloseListDialog);
        calendar.Add(new EnterKey(bonus.CloseListDialog, EnterKey.WhileUncovered(closeCalendar.Owner)));
        fade.Name = "BonusFade";
        Kit.MakeClickable(fade, bonus.ClickCloseGetPointDialog);
        var isFadeUncovered = EnterKey.WhileUncovered(fade);
        // Enter closes the panel only as the notice of a doubled bonus; before that it must not
        // throw away the offer of the video.
        panel.Add(new EnterKey(bonus.ClickCloseGetPointDialog, () => bonus.IsDoubled && isFadeUncovered()));
        AddVideoOffer(offer, bonus);
        return bonus;
    }

    /// <summary>
    /// A month of two digits ends further right, at 102 instead of 80, and pushes the sign after it
    /// from 84 to 104, so that both forms look centred.
    /// </summary>
    public static Picture MonthHeading(int month) => Picture.Draw($"login_{month}", 160, 110, $"""
        <rect x="4" y="4" width="152" height="102" rx="22" fill="{Palette.Paper}" stroke="{Palette.Ink}" stroke-width="5"/>
        <g font-weight="800" fill="{Palette.Ink}">
          <text x="{(month < 10 ? 80 : 102)}" y="80" font-size="68" text-anchor="end">{month}</text>
          <text x="{(month < 10 ? 84 : 104)}" y="80" font-size="40">月</text>
        </g>
        """);

    /// <summary>Stamps the days before <paramref name="today"/>, and answers its amount and its hidden stamp.</summary>
    public static (SceneObject Amount, SceneObject CheckMark) AddCells(SceneObject parent, int today)
    {
        // The array makes the cells right away and once, so the stamps created next lie over all
        // the plates.
        var cells = LoginCalendar.bonusPointList.Select((points, index) => AddCell(parent, index, points, today)).ToArray();
        // Counts from 0 and must lie within the bonus list. With today at 2, three stamps are made
        // and the third is hidden; ShowCalendar drops it in place of the amount.
        var marks = cells.Take(today + 1)
            .Select(cell => Kit.Sprite(parent, cell.At, Picture.Load("monetize/stamp"), height: 96).Owner)
            .ToArray();
        return (cells[today].Amount, marks[today].SetActive(false));
    }

    static (Point At, SceneObject Amount) AddCell(SceneObject parent, int index, int points, int today)
    {
        var day = index + 1;
        // Every fifth day, the last column, is red. Days 1, 7, 13 and 19 run down the diagonal of
        // the grid in blue; day 25 would end it, but the test for red comes first.
        var color = day % 5 == 0 ? Red : day is 1 or 7 or 13 or 19 ? Blue : Green;
        // Rows go downwards, so y falls: index 7 is column 2 of row 1, at (224, -112).
        var at = new Point(index % Columns * CELL_INTERVAL, -(index / Columns) * CELL_INTERVAL);
        // Today's yellow wins over the day's own colour.
        var fill = index == today ? Palette.Yellow.Lighter(0.45f) : color == Green ? Color.White : color.Lighter(0.86f);
        var cell = Kit.Plate(parent, at, (106, 106), Plates.Chip(fill)).Owner;
        Kit.Label(cell, (-43, 34), TextStyle.Caption.Sized(22), $"{day}", Anchors.Left);

        // Days already stamped hide their amount; today's stays until its stamp falls.
        var amount = cell.Child("Amount", (0, -POINT_OFFSET)).SetActive(index >= today);
        Kit.Sprite(amount, (8, 22), color == Red ? Icons.Gift : Icons.Coin, height: color == Green ? 36 : 46);
        Kit.Label(amount, (0, -20), TextStyle.Body.Sized(28).Colored(color), $"{points}P", maxWidth: 94);
        return (at, amount);
    }

    /// <summary>
    /// A video that fails leaves all of this in place, so the player can try again.
    /// </summary>
    static void AddVideoOffer(SceneObject offer, LoginBonus bonus)
    {
        Kit.Sprite(offer, (0, 326), Icons.Gift, height: 120);
        Kit.Plate(offer, (0, -62), (520, 220), Plates.Patch(Palette.Yellow.Pale(), 22));
        Kit.Label(offer, (0, 14), TextStyle.Body.Sized(28), "動画を最後まで見ると");
        Kit.Label(offer, (0, -24), TextStyle.Body.Sized(28), $"今日のボーナスが<color={Palette.Pink}FF>2倍</color>に！");
        Kit.Button(offer, (0, -108), Tone.Orange, "動画で2倍", bonus.ClickVideoAdButton, (420, 104), Icons.Video, VideoButton);
        // Lives in the offer so that it goes together with the video's button. It works only after
        // the panel's short lock, and closing here returns to the calendar, as the bonus was not
        // doubled.
        Kit.Button(offer, (0, -244), Tone.Blue, "閉じる", bonus.ClickCloseGetPointDialog, (260, 92), name: ClosePanelButton);
    }
}
