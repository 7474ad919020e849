/*
 * Fills the slots with the owned rackets and shows a model, name and stars for the one clicked.
 * Show collects the owned numbers into openPenList, and ChangePage deals the current page of them
 * out to the slots. A click takes the number back from the slot's index and passes it to
 * CreateSelectPen, so a slot must have been filled before it is clicked.
 */
using System.Globalization;

namespace Dolvane.Game.League;

/// <summary>Lists the rackets that the player owns and previews the chosen one. The choice is not kept.</summary>
public sealed class OnlineSelect : EquipmentPanel
{
    /// <summary>The most models that have a thumbnail setting.</summary>
    const int EraserTableRows = 147;
    const float POWER_ANIM_TIME = 0.2f;
    const float CONTROL_ANIM_TIME = 0.3f;
    const float RARITY_ANIM_TIME = 0.3f;
    const float RARITY_ANIM_INTERVAL = 0.08f;
    const float StarDrop = 20;

    /// <summary>
    /// Preview models by racket number, each built at its racket's first click, then kept and
    /// switched on or off.
    /// </summary>
    readonly Dictionary<int, SceneObject> selectPenObj = [];
    List<int> openPenList = [];

    public required SceneObject selectRacketAnchor { get; init; }
    public required Label racketNameText { get; init; }
    public required Label power { get; init; }
    public required ParamGauge controlGauge { get; init; }

    /// <summary>The stars, which rest at y 0.</summary>
    public required Sprite[] rarity { get; init; }

    public override void Show()
    {
        ShowInit(Scene_Online.STATE_TYPE.SELECT);
        SlideIn(SwitchSeconds);
        var owned = Enumerable.Range(0, GameDataParams.GetRacketNum()).Where(no => GameSaveData.IsUnlockBat(no));
        openPenList = [.. owned.Take(EraserTableRows)];
        pageMax = openPenList.Count / PageSize;
        ChangePage();
    }

    public void ClickReturn() => sceneOnline.ToProfile();

    public override void ClickArrow(int step)
    {
        base.ClickArrow(step);
        ChangePage();
    }

    public override void ClickList(int slot)
    {
        CreateSelectPen(onlineSelectList[slot].index);
        base.ClickList(slot);
    }

    /// <summary>
    /// Lights one star more than the grade's number. For a grade of value 2, stars 0, 1 and 2 start
    /// after 0, 0.08 and 0.16 s, and the last is done at 0.46 s.
    /// </summary>
    public void AnimationRarity(GameDataParams.Rarity grade)
    {
        foreach (var (no, star) in rarity.Index())
        {
            // A quick second click would otherwise leave the last choice's tweens running against
            // the reset below.
            star.Owner.StopTweens();
            (star.Alpha, star.Owner.LocalY) = (0, StarDrop);
            if (no > (int)grade)
                continue;
            star.FadeTo(1).Over(RARITY_ANIM_TIME, Ease.Linear).After(RARITY_ANIM_INTERVAL * no);
            star.Owner.MoveTo(y: 0).Over(RARITY_ANIM_TIME, Ease.OutQuad).After(RARITY_ANIM_INTERVAL * no);
        }
    }

    public void AnimationPower(float figure)
    {
        power.Owner.StopTweens();
        power.Owner.TweenValue(0, figure, value => power.Text = MathF.Round(value).ToString(CultureInfo.InvariantCulture))
            .Over(POWER_ANIM_TIME, Ease.Linear);
    }

    public void AnimationControl(float control)
    {
        controlGauge.Owner.StopTweens();
        controlGauge.Owner.TweenValue(0, control, controlGauge.SetData).Over(CONTROL_ANIM_TIME, Ease.OutQuad);
    }

    void ChangePage()
    {
        // The marked racket may not be on the page now shown, so the mark goes out until the next
        // click.
        selectObjRenderer.Enabled = false;
        foreach (var (place, slot) in onlineSelectList.Index())
        {
            // Page 1, place 3 is entry 15. With 14 rackets owned, that slot is hidden and
            // SetRacket is skipped, as entry 15 would lie past the end of the list.
            var entry = page * PageSize + place;
            if (slot.Owner.SetActive(entry < openPenList.Count).ActiveSelf)
                slot.SetRacket(openPenList[entry]);
        }
    }

    void CreateSelectPen(int no)
    {
        var row = GameDataParams.GetRacketData(no);
        if (!selectPenObj.ContainsKey(no))
        {
            selectPenObj[no] =
                OnlineSelectList.Model(selectRacketAnchor, no, row.selectScale * 0.6f, (row.buttonOffset * 2.2f).WithZ(0));
        }
        foreach (var (each, preview) in selectPenObj)
            preview.SetActive(each == no);
        racketNameText.Text = row.name;
        AnimationRarity(row.rarity);
    }
}
