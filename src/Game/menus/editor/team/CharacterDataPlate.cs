/*
 * Ties a row's input fields and item card to one CharacterData record. Init attaches the entry
 * checks once, SetCharacterData loads a stored player, and UpdateCharacterData brings in another
 * player during a swap. Each setter changes the record and what is shown together, so the team
 * editor can read the records at any time.
 */
using Dolvane.Online.Store;
using System.Globalization;

namespace Dolvane.Game.Menus;

/// <summary>One player's row in the team editor. It owns the working copy of his name, shirt number and item.</summary>
public sealed class CharacterDataPlate : Component
{
    const float ITEM_SIZE_CORR = 0.3f;

    SceneObject? itemObj;

    public required InputFieldCustom characterName { get; init; }
    public required InputFieldCustom characterUniformNumber { get; init; }
    public required GlintButtonController positionBtn { get; init; }
    public required Label positionType { get; init; }
    public required Label positionName { get; init; }
    public required GlintButtonController itemBtn { get; init; }
    public required SceneObject lockFade { get; init; }

    /// <summary>
    /// One record for the life of the row, changed in place; whoever holds it sees later edits.
    /// </summary>
    public SchoolData.CharacterData characterData { get; } = new();

    /// <param name="isWorn">Whether anyone in the team has a shirt number.</param>
    public void Init(Func<int, bool> isWorn)
    {
        CheckedEntry.Watch(characterName, CheckedEntry.BlankName, name => characterData.name = name);
        // CheckedEntry accepts only what has no objection, so the number is never null in accept.
        // A row wearing 7 may enter 7 again although isWorn finds it, but not 12 if another row
        // wears that. Text that is no number falls through to the last message.
        CheckedEntry.Watch(characterUniformNumber, "空白文字以外の数字を\n入力してください",
            accept: text => SetUniformNumber(NumberIn(text)!.Value),
            objection: text => NumberIn(text) switch
            {
                { } number when number != characterData.uniformNumber && isWorn(number) =>
                    "すでに使用している背番号です\n他の数字を入力してください",
                >= 0 and <= TeamRules.HighestShirtNumber => null,
                _ => "使用できない背番号です\n０〜１５の数字を入力してください",
            });
    }

    public void SetCharacterData(SchoolData.CharacterData stored)
    {
        // Only here and in a checked entry does the number change; swaps leave it alone.
        SetUniformNumber(stored.uniformNumber);
        UpdateCharacterData(stored.name, stored.itemNo);
    }

    public void SetPositionType(GameDataParams.PositionType role)
    {
        var (name, tone) = EditorKit.LookOf(role);
        (positionType.Text, positionName.Text) = (role.ToString(), name);
        positionBtn.SetTone(tone);
    }

    /// <summary>Puts another player into the row. The shirt number belongs to the row and stays.</summary>
    public void UpdateCharacterData(string name, int itemNo)
    {
        characterName.Text = characterData.name = name;
        UpdateItemData(itemNo);
    }

    public void UpdateItemData(int itemNo)
    {
        characterData.itemNo = itemNo;
        // There is no card yet on the first call. Later the old one has to go, or cards would pile
        // up on the button.
        itemObj?.SetActive(false).Destroy();
        itemObj = itemBtn.Owner.Attach(ItemCard.Build(itemNo));
        itemObj.LocalScale = new Vector3(ITEM_SIZE_CORR, ITEM_SIZE_CORR, 1);
    }

    public void LockEditCharacterName(bool flg)
    {
        characterName.DisableFlg = flg;
        lockFade.SetActive(flg);
    }

    /// <summary>
    /// Gives null for text that doesn't parse or overflows an int. A sign is allowed, so "-1"
    /// becomes -1 and is left to the range check.
    /// </summary>
    static int? NumberIn(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    void SetUniformNumber(int number)
    {
        characterData.uniformNumber = number;
        // Writes the number back in plain form, so an entry of "07" shows as "7".
        characterUniformNumber.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}
