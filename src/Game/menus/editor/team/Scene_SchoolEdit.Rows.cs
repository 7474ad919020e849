/*
 * Runs the row list of the team editor. A first touch on a position button picks a row, and a
 * second on another row swaps the two players' data and slides both rows into place. While rows
 * move, movingRows keeps buttons, fields and scrolling off. InitRows attaches the handlers once,
 * and ResetRows puts everything at rest each time the screen is shown.
 */
namespace Dolvane.Game.Menus;

// The five players' rows, and swapping two of them.
public sealed partial class Scene_SchoolEdit
{
    public const float BUTTON_SPACE = 155;

    const float SwapSeconds = 0.75f;
    const float SwapDelay = 0.2f;

    int? pickedRow;
    /// <summary>
    /// A count, since two rows slide at once and the swap ends only with the last.
    /// </summary>
    int movingRows;

    public required ScrollManager scrollManager { get; init; }
    public required CharacterDataPlate[] characterDataPlates { get; init; }
    public required SceneObject selectFrame { get; init; }

    /// <summary>The rows' own records, not copies.</summary>
    SchoolData.CharacterData[] Players => [.. characterDataPlates.Select(row => row.characterData)];

    bool IsSwapping => movingRows > 0;

    bool IsButtonActive => IsActive() && !IsSwapping && !scrollManager.IsScrollMove();

    /// <summary>
    /// Row 0 lies at 0 and row 3 at -465.
    /// </summary>
    static float RowY(int no) => -no * BUTTON_SPACE;

    void InitRows()
    {
        foreach (var (no, row) in characterDataPlates.Index())
        {
            // Players is read anew at each check, so numbers edited in other rows count at once.
            row.Init(isWorn: number => Players.Any(player => player.uniformNumber == number));
            row.positionBtn.AddClickEvent(() => PressRow(() => ClickPositionTypeBtn(no)));
            row.itemBtn.AddClickEvent(() => PressRow(() => OpenItems(no)));
            row.characterName.OnInputStart += () => PressRow(() => Pick(null));
            row.characterName.OnInputOpenCancel = () => RefuseRenaming("選手名");
        }
    }

    void ResetRows()
    {
        // A count left over from slides cut short would keep IsSwapping true and the buttons dead.
        movingRows = 0;
        Pick(null);
        foreach (var (no, row) in characterDataPlates.Index())
        {
            row.Owner.StopTweens();
            row.Owner.LocalY = RowY(no);
            row.SetPositionType(FormationListManager.GetPosType(formationNo, no));
            row.LockEditCharacterName(IsInEvent);
        }
    }

    void PressRow(Action action)
    {
        if (IsButtonActive)
            Press(action);
    }

    void ClickPositionTypeBtn(int no)
    {
        DropTouchChangeDesc();
        if (pickedRow is { } other && other != no)
            Swap(other, no);
        // Also clears the pick after a swap, because pickedRow still holds the first row. Touching
        // the picked row again just drops it.
        Pick(pickedRow is null ? no : null);
    }

    void Pick(int? no)
    {
        pickedRow = no;
        selectFrame.SetActive(no is not null);
        if (no is { } row)
            selectFrame.SetParent(characterDataPlates[row].positionBtn.Owner, keepWorldPose: false);
    }

    void Swap(int first, int second)
    {
        var (one, other) = (characterDataPlates[first], characterDataPlates[second]);
        // Kept aside because the next line overwrites the first row's record in place.
        var (name, itemNo) = (one.characterData.name, one.characterData.itemNo);
        one.UpdateCharacterData(other.characterData.name, other.characterData.itemNo);
        other.UpdateCharacterData(name, itemNo);
        Slide(first, from: second);
        Slide(second, from: first);
    }

    void Slide(int no, int from)
    {
        var row = characterDataPlates[no].Owner;
        // The row already shows its new player, so it starts where that player was and he seems to
        // move.
        row.LocalY = RowY(from);
        movingRows++;
        row.MoveTo(y: RowY(no)).Over(SwapSeconds, Ease.OutQuart).After(SwapDelay).Then(() => movingRows--);
    }
}
