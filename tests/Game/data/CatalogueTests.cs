/*
 * Checks the game's built-in tables of items, bats, formations, uniforms, names, prefectures and
 * ranking rewards for the rules other code leans on. Most tests read a whole table through its
 * list manager and assert a property of each row, so a row added later is checked too. Others pin
 * exact values, such as the region of each prefecture or the reward for a weekly place. Numbers
 * outside a table must fall back to row zero and leave a log line.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Tests.Game.Data;

public sealed class CatalogueTests : EngineTest
{
    [Fact]
    public void ItemsGiveTheGachaEnoughOfEachRarityAndRarerOnesGiveMore()
    {
        var items = ItemListManager.GetSelectItemOrder().Select(ItemListManager.GetData).ToList();
        // The position in the list is passed on as the item number, so this relies on the select
        // order running in number order. Reward items are left out because the rarity rules below
        // concern only what can be drawn.
        var drawable = items.Where((_, no) => !IsRewardItem(no))
            .ToLookup(item => item.rarity, item => item.status.ToArray().Sum());

        // The highest number with a reward description must still be a row of the table.
        Assert.True(items.Count > ITEM_REWORD_UNLOCK_DESC.Keys.Max());
        Assert.Equal(default, items[0].status);
        Assert.All(items.SelectMany(item => item.status.ToArray()), bonus => Assert.InRange(bonus, 0, TEAM_STATUS_SCALE_NUM));
        Assert.All([Rarity.NORMAL, Rarity.RARE, Rarity.SUPER_RARE], rarity => Assert.True(drawable[rarity].Count() >= 4));
        // The bands may not touch: the weakest rare item has a larger sum of bonuses than the
        // strongest normal one, and super rare stands above rare in the same way.
        Assert.True(drawable[Rarity.NORMAL].Max() < drawable[Rarity.RARE].Min());
        Assert.True(drawable[Rarity.RARE].Max() < drawable[Rarity.SUPER_RARE].Min());
        Assert.Distinct(items.Select(item => item.name));
        Assert.Distinct(items.Select(item => item.picture));
    }

    [Fact]
    public void EveryItemHasItsDrawingOnAPanelAndATextThatTellsItsBonus()
    {
        Assert.All(ItemListManager.GetSelectItemOrder(), no =>
        {
            var card = ItemListManager.InstantiateObj(no, Vector3.Zero, Quaternion.Identity);
            Assert.Equal("Panel", card.Children[0].Name);
            Assert.All(card.GetAll<Sprite>(), sprite => Assert.Equal(new Vector2(ItemCard.Size), sprite.Size));

            // Splitting at plus signs and spaces leaves the numbers as pieces of their own, and
            // OfType drops the pieces that do not parse. A text with +3 and then +2 yields 3, 2,
            // which must match the positive bonuses in status order; zero bonuses go unmentioned.
            var told = ItemListManager.GetInfo(no).Split('+', ' ').Select(NumberText.Parse).OfType<int>();
            Assert.Equal(ItemListManager.GetStatus(no).ToArray().Where(bonus => bonus > 0), told);
        });
    }

    [Fact]
    public void EveryBatHasItsOwnNameAndModelAndValuesInRange()
    {
        var bats = Enumerable.Range(0, BatListManager.GetBatNum()).Select(BatListManager.GetBatData).ToList();

        Assert.Equal(BAT_NUM, bats.Count);
        Assert.Distinct(bats.Select(bat => bat.name));
        Assert.Distinct(bats.Select(bat => bat.meshRenderer.Mesh));
        Assert.All(bats, bat =>
        {
            Assert.InRange(bat.power, MIN_POWER, MAX_POWER);
            Assert.InRange(bat.speed, MIN_SPEED, MAX_SPEED);
            // Whatever the bat, its first colour is the left-handed one with the blue trail.
            Assert.Equal((BattingType.LEFT_HANDED, BatMainColorType.BLUE),
                (bat.GetBattingType(GameSaveData.BAT_COLOR_TYPE.COLOR_1), bat.GetBallTrailColor(GameSaveData.BAT_COLOR_TYPE.COLOR_1)));
        });
        // The colours of a bat that comes in three must tell apart at a glance.
        Assert.All(bats.Where((_, no) => !BatListManager.CheckSingleColorBatNo(no)), bat =>
            Assert.Distinct(bat.basicParam.Select(colour => colour.material.Color)));
    }

    [Fact]
    public void EveryFormationCanKickOffAndBePlayedInTheTutorial()
    {
        Assert.True(FormationListManager.GetNum() >= GameSaveData.StarterRows + 3);
        Assert.All(FormationListManager.GetSelectFormationOrder().Select(FormationListManager.GetPlayerData), slots =>
        {
            var positions = slots.Select(slot => slot.posType).ToList();
            // A last index of zero means that G stands in the first slot and nowhere else.
            Assert.Equal((TEAM_MEMBER_NUM_MAX, 0), (slots.Length, positions.LastIndexOf(PositionType.G)));
            Assert.Contains(PositionType.F, positions);
            // IndexOf gives -1 when P is missing, so this demands its presence as well as a place
            // after the first two slots.
            Assert.True(positions.IndexOf(PositionType.P) > 1);
            Assert.All(slots, slot => Assert.True(slot.pos is { X: > 0 and < 1, Y: > 0 and <= 0.85f }));
            // Each slot is at distance zero from itself, so a single match means that no other
            // slot lies within 0.1 of it.
            Assert.All(slots, slot => Assert.Single(slots, other => Vector2.Distance(slot.pos, other.pos) < 0.1f));
        });
    }

    [Fact]
    public void NewTeamsDrawFromFourColoursAndEveryRewardUniformExists()
    {
        var starters = Enumerable.Range(0, GameSaveData.StarterRows).ToList();

        Assert.Distinct(starters.Select(UniformListManager.GetColorTypeNo));
        // What a new team starts with must not be something that has to be earned.
        Assert.DoesNotContain(starters, no => IsRewardUniform(no) || IsRewardFormation(no));
        Assert.Equal(8, Enumerable.Range(0, UniformListManager.GetNum()).Count(IsRewardUniform));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void UnknownNumbersAreLoggedAndReadAsRowZero(int no)
    {
        Assert.Same(ItemListManager.GetData(0), ItemListManager.GetData(no));
        Assert.Equal(PositionType.G, FormationListManager.GetPosType(no, no));
        string[] numbers = ["アイテム番号", "フォーメーション番号", "ポジション番号"];
        // Reading row zero logs nothing. GetData adds the first line, and GetPosType adds two,
        // because it falls back for the formation and then again for the slot.
        Assert.Equal(numbers.Select(name => $"{name}が存在しません！ --> {no}"), Lines);
    }

    /// <summary>
    /// Rows 5 and 1 leave their own places and stand behind row 2 in the order given; the rest keep
    /// their numeric order.
    /// </summary>
    [Fact]
    public void InsertedRowsFollowTheirAnchorOnce() => Assert.Equal([0, 2, 5, 1, 3, 4, 6], DisplayOrder.Build(7, after: 2, 5, 1));

    [Fact]
    public void NameListsHoldOnlyNamesThatTheEditorWouldAccept()
    {
        var characters = new CutomCharacterList();
        (IReadOnlyList<string> Names, int Longest)[] lists =
            [(SchoolData.schoolNameList, 6), (SchoolData.lastNameList, 3), (SchoolData.firstNameList, 3)];

        Assert.All(lists, list => Assert.All(list.Names, name =>
        {
            Assert.InRange(name.Length, 1, list.Longest);
            // The excluded character counts as a letter, so IsLetter alone would let it through.
            Assert.All(name, c => Assert.True(char.IsLetter(c) && c != '區' && characters.CheckCanUseCharacter(c), name));
            Assert.Equal(name, BannedWords.RemoveFromName(name));
            // A school name comes without its type, so it may not end in one of the listed type
            // names.
            Assert.DoesNotContain(SchoolData.schoolNameTypeList, name.EndsWith);
        }));
    }

    [Fact]
    public void EveryPrefectureHasItsOwnFullNameAndRegion()
    {
        var prefectures = Enumerable.Range(0, 47).ToList();

        Assert.Distinct(prefectures.Select(GetPrefecturalFullName));
        // There is one digit per prefecture, in number order. The runs are not unbroken: number 18
        // belongs to region 1 although its neighbours are in region 2. Number 25 falls in region
        // 4, the one named in the next assertion.
        Assert.Equal("00000001111111222212333344444455555666677777777", string.Concat(prefectures.Select(CheckRegional)));
        Assert.Equal(("京都府", "近畿"), (GetPrefecturalFullName(25), GetRegionalName(25)));
    }

    /// <summary>
    /// Limits are inclusive: place 10 still earns the second row and 11 drops to the third. Each
    /// table ends on its own, so place 300 gets points and an item but no title, and 301 gets
    /// nothing, which reads as null.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, 0, 20)]
    [InlineData(10, 1500, 1, 19)]
    [InlineData(11, 1000, 2, 18)]
    [InlineData(300, 500, null, 17)]
    [InlineData(301, null, null, null)]
    public void AWeeklyPlaceEarnsTheFirstRowThatReachesIt(int place, int? points, int? title, int? item)
    {
        var tables = new[] { RANKING_REWARD_POINT_RANK, RANKING_REWARD_ACHIEVE_RANK, RANKING_REWARD_ITEM_RANK };

        Assert.Equal([points, title, item], tables.Select(table => GetRankingReward(table, place)));
    }
}
